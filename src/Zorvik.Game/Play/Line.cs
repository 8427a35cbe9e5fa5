using System.Collections;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Timing;
using Zorvik.Level;
using Zorvik.Meta;
using Zorvik.Persistence;
using Zorvik.Presentation;
using Zorvik.Tutorial;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Play;

/// <summary>
/// A strike line: leaves the border where it was drawn, crosses the field straight to the mirror place on the far
/// side, speeding up every frame, stops at the far border or on meeting a line coming the other way, and strikes
/// the points in a strip around where it stopped.
/// </summary>
/// <remarks>
/// A contact with fewer than two contact points (a shape other than a box on the far side) counts its one point
/// as both ends: the line stops there in Decimal, and in Classic the span is 0, too short to stop it. A contact
/// without points is ignored.
/// </remarks>
public sealed class Line : Behaviour, IPlayObject
{
    /// <summary>How thick a line is across its travel, in world units.</summary>
    public const float Thickness = 15f;

    private const float CastDistance = 1000f;

    /// <summary>A Classic line stops only on a contact whose two points are more than 100 units apart.</summary>
    private const float ClassicSpanSquared = 100f * 100f;

    /// <summary>Half the collection strip across the border, in units of the line's thickness: 16 x 15 = 240.</summary>
    private const float StripDepth = 16f;

    /// <summary>Half the collection strip along the border, as a part of the line's length.</summary>
    private const float StripLength = 0.6f;

    /// <summary>Seconds of trail, and how long a stopped line lingers before it returns to the pool.</summary>
    public float trailTime;

    /// <summary>The waits of the return to the pool and of <see cref="ScoreAll"/>, kept: a wait's length is read when it is yielded.</summary>
    private readonly WaitForSeconds trailWait = new(0f);
    private readonly WaitForSecondsRealtime scoreWait = new(0f);

    /// <summary>Units per second at launch.</summary>
    public float startSpeed;

    /// <summary>Speed added in the first frame.</summary>
    public float accelerationOrigin;

    /// <summary>Growth of the per-frame speed increase, per second.</summary>
    public float accelerationDelta;

    /// <summary>How far ahead of the line the distortion trail rides.</summary>
    public float railgunOffset;

    /// <summary>Width and time of the distortion trail against the plain trail.</summary>
    public float railgunScale;

    /// <summary>Shortest real-time pause between two points the line scores.</summary>
    public float scoreDurationMin;

    /// <summary>Longest real-time pause between two points the line scores.</summary>
    public float scoreDurationMax;

    /// <summary>Distortion materials of the trail ahead of the line, by the direction it travels.</summary>
    public Material? up;
    public Material? down;
    public Material? left;
    public Material? right;

    /// <summary>From the start toward <see cref="Target"/>.</summary>
    public Vector2 moveDirection;

    /// <summary>Its scoring has been done, by itself or by the line it met.</summary>
    public bool isScored;

    /// <summary>The line it met found points for it.</summary>
    public bool isCombo;

    private readonly RaycastHit2D[] hits = new RaycastHit2D[25];
    private readonly RaycastHit2D[] pointHits = new RaycastHit2D[25];
    private readonly RaycastHit2D[] lineHits = new RaycastHit2D[10];
    private readonly Collider2D[] collected = new Collider2D[25];

    /// <summary>The trail's colours, set from the chosen look at each launch.</summary>
    private readonly Gradient trailFade = new();

    private Rigidbody2D rigidbody = null!;
    private BoxCollider2D collider = null!;
    private SpriteRenderer renderer = null!;
    private TrailRenderer trail = null!;
    private TrailRenderer? railgun;

    private float speed;
    private float acceleration;
    private int comboCount;
    private bool isMoving;

    /// <summary>
    /// The routines of a flight, kept with the line: the speed-up every frame, the opposite-side check one frame
    /// after launch, and the return to the pool once the trail has gone, which belongs to this life of the line
    /// (deactivating the line cancels it).
    /// </summary>
    private EveryFrameRoutine moving = null!;
    private DelayedCallRoutine checkingOppositeSide = null!;
    private DelayedCallRoutine disablingAfterTrail = null!;

    /// <summary>The scorings of the line's stops, kept for the next: a stop may come while an earlier one still scores.</summary>
    private readonly List<Scoring> scorings = [];

    public MovingAxis Axis { get; private set; }

    /// <summary>Where the line is headed: its start mirrored across the grid's centre line.</summary>
    public Vector2 Target { get; private set; }

    /// <summary>The line ahead of it on the same axis moving the other way, if any.</summary>
    public Line? TargetLine { get; private set; }

    private static GameManager Manager => GameManager.Instance;

    private Vector2 Position => transform.position.XY();

    private Vector2 WorldSize => Vector2.Abs(transform.lossyScale.XY());

    /// <summary>Launches the line from the stretch of border between perimeter positions <paramref name="position0"/> and <paramref name="position1"/>.</summary>
    public void Produce(float position0, float position1, int comboCount)
    {
        Prefs.M_Line_FireCount++;
        this.comboCount = comboCount;
        isScored = isCombo = false;
        PlaySound("LineFire");
        PlaySound("LineMoveSfx");
        gameObject.SetActive(true);
        renderer.color = Prefs.LineColor;
        TrailFade.Apply(trailFade);
        acceleration = accelerationOrigin;
        speed = startSpeed;
        collider.enabled = true;
        TargetLine = null;
        SetTargetAndSpawnpoint(position0, position1);
        if (!InitialTutorial.IsTutorial)
        {
            StartPooledCoroutine(checkingOppositeSide.Begin(null));
        }

        trail.material = CustomManager.Trails[Prefs.RandomCustom ? RandomEntry(Manager.TrailMaterials, Prefs.TrailMaterial) : Prefs.TrailMaterial];
        isMoving = true;
        StartPooledCoroutine(moving.Begin());
        if (!InitialTutorial.IsTutorial)
        {
            Prefs.LineCount++;
        }
    }

    /// <summary>Returns the line to the pool.</summary>
    public void DisableObject() => gameObject.SetActive(false);

    /// <summary>
    /// Scores what lies in the strip where the line stopped (between it and <paramref name="target"/> when it met
    /// one) and reports to its combo group, as a routine to run on the session controller. What the line is is read
    /// once, up front: the line may go back to the pool and fly again while its points are still being scored.
    /// </summary>
    internal IEnumerator ScoreAll(Line? target)
    {
        foreach (Scoring idle in scorings)
        {
            if (!idle.isBusy)
            {
                return idle.Begin(target);
            }
        }

        var scoring = new Scoring(this);
        scorings.Add(scoring);
        return scoring.Begin(target);
    }

    protected override void Awake()
    {
        moving = new EveryFrameRoutine(Move);
        checkingOppositeSide = new DelayedCallRoutine(CheckOppositeSide);
        disablingAfterTrail = new DelayedCallRoutine(DisableObject);
        rigidbody = GetComponent<Rigidbody2D>()!;
        collider = GetComponent<BoxCollider2D>()!;
        renderer = GetComponent<SpriteRenderer>()!;
        trail = transform.GetChild(0).GetComponent<TrailRenderer>()!;
        trail.colorGradient = trailFade;
        GameObject second = transform.GetChild(1).gameObject;
        if (Prefs.LineDistortionEffect)
        {
            railgun = second.GetComponent<TrailRenderer>();
        }
        else
        {
            second.SetActive(false);
        }
    }

    /// <summary>The target-line search, every frame while the line travels.</summary>
    protected override void Update()
    {
        if (!isMoving)
        {
            return;
        }

        int count = Prefs.GameMode == Mode.Decimal
            ? Physics2D.BoxCastNonAlloc(Position, WorldSize, 0f, moveDirection, lineHits, CastDistance, LineMask)
            : Physics2D.RaycastNonAlloc(Position, moveDirection, lineHits, CastDistance, LineMask);
        for (int i = 0; i < count; i++)
        {
            Line? other = lineHits[i].collider!.GetComponent<Line>();
            lineHits[i] = default;
            if (other is not null && other.Axis == Axis && other.moveDirection != moveDirection)
            {
                TargetLine = other;
                ClearFrom(lineHits, i + 1, count);
                return;
            }

            TargetLine = null;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.contactCount == 0)
        {
            return;
        }

        GameObject other = collision.gameObject;
        Vector2 first = collision.GetContact(0).point;
        bool stops = other.CompareTag(GameTags.Line)
            ? TargetLine is not null && other == TargetLine.gameObject
            : other.CompareTag(GameTags.Outline) && Vector2.Distance(first, Target) <= MathF.Max(WorldSize.X, WorldSize.Y);
        if (!stops)
        {
            return;
        }

        Vector2 second = collision.contactCount > 1 ? collision.GetContact(1).point : first;
        if (Prefs.GameMode == Mode.Classic && Vector2.DistanceSquared(first, second) <= ClassicSpanSquared)
        {
            return;
        }

        Vector2 stop = (first + second) * 0.5f;
        if (other.CompareTag(GameTags.Line))
        {
            StrikeBursts.IfPresent?.Crash(stop, moveDirection);
        }

        Explode(stop);
    }

    protected override void OnDisable() => isMoving = false;

    private static int LineMask => 1 << GameLayers.Line;

    private static int PointMask => 1 << GameLayers.Point;

    private static int ThornMask => 1 << GameLayers.Thorn;

    private static void PlaySound(string key) => AudioManager.IfPresent?[key]?.Play();

    /// <summary>A random one of <paramref name="entries"/>; <paramref name="fallback"/> when there are none (nothing unlocked reads as the stored choice).</summary>
    internal static int RandomEntry(IReadOnlyList<int> entries, int fallback) =>
        entries.Count == 0 ? fallback : entries[Random.Range(0, entries.Count)];

    /// <summary>Drops the references a cast left in <paramref name="results"/> beyond what was read.</summary>
    private static void ClearFrom(RaycastHit2D[] results, int start, int count) => Array.Clear(results, start, count - start);

    private void SetTargetAndSpawnpoint(float position0, float position1)
    {
        Vector3 a = Manager.GetLinePosition(position0);
        Vector3 b = Manager.GetLinePosition(position1);
        Vector3 middle = (a + b) * 0.5f;
        transform.position = middle;
        float length;
        if (a.X == b.X)
        {
            Axis = MovingAxis.X;
            length = MathF.Abs(a.Y - b.Y);
            transform.localScale = new Vector3(Thickness, length, 0f);
            Target = new Vector2(-middle.X, middle.Y);
        }
        else
        {
            Axis = MovingAxis.Y;
            length = MathF.Abs(a.X - b.X);
            transform.localScale = new Vector3(length, Thickness, 0f);
            Target = new Vector2(middle.X, -middle.Y);
        }

        trail.Clear();
        trail.widthMultiplier = length;
        trail.time = trailTime;
        moveDirection = VectorMath.Normalized(Target - middle.XY());
        if (railgun is null)
        {
            return;
        }

        railgun.Clear();
        railgun.widthMultiplier = length * railgunScale;
        railgun.time = trailTime * railgunScale;

        // The offset runs across the line, along its thickness: local units there are Thickness world units (the
        // other axis may have length 0).
        railgun.transform.localPosition = new Vector3(moveDirection * (railgunOffset / Thickness), 0f);
        railgun.material = moveDirection.Y > 0.5f ? up
            : moveDirection.Y < -0.5f ? down
            : moveDirection.X < -0.5f ? left
            : moveDirection.X > 0.5f ? right
            : railgun.material;
    }

    /// <summary>
    /// Speeds up every frame in which game time passes (a paused line keeps its speed, so it does not come back
    /// from a pause fast enough to leap the border and the play-area boundary in one step).
    /// </summary>
    private void Move()
    {
        if (Time.deltaTime > 0f)
        {
            acceleration += accelerationDelta * Time.deltaTime;
            speed += acceleration;
        }

        rigidbody.velocity = moveDirection * speed * Manager.Multiplier;
    }

    /// <summary>
    /// One frame after launch: warns when the line chases a point that is already heading for its own thorn
    /// along the line's way, with no line coming the other way to meet it.
    /// </summary>
    private void CheckOppositeSide()
    {
        OppositeSideWarning? warning = OppositeSideWarning.IfPresent;
        int count = Physics2D.BoxCastNonAlloc(Position, WorldSize, 0f, moveDirection, hits, CastDistance, PointMask);
        for (int i = 0; i < count; i++)
        {
            if (hits[i].collider!.GetComponent<Point>() is not { } point)
            {
                continue;
            }

            Vector2 from = point.transform.position.XY();
            float radius = point.transform.lossyScale.X * 0.5f;
            RaycastHit2D thornHit = Physics2D.CircleCast(from, radius, moveDirection, CastDistance, ThornMask);
            if (point.Thorn is not { } thorn || !thornHit || thornHit.transform!.parent != thorn.transform)
            {
                warning?.Disapply();
            }
            else if (!IsMetHeadOn(from, radius))
            {
                warning?.Apply(this);
                break;
            }
        }

        ClearFrom(hits, 0, count);
    }

    /// <summary>True when a line on the way ahead of the point moves exactly against this one.</summary>
    private bool IsMetHeadOn(Vector2 from, float radius)
    {
        int count = Physics2D.CircleCastNonAlloc(from, radius, moveDirection, pointHits, CastDistance, LineMask);
        bool met = false;
        for (int i = 0; i < count; i++)
        {
            met |= pointHits[i].collider!.GetComponent<Line>() is { } other && other.moveDirection == -moveDirection;
        }

        ClearFrom(pointHits, 0, count);
        return met;
    }

    private void Explode(Vector2 position)
    {
        StopAllCoroutines();
        isMoving = false;
        trailWait.seconds = trailTime;
        StartPooledCoroutine(disablingAfterTrail.Begin(trailWait));
        rigidbody.velocity = Vector2.Zero;
        transform.position = new Vector3(position, transform.position.Z);
        collider.enabled = false;
        if (!Manager.IsGameOver)
        {
            Manager.StartPooledCoroutine(ScoreAll(TargetLine));
        }
    }

    /// <summary>
    /// The points in the strip around where the line stopped: 0.6 of its length along the border and 240 units
    /// across it, reaching from this line to <paramref name="other"/>.
    /// </summary>
    private int Collect(Line other)
    {
        Vector3 s = transform.localScale;
        Vector2 half = Axis == MovingAxis.Y
            ? new Vector2(StripLength * s.X, StripDepth * s.Y)
            : new Vector2(StripDepth * s.X, StripLength * s.Y);
        return Physics2D.OverlapAreaNonAlloc(Position - half, other.Position + half, collected, PointMask);
    }

    /// <summary>What a stopped line strikes with, fixed when it stops.</summary>
    private readonly record struct Strike(int comboCount, Vector2 direction, MovingAxis axis, Vector2 reference);

    /// <summary>
    /// The scoring of one stop: the points eligible in the strip are claimed at once, then scored one after another
    /// a moment of real time apart. A stop that strikes nothing reports to its group a frame later.
    /// </summary>
    private sealed class Scoring(Line line) : ReusableRoutine
    {
        private Strike strike;
        private GameManager manager = null!;
        private Line? target;
        private bool reportsEmpty;

        /// <summary>The points of the strip, null where one is not eligible; <see cref="next"/> is the next to score.</summary>
        private Point?[] points = [];
        private int count;
        private int next;
        private int scored;

        public Scoring Begin(Line? target)
        {
            Restart();
            this.target = target;
            return this;
        }

        protected override bool Step()
        {
            Current = null;
            if (resumes == 0)
            {
                return Start();
            }

            if (reportsEmpty)
            {
                manager.ScoreCombo(strike.comboCount, false, true, strike.direction, 0);
                return false;
            }

            return ScoreNext();
        }

        private bool Start()
        {
            strike = new(line.comboCount, line.moveDirection, line.Axis, target is null ? line.Target : target.Position);
            manager = Manager;
            reportsEmpty = false;
            if (line.isScored)
            {
                manager.ScoreCombo(strike.comboCount, line.isCombo, false, strike.direction, 0);
                return false;
            }

            line.isScored = true;
            if (target is not null)
            {
                target.isScored = true;
            }

            count = line.Collect(target ?? line);
            if (count == 0)
            {
                reportsEmpty = true;
                return true;
            }

            if (points.Length < count)
            {
                points = new Point?[Math.Max(count, 2 * points.Length)];
            }

            for (int i = 0; i < count; i++)
            {
                points[i] = line.collected[i].GetComponent<Point>()!;
                line.collected[i] = null!;
            }

            if (target is not null)
            {
                Prefs.M_FacedLine_PopCount++;
                target.isCombo = true;
            }

            BackgroundImage.IfPresent?.ChangeColor();
            manager.ScoreCombo(strike.comboCount, true, true, strike.direction, count);
            float halfWidthSquared = manager.SqrLineWidth * 0.25f;
            for (int i = 0; i < count; i++)
            {
                Point point = points[i]!;
                if (target is not null || FeverSystem.IsFever || Vector2.DistanceSquared(point.Target, line.Target) > halfWidthSquared)
                {
                    point.IsScored = true;
                }
                else
                {
                    points[i] = null;
                }
            }

            next = 0;
            scored = 0;
            return ScoreNext();
        }

        /// <summary>Scores the next eligible point and waits; at the end, counts a strike of several.</summary>
        private bool ScoreNext()
        {
            while (next < count && points[next] is null)
            {
                next++;
            }

            if (next == count)
            {
                if (scored > 1)
                {
                    Prefs.M_SeveralPoint_PopCount++;
                }

                Array.Clear(points, 0, count);
                return false;
            }

            points[next++]!.Score(strike.axis, strike.reference);
            scored++;
            if (Prefs.Vibration)
            {
                HapticManager.IfPresent?.PopHaptic();
            }

            // One wait per line serves its strikes in turn: its length is read when yielded.
            line.scoreWait.seconds = Random.Range(line.scoreDurationMin, line.scoreDurationMax);
            Current = line.scoreWait;
            return true;
        }
    }
}
