using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Scenes;

/// <summary>
/// The camera every scene starts with: tagged "MainCamera", looking at the origin from depth -100. Scene cameras
/// draw over the background gradient's own camera, so the gradient fills the view however they lean, shake or zoom.
/// </summary>
public static class MainCamera
{
    /// <summary>Where the camera rests: the grid is centred on the origin.</summary>
    public static readonly Vector3 RestPosition = new(0f, 0f, -100f);

    /// <summary>Behind everything: a dark blue-grey.</summary>
    public static readonly Color Background = new(0.06f, 0.07f, 0.11f);

    public static Camera Create(float orthographicSize)
    {
        var holder = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        holder.transform.position = RestPosition;
        Camera camera = holder.AddComponent<Camera>();
        camera.orthographicSize = orthographicSize;
        camera.backgroundColor = Background;
        DrawOverBackground(camera);
        return camera;
    }

    /// <summary>Leaves the background layer to the gradient's camera and draws over its picture instead of clearing it.</summary>
    public static void DrawOverBackground(Camera camera)
    {
        camera.clearFlags = CameraClearFlags.Nothing;
        camera.cullingMask &= ~(1 << GameLayers.Background);
    }
}
