namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>No window can open: there is no X display (raylib would crash the process instead of failing).</summary>
public sealed class NoDisplayException(string message) : InvalidOperationException(message);
