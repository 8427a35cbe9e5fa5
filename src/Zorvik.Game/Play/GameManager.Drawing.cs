using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Presentation;
using Zorvik.Tutorial;

namespace Zorvik.Play;

/// <summary>
/// The drawing half of the controller: where each finger is over the ring of dots, what it has drawn and what that
/// costs, the previews, the strike lines launched at the lift and the combo verdict of each lift's lines. Also
/// <see cref="GridGeometry"/>'s answers for the grid in play, in world space, for lines, points and thorns to place
/// themselves by.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Combo-group ids run from 0 to one below this, then start again.</summary>
    private const int ComboGroupIds = 65535;

    private const float PreviewWidth = 15f;
    private const int SegmentPreviewOrder = 5;
    private const int ProgressPreviewOrder = 10;

    /// <summary>How far a segment preview sits outside the border.</summary>
    private const float PreviewOffset = 15f;

    private const float EffectLifetime = 1f;

    /// <summary>Largest gap, in perimeter units, between two samples of a Decimal sweep that still counts as continuous.</summary>
    public float epsilon;

    /// <summary>The id the next finger lift's combo group gets.</summary>
    public int comboCount;

    /// <summary>Per finger, the segments drawn so far as (lower, higher) dot indices, in drawing order.</summary>
    internal readonly Dictionary<int, Queue<(int, int)>> lineQueues = [];
    private readonly Dictionary<int, int> PrevDotIndices = [];
    /// <summary>Per finger, the perimeter positions a Decimal sweep has reached, ascending and each once.</summary>
    private readonly Dictionary<int, List<float>> accPositions = [];

    /// <summary>The continuous runs of the last <see cref="Runs"/>, reused.</summary>
    private readonly List<(float left, float right)> runs = [];
    private readonly Dictionary<int, float> prevAccPosition = [];
    /// <summary>Per combo group: lines that have not reported yet, lines launched, and whether any has struck.</summary>
    internal readonly Dictionary<int, int> combo = [];
    internal readonly Dictionary<int, int> comboOrigin = [];
    internal readonly Dictionary<int, bool> comboScore = [];

    // Previews are reused from stroke to stroke: the finger's progress line, a Decimal run's line and a Classic
    // segment with its glow.
    private PreviewPool progressPreviews = null!;
    private PreviewPool runPreviews = null!;
    private PreviewPool segmentPreviews = null!;

    // The sparks of a segment drawn and of a preview turning into a strike line, reused likewise.
    private EffectPool addSparks = null!;
    private EffectPool fireSparks = null!;

    /// <summary>Per finger, the previews of what it has drawn, in drawing order.</summary>
    public Dictionary<int, Queue<LineRenderer>> LinePreviewQueues { get; } = [];

    /// <summary>Per finger, the line from the last dot toward the finger.</summary>
    public Dictionary<int, LineRenderer> LineDrawPreview { get; } = [];

    /// <summary>The spacing of neighbouring dots of the current grid.</summary>
    public float LineWidth { get; private set; }

    public float SqrLineWidth { get; private set; }

    private Grid GridInPlay => LevelManager.Instance.Grid;

    private int DotCount => GridGeometry.DotCount(GridInPlay);

    private static int DotMask => 1 << GameLayers.Dot;

    /// <summary>Takes the dot spacing of the current grid; called when play starts and when the grid changes.</summary>
    public void ChangeLineWidth()
    {
        LineWidth = GridGeometry.Spacing(GridInPlay);
        SqrLineWidth = LineWidth * LineWidth;
    }

    /// <summary><paramref name="value"/> modulo the dot count of the current grid.</summary>
    public float Repeat(float value) => GridGeometry.Repeat(GridInPlay, value);

    /// <summary>True when dots <paramref name="a"/> and <paramref name="b"/> are neighbours on the current ring.</summary>
    public bool IsDotNear(int a, int b) => GridGeometry.IsDotNear(GridInPlay, a, b);

    /// <inheritdoc cref="GridGeometry.IsDotTopOrBottom"/>
    public bool IsDotTopOrBottom(int dotIndex, Vector3 hitPoint, out int nearDotIndex) =>
        GridGeometry.IsDotTopOrBottom(GridInPlay, dotIndex, hitPoint.XY(), out nearDotIndex);

    /// <inheritdoc cref="GridGeometry.PointPosition"/>
    public Vector3 GetPointPosition(float position, out (Vector3 first, Vector3 second) pair)
    {
        Vector2 place = GridGeometry.PointPosition(GridInPlay, position, out (Vector2 first, Vector2 second) dots);
        pair = (new Vector3(dots.first, 0f), new Vector3(dots.second, 0f));
        return new Vector3(place, 0f);
    }

    public Vector3 GetPointPosition(float position) => GetPointPosition(position, out _);

    /// <inheritdoc cref="GridGeometry.LinePosition"/>
    public Vector3 GetLinePosition(float position) => new(GridGeometry.LinePosition(GridInPlay, position), 0f);

    /// <summary>A strike line of <paramref name="group"/> reports; the first report of a group decides its combo.</summary>
    public void ScoreCombo(int group, bool isCombo, bool isScored, Vector2 direction, int pointAmount)
    {
        if (!combo.TryGetValue(group, out int remaining))
        {
            return;
        }

        bool struck = comboScore[group] |= isCombo;
        if (remaining == comboOrigin[group])
        {
            ComboManager comboManager = ComboManager.Instance;
            if (!struck)
            {
                comboManager.Combo = 0;
                comboManager.Gauge = 0f;
            }
            else if (isScored)
            {
                float harmonic = 0f;
                for (int i = 1; i <= pointAmount; i++)
                {
                    harmonic += 1f / i;
                }

                comboManager.ComboEffect(direction, pointAmount);
                comboManager.Gauge += harmonic * comboManager.IncreaseValue * (Continued ? 1.5f : 1f);
                comboManager.Combo++;
                Prefs.M_ComboCount++;
            }
        }

        if (--remaining == 0)
        {
            RemoveGroup(group);
        }
        else
        {
            combo[group] = remaining;
        }
    }

    private void OnTouchBegan(int id)
    {
        touchIndices.Add(id);
        if (Prefs.LineProgressEffect && score > 0m && !LineDrawPreview.ContainsKey(id))
        {
            LineDrawPreview[id] = TakePreview(progressPreviews, ProgressPreviewOrder);
        }

        if (!LinePreviewQueues.ContainsKey(id))
        {
            LinePreviewQueues[id] = new Queue<LineRenderer>();
        }

        if (!lineQueues.ContainsKey(id))
        {
            lineQueues[id] = new Queue<(int, int)>();
        }

        if (!accPositions.ContainsKey(id))
        {
            accPositions[id] = [];
        }
    }

    private void OnTouchEnded(int id)
    {
        touchIndices.Remove(id);
        if (!lineQueues.ContainsKey(id))
        {
            // The touch began over the interface or before drawing was allowed: it drew nothing.
            return;
        }

        ProduceLines(id);
        PrevDotIndices.Remove(id);
        prevAccPosition.Remove(id);
        lineQueues[id].Clear();
        LinePreviewQueues[id].Clear();
        accPositions[id].Clear();
        if (Prefs.LineProgressEffect && LineDrawPreview.Remove(id, out LineRenderer? progress))
        {
            progressPreviews.Put(progress);
        }
    }

    /// <summary>One sample of a moving finger, at a screen position.</summary>
    private void AddLineToQueue(Vector3 screenPosition, int finger)
    {
        if (!lineQueues.ContainsKey(finger) || Camera.main is not { } main)
        {
            return;
        }

        Vector3 world = main.ScreenToWorldPoint(screenPosition);
        RaycastHit2D hit = Physics2D.Raycast(world.XY(), Vector2.Zero, 0f, DotMask);
        if (!hit)
        {
            return;
        }

        int dot = hit.collider!.gameObject.name.ToInt32();
        if (Prefs.GameMode == Mode.Decimal)
        {
            AddDecimalSample(finger, dot, new Vector3(hit.point, 0f));
        }
        else
        {
            AddClassicSample(finger, dot, world);
        }
    }

    private void AddClassicSample(int finger, int dot, Vector3 world)
    {
        Vector3 dotPosition = DotPosition(dot);
        DisplayLinePreview(finger, dot, world - dotPosition);
        Queue<(int, int)> queue = lineQueues[finger];
        if (PrevDotIndices.TryGetValue(finger, out int previous) && score - 1m >= 0m && IsDotNear(previous, dot))
        {
            (int, int) pair = (Math.Min(previous, dot), Math.Max(previous, dot));
            if (!queue.Contains(pair))
            {
                LinePreviewQueues[finger].Enqueue(CreateSegmentPreview(DotPosition(previous), dotPosition));
                queue.Enqueue(pair);
                if (!FeverSystem.IsFever)
                {
                    Score = score - 1m;
                }

                if (Prefs.Haptic)
                {
                    HapticManager.IfPresent?.DrawHaptic();
                }
            }
        }

        PrevDotIndices[finger] = dot;
    }

    /// <summary>A segment preview from dot to dot, set just outside the border, with its effects.</summary>
    private LineRenderer CreateSegmentPreview(Vector3 from, Vector3 to)
    {
        Vector3 middle = (from + to) * 0.5f;
        LineRenderer line = TakePreview(segmentPreviews, SegmentPreviewOrder);
        GameObject preview = line.gameObject;
        preview.transform.position = middle;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        preview.transform.localScale = new Vector3(LineWidth, LineWidth, 0f);
        bool horizontal = from.Y == to.Y;
        (Vector3 offset, float angle) = horizontal
            ? middle.Y > 0f ? (new Vector3(0f, PreviewOffset, 0f), 0f) : (new Vector3(0f, -PreviewOffset, 0f), 180f)
            : middle.X > 0f ? (new Vector3(PreviewOffset, 0f, 0f), -90f) : (new Vector3(-PreviewOffset, 0f, 0f), 90f);
        preview.transform.position += offset;
        preview.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        if (Prefs.LineProfitEffect)
        {
            addSparks.Spawn(middle, horizontal ? 0f : 90f, LineWidth);
        }

        for (int i = 0; i < Math.Min(2, preview.transform.childCount); i++)
        {
            preview.transform.GetChild(i).gameObject.SetActive(Prefs.LineAuroraEffect);
        }

        return line;
    }

    /// <summary>Stretches the finger's progress preview from dot <paramref name="dot"/> toward the finger along the border.</summary>
    private void DisplayLinePreview(int finger, int dot, Vector3 touchVariation)
    {
        if (!Prefs.LineProgressEffect || !LineDrawPreview.TryGetValue(finger, out LineRenderer? progress))
        {
            return;
        }

        Vector3 previous = DotPosition(dot - 1);
        Vector3 next = DotPosition(dot + 1);
        float dx = previous.X == next.X ? 0f : touchVariation.X;
        float dy = previous.Y == next.Y ? 0f : touchVariation.Y;
        if (previous.X != next.X && previous.Y != next.Y)
        {
            // At a corner the preview follows whichever side the finger leans along more.
            if (MathF.Abs(touchVariation.X) > MathF.Abs(touchVariation.Y))
            {
                dy = 0f;
            }
            else
            {
                dx = 0f;
            }
        }

        Vector3 start = DotPosition(dot);
        float limit = LineWidth * (DotCount + 1) / 8f;
        var end = new Vector3(
            Mathf.Clamp(start.X + dx, -limit, limit),
            Mathf.Clamp(start.Y + dy, -limit, limit),
            start.Z);
        progress.SetPosition(0, start);
        progress.SetPosition(1, end);
    }

    private void AddDecimalSample(int finger, int dot, Vector3 hitPoint)
    {
        float position = GridGeometry.PerimeterPosition(GridInPlay, dot, hitPoint.XY());
        List<float> reached = accPositions[finger];
        if (prevAccPosition.TryGetValue(finger, out float last))
        {
            float distance = MathF.Abs(last - position);
            var cost = (decimal)distance;
            int at = reached.BinarySearch(position);
            if (at < 0 && distance <= epsilon && score - cost >= 0m)
            {
                reached.Insert(~at, position);
                if (!InitialTutorial.IsTutorial && !FeverSystem.IsFever)
                {
                    Score = score - cost;
                }

                Queue<LineRenderer> previews = LinePreviewQueues[finger];
                foreach (LineRenderer preview in previews)
                {
                    runPreviews.Put(preview);
                }

                previews.Clear();
                foreach ((float left, float right) in Runs(finger))
                {
                    previews.Enqueue(CreateRunPreview(left, right));
                }
            }
        }
        else
        {
            int at = reached.BinarySearch(position);
            if (at < 0)
            {
                reached.Insert(~at, position);
            }
        }

        prevAccPosition[finger] = position;
    }

    private LineRenderer CreateRunPreview(float left, float right)
    {
        LineRenderer line = TakePreview(runPreviews, SegmentPreviewOrder);
        line.SetPosition(0, GetLinePosition(left));
        line.SetPosition(1, GetLinePosition(right));
        return line;
    }

    /// <summary>
    /// The continuous runs of the finger's positions, in ascending order: a run breaks at a gap wider than
    /// <see cref="epsilon"/> and is never carried over a corner. A lone position is a run when another run follows
    /// it; the last run counts only when it spans two positions. The list is reused by the next call.
    /// </summary>
    private List<(float left, float right)> Runs(int finger)
    {
        runs.Clear();
        const float None = -1f;
        float start = None;
        float previous = None;
        foreach (float x in accPositions[finger])
        {
            if (previous == None)
            {
                start = previous = x;
            }
            else if (!GridGeometry.CornerBetween(GridInPlay, previous, x) && x - previous <= epsilon)
            {
                previous = x;
            }
            else
            {
                runs.Add((start, previous));
                start = previous = x;
            }
        }

        if (start != previous)
        {
            runs.Add((start, previous));
        }

        return runs;
    }

    /// <summary>At the lift: the finger's drawing becomes strike lines of one new combo group.</summary>
    private void ProduceLines(int finger)
    {
        int group = comboCount;
        combo[group] = 0;
        comboOrigin[group] = 0;
        comboScore[group] = false;
        if (Prefs.GameMode == Mode.Decimal)
        {
            foreach ((float left, float right) in Runs(finger))
            {
                LaunchLine(left, right, group);
            }
        }
        else
        {
            foreach ((int a, int b) in lineQueues[finger])
            {
                LaunchLine(a, b, group);
            }
        }

        foreach (LineRenderer preview in LinePreviewQueues[finger])
        {
            DestroyPreview(preview);
        }

        // Only lines that were actually launched will report; a group with none would never be settled.
        if (combo[group] == 0)
        {
            RemoveGroup(group);
        }

        comboCount = comboCount + 1 == ComboGroupIds ? 0 : comboCount + 1;
    }

    /// <summary>Launches an idle strike line for the group; a segment with no idle line left produces nothing and is not counted.</summary>
    private void LaunchLine(float from, float to, int group)
    {
        if (GetLine() is not { } line)
        {
            return;
        }

        combo[group]++;
        comboOrigin[group]++;
        line.Produce(from, to, group);
    }

    private void RemoveGroup(int group)
    {
        combo.Remove(group);
        comboOrigin.Remove(group);
        comboScore.Remove(group);
    }

    /// <summary>Removes a preview, with the line-fire effect where it was when that is on.</summary>
    private void DestroyPreview(LineRenderer preview)
    {
        (Prefs.GameMode == Mode.Decimal ? runPreviews : segmentPreviews).Put(preview);
        if (!Prefs.LineFireEffect)
        {
            return;
        }

        Vector3 from = preview.GetPosition(0);
        Vector3 to = preview.GetPosition(1);
        Vector3 middle = (from + to) * 0.5f;
        float angle = from.X == to.X
            ? middle.X > 0f ? -90f : 90f
            : middle.Y > 0f ? 0f : 180f;
        fireSparks.Spawn(middle, angle, LineWidth);
    }

    private void CreatePools()
    {
        progressPreviews = new(() => CreatePreviewLine(new GameObject("LineViewPreview")));
        runPreviews = new(() => CreatePreviewLine(new GameObject("LinePreview")));
        segmentPreviews = new(() => CreatePreviewLine(linePreviewEffect.Instantiate()));
        addSparks = new(lineAddEffect, EffectLifetime);
        fireSparks = new(lineFireEffect, EffectLifetime);
    }

    /// <summary>Puts away the previews whose strokes ended and the sparks whose time was up in the last frame.</summary>
    private void SettlePools()
    {
        progressPreviews.Settle();
        runPreviews.Settle();
        segmentPreviews.Settle();
        addSparks.Expire();
        fireSparks.Expire();
    }

    /// <summary>A preview from <paramref name="pool"/>, as a new one looks: in the line colour, both ends at the origin.</summary>
    private static LineRenderer TakePreview(PreviewPool pool, int sortingOrder)
    {
        LineRenderer line = pool.Take();
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, Vector3.Zero);
        line.startColor = line.endColor = Prefs.LineColor;
        line.sortingOrder = sortingOrder;
        return line;
    }

    /// <summary>A preview line renderer on <paramref name="holder"/>.</summary>
    private LineRenderer CreatePreviewLine(GameObject holder)
    {
        LineRenderer line = holder.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.widthMultiplier = PreviewWidth;
        line.material = lineMaterial;
        line.sortingLayerName = GameLayers.LineSorting;
        return line;
    }

    private Vector3 DotPosition(int index) => new(GridGeometry.DotPosition(GridInPlay, index), 0f);
}
