/*
 * Launches points at chosen border positions and checks the thorn that each launch sets up: its
 * place, size, animation, trigger zone and release back to the pool. StrikeHarness builds the play
 * scene from preferences, and its Launch returns the Point, whose Thorn is null when none was
 * assigned. Active thorns count as in use, so the pool tests work by switching game objects on and
 * off. The last tests cover the decorations' preferences and the gravity taken from device tilt.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Level;
using Zorvik.Platform.Device;
using Zorvik.Play;
using Zorvik.Scenes.Play;
using Zorvik.Tests.Play;

namespace Zorvik.Tests.Level;

/// <summary>Thorns at the points' destinations, their zones, the thorn pool, the decorations and the tilt gravity.</summary>
public sealed class ThornTests
{
    /// <summary>Grid2 launch positions whose destinations are the middles of the top, right, bottom and left sides.</summary>
    [Theory]
    [InlineData(7f, 0f, 450f, 180f)]
    [InlineData(10f, 450f, 0f, 90f)]
    [InlineData(1f, 0f, -450f, 0f)]
    [InlineData(4f, -450f, 0f, -90f)]
    public void AThornStandsOnItsEdgeTurnedIntoTheGrid(float launch, float x, float y, float angle)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"));

        ThornEffect thorn = play.Launch(launch).Thorn!;

        Assert.Equal(new Vector3(x, y, 0f), thorn.transform.position);
        // A thorn on the bottom side is unrotated, so its local up axis points into the grid; the
        // other angles turn that axis inward from their own sides.
        Assert.Equal(angle, thorn.transform.localEulerAngles.Z);

        // The zone reaches 1.3 segments into the grid from the border point.
        Rect zone = thorn.collider.bounds;
        // The border lies 450 from the centre, so dividing by 450 gives a unit vector: (0, 450)
        // becomes (0, -1), pointing down from the top side.
        Vector2 inward = -new Vector2(x, y) / 450f;
        Vector2 deepest = new Vector2(x, y) + inward * 1.3f * play.manager.LineWidth;
        // The probe is moved a thousandth of the way back towards the border so that rounding at
        // the zone's exact edge cannot fail the test. The next check makes sure the zone does not
        // reach 10 units outside the grid.
        Assert.True(zone.Contains(deepest * 0.999f + new Vector2(x, y) * 0.001f), $"zone {zone} misses {deepest}");
        Assert.False(zone.Contains(new Vector2(x, y) - inward * 10f));
    }

    [Theory]
    [InlineData("0", 1f)]
    [InlineData("1", 1f)]
    [InlineData("2", 0.75f)]
    [InlineData("3", 0.6f)]
    public void ThornsAreDrawnSmallerOnTheFinerGrids(string grid, float scale)
    {
        using StrikeHarness play = new(("SelectedGrid", grid));

        ThornEffect thorn = play.Launch(0f).Thorn!;

        Assert.Equal(new Vector3(scale, scale, 1f), thorn.transform.localScale);
    }

    [Fact]
    public void AThornGrowsOutsideTheBorderThenSlidesInWhileItsMarkerFadesIntoThreeSpikes()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"));
        var color = new Color(0.2f, 0.8f, 1f);
        EffectManager.Thorn settings = play.effects.thorn;

        ThornEffect thorn = play.Launch(4f, color: color).Thorn!;
        // Local up points into the grid, so a negative Y places the image outside the border,
        // where it starts at zero size.
        Assert.Equal(new Vector3(0f, -settings.outerDistance, 0f), thorn.image.localPosition);
        Assert.Equal(0f, thorn.image.localScale.X);
        Assert.Equal(color, thorn.thorn.color);
        Assert.All(thorn.renderers, spike => Assert.Equal(0f, spike.color.a));

        play.RunUntil(() => thorn.image.localScale == Vector3.One);
        // Reaching full size is only the first stage; these two seconds leave time for the slide
        // inward and the fade from marker to spikes.
        play.game.RunFrames(120);

        Assert.Equal(settings.innerDistance, thorn.image.localPosition.Y, 0.5f);
        Assert.True(thorn.thorn.color.a < 0.01f);
        SpriteRenderer[] shown = [.. thorn.renderers.Where(s => s.gameObject.activeSelf)];
        Assert.Equal(3, shown.Length);
        Assert.Equal([-80f, 0f, 80f], shown.Select(s => s.transform.localPosition.X).Order());
        // The expected colour borrows the spike's own alpha, so this compares red, green and blue
        // only; the opacity is checked on the next line.
        Assert.All(shown, s => Assert.Equal(color with { a = s.color.a }, s.color));
        Assert.All(shown, s => Assert.True(s.color.a > 0.99f));
    }

    /// <summary>Decimal launches land anywhere on the border: at a corner, and a tenth of a segment beside one.</summary>
    [Theory]
    [InlineData("0", 2.5f)]
    [InlineData("0", 8.6f)]
    [InlineData("0", 5.4f)]
    [InlineData("3", 11.5f)]
    [InlineData("3", 5.6f)]
    public void AThornAtACornerKeepsItsMarkerAndSpikesOnTheBorder(string grid, float launch)
    {
        using StrikeHarness play = new(("SelectedGrid", grid), ("GameMode", "1"));

        ThornEffect thorn = play.Launch(launch).Thorn!;
        play.RunUntil(() => thorn.image.localScale == Vector3.One);

        Vector2 along = thorn.transform.right.XY();
        SpriteRenderer[] spikes = [.. thorn.renderers.Where(s => s.gameObject.activeSelf)];
        foreach (SpriteRenderer sprite in spikes.Append(thorn.thorn))
        {
            // Projecting onto the thorn's right axis keeps only the position along its side. The
            // axis may run either way, which is harmless because the allowed range is symmetric
            // around zero. With the half width in world units, both ends of each sprite must stay
            // between the two corners.
            float centre = Vector2.Dot(sprite.transform.position.XY(), along);
            float half = sprite.size!.Value.X * 0.5f * sprite.transform.lossyScale.X;
            Assert.InRange(centre - half, -GridGeometry.HalfSide - 0.01f, GridGeometry.HalfSide + 0.01f);
            Assert.InRange(centre + half, -GridGeometry.HalfSide - 0.01f, GridGeometry.HalfSide + 0.01f);
        }

        // They move together, so the three spikes keep their spacing.
        float[] places = [.. spikes.Select(s => s.transform.localPosition.X).Order()];
        Assert.Equal(80f, places[1] - places[0], 0.01f);
        Assert.Equal(80f, places[2] - places[1], 0.01f);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("0")]
    public void ThePointsZoneReportsWhileThePointIsInsideItWhetherOrNotTheThornIsShown(string thornOn)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("PointThorn", thornOn), ("GameMode", "0"));
        Point point = play.Launch(4f, speed: 300f);
        ThornEffect thorn = point.Thorn!;
        play.game.RunFrames(60);
        Assert.False(thorn.IsMoving);

        play.RunUntil(() => thorn.IsMoving);

        // The zone's inner edge lies 1.3 segments in from the left side at -450. The point's scale
        // is added because the two overlap as soon as the point's rim enters, while its centre is
        // still outside.
        Assert.True(point.transform.position.X < -450f + 1.3f * play.manager.LineWidth + point.transform.lossyScale.X);
        if (thornOn == "0")
        {
            Assert.All([thorn.thorn, .. thorn.renderers], s => Assert.Equal(0f, s.color.a));
        }

        point.IsScored = true;
        point.gameObject.SetActive(false);
        // The point vanishes inside the zone instead of flying out of it, and the thorn must still
        // stop reporting it within two frames.
        play.game.RunFrames(2);
        Assert.False(thorn.IsMoving);
    }

    [Fact]
    public void APointLaunchedDuringFeverHasNoThorn()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"));
        // Set before the launch, since that is when a point is given its thorn.
        FeverSystem.IsFever = true;

        Point point = play.Launch(4f);

        Assert.Null(point.Thorn);
        Assert.All(play.effects.Thorns, t => Assert.False(t.gameObject.activeSelf));
    }

    [Fact]
    public void APointReusedFromThePoolHidesOnlyTheThornOfItsLatestLaunch()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"));
        Point point = play.Launch(4f);
        ThornEffect first = point.Thorn!;
        // Switching the point off without scoring frees it for reuse but leaves its first thorn
        // active. The next launch therefore returns the same point with a different thorn, and
        // scoring must hide only that second one.
        point.gameObject.SetActive(false);

        Assert.Same(point, play.Launch(7f));
        ThornEffect second = point.Thorn!;
        Assert.NotSame(first, second);
        point.Score(MovingAxis.X, new Vector2(450f, 0f));

        Assert.False(second.gameObject.activeSelf);
        Assert.True(first.gameObject.activeSelf);
    }

    [Fact]
    public void WithEveryThornInUseAPointFliesWithoutOne()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"));
        // Activating every thorn by hand exhausts the pool. The launch must then go ahead with a
        // null Thorn rather than fail or take one that is in use.
        foreach (ThornEffect thorn in play.effects.Thorns)
        {
            thorn.gameObject.SetActive(true);
        }

        Point point = play.Launch(4f);

        Assert.True(point.gameObject.activeSelf);
        Assert.Null(point.Thorn);
    }

    [Theory]
    [InlineData("1", "1")]
    [InlineData("0", "1")]
    [InlineData("1", "0")]
    public void TheDecorationsFollowTheirPreferences(string beat, string particles)
    {
        using StrikeHarness play = new(("GridBeatAnimation", beat), ("BackgroundParticle", particles));
        GameObject gridBeat = PlayPrefabs.GridBeat();
        GameObject motes = PlayPrefabs.BackgroundParticles();
        var holder = new GameObject("Effects");
        // The holder is inactive while the component is added, so the manager does not wake before
        // gridBeat and backgroundParticle are assigned. Activating it afterwards lets it apply the
        // preferences to both objects.
        holder.SetActive(false);
        EffectManager effects = holder.AddComponent<EffectManager>();
        effects.gridBeat = gridBeat;
        effects.backgroundParticle = motes;

        holder.SetActive(true);

        Assert.Equal(beat == "1", gridBeat.activeSelf);
        Assert.Equal(particles == "1", motes.activeSelf);
    }

    /// <summary>
    /// Gravity is the device's acceleration times 9.81, so a tilt of (0.3, -0.9) gives (2.943,
    /// -8.829). With the Gyro preference off the same tilt is ignored and gravity points straight
    /// down at 9.81.
    /// </summary>
    [Theory]
    [InlineData("1", 0.3f, -0.9f, 2.943f, -8.829f)]
    [InlineData("0", 0.3f, -0.9f, 0f, -9.81f)]
    public void TiltingTheDeviceTiltsTheGravity(string gyro, float x, float y, float gx, float gy)
    {
        using StrikeHarness play = new(("Gyro", gyro));
        FragEffect frag = new GameObject("Fragments").AddComponent<FragEffect>();
        frag.device = new HeadlessDevice { acceleration = new Vector3(x, y, 0f) };

        // The tilt is read while frames run, so one has to pass before the shared
        // Physics2D.gravity shows it.
        play.game.RunFrames(1);

        Assert.Equal(gx, Physics2D.gravity.X, 0.001f);
        Assert.Equal(gy, Physics2D.gravity.Y, 0.001f);
    }
}
