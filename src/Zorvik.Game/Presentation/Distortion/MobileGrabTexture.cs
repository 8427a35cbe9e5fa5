using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Presentation.Distortion;

/// <summary>
/// While enabled, copies its camera's picture, once the camera has drawn, into the global texture the distortion
/// materials sample. The picture itself goes on unchanged.
/// </summary>
public sealed class MobileGrabTexture : Behaviour
{
    public const string GlobalTextureName = "_GrabTextureMobile";

    private Camera? grabbed;

    protected override void OnEnable()
    {
        grabbed = GetComponent<Camera>()!;
        grabbed.onPostRender += Grab;
    }

    protected override void OnDisable()
    {
        if (grabbed is not null)
        {
            grabbed.onPostRender -= Grab;
        }
    }

    private static void Grab(Camera camera, IGraphicsDevice device) => device.GrabFrame(GlobalTextureName);
}
