using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Timing;

namespace Zorvik.Menu;

/// <summary>
/// The mode button's call for attention: while the boolean "ModeBtn" is set, the button swells and shrinks in a
/// slow loop on real time; cleared, it rests at its own size. The loop picks up again when the page is shown again.
/// </summary>
public sealed class ModeButtonPulse : Behaviour
{
    public const string ModeBtn = "ModeBtn";

    /// <summary>Seconds of one swell and shrink.</summary>
    public const float Period = 1.2f;

    /// <summary>How much larger the button grows at the top of a swell.</summary>
    public const float Swell = 0.08f;

    private Coroutine? loop;
    private bool calling;

    public bool GetBool(string name) => name == ModeBtn && calling;

    public void SetBool(string name, bool value)
    {
        if (name != ModeBtn || value == calling)
        {
            return;
        }

        calling = value;
        if (value)
        {
            Begin();
            return;
        }

        StopCoroutine(loop);
        loop = null;
        transform.localScale = Vector3.One;
    }

    protected override void OnEnable()
    {
        if (calling)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        loop = null;
        transform.localScale = Vector3.One;
    }

    private void Begin()
    {
        if (isActiveAndEnabled)
        {
            loop = StartCoroutine(Pulse());
        }
    }

    private IEnumerator Pulse()
    {
        for (float t = 0f; ; t += Time.unscaledDeltaTime)
        {
            float swell = 1f + Swell * 0.5f * (1f - MathF.Cos(t / Period * MathF.Tau));
            transform.localScale = new Vector3(swell, swell, 1f);
            yield return null;
        }
    }
}
