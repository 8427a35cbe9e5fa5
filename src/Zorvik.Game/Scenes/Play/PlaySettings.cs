using Zorvik.Engine.Mathematics;

namespace Zorvik.Scenes.Play;

/// <summary>
/// Every value the play components leave to the scene, in one place: the builders that create the components
/// (scenes, pooled prefabs, interface pieces) hand them over, and the components keep no defaults of their own.
/// Each says why it plays well.
/// </summary>
public static class PlaySettings
{
    /// <summary>The field: border, dots and the boundary of the play area.</summary>
    public static class Field
    {
        /// <summary>Thin enough to read as a line, thick enough that a Classic line's contact along it spans its whole length.</summary>
        public const float OutlineThickness = 8f;

        /// <summary>Big enough to aim at on the smallest spacing (150 on Grid5), small beside a 225 segment.</summary>
        public const float ClassicDotDiameter = 36f;

        /// <summary>Decimal dots only mark the corners and spacing of the rail, so they are smaller.</summary>
        public const float DecimalDotDiameter = 20f;

        /// <summary>The Decimal rail sits on the border, a little thicker so it reads as the place to sweep.</summary>
        public const float RailThickness = 12f;

        /// <summary>The boundary's frame starts here, just outside the view at rest (540 x 1020 around the pivot), so nothing vanishes in sight.</summary>
        public static readonly Vector2 BoundaryHalfSize = new(600f, 1100f);

        /// <summary>Deep enough that even the fastest strike line cannot skip it in one physics step.</summary>
        public const float BoundaryDepth = 400f;

        /// <summary>A muted blue-grey, so the dots and the coloured points stand out on it.</summary>
        public static readonly Color OutlineColor = new(0.45f, 0.5f, 0.62f);

        /// <summary>White: the brightest thing on the field, so the places to draw are seen first.</summary>
        public static readonly Color DotColor = Color.white;

        /// <summary>Lighter than the border, under the white dots.</summary>
        public static readonly Color RailColor = new(0.75f, 0.8f, 0.9f);
    }

    /// <summary>The play controller.</summary>
    public static class Session
    {
        /// <summary>The 1.5 s game-over close-up gets most of the way in, and the 0.4 s return to the menu nearly all the way back.</summary>
        public const float CameraActionSpeed = 5f;

        /// <summary>Twice as near as at rest: the point that ended the run fills the view.</summary>
        public const float ZoomCameraSize = 480f;

        /// <summary>A quick swipe of about 3000 pixels a second moves a third of a Grid5 segment per frame and still counts as one stroke.</summary>
        public const float Epsilon = 0.35f;
    }

    /// <summary>The strike lines.</summary>
    public static class Line
    {
        /// <summary>A short streak that has faded by the time the next stroke lands.</summary>
        public const float TrailTime = 0.3f;

        /// <summary>900 units a second at launch: a line crosses the field in under half a second, faster than any point.</summary>
        public const float StartSpeed = 900f;

        /// <summary>Speed added in the first frame.</summary>
        public const float AccelerationOrigin = 30f;

        /// <summary>The per-frame speed-up grows by 450 a second: the line visibly whips across its last third.</summary>
        public const float AccelerationDelta = 450f;

        /// <summary>The distortion trail rides just ahead of the line.</summary>
        public const float RailgunOffset = 30f;

        /// <summary>The distortion trail is half as wide and as long again as the plain trail.</summary>
        public const float RailgunScale = 1.5f;

        /// <summary>0.06 to 0.12 real seconds between the points one line scores: a quick, countable pop-pop-pop.</summary>
        public const float ScoreDurationMin = 0.06f;

        /// <summary>Twice the shortest pause, so a run of pops has an uneven, lively rhythm.</summary>
        public const float ScoreDurationMax = 0.12f;
    }

    /// <summary>The points.</summary>
    public static class Point
    {
        /// <summary>Two units of size a second: a point swells by about a third on its way across.</summary>
        public const float RadiusIncreaseRate = 2f;

        /// <summary>A 0.3 s grow-in: the launch is seen, but the point is on its way at once.</summary>
        public const float ProduceTime = 0.3f;

        /// <summary>The tables are written in world units and units per second.</summary>
        public const float ScaleMultiplier = 1f;

        /// <summary>The tables' speeds are tuned as written; the grid multiplier alone speeds points up.</summary>
        public const float SpeedMultiplier = 1f;

        /// <summary>Two degrees per step, so shaped skins spin gently.</summary>
        public const float RotationSpeed = 2f;

        /// <summary>A hairline guide to the destination that does not hide the field.</summary>
        public const float TracerWidth = 3f;
    }

    /// <summary>The pop of a struck point.</summary>
    public static class Pop
    {
        /// <summary>The longest fragment has faded by 0.6 s, when the pop goes back to its pool.</summary>
        public const float DisappearTime = 0.6f;
    }

    /// <summary>The bending of the picture by pops and strike lines.</summary>
    public static class Distortion
    {
        /// <summary>A little longer than the pop's ring (0.4 s), so the wave outlasts the burst it comes from.</summary>
        public const float RippleLifeTime = 0.5f;

        /// <summary>The ripple starts about the size of a grown point.</summary>
        public const float RippleStartSize = 80f;

        /// <summary>It spreads to about two Grid3 segments across: over the neighbouring points, not the whole field.</summary>
        public const float RippleEndSize = 450f;

        /// <summary>At most 38 view units of bend when it appears: plain to see, and the picture never tears.</summary>
        public const float RippleStrength = 0.35f;

        /// <summary>Ripples go on the upper layer, so a pop over a strike line's wake bends the wake too.</summary>
        public const int RippleLayer = 1;

        /// <summary>The wake bends the picture by up to 54 view units at its head: a shock-wave streak that hides nothing it passes over.</summary>
        public const float TrailStrength = 0.5f;

        /// <summary>Wakes bend the world as the main camera drew it.</summary>
        public const int TrailLayer = 0;
    }

    /// <summary>The thorns at the points' destinations.</summary>
    public static class Thorn
    {
        /// <summary>The spikes come to rest with their base just inside the border.</summary>
        public const float InnerDistance = 6f;

        /// <summary>The marker appears clear of the border, outside it.</summary>
        public const float OuterDistance = 70f;

        /// <summary>A third of a second to grow: it is there before the point has gone far.</summary>
        public const float GrowTime = 0.35f;

        /// <summary>The slide in has settled in about half a second.</summary>
        public const float MoveSpeed = 6f;
    }

    /// <summary>The drawing effects.</summary>
    public static class GridBeat
    {
        /// <summary>One beat a second, each frame fading out as the next swells: a calm pulse under play.</summary>
        public const float Interval = 1f;

        /// <summary>A frame swells to 1.12 times the field's side over its beat.</summary>
        public const float EndScale = 1.12f;

        /// <summary>Faint, so the beat is felt more than seen.</summary>
        public static readonly Color Color = new(1f, 1f, 1f, 0.22f);
    }

    public static class Effects
    {
        /// <summary>A small fountain of sparks per new segment: a reward for each segment without hiding the next dot.</summary>
        public const int AddSparks = 12;

        /// <summary>A denser puff where a segment fires, so the launch reads from the corner of the eye.</summary>
        public const int FireSparks = 16;
    }

    /// <summary>The level manager.</summary>
    public static class Level
    {
        /// <summary>With the add of 0.18: multipliers 1, 1.08, 1.15 and 1.22 over Grid2 to Grid5, then ever closer to 1.8 in Extreme.</summary>
        public const float MultiplierMul = 0.9f;

        /// <summary>Keeps the multiplier positive and rising toward 1.8, so Extreme keeps getting faster but stays playable.</summary>
        public const float MultiplierAdd = 0.18f;
    }

    /// <summary>The opposite-side warning.</summary>
    public static class Warning
    {
        /// <summary>Half speed once the guided warnings are used up: the escaping point is plain to see, the run barely loses pace.</summary>
        public const float MissFireSlow = 0.5f;

        /// <summary>A fifth of full speed during the first three warnings: time to read the text and follow the hand.</summary>
        public const float MissFireTutorialSlow = 0.2f;
    }

    /// <summary>The combo gauge and the reward flight.</summary>
    public static class Combo
    {
        /// <summary>Three one-point strikes reach the first band; a good three-point strike nearly does.</summary>
        public const float IncreaseValue = 5f;

        /// <summary>A drain of 2.5 units a second, half a strike's worth: steady striking climbs, a pause falls back.</summary>
        public const float DecreaseRatio = 2f;

        /// <summary>The reward's points tick in one after another, like coins.</summary>
        public const float RewardInterval = 0.06f;

        /// <summary>Long enough to follow a reward point from the gauge into the score.</summary>
        public const float RewardDuration = 0.7f;

        /// <summary>A push of 6 to 12 units a frame: a burst of 100 to 200 units off the gauge before the points turn home.</summary>
        public const float RewardForceMin = 6f;

        /// <summary>Twice the least push, so the reward's points spread rather than fly as one.</summary>
        public const float RewardForceMax = 12f;
    }

    /// <summary>Fever.</summary>
    public static class Fever
    {
        /// <summary>One real second without drawing at each switch: long enough to see the field change, short enough to keep the rhythm.</summary>
        public const float PointInterval = 1f;

        /// <summary>Fevers grow with the grid, so the larger fever patterns play through at least once.</summary>
        public const float Grid3Time = 8f;

        /// <summary>A second more than on Grid3 for the larger ring.</summary>
        public const float Grid4Time = 9f;

        /// <summary>Also the fever length on Grid2.</summary>
        public const float Grid5Time = 10f;

        /// <summary>A quarter speed at the first fever: slow enough to read the caption, back to full speed a scaled second later.</summary>
        public const float SlowScale = 0.25f;
    }

    /// <summary>The score text, the banners and the music ramps of the play interface.</summary>
    public static class Interface
    {
        /// <summary>The music winds up from a growl when a run starts and winds down when it ends.</summary>
        public const float PitchMin = 0.2f;

        /// <summary>The ramps end at the music's own speed.</summary>
        public const float PitchMax = 1f;

        /// <summary>A score pulse settles in about half a second, before the next strike usually lands.</summary>
        public const float ScorePulseSpeed = 8f;

        /// <summary>A banner is readable for most of a second on its way in and again on its way out.</summary>
        public const float NotifyTime = 0.9f;

        /// <summary>A banner arrives within about a third of a second.</summary>
        public const float NotifySpeed = 9f;
    }

    /// <summary>The menu's point collection after a run.</summary>
    public static class Collection
    {
        /// <summary>Up to 20 points fly: enough to read as a stream, few enough that each is seen land.</summary>
        public const int Max = 20;

        /// <summary>A point lands within a second, so the whole collection is over in about two.</summary>
        public const float Duration = 0.8f;

        /// <summary>A push of 5 to 12 units a frame fans the points out 100 to 230 units, beside the scores, before they home in.</summary>
        public const float ForceMin = 5f;

        /// <summary>More than twice the least push, so the points fan out rather than fly as one.</summary>
        public const float ForceMax = 12f;
    }

    /// <summary>The fragments of a struck point and the crash of two strike lines meeting head-on.</summary>
    public static class Bursts
    {
        /// <summary>Eight shards, a point's width apart at the start, read as the point breaking.</summary>
        public const int FragmentCount = 8;

        /// <summary>About half a point's width: big enough to see spin, small enough to read as pieces.</summary>
        public const float FragmentSize = 40f;

        /// <summary>Out by a segment or so before gravity takes over.</summary>
        public const float FragmentMinSpeed = 250f;

        public const float FragmentMaxSpeed = 540f;

        /// <summary>The world's 9.81 times 120: the shards fall off the field in under a second.</summary>
        public const float FragmentGravityScale = 120f;

        /// <summary>A lively tumble, one and a half turns a second at most.</summary>
        public const float FragmentMaxSpin = 540f;

        /// <summary>Gone before the next wave's points arrive.</summary>
        public const float FragmentLifetime = 0.9f;

        /// <summary>Six points popping at once, the most a strike usually takes, each get their shards.</summary>
        public const int FragmentBursts = 6;

        /// <summary>Eighteen sparks per line: a crash reads as brighter than a line's own fire.</summary>
        public const int CrashCount = 18;

        /// <summary>Sparks twice a line's fire sparks, so they show through the two trails, shrinking to a third.</summary>
        public const float CrashSize = 24f;

        public const float CrashEndSize = 0.3f;

        /// <summary>Fast, then quickly braked: a short, sharp puff.</summary>
        public const float CrashMinSpeed = 250f;

        public const float CrashMaxSpeed = 800f;

        public const float CrashDamping = 4f;

        /// <summary>Sparks fan 75 degrees either side of the way back the line came.</summary>
        public const float CrashSpread = 75f;

        public const float CrashLifetime = 0.45f;

        /// <summary>Two pairs of lines meeting at once, each line throwing its own sparks.</summary>
        public const int CrashBursts = 4;

        /// <summary>Any fixed seed: the bursts repeat from run to run and leave the game's random sequence alone.</summary>
        public const int Seed = 11;
    }

    /// <summary>The ring of dots changing when a run moves to another grid.</summary>
    public static class GridChange
    {
        /// <summary>A third of a second: the change is seen, and over before the next wave's first point.</summary>
        public const float ChangeTime = 0.3f;
    }
}
