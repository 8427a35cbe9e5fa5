using Zorvik.Engine.Core;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Level;

/// <summary>The play scene's thorn pool and its two optional background decorations.</summary>
public sealed class EffectManager : SceneSingleton<EffectManager>
{
    /// <summary>The thorn pool and the settings every thorn is created with.</summary>
    public Thorn thorn = new();

    /// <summary>The grid's beat animation, shown when the player keeps it on.</summary>
    public GameObject? gridBeat;

    /// <summary>The background particles, shown when the player keeps them on.</summary>
    public GameObject? backgroundParticle;

    /// <summary>The pool; a free thorn is a hidden one.</summary>
    public IReadOnlyList<ThornEffect> Thorns => thorn.effects;

    /// <summary>
    /// Shows the first free thorn at perimeter position <paramref name="outlineIndex"/> for
    /// <paramref name="linkedPoint"/>. With none free the point flies without one (the pool holds a thorn for every
    /// point that can be in flight, so this only happens in a scene set up with too few).
    /// </summary>
    public ThornEffect? CreateThorn(float outlineIndex, Point linkedPoint)
    {
        foreach (ThornEffect effect in thorn.effects)
        {
            if (!effect.gameObject.activeSelf)
            {
                effect.Create(outlineIndex, thorn.innerDistance, thorn.outerDistance, thorn.growTime, thorn.moveSpeed, linkedPoint);
                return effect;
            }
        }

        return null;
    }

    protected override void AwakeInstance()
    {
        gridBeat?.SetActive(Prefs.GridBeatAnimation);
        backgroundParticle?.SetActive(Prefs.BackgroundParticle);
    }

    /// <summary>The thorn pool and the settings every thorn is created with (scene settings).</summary>
    /// <param name="effects">The pool.</param>
    /// <param name="innerDistance">How far into the grid the thorn's image comes to rest.</param>
    /// <param name="outerDistance">How far outside the border the image appears.</param>
    /// <param name="growTime">Seconds of the growth before the slide.</param>
    /// <param name="moveSpeed">Rate of the slide, per second.</param>
    public record struct Thorn(ThornEffect[] effects, float innerDistance, float outerDistance, float growTime, float moveSpeed)
    {
        /// <summary>No thorns, until the scene hands over its pool and settings.</summary>
        public Thorn()
            : this([], 0f, 0f, 0f, 0f)
        {
        }
    }
}
