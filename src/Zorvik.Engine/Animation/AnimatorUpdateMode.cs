namespace Zorvik.Engine.Animation;

/// <summary>Which clock an <see cref="Animator"/> plays by.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: the clips stop while the game is paused.</summary>
    Normal,

    /// <summary>Real time: the clips play on through a pause.</summary>
    UnscaledTime,
}
