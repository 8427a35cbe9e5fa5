namespace Zorvik.Autoplay;

/// <summary>How the built-in player plays: each value says why it plays well.</summary>
public static class AutoplaySettings
{
    /// <summary>Two fingers: enough for a face-to-face pair, and a second stroke while the first is drawn.</summary>
    public const int Fingers = 2;

    /// <summary>Strokes of up to three segments: one lift strikes a row of neighbouring points.</summary>
    public const int LongestStroke = 3;

    /// <summary>How far ahead (in frames) a better strike of the same points is worth waiting for.</summary>
    public const int LookAheadFrames = 40;

    /// <summary>Frames on either side of the predicted stop that a point must stay struck in, to absorb timing error.</summary>
    public const int TimingSlack = 2;

    /// <summary>A point counts as inside the strip when its centre is within half its radius of it.</summary>
    public const float RadiusShare = 0.5f;

    /// <summary>A strike must land this many frames before its point would touch its destination.</summary>
    public const int ArrivalSlack = 3;

    /// <summary>Frames a struck point stays claimed after its strike should have landed, before it is planned again.</summary>
    public const int ClaimSlack = 6;

    /// <summary>Frames after a lift at which its lines are looked for: they have left by then at any speed.</summary>
    public const int LaunchCheckFrames = 3;

    /// <summary>How far from its start a just-launched line may be found, in units: three frames at the fastest.</summary>
    public const float LaunchCheckReach = 300f;

    /// <summary>Speed assumed for a point still growing in, before any point of the run has been seen moving.</summary>
    public const float DefaultPointSpeed = 250f;

    /// <summary>The finger lands this far off the first dot, so reaching the dot is already a move.</summary>
    public const float PressOffset = 2f;

    /// <summary>Frames to let the menu settle before the start control is tapped, and between taps that did not start a run.</summary>
    public const int MenuWaitFrames = 45;

    /// <summary>Menu taps a mixing player tries for one choice before passing over it: a mode, a grid and the start, and an unlock show's length.</summary>
    public const int ChoiceTries = 8;

    /// <summary>A mixing player continues every third run by video: often enough to play the continue, rarely enough that most runs end at the countdown.</summary>
    public const int ContinueEvery = 3;

    /// <summary>A mixing player leaves every fifth run from the pause panel, so runs also end by the player's choice.</summary>
    public const int LeaveEvery = 5;
}
