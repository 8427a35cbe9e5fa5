using Zorvik.Engine.Core;

namespace Zorvik.Engine.Animation;

/// <summary>
/// Plays code-written <see cref="AnimationClip"/>s on its object, chosen by named parameters: setting a trigger
/// starts the clip bound to it (<see cref="OnTrigger"/>), and turning a bool on or off starts the clip bound to that
/// change (<see cref="OnBool"/>). A clip is chosen as soon as a parameter changes while the animator is active and
/// enabled (else when it next is) and set to its first pose at once, so an object shown and animated in one frame
/// never shows its unanimated pose; from the next frame on it advances in the animator's late update, by scaled or
/// real time (<see cref="updateMode"/>) times <see cref="speed"/>. A looping clip wraps around; a clip that plays
/// once is set to its end and then left alone, so code may move its properties again. Enabling the animator starts
/// <see cref="defaultClip"/>, if any; disabling it forgets its parameters and state unless
/// <see cref="keepAnimatorStateOnDisable"/> is set.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = [];
    private readonly Dictionary<string, string> triggerClips = [];
    private readonly Dictionary<string, (string? whenOn, string? whenOff)> boolClips = [];
    private readonly Dictionary<string, bool> bools = [];
    private readonly Dictionary<string, bool> boolsPlayed = [];
    private readonly List<string> triggers = [];
    private AnimationClip? pending;
    private bool sampling;
    private int chosenFrame = -1;
    private string? defaultClipValue;

    /// <summary>The clip played when the animator is enabled and no parameter has chosen another; null plays none.</summary>
    public string? defaultClip
    {
        get => defaultClipValue;
        set
        {
            defaultClipValue = value;
            Evaluate();
        }
    }

    public AnimatorUpdateMode updateMode { get; set; }

    /// <summary>How fast the clips play: 1 is their own pace.</summary>
    public float speed { get; set; } = 1f;

    public bool keepAnimatorStateOnDisable { get; set; }

    /// <summary>The clip chosen last, playing or finished; null before any.</summary>
    public AnimationClip? currentClip { get; private set; }

    /// <summary>Seconds into the current clip, within its length.</summary>
    public float time { get; private set; }

    /// <summary>True while the current clip loops or has not reached its end.</summary>
    public bool isPlaying => currentClip is { } clip && (clip.loop || time < clip.length);

    public Animator AddClip(AnimationClip clip)
    {
        clips[clip.name] = clip;
        Evaluate();
        return this;
    }

    /// <summary>Setting the trigger named <paramref name="trigger"/> plays the clip named <paramref name="clip"/>.</summary>
    public Animator OnTrigger(string trigger, string clip)
    {
        triggerClips[trigger] = clip;
        return this;
    }

    /// <summary>
    /// Turning the bool named <paramref name="parameter"/> on plays <paramref name="whenOn"/>; turning it off plays
    /// <paramref name="whenOff"/>, or the default clip where that is null (leaving the pose where there is none).
    /// </summary>
    public Animator OnBool(string parameter, string? whenOn, string? whenOff = null)
    {
        boolClips[parameter] = (whenOn, whenOff);
        return this;
    }

    /// <summary>Sets a trigger; it stays set until a clip bound to it starts or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name))
        {
            triggers.Add(name);
        }

        Evaluate();
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value)
    {
        bools[name] = value;
        Evaluate();
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out bool value) && value;

    /// <summary>Starts the clip named <paramref name="clipName"/> from its beginning, at once where the animator is active.</summary>
    public void Play(string clipName)
    {
        pending = Clip(clipName);
        Evaluate();
    }

    protected override void OnEnable() => Evaluate();

    protected override void OnDisable()
    {
        if (keepAnimatorStateOnDisable)
        {
            return;
        }

        triggers.Clear();
        bools.Clear();
        boolsPlayed.Clear();
        pending = null;
        currentClip = null;
        time = 0f;
    }

    protected override void LateUpdate()
    {
        if (currentClip is null && pending is null && defaultClip is { } name)
        {
            pending = Clip(name);
        }

        ChooseClip();
        if (StartPending() || chosenFrame == Timing.Time.frameCount || currentClip is not { } clip || !sampling)
        {
            return;
        }

        float step = (updateMode == AnimatorUpdateMode.UnscaledTime ? Timing.Time.unscaledDeltaTime : Timing.Time.deltaTime) * speed;
        time += step;
        if (clip.loop)
        {
            time %= clip.length;
        }
        else if (time >= clip.length)
        {
            time = clip.length;
            sampling = false;
        }

        clip.Sample(time);
    }

    /// <summary>Chooses and starts a clip now, where the animator is running.</summary>
    private void Evaluate()
    {
        if (isActiveAndEnabled)
        {
            // The default clip may be named before it is added: it starts once it is there.
            if (currentClip is null && pending is null && defaultClip is { } name && clips.TryGetValue(name, out AnimationClip? fallback))
            {
                pending = fallback;
            }

            ChooseClip();
            StartPending();
        }
    }

    /// <summary>Starts the chosen clip at its first pose; false when none was chosen.</summary>
    private bool StartPending()
    {
        if (pending is not { } chosen)
        {
            return false;
        }

        pending = null;
        currentClip = chosen;
        time = 0f;
        sampling = true;
        chosenFrame = Timing.Time.frameCount;
        chosen.Sample(0f);
        return true;
    }

    /// <summary>Takes the parameter changes since the last frame: bool changes in turn, then the triggers in the order set.</summary>
    private void ChooseClip()
    {
        foreach ((string parameter, (string? whenOn, string? whenOff)) in boolClips)
        {
            bool now = GetBool(parameter);
            if (boolsPlayed.TryGetValue(parameter, out bool before) ? before != now : now)
            {
                boolsPlayed[parameter] = now;
                string? next = now ? whenOn : whenOff ?? defaultClip;
                if (next is not null)
                {
                    pending = Clip(next);
                }
            }
        }

        for (int i = 0; i < triggers.Count; i++)
        {
            if (triggerClips.TryGetValue(triggers[i], out string? clip))
            {
                pending = Clip(clip);
                triggers.RemoveAt(i--);
            }
        }
    }

    private AnimationClip Clip(string clipName) => clips.TryGetValue(clipName, out AnimationClip? clip)
        ? clip
        : throw new InvalidOperationException($"The animator on {gameObject.name} has no clip named \"{clipName}\".");
}
