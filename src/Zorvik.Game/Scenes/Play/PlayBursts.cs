using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Presentation;
using B = Zorvik.Scenes.Play.PlaySettings.Bursts;

namespace Zorvik.Scenes.Play;

/// <summary>The strike bursts of play: a struck point's shards and the sparks of two lines crashing, in play units.</summary>
public static class PlayBursts
{
    /// <summary>The play scene's bursts, on one object.</summary>
    public static StrikeBursts Build()
    {
        var holder = new GameObject("Strike Bursts");
        StrikeBursts bursts = holder.AddComponent<StrikeBursts>();
        bursts.fragments = Fragments(holder.transform);
        bursts.crash = Crash(holder.transform);
        return bursts;
    }

    /// <summary>Triangular shards in the point's colour that spin and fall.</summary>
    public static Debris Fragments(Transform parent)
    {
        Debris shards = new GameObject("Fragments", parent).AddComponent<Debris>();
        shards.sprite = ProceduralSprites.triangle;
        shards.sortingLayer = GameLayers.PointSorting;
        shards.sortingOrder = 4;
        shards.size = B.FragmentSize;
        shards.burstSize = B.FragmentCount;
        shards.capacity = B.FragmentBursts;
        shards.minSpeed = B.FragmentMinSpeed;
        shards.maxSpeed = B.FragmentMaxSpeed;
        shards.maxSpin = B.FragmentMaxSpin;
        shards.gravityScale = B.FragmentGravityScale;
        shards.lifetime = B.FragmentLifetime;
        shards.seed = B.Seed;
        return shards;
    }

    /// <summary>Glowing sparks in the line colour, <paramref name="magnification"/> times their size (a miniature grows them to be seen).</summary>
    public static Debris Crash(Transform parent, float magnification = 1f)
    {
        Debris sparks = new GameObject("Crash", parent).AddComponent<Debris>();
        sparks.sprite = ProceduralSprites.softCircle;
        sparks.material = PlayEffects.SparkMaterial;
        sparks.sortingLayer = GameLayers.LineSorting;
        sparks.sortingOrder = 7;
        sparks.size = B.CrashSize * magnification;
        sparks.endSize = B.CrashEndSize;
        sparks.burstSize = B.CrashCount;
        sparks.capacity = B.CrashBursts;
        sparks.minSpeed = B.CrashMinSpeed;
        sparks.maxSpeed = B.CrashMaxSpeed;
        sparks.spread = B.CrashSpread;
        sparks.damping = B.CrashDamping;
        sparks.lifetime = B.CrashLifetime;
        sparks.seed = B.Seed;
        return sparks;
    }
}
