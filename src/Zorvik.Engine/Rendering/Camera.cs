using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// An orthographic view of the world onto the screen. It looks along +z from its position, turned by its z angle;
/// <see cref="orthographicSize"/> is half the height of the view in world units, and the width follows the
/// screen's shape. Screen units are the screen's pixels, origin at the bottom left, as touches report them.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float depthValue;

    internal RenderRegistry? registry;
    internal long registrationSerial;

    /// <summary>Half the view's height in world units; by default one unit per pixel of a 1080 x 1920 view.</summary>
    public float orthographicSize { get; set; } = ScreenView.defaultHeight / 2f;

    /// <summary>Drawing order among cameras: lower draws first.</summary>
    public float depth
    {
        get => depthValue;
        set
        {
            depthValue = value;
            registry?.OnDepthChanged();
        }
    }

    public Color backgroundColor { get; set; } = Color.black;

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The object layers this camera draws, one bit per layer index.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>
    /// Raised by the world pass once this camera's draws have reached the device, before the next camera draws:
    /// the place to grab the picture so far.
    /// </summary>
    public event Action<Camera, IGraphicsDevice>? onPostRender;

    /// <summary>Width over height of the view.</summary>
    public float aspect => Screen.width / (float)Screen.height;

    /// <summary>The first active, enabled camera tagged "MainCamera", in the order the cameras were enabled.</summary>
    public static Camera? main => RenderRegistry.Current.main;

    /// <summary>Every active, enabled camera in drawing order.</summary>
    public static IReadOnlyList<Camera> allCameras => RenderRegistry.Current.camerasInDepthOrder;

    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => Screen.height * 0.5f / orthographicSize;

    /// <summary>Maps world x, y to view units: origin at the top left of the screen, y down.</summary>
    public Matrix3x2 worldToViewMatrix
    {
        get
        {
            Vector3 position = transform.position;
            float s = pixelsPerUnit;
            return Matrix3x2.CreateTranslation(-position.X, -position.Y)
                * Matrix3x2.CreateRotation(-transform.eulerAngles.Z * Mathf.Deg2Rad)
                * Matrix3x2.CreateScale(s, -s)
                * Matrix3x2.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f);
        }
    }

    /// <summary>Takes over another camera's view settings: size, depth, background, clearing and culling mask.</summary>
    public void CopyFrom(Camera other)
    {
        orthographicSize = other.orthographicSize;
        depth = other.depth;
        backgroundColor = other.backgroundColor;
        clearFlags = other.clearFlags;
        cullingMask = other.cullingMask;
    }

    /// <summary>The world point under a screen point; the result's z is the camera's z plus the input's z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 position = transform.position;
        float s = pixelsPerUnit;
        Vector2 fromCentre = new((screen.X - Screen.width * 0.5f) / s, (screen.Y - Screen.height * 0.5f) / s);
        Vector2 world = position.XY() + VectorMath.Rotate(fromCentre, transform.eulerAngles.Z);
        return new Vector3(world, position.Z + screen.Z);
    }

    /// <summary>The screen point of a world point; the result's z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 position = transform.position;
        Vector2 local = VectorMath.Rotate(world.XY() - position.XY(), -transform.eulerAngles.Z) * pixelsPerUnit;
        return new Vector3(local.X + Screen.width * 0.5f, local.Y + Screen.height * 0.5f, world.Z - position.Z);
    }

    /// <summary>Viewport units run from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z));

    internal void RaisePostRender(IGraphicsDevice device) => onPostRender?.Invoke(this, device);

    protected override void OnEnable() => RenderRegistry.Current.Add(this);

    protected override void OnDisable() => registry?.Remove(this);
}
