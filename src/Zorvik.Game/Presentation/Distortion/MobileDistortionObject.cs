using Zorvik.Engine.Core;

namespace Zorvik.Presentation.Distortion;

/// <summary>Puts its object on a distortion layer while it is active, and back on its own layer when it is not.</summary>
public sealed class MobileDistortionObject : Behaviour
{
    /// <summary>0 bends the picture of the world; 1 also bends what layer 0 has bent.</summary>
    public int distortionLayerIndex;

    protected override void OnEnable() => MobileDistortionManager.GetOrCreate().RegisterObject(gameObject, distortionLayerIndex);

    /// <summary>Only an existing manager is told: one is never made while the scene is being taken down.</summary>
    protected override void OnDisable() => MobileDistortionManager.IfPresent?.DeregisterObject(gameObject, distortionLayerIndex);
}
