namespace Zorvik.Engine.Rendering;

/// <summary>What a camera does to the picture before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Paints the whole view with the camera's background colour.</summary>
    SolidColor,

    /// <summary>
    /// Draws over the picture of the cameras before it. It also stands for clearing depth only: nothing is
    /// drawn with a depth buffer, so there is no depth to clear.
    /// </summary>
    Nothing,
}
