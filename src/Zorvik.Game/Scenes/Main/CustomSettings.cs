namespace Zorvik.Scenes.Main;

/// <summary>The customisation page's values of our own choosing.</summary>
public static class CustomSettings
{
    // Seconds the guide note takes to fade once the finger is up: long enough to read its line.
    public const float GuideFadeTime = 1.6f;

    // Columns of the colour catalogue: five swatches a row keep each big enough for its condition text.
    public const int ColorColumns = 5;

    // How fast a flicked catalogue loses speed: a flick crosses a few rows, not the whole list.
    public const float ScrollDeceleration = 0.1f;
}
