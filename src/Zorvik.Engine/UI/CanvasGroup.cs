using Zorvik.Engine.Core;
using Zorvik.Engine.Tweening;

namespace Zorvik.Engine.UI;

/// <summary>
/// Settings for a whole branch of an interface: <see cref="alpha"/> multiplies the opacity of every graphic below
/// (nested groups multiply), <see cref="interactable"/> false switches off every button below, and
/// <see cref="blocksRaycasts"/> false lets touches pass through every graphic below.
/// </summary>
public sealed class CanvasGroup : Behaviour, IFadeTarget
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>False when a group on <paramref name="node"/> or above it switches buttons off.</summary>
    internal static bool AllowsInteraction(Transform node)
    {
        for (Transform? t = node; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true, interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
