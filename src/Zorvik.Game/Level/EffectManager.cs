using Zorvik.Engine.Core;
using Zorvik.Play;

namespace Zorvik.Level;

/// <summary>The play scene's thorn pool and its two optional background decorations.</summary>
public sealed class EffectManager : Behaviour
{
    public Thorn thorn = new();
    public GameObject? gridBeat;
    public GameObject? backgroundParticle;

    public static EffectManager? Instance { get; private set; }

    public IReadOnlyList<ThornEffect> Thorns => thorn.effects;

    public ThornEffect? CreateThorn(float outlineIndex, Point linkedPoint) => null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The thorn pool and the settings every thorn is created with.</summary>
    public record struct Thorn(ThornEffect[] effects, float innerDistance, float outerDistance, float growTime, float moveSpeed)
    {
        public Thorn()
            : this([], 0f, 0f, 0f, 0f)
        {
        }
    }
}
