using Zorvik.Engine.Typography;

namespace Zorvik.Platform.Ads;

/// <summary>
/// The words the house ads show, in the player's language, and the font that letters them. <see cref="rewardIn"/>
/// is a composite format whose {0} is the whole seconds left.
/// </summary>
public sealed record HouseAdTexts(string badge, string title, string promotion, string terms, string rewardIn, string earned, string bannerPromotion, FontFace? font);
