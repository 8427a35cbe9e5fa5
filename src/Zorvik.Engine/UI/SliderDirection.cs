namespace Zorvik.Engine.UI;

/// <summary>Which way a slider's value grows along its track.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
