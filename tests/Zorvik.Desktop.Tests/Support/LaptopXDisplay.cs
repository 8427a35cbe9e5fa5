namespace Zorvik.Desktop.Tests.Support;

/// <summary>A private X display the size of a small laptop's screen, 1366 x 768.</summary>
public sealed class LaptopXDisplay : XDisplay
{
    public const int Width = 1366;
    public const int Height = 768;

    public LaptopXDisplay()
        : base($"{Width}x{Height}x24")
    {
    }
}
