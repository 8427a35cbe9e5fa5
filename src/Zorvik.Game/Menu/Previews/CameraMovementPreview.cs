namespace Zorvik.Menu.Previews;

/// <summary>The preview of the camera's lean toward the stroke: its content's own animation is the preview.</summary>
public sealed class CameraMovementPreview : Preview
{
}
