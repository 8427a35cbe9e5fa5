namespace Zorvik.Scenes.Main;

/// <summary>The values of the options page and its grid-size dialog.</summary>
public static class OptionSettings
{
    /// <summary>A strength gauge shows −1 (off) to 2 as none to all of three cells.</summary>
    public const int StrengthCells = 3;

    /// <summary>A volume gauge shows tenths: one cell per tenth.</summary>
    public const int VolumeCells = 10;

    /// <summary>One strength level per press.</summary>
    public const int StrengthStep = 1;

    /// <summary>One cell of a volume gauge per press.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>The smallest grid still leaves thumb room at its corners on a narrow phone (720 of 1080 units).</summary>
    public const float GridSizeMin = 0.8f;

    /// <summary>The largest grid keeps its border dots inside the screen's width (990 of 1080 units).</summary>
    public const float GridSizeMax = 1.1f;

    /// <summary>Five per cent per press: seven sizes between the bounds.</summary>
    public const float GridSizeStep = 0.05f;
}
