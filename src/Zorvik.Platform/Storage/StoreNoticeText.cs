using Zorvik.Engine.Typography;

namespace Zorvik.Platform.Storage;

/// <summary>The store notice's message in the player's language, and the font that letters it.</summary>
public sealed record StoreNoticeText(string message, FontFace? font);
