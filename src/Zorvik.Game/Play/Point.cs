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

namespace Zorvik.Play;

/// <summary>
/// A ball of play: appears just inside the border at the middle of a segment, grows in, and flies through the
/// centre to the opposite place on the border, swelling as it goes. Reaching it unclaimed outside fever ends the
/// run; reaching it in fever pops it harmlessly. A strike line scores it for one point.
/// </summary>
public sealed class Point : Behaviour, IPlayObject
{
    /// <summary>How far inside the border a point appears.</summary>
    private const float SpawnInset = 10f;

    private const float TracerFadeTime = 0.15f;

    /// <summary>Size added per second of point time.</summary>
    public float radiusIncreaseRate;

    /// <summary>Seconds of the grow-in, shortened by the speed multiplier.</summary>
    public float produceTime;

    /// <summary>Factor on the size a pattern asks for.</summary>
    public float scaleMultiplier;

    /// <summary>Factor on the speed a pattern asks for.</summary>
    public float speedMultiplier;

    /// <summary>Degrees turned per movement step, so shaped skins spin.</summary>
    public float rotationSpeed;

    /// <summary>Width of the line from the point to its destination.</summary>
    public float tracerWidth;

    private static readonly Color TracerOpaque = Color.white;
    private static readonly Color TracerClear = Color.white with { a = 0f };

    private Rigidbody2D rigidbody = null!;
    private SpriteRenderer renderer = null!;
    private LineRenderer? tracer;
    private float speed;
    private float scale;
    private Coroutine? gameOverRoutine;

    /// <summary>The routines of a point's life, kept with the point and started again each time it is launched.</summary>
    private Growth? growth;
    private Flight? flight;
    private TracerFade? tracerFade;

    /// <summary>Raised when the point pops (scored, or safe at its destination in fever); its thorn listens to retire itself.</summary>
    public event Action? PopPoint;

    /// <summary>The destination on the border.</summary>
    public Vector2 Target { get; private set; }

    public Color Color { get; private set; }

    /// <summary>A strike line has claimed it; a claimed point cannot end the run.</summary>
    public bool IsScored { get; set; }

    /// <summary>Its destination marker; none when launched during fever or when no thorn was free.</summary>
    public ThornEffect? Thorn { get; private set; }

    public Vector2 MoveDirection { get; private set; }

    private static GameManager Manager => GameManager.Instance;

    private static float PointTime => LevelManager.Instance.TimeScale;

    private Vector2 Position => transform.position.XY();

    /// <summary>Launches the point from perimeter position <paramref name="position"/>.</summary>
    public void Produce(float position, float speed, Color color, float scale)
    {
        IsScored = false;
        gameObject.SetActive(true);
        Color = color;
        this.speed = speedMultiplier * speed;
        this.scale = scaleMultiplier * scale;
        ShowLook(true);
        if (Prefs.PointTracerOn && tracer is not null)
        {
            tracer.enabled = true;
        }

        IReadOnlyList<int> unlocked = Manager.PointMaterials;
        renderer.sprite = CustomManager.Points[Prefs.RandomCustom ? Line.RandomEntry(unlocked, Prefs.PointMaterial) : Prefs.PointMaterial];
        transform.localScale = new Vector3(2f * this.scale, 2f * this.scale, 0f);
        SetTargetAndSpawnpoint(position);
        growth = growth is { isBusy: false } ? growth : new Growth(this);
        StartPooledCoroutine(growth.Begin());
    }

    /// <summary>Scored by <paramref name="line"/>: pops where the line stopped, in line with the point.</summary>
    public void Score(Line line) => Score(line.Axis, line.TargetLine is { } met ? met.transform.position.XY() : line.Target);

    /// <summary>
    /// Scored by a line on <paramref name="axis"/> that stopped in line with <paramref name="reference"/> (the
    /// line it met, or its target).
    /// </summary>
    internal void Score(MovingAxis axis, Vector2 reference)
    {
        if (!gameObject.activeSelf)
        {
            return;
        }

        LeavePlay();
        Vector2 here = Position;
        (Vector3 pop, Vector3 shake) = axis == MovingAxis.Y
            ? (new Vector3(here.X, reference.Y, 0f), reference.Y > 0f ? -Vector3.UnitY : Vector3.UnitY)
            : (new Vector3(reference.X, here.Y, 0f), reference.X > 0f ? -Vector3.UnitX : Vector3.UnitX);
        GameManager manager = Manager;
        manager.PopPoint(Color, pop, scale, false);
        StrikeBursts.IfPresent?.Fragment(pop.XY(), Color);
        manager.Score += 1m;
        Prefs.PointCount++;
        if (Prefs.CameraShakingOn)
        {
            manager.ShakeCamera(shake);
        }

        if (Prefs.PointDistortionEffect)
        {
            DistortionManager.IfPresent?.Distortion(transform.position);
        }
    }

    protected override void Awake()
    {
        rigidbody = GetComponent<Rigidbody2D>()!;
        renderer = GetComponent<SpriteRenderer>()!;
        if (Prefs.PointTracerOn)
        {
            tracer = GetComponentInChildren<LineRenderer>(includeInactive: true);
            if (tracer is not null)
            {
                tracer.widthMultiplier = tracerWidth;
            }
        }
    }

    /// <summary>The tracer runs from the destination to the point.</summary>
    protected override void Update()
    {
        if (tracer is { enabled: true })
        {
            tracer.SetPosition(0, Target.ToVector3());
            tracer.SetPosition(1, transform.position);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => OnContact(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => OnContact(collision);

    protected override void OnDisable()
    {
        gameOverRoutine = null;
        rigidbody.velocity = Vector2.Zero;
    }

    private void SetTargetAndSpawnpoint(float position)
    {
        GameManager manager = Manager;
        Vector3 start = manager.GetPointPosition(position);
        Target = -start.XY();
        float outlineIndex = manager.Repeat(manager.Dots.Count / 2f + position);
        Thorn = FeverSystem.IsFever ? null : EffectManager.Instance.CreateThorn(outlineIndex, this);
        transform.position = start - VectorMath.Normalized(start) * SpawnInset;
        if (Prefs.PointTracerOn && tracer is not null)
        {
            tracerFade = tracerFade is { isBusy: false } ? tracerFade : new TracerFade(this);
            StartPooledCoroutine(tracerFade.Begin());
        }
    }

    /// <summary>Shows or hides the sprite and the first child (the tracer); a game over hides them on the point that ended the run.</summary>
    private void ShowLook(bool shown)
    {
        renderer.enabled = shown;
        if (transform.childCount > 0)
        {
            transform.GetChild(0).gameObject.SetActive(shown);
        }
    }

    private static void SetTracerColor(LineRenderer line, Color color) => line.startColor = line.endColor = color;

    private void OnContact(Collision2D collision)
    {
        GameManager manager = Manager;
        if (manager.IsGameOver)
        {
            return;
        }

        GameObject other = collision.gameObject;
        if (other.CompareTag(GameTags.Line))
        {
            if (Thorn is { IsMoving: true } thorn)
            {
                StopCoroutine(manager.WaitForAction);
                manager.WaitForAction = manager.StartCoroutine(manager.WaitForActionCoroutine(thorn, this));
            }
        }
        else if (other.CompareTag(GameTags.Outline)
            && collision.contactCount > 0
            && Vector2.DistanceSquared(collision.GetContact(0).point, Target) <= manager.SqrLineWidth * 0.25f
            && gameObject.activeSelf)
        {
            if (FeverSystem.IsFever)
            {
                // Safe in fever: the point pops at its destination instead of resting there, so the pattern can end.
                LeavePlay();
                manager.PopPoint(Color, transform.position, scale, false);
            }
            else if (gameOverRoutine is null)
            {
                gameOverRoutine = StartCoroutine(GameOverCoroutine());
            }
        }
    }

    private void LeavePlay()
    {
        PopPoint?.Invoke();
        gameObject.SetActive(false);
    }

    /// <summary>One frame's grace: a strike line that claims the point in that frame saves the run.</summary>
    private IEnumerator GameOverCoroutine()
    {
        yield return null;
        gameOverRoutine = null;
        GameManager manager = Manager;
        if (!gameObject.activeSelf || IsScored || manager.IsGameOver)
        {
            yield break;
        }

        ShowLook(false);
        manager.PopPoint(Color, transform.position, scale, true);
        manager.GameOver(this);
    }

    /// <summary>Grows the point in over <see cref="produceTime"/>, then sets it flying.</summary>
    private sealed class Growth(Point point) : ReusableRoutine
    {
        private Vector2 goal;
        private float t;

        public Growth Begin()
        {
            Restart();
            return this;
        }

        protected override bool Step()
        {
            Transform transform = point.transform;
            if (resumes == 0)
            {
                point.renderer.color = point.Color;
                goal = new Vector2(2f * point.scale, 2f * point.scale);
                t = 0f;
            }
            else
            {
                t += Time.deltaTime * Manager.Multiplier;
            }

            if (t < point.produceTime)
            {
                transform.localScale = new Vector3(goal * (t / point.produceTime), 0f);
                return true;
            }

            transform.localScale = new Vector3(goal, 0f);
            point.flight = point.flight is { isBusy: false } ? point.flight : new Flight(point);
            point.StartPooledCoroutine(point.flight.Begin());
            return false;
        }
    }

    /// <summary>Every frame: heads for the destination at the point's speed, spins and swells.</summary>
    private sealed class Flight(Point point) : ReusableRoutine
    {
        public Flight Begin()
        {
            Restart();
            return this;
        }

        protected override bool Step()
        {
            // Sitting exactly on the destination (a claimed point, or one in fever) keeps the last heading.
            Vector2 toTarget = point.Target - point.Position;
            if (toTarget != Vector2.Zero)
            {
                point.MoveDirection = Vector2.Normalize(toTarget);
            }

            float pointTime = PointTime;
            Rigidbody2D rigidbody = point.rigidbody;
            rigidbody.velocity = point.MoveDirection * point.speed * Manager.Multiplier * pointTime;
            rigidbody.MoveRotation(rigidbody.rotation + point.rotationSpeed);
            point.scale += point.radiusIncreaseRate * pointTime * Time.deltaTime;
            point.transform.localScale = new Vector3(2f * point.scale, 2f * point.scale, 0f);
            return true;
        }
    }

    /// <summary>Fades the tracer in over <see cref="TracerFadeTime"/>, its end following the point.</summary>
    private sealed class TracerFade(Point point) : ReusableRoutine
    {
        private float t;

        public TracerFade Begin()
        {
            Restart();
            return this;
        }

        protected override bool Step()
        {
            LineRenderer line = point.tracer!;
            if (resumes == 0)
            {
                SetTracerColor(line, TracerClear);
                t = 0f;
            }
            else
            {
                t += Time.deltaTime;
            }

            if (t <= TracerFadeTime)
            {
                SetTracerColor(line, Color.Lerp(TracerClear, TracerOpaque, 2f * t));
                line.SetPosition(1, point.transform.position);
                return true;
            }

            SetTracerColor(line, TracerOpaque);
            return false;
        }
    }
}
