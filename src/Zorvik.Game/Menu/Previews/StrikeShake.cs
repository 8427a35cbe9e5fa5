using System.Collections;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The camera shake of a pop, in miniature: when the strike pops its point, the field jolts the way the line swept
/// and swings back and forth, shrinking each frame, with the real shake's forces at the miniature's scale; the
/// interface layer sways with it, less far.
/// </summary>
public sealed class StrikeShake : StrikeEffect
{
    /// <summary>The miniature's world and interface, shaken as the play camera would shake them.</summary>
    public PlayView view = null!;

    public CameraShakingValue value;

    private Coroutine? shaking;

    protected override void Awake()
    {
        strike.Began += () =>
        {
            StopCoroutine(shaking);
            view.Rest();
        };
        strike.Popped += (_, sweep) =>
        {
            StopCoroutine(shaking);
            shaking = StartCoroutine(Shake(sweep));
        };
    }

    /// <summary>
    /// Play shakes the camera against the line's sweep, so the picture jolts along it; the miniature moves the
    /// picture itself, by the camera's push reversed.
    /// </summary>
    private IEnumerator Shake(Vector2 sweep)
    {
        Vector3 direction = -sweep.ToVector3();
        foreach ((Vector3 camera, Vector3 ui) in CameraShaker.Pushes(
            direction, value.shakeForce, value.verticalShakeForce, value.uiShakeForce, value.uiVerticalShakeForce, value.multiplier))
        {
            view.Show(-camera.XY(), -ui.XY());
            yield return null;
        }

        view.Rest();
    }
}
