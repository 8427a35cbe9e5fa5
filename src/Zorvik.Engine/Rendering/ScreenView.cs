namespace Zorvik.Engine.Rendering;

/// <summary>
/// The size of one runtime's view in pixels, as <see cref="Screen"/> reports it. A windowed host points
/// <see cref="source"/> at its window, which is read at the start of every frame; a headless host keeps the size
/// it was made with or sets one with <see cref="Resize"/>. Every change raises <see cref="resized"/>.
/// </summary>
public sealed class ScreenView
{
    public const int defaultWidth = 1080;
    public const int defaultHeight = 1920;

    private Func<(int width, int height)>? sourceValue;

    internal ScreenView(int width, int height) => Set(width, height);

    public int width { get; private set; }

    public int height { get; private set; }

    /// <summary>The host's view size now, read at once when set and then every frame; null leaves the size to <see cref="Resize"/>.</summary>
    public Func<(int width, int height)>? source
    {
        get => sourceValue;
        set
        {
            sourceValue = value;
            Poll();
        }
    }

    /// <summary>Raised after the size changed, so whatever is sized to the view can size itself again.</summary>
    public event Action? resized;

    /// <summary>Takes a new size; raises <see cref="resized"/> when it differs from the current one.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth == width && newHeight == height)
        {
            return;
        }

        Set(newWidth, newHeight);
        resized?.Invoke();
    }

    /// <summary>Reads the host's size, once per frame before anything else looks at the view.</summary>
    internal void Poll()
    {
        if (sourceValue is { } read)
        {
            (int w, int h) = read();
            Resize(w, h);
        }
    }

    private void Set(int w, int h)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(w, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(h, 1);
        width = w;
        height = h;
    }
}
