namespace Zorvik.Menu.Previews;

/// <summary>The preview of the camera's zoom: its content's own animation is the preview.</summary>
public sealed class CameraZoomPreview : Preview
{
}
