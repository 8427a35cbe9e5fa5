using System.Collections;
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Meta;
using Zorvik.Persistence;
using Zorvik.Presentation;
using Zorvik.Presentation.Sounds;
using Zorvik.Tutorial;

namespace Zorvik.Play;

/// <summary>
/// The one controller of a run in the play scene: the score, game over and continue, touch dispatch to the
/// drawing logic, the pools of points, strike lines and pops, and the camera at game over and in a close call.
/// </summary>
public sealed partial class GameManager : SceneSingleton<GameManager>, IRunReportProvider
{
    /// <summary>Setting the score to this adds one point instead: the combo reward images pay one point each this way.</summary>
    public const decimal AddOnePoint = -157m;

    /// <summary>What a run starts with, and the least a continued run resumes with.</summary>
    public const decimal StartScore = 3m;

    /// <summary>Room for any score as text: a sign, 29 digits, a point and two decimals.</summary>
    public const int ScoreCharacters = 40;

    /// <summary>The text that tells the score display to show the current score as a new best.</summary>
    public const string NewBestText = "-65535";

    /// <summary>The camera's size a close call zooms toward.</summary>
    public const float CloseCallCameraSize = 600f;

    private const string MusicKey = "Music";
    private const float GameOverTimeScale = 0.1f;
    private const float CloseUpMilliseconds = 1500f;
    private const float RecoverMilliseconds = 400f;
    private const float CameraDepth = -100f;

    /// <summary>The entry of <see cref="disableObjects"/> that stays hidden in a continued run.</summary>
    private const int HiddenAfterContinue = 6;

    /// <summary>Where the camera pivot rests between close calls.</summary>
    private static readonly Vector3 PivotRest = new(0f, 60f, 0f);

    public Prefab lineAddEffect = null!;
    public Prefab lineFireEffect = null!;
    public Prefab linePreviewEffect = null!;

    /// <summary>Close-call zoom and pan rates; taken from the zoom level at start-up.</summary>
    public float zoomSpeed;
    public float moveSpeed;

    /// <summary>Camera easing rate of the game-over close-up and the return to the menu.</summary>
    public float cameraActionSpeed;

    /// <summary>Orthographic size of the game-over close-up before division by the grid size.</summary>
    public float zoomCameraSize;

    public Material? lineMaterial;

    /// <summary>Hidden at game over and shown again at a continue; entry 6 stays hidden in the continued run.</summary>
    public List<GameObject> disableObjects = [];

    public List<PointAnimation> pointAnimations = [];
    public List<Point> points = [];
    public List<Line> lines = [];

    public List<GameObject> dotsGrid2 = [];
    public List<GameObject> dotsGrid3 = [];
    public List<GameObject> dotsGrid4 = [];
    public List<GameObject> dotsGrid5 = [];

    public Notification? highScoreNotification;

    /// <summary>The shaker on the main camera; looked up there at start-up when the scene leaves it unset.</summary>
    public CameraShaker? camera;

    private readonly HashSet<int> touchIndices = [];
    private readonly HashSet<int> touchIndicesTemp = [];
    private readonly List<int> pointMaterials = [];
    private readonly List<int> trailMaterials = [];

    private decimal score = StartScore;
    private readonly char[] scoreCharacters = new char[ScoreCharacters];
    private readonly List<PendingPoint> pendingPoints = [];
    private Action? highScoreNotify;
    private IEnumerator? shakeCameraCoroutine;

    /// <summary>
    /// The run's score. Setting it stores the value (or the current score plus one for <see cref="AddOnePoint"/>) and
    /// sends it to the score display, or the new-best text the first time it passes the stored best.
    /// </summary>
    public decimal Score
    {
        get => score;
        set
        {
            score = value == AddOnePoint ? score + 1m : value;
            decimal best = Prefs.GameMode == Mode.Decimal ? (decimal)Prefs.DecimalHighScore : Prefs.HighScore;
            if (best != 0m && score > best && highScoreNotify is not null)
            {
                highScoreNotify.Invoke();
                highScoreNotify = null;
                GameUIManager.Instance.SetScoreText(NewBestText);
            }
            else
            {
                GameUIManager.Instance.SetScoreText(FormatScore(score, scoreCharacters));
            }
        }
    }

    public bool IsGameOver { get; private set; }

    /// <summary>When false, touches are not read at all; the level manager clears it between waves.</summary>
    public bool CanDrawLine { get; set; } = true;

    /// <summary>True in a run resumed by a continue; such a run is not offered another.</summary>
    public bool Continued { get; set; }

    /// <summary>Speed factor of points and strike lines, set per grid.</summary>
    public float Multiplier { get; set; } = 1f;

    /// <summary>The running close-call routine, if any.</summary>
    public Coroutine? WaitForAction { get; set; }

    public IReadOnlyList<int> PointMaterials => pointMaterials;

    public IReadOnlyList<int> TrailMaterials => trailMaterials;

    public IReadOnlyList<Point> Points => points;

    /// <summary>The dots of the current grid, in ring order.</summary>
    public IReadOnlyList<GameObject> Dots => LevelManager.Instance.Grid switch
    {
        Grid.Grid2 => dotsGrid2,
        Grid.Grid3 => dotsGrid3,
        Grid.Grid4 => dotsGrid4,
        Grid.Grid5 => dotsGrid5,
        Grid other => throw new ArgumentOutOfRangeException(nameof(Dots), other, "No dots for this grid."),
    };

    /// <summary>The score as the score display gets it: a plain integer in Classic, two decimals in Decimal.</summary>
    public static string FormatScore(decimal value) =>
        Prefs.GameMode == Mode.Decimal
            ? value.ToString("F2", CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);

    /// <summary><see cref="FormatScore(decimal)"/> into <paramref name="into"/> (at least <see cref="ScoreCharacters"/> long), making no string.</summary>
    public static ReadOnlySpan<char> FormatScore(decimal value, Span<char> into)
    {
        bool written = Prefs.GameMode == Mode.Decimal
            ? value.TryFormat(into, out int length, "F2", CultureInfo.InvariantCulture)
            : value.TryFormat(into, out length, default, CultureInfo.InvariantCulture);
        return written ? into[..length] : throw new ArgumentException("Too short for a score.", nameof(into));
    }

    /// <summary>Ends the run because <paramref name="point"/> reached its destination; a second call does nothing.</summary>
    public void GameOver(Point point)
    {
        if (IsGameOver)
        {
            return;
        }

        Prefs.LastGrid = LevelManager.Instance.Grid;
        StartMusicPitchChange(this);
        Prefs.PlayCount++;
        int whole = (int)decimal.Truncate(score);
        bool isDecimal = Prefs.GameMode == Mode.Decimal;
        if (isDecimal)
        {
            Prefs.M_DecimalMode_Score += whole;
        }
        else
        {
            Prefs.M_ClassicMode_Score += whole;
        }

        PlaySound(SoundBank.DieKey);
        StopCoroutine(shakeCameraCoroutine);
        Prefs.Point += whole;
        if (isDecimal)
        {
            if ((decimal)Prefs.DecimalHighScore < score)
            {
                Prefs.DecimalHighScore = (float)score;
                Prefs.isHighScore = true;
            }

            Prefs.DecimalLastScore = (float)score;
        }
        else
        {
            if (Prefs.HighScore < score)
            {
                Prefs.HighScore = whole;
                Prefs.isHighScore = true;
            }

            Prefs.LastScore = whole;
        }

        TimeScale.Value = GameOverTimeScale;
        foreach (GameObject hidden in disableObjects)
        {
            hidden.SetActive(false);
        }

        foreach (Point other in points)
        {
            if (other != point)
            {
                other.gameObject.SetActive(false);
            }
        }

        StartCoroutine(TranslateCameraCoroutine(point));
        IsGameOver = true;
    }

    /// <summary>Resumes a finished run: the camera eases back and the play scene reloads with the last score.</summary>
    public void ContinueGameOver()
    {
        LevelManager level = LevelManager.Instance;
        Prefs.LastGrid = level.Grid;
        Prefs.LastDifficulty = level.Diff;
        Prefs.LastDetailedDifficulty = level.DetailDiff;
        TimeScale.ForceSetValue(1f);
        GameUIManager.Instance.HideContinue();
        DeactivatePoints();
        DeactiveLines();
        foreach (GameObject shown in disableObjects)
        {
            shown.SetActive(true);
        }

        if (disableObjects.Count > HiddenAfterContinue)
        {
            disableObjects[HiddenAfterContinue].SetActive(false);
        }

        StartCoroutine(RecoverCamera(ReloadContinued));
    }

    /// <summary>Leaves the play scene for <paramref name="name"/>, replacing every scene.</summary>
    public void LoadScene(string name)
    {
        AudioManager.IfPresent?[AudioManager.FeverSfxKey]?.Stop();
        PlaySound(SoundBank.DieKey);
        if (Camera.main is { } main)
        {
            main.tag = "Untagged";
        }

        TimeScale.Value = 1f;
        if (name == SceneNames.Main && AudioManager.IfPresent is { } audio)
        {
            StartMusicPitchChange(audio);
        }

        SceneManager.LoadScene(name);
    }

    /// <summary>Ends every touch in progress as if its finger had lifted.</summary>
    public void EndAllTouches()
    {
        touchIndicesTemp.Clear();
        touchIndicesTemp.UnionWith(touchIndices);
        foreach (int id in touchIndicesTemp)
        {
            OnTouchEnded(id);
        }

        touchIndicesTemp.Clear();
        touchIndices.Clear();
    }

    public Point? GetPoint() => FirstIdle(points);

    public Line? GetLine() => FirstIdle(lines);

    public PointAnimation? GetPointAnimation() => FirstIdle(pointAnimations);

    public void ProducePoint(float position, float speed, Color color, float scale) =>
        GetPoint()?.Produce(position, speed, color, scale);

    /// <summary>Launches a point after <paramref name="waitTime"/> seconds, as a routine kept for the next point once done.</summary>
    public IEnumerator ProducePointCoroutine(float waitTime, float position, float speed, Color color, float scale)
    {
        foreach (PendingPoint idle in pendingPoints)
        {
            if (!idle.isBusy)
            {
                return idle.Begin(waitTime, position, speed, color, scale);
            }
        }

        var pending = new PendingPoint(this);
        pendingPoints.Add(pending);
        return pending.Begin(waitTime, position, speed, color, scale);
    }

    /// <summary>The pop sound, and the pop burst when pops are on or <paramref name="forcePop"/> asks for it.</summary>
    public void PopPoint(Color color, Vector3 position, float scale, bool forcePop)
    {
        PlaySound("PointExplodeSfx");
        if (forcePop || Prefs.PointExplodeEffect)
        {
            GetPointAnimation()?.PopAnimation(color, position, scale);
        }
    }

    public bool IsPointRemained() => AnyActive(points);

    /// <summary>True while a strike line flies or a finger still holds queued segments.</summary>
    public bool IsLineRemained()
    {
        if (AnyActive(lines))
        {
            return true;
        }

        foreach (Queue<(int, int)> queue in lineQueues.Values)
        {
            if (queue.Count > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Deactivates every point and every thorn.</summary>
    public void DeactivatePoints()
    {
        foreach (Point point in points)
        {
            point.gameObject.SetActive(false);
        }

        IReadOnlyList<ThornEffect> thorns = EffectManager.Instance.Thorns;
        for (int i = 0; i < thorns.Count; i++)
        {
            thorns[i].gameObject.SetActive(false);
        }
    }

    public void DeactiveLines()
    {
        foreach (Line line in lines)
        {
            line.gameObject.SetActive(false);
        }
    }

    public void ShakeCamera(Vector3 direction)
    {
        if (camera is not null)
        {
            shakeCameraCoroutine = camera.ShakeCoroutine(direction);
            StartPooledCoroutine(shakeCameraCoroutine);
        }
    }

    /// <summary>
    /// The close call: slow motion, and the camera zooms toward <paramref name="target"/> while it is inside its
    /// thorn's zone; then it eases back to rest until the run ends or the next close call replaces this one.
    /// </summary>
    public IEnumerator WaitForActionCoroutine(ThornEffect thorn, Point target)
    {
        Camera main = Camera.main!;
        Transform pivot = main.transform.parent!.parent!;
        Prefs.M_SlowMotion_PopCount++;
        if (Prefs.SlowMotionOn)
        {
            TimeScale.Value = Prefs.SlowMotionValue.slowSpeed;
        }

        while (thorn.IsMoving && Prefs.CameraZoomOn && !IsGameOver)
        {
            pivot.position = VectorMath.Lerp(pivot.position, target.transform.position, moveSpeed * Time.deltaTime);
            main.orthographicSize = Mathf.Lerp(main.orthographicSize, CloseCallCameraSize, zoomSpeed * Time.deltaTime);
            yield return null;
        }

        if (Prefs.SlowMotionOn)
        {
            TimeScale.Value = 1f;
        }

        while (!IsGameOver)
        {
            pivot.position = VectorMath.Lerp(pivot.position, PivotRest, moveSpeed * Time.deltaTime);
            main.orthographicSize = Mathf.Lerp(main.orthographicSize, Prefs.CameraSize / Prefs.GridSize, zoomSpeed * Time.deltaTime);
            yield return null;
        }
    }

    public RunReport Report()
    {
        // The host may ask between scenes, while the play scene is still being built.
        LevelManager? level = LevelManager.IfPresent;
        ComboManager? combo = ComboManager.IfPresent;
        return new RunReport(
            FormatScore(score),
            IsGameOver,
            Continued,
            level?.Grid ?? Prefs.SelectedGrid,
            level?.Diff ?? Difficulty.General,
            level?.DetailDiff ?? DetailedDifficulty.Easy,
            FeverSystem.IsFever,
            combo?.Combo ?? 0,
            combo?.Gauge ?? 0f,
            CountActive(points),
            CountActive(lines),
            Time.timeScale,
            Time.timeScale == 0f);
    }

    protected override void AwakeInstance()
    {
        RunReports.Register(this);
        CameraZoomValue zoom = Prefs.CameraZoomValue;
        zoomSpeed = zoom.zoomSpeed;
        moveSpeed = zoom.moveSpeed;
        if (highScoreNotification is not null)
        {
            highScoreNotify += highScoreNotification.Notify;
        }

        CollectUnlocked(CustomManager.Points.Count, "Point", pointMaterials);
        CollectUnlocked(CustomManager.Trails.Count, "Trail", trailMaterials);
        ExpectLooks();
        CreatePools();
    }

    /// <summary>Has the looks a run may wear made ahead: the chosen skin and trail, and every unlocked one when each point and line picks its own.</summary>
    private void ExpectLooks()
    {
        CustomManager.Points[Prefs.PointMaterial].texture.Expect();
        CustomManager.Trails[Prefs.TrailMaterial].mainTexture?.Expect();
        if (Prefs.RandomCustom)
        {
            pointMaterials.ForEach(i => CustomManager.Points[i].texture.Expect());
            trailMaterials.ForEach(i => CustomManager.Trails[i].mainTexture?.Expect());
        }
    }

    /// <summary>The camera is set up once every object of the scene is awake, so it does not matter which woke first.</summary>
    protected override void Start()
    {
        Camera main = Camera.main!;
        camera ??= main.GetComponent<CameraShaker>();
        main.orthographicSize = Prefs.CameraSize / Prefs.GridSize;
    }

    protected override void Update()
    {
        SettlePools();
        if (!CanDrawLine)
        {
            return;
        }

        for (int k = 0; k < Input.touchCount; k++)
        {
            // The interface is asked about pointer k, the touch's place in this frame's list.
            if (EventSystem.current.IsPointerOverGameObject(k))
            {
                return;
            }

            Touch touch = Input.GetTouch(k);
            if (IsGameOver)
            {
                continue;
            }

            switch (touch.phase)
            {
                case TouchPhase.Began:
                    OnTouchBegan(touch.fingerId);
                    break;
                case TouchPhase.Moved:
                    AddLineToQueue(new Vector3(touch.position, 0f), touch.fingerId);
                    break;
                case TouchPhase.Ended:
                    OnTouchEnded(touch.fingerId);
                    break;
            }
        }
    }

    protected override void OnDestroyInstance() => RunReports.Unregister(this);

    private static T? FirstIdle<T>(List<T> pool) where T : Component
    {
        foreach (T member in pool)
        {
            if (!member.gameObject.activeSelf)
            {
                return member;
            }
        }

        return null;
    }

    private static bool AnyActive<T>(List<T> pool) where T : Component => CountActive(pool) > 0;

    private static int CountActive<T>(List<T> pool) where T : Component
    {
        int count = 0;
        foreach (T member in pool)
        {
            if (member.gameObject.activeSelf)
            {
                count++;
            }
        }

        return count;
    }

    private static void CollectUnlocked(int count, string kind, List<int> unlocked)
    {
        for (int i = 0; i < count; i++)
        {
            if (!Prefs.GetCustom(kind, i))
            {
                unlocked.Add(i);
            }
        }
    }

    private static void PlaySound(string key) => AudioManager.IfPresent?[key]?.Play();

    /// <summary>Brings the music back to its normal pitch, as a routine of <paramref name="owner"/>.</summary>
    private static void StartMusicPitchChange(Behaviour owner)
    {
        if (AudioManager.IfPresent?[MusicKey] is { } music)
        {
            owner.StartCoroutine(GameUIManager.Instance.ChangeMusicPitch(music, false));
        }
    }

    private static Vector3 CameraAt(Vector3 focus) => new(focus.X, focus.Y, CameraDepth);

    private static float MillisecondsSince(float start) => (Time.realtimeSinceStartup - start) * 1000f;

    /// <summary>The game-over close-up on real time (game time runs at a tenth), then the continue offer or the menu.</summary>
    private IEnumerator TranslateCameraCoroutine(Point point)
    {
        float start = Time.realtimeSinceStartup;
        while (MillisecondsSince(start) < CloseUpMilliseconds)
        {
            Camera main = Camera.main!;
            float step = cameraActionSpeed * Time.unscaledDeltaTime;
            main.orthographicSize = Mathf.Lerp(main.orthographicSize, zoomCameraSize / Prefs.GridSize, step);
            main.transform.position = VectorMath.Lerp(main.transform.position, CameraAt(point.transform.position), step);
            yield return null;
        }

        if (InitialTutorial.IsTutorial || Continued)
        {
            StartCoroutine(LoadMain(point));
        }
        else
        {
            GameUIManager.Instance.ShowContinue(() => StartCoroutine(LoadMain(point)));
        }
    }

    /// <summary>Loads the menu on top, hands it the close-up, eases its camera back and unloads the play scene.</summary>
    private IEnumerator LoadMain(Point point)
    {
        GameObject playCamera = Camera.main!.gameObject;
        playCamera.tag = "Untagged";
        yield return SceneManager.LoadSceneAsync(SceneNames.Main, LoadSceneMode.Additive);
        TimeScale.ForceSetValue(1f);
        Destroy(playCamera);
        Camera menuCamera = Camera.main!;
        menuCamera.orthographicSize = zoomCameraSize / Prefs.GridSize;
        menuCamera.transform.position = CameraAt(point.transform.position);
        StartCoroutine(RecoverCamera(() =>
        {
            menuCamera.orthographicSize = Prefs.CameraSize;
            menuCamera.transform.position = CameraAt(Vector3.Zero);
            SceneManager.UnloadSceneAsync(SceneNames.Game);
        }));
    }

    /// <summary>Eases the main camera to rest on game time for 400 ms, then runs <paramref name="action"/>.</summary>
    private IEnumerator RecoverCamera(Action action)
    {
        float start = Time.realtimeSinceStartup;
        while (MillisecondsSince(start) < RecoverMilliseconds)
        {
            Camera main = Camera.main!;
            float step = cameraActionSpeed * Time.deltaTime;
            main.orthographicSize = Mathf.Lerp(main.orthographicSize, Prefs.CameraSize, step);
            main.transform.localPosition = VectorMath.Lerp(main.transform.localPosition, CameraAt(Vector3.Zero), step);
            yield return null;
        }

        action();
    }

    /// <summary>Reloads the play scene and hands the fresh controller the last score (at least the start score).</summary>
    private void ReloadContinued()
    {
        SceneManager.LoadSceneAsync(SceneNames.Game).completed += _ =>
        {
            decimal last = Prefs.GameMode == Mode.Decimal ? (decimal)Prefs.DecimalLastScore : Prefs.LastScore;
            GameManager resumed = Instance;
            resumed.Score = Math.Max(last, StartScore);
            resumed.Continued = true;
        };
    }

    /// <summary>A point's launch after a wait.</summary>
    private sealed class PendingPoint(GameManager manager) : ReusableRoutine
    {
        private readonly WaitForSeconds wait = new(0f);
        private float position;
        private float speed;
        private Color color;
        private float scale;

        public PendingPoint Begin(float waitTime, float position, float speed, Color color, float scale)
        {
            Restart();
            wait.seconds = waitTime;
            (this.position, this.speed, this.color, this.scale) = (position, speed, color, scale);
            return this;
        }

        protected override bool Step()
        {
            if (resumes == 0)
            {
                Current = wait;
                return true;
            }

            Current = null;
            manager.ProducePoint(position, speed, color, scale);
            return false;
        }
    }
}
