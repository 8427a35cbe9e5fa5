using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Autoplay;

/// <summary>
/// Decides, each frame of a run, which strike to draw: it reads the points (where they are, where they fly, how
/// fast, where they arrive), forecasts where each strike line would stop and which points its strip would catch
/// there, and picks the strike worth most, waiting when the same points are worth more a little later.
/// </summary>
/// <remarks>
/// A lone line strikes the points in a strip along the far border, except one arriving where the line stops; two
/// lines drawn face to face meet in the middle and strike everything in the strip between them. Lines in flight
/// keep their segment and the one across from it to themselves, so no new line meets them by accident.
/// </remarks>
internal sealed class StrikePlanner
{
    /// <summary>Half a strike line's thickness and half the border's: how far a line travels short of the full side.</summary>
    private const float FlightShortfall = 7.5f + 4f;

    /// <summary>Half the collection strip across the border.</summary>
    private const float StripDepth = 240f;

    /// <summary>Half the collection strip along the border, as a part of the segment.</summary>
    private const float StripLength = 0.6f;

    /// <summary>How far short of a lane's ends a Decimal sweep stops, in segments.</summary>
    private const float SweepInset = 0.01f;

    private readonly Dictionary<Point, (int firstSeen, Vector2 target)> seen = [];
    private readonly Dictionary<Point, int> claimedUntil = [];
    private readonly List<PointForecast> forecasts = [];
    private readonly List<Point> ids = [];
    private readonly Dictionary<Strike, Point[][]> inFlight = [];
    private readonly Dictionary<float, bool> clearPlaces = [];
    private Lane[] lanes = [];
    private int[] laneBusyUntil = [];
    private Grid? lanesGrid;
    private float baseSpeed = AutoplaySettings.DefaultPointSpeed;

    /// <summary>
    /// The strike to start drawing now, or null to wait. <paramref name="freeFingers"/> fingers are free and
    /// <paramref name="reserved"/> score is already promised to strokes being drawn.
    /// </summary>
    public Strike? Plan(GameManager manager, int freeFingers, int reserved)
    {
        int now = Time.frameCount;
        float frameTime = Time.deltaTime;
        if (freeFingers == 0 || frameTime <= 0f)
        {
            return null;
        }

        Grid grid = LevelManager.Instance.Grid;
        if (lanesGrid != grid)
        {
            lanes = Lane.Of(grid, Prefs.GameMode);
            laneBusyUntil = new int[lanes.Length];
            lanesGrid = grid;

            // A grid change clears the field's lines: strikes drawn on the old grid have nothing left to check.
            inFlight.Clear();
        }

        clearPlaces.Clear();
        Forecast(manager, now, frameTime);
        if (forecasts.Count == 0)
        {
            return null;
        }

        bool fever = FeverSystem.IsFever;
        int budget = fever ? (manager.Score >= 1m ? int.MaxValue : 0) : (int)decimal.Truncate(manager.Score) - reserved;
        var flight = new Flight(manager, frameTime);
        Strike? best = Best(0, grid, flight, fever, freeFingers, budget, now);
        if (best is null)
        {
            return null;
        }

        for (int wait = 2; wait <= AutoplaySettings.LookAheadFrames; wait += 2)
        {
            Strike? later = Best(wait, grid, flight, fever, freeFingers, budget, now);
            if (later is not null && later.Struck.IsSupersetOf(best.Struck) && later.Beats(best))
            {
                return null;
            }
        }

        Commit(best, now);
        return best;
    }

    /// <summary>Forgets a run's points and lanes when a new run begins.</summary>
    public void Reset()
    {
        seen.Clear();
        claimedUntil.Clear();
        inFlight.Clear();
        lanesGrid = null;
    }

    /// <summary>
    /// Checked a few frames after <paramref name="strike"/> was lifted: when one of its lines did not leave (the
    /// drawing was refused, say because a touch landed on the interface), its points and lanes are planned again.
    /// </summary>
    public void Verify(GameManager manager, Strike strike)
    {
        if (!inFlight.Remove(strike, out Point[][]? byLane))
        {
            return;
        }

        var failed = new List<int>();
        var kept = new HashSet<Point>();
        for (int i = 0; i < strike.Lanes.Length; i++)
        {
            Lane lane = lanes[strike.Lanes[i]];
            if (manager.lines.Any(l => l.gameObject.activeSelf && Left(lane, l.transform.position.XY())))
            {
                kept.UnionWith(byLane[i]);
            }
            else
            {
                failed.Add(i);
            }
        }

        foreach (int i in failed)
        {
            foreach (Point point in byLane[i].Where(p => !kept.Contains(p)))
            {
                claimedUntil.Remove(point);
            }

            int lane = strike.Lanes[i];
            laneBusyUntil[lane] = laneBusyUntil[lanes[lane].Mirror] = 0;
        }
    }

    private void Commit(Strike strike, int now)
    {
        inFlight[strike] = [.. strike.ByLane.Select(lane => lane.Select(id => ids[id]).ToArray())];
        foreach (Point point in strike.Struck.Select(id => ids[id]))
        {
            claimedUntil[point] = now + strike.StopFrames + AutoplaySettings.ClaimSlack;
        }

        foreach (int lane in strike.Lanes)
        {
            laneBusyUntil[lane] = laneBusyUntil[lanes[lane].Mirror] = now + strike.StopFrames + AutoplaySettings.TimingSlack;
        }
    }

    /// <summary>The points still to strike, as forecasts; a point still growing in is assumed to fly at the speed last seen.</summary>
    private void Forecast(GameManager manager, int now, float frameTime)
    {
        forecasts.Clear();
        ids.Clear();
        float pointTime = LevelManager.Instance.TimeScale;
        foreach (Point point in manager.Points)
        {
            if (!point.gameObject.activeSelf)
            {
                seen.Remove(point);
                claimedUntil.Remove(point);
                continue;
            }

            if (!seen.TryGetValue(point, out (int firstSeen, Vector2 target) entry) || entry.target != point.Target)
            {
                seen[point] = entry = (now, point.Target);
                claimedUntil.Remove(point);
            }

            Vector2 velocity = point.GetComponent<Rigidbody2D>()!.velocity;
            float speed = velocity.Length();
            if (speed > 0f && manager.Multiplier * pointTime > 0f)
            {
                baseSpeed = speed / (manager.Multiplier * pointTime);
            }

            if (point.IsScored || (claimedUntil.TryGetValue(point, out int until) && until >= now))
            {
                continue;
            }

            Vector2 position = point.transform.position.XY();
            float delay = 0f;
            if (speed == 0f)
            {
                // Still growing in: it leaves once its grow-in (shortened by the multiplier) is over.
                float growFrames = point.produceTime / MathF.Max(manager.Multiplier, 0.01f) / frameTime;
                delay = MathF.Max(0f, entry.firstSeen + growFrames - now);
                speed = delay > 0f ? baseSpeed * manager.Multiplier * pointTime : 0f;
                velocity = Vector2.Normalize(point.Target - position) * speed;
            }

            float radius = point.transform.lossyScale.X * 0.5f;
            float travel = Vector2.Distance(point.Target, position) - radius - 4f;
            float arrival = speed > 0f ? delay + travel / (speed * frameTime) : float.PositiveInfinity;
            ids.Add(point);
            forecasts.Add(new PointForecast(ids.Count - 1, position, velocity * frameTime, delay, radius, point.Target, arrival));
        }
    }

    /// <summary>The best strike whose drawing starts <paramref name="wait"/> frames from now.</summary>
    private Strike? Best(int wait, Grid grid, Flight flight, bool fever, int freeFingers, int budget, int now)
    {
        Strike? best = null;
        int count = lanes.Length;
        float width = GridGeometry.Spacing(grid);
        // A Decimal sweep over several segments is one long line, so strokes there keep to one lane.
        int longest = Prefs.GameMode == Mode.Decimal ? 1 : AutoplaySettings.LongestStroke;
        for (int first = 0; first < count; first++)
        {
            for (int length = 1; length <= longest && length <= budget; length++)
            {
                int lane = (first + length - 1) % count;
                if (!IsFree(lane, now + wait))
                {
                    break;
                }

                float[] path = PathOf(lanes[first].From, length);
                if (!IsClear(grid, path))
                {
                    break;
                }

                int stop = wait + StrokeFrames(path) + flight.single;
                if (EveryLaneStrikes(first, length, stop, width, fever) is not { } byLane)
                {
                    // A line that strikes nothing could decide the stroke's combo as a miss.
                    break;
                }

                var strike = new Strike(path, null, [.. Enumerable.Range(first, length).Select(i => i % count)], stop, fever ? 0 : length, [.. byLane.SelectMany(l => l)], byLane);
                if (strike.Beats(best))
                {
                    best = strike;
                }
            }
        }

        if (freeFingers < 2 || budget < 2)
        {
            return best;
        }

        foreach (Lane lane in lanes)
        {
            if (lane.Index > lane.Mirror || !IsFree(lane.Index, now + wait))
            {
                continue;
            }

            float[] path = PathOf(lane.From, 1);
            float[] pairPath = PathOf(lanes[lane.Mirror].From, 1);
            if (!IsClear(grid, path) || !IsClear(grid, pairPath))
            {
                continue;
            }

            int stop = wait + StrokeFrames(path) + flight.meet;
            var struck = new HashSet<int>();
            StruckFaceToFace(lane, stop, width, struck);
            if (struck.Count == 0)
            {
                continue;
            }

            var strike = new Strike(path, pairPath, [lane.Index, lane.Mirror], stop, fever ? 0 : 2, struck, [struck, struck]);
            if (strike.Beats(best))
            {
                best = strike;
            }
        }

        return best;
    }

    /// <summary>What each line of a stroke strikes; null when one of them strikes nothing.</summary>
    private HashSet<int>[]? EveryLaneStrikes(int first, int length, int stop, float width, bool fever)
    {
        var byLane = new HashSet<int>[length];
        for (int i = 0; i < length; i++)
        {
            byLane[i] = [];
            StruckAlone(lanes[(first + i) % lanes.Length], stop, width, fever, byLane[i]);
            if (byLane[i].Count == 0)
            {
                return null;
            }
        }

        return byLane;
    }

    /// <summary>True when a line at <paramref name="position"/> is one just launched from <paramref name="lane"/>.</summary>
    private static bool Left(Lane lane, Vector2 position) =>
        MathF.Abs(lane.Along(position) - lane.Along(lane.Start)) < 1f
        && MathF.Abs(lane.Across(position) - lane.Across(lane.Start)) < AutoplaySettings.LaunchCheckReach;

    /// <summary>True when no part of the interface lies over the places a finger would touch (a touch there does not draw).</summary>
    private bool IsClear(Grid grid, float[] path)
    {
        foreach (float place in path)
        {
            if (!clearPlaces.TryGetValue(place, out bool clear))
            {
                Vector2 view = DotLocator.ViewPositionOf(GridGeometry.LinePosition(grid, place));
                clearPlaces[place] = clear = EventSystem.current.Raycast(new Vector2(view.X, Screen.height - view.Y)) is null;
            }

            if (!clear)
            {
                return false;
            }
        }

        return true;
    }

    private bool IsFree(int lane, int frame) => laneBusyUntil[lane] < frame && laneBusyUntil[lanes[lane].Mirror] < frame;

    /// <summary>
    /// Where the finger goes for a stroke over <paramref name="length"/> lanes from <paramref name="from"/>: dot
    /// after dot in Classic; in Decimal a sweep in small steps that stops just short of the lane's ends, so it never
    /// touches a corner (a sweep is cut at corners).
    /// </summary>
    private static float[] PathOf(float from, int length) => Prefs.GameMode == Mode.Decimal
        ? [from + SweepInset, from + 0.25f, from + 0.5f, from + 0.75f, from + 1f - SweepInset]
        : [.. Enumerable.Range(0, length + 1).Select(i => from + i)];

    /// <summary>Frames from the press to the first frame the lines fly: the press, a move onto each place, the lift.</summary>
    private static int StrokeFrames(float[] path) => path.Length + 2;

    /// <summary>The points a lone line from <paramref name="lane"/> strikes when it stops at the far border at frame <paramref name="stop"/>.</summary>
    private void StruckAlone(Lane lane, int stop, float width, bool fever, HashSet<int> struck)
    {
        float side = MathF.Sign(lane.Across(lane.Target));
        float edge = GridGeometry.HalfSide - 4f - StripDepth;
        foreach (PointForecast point in forecasts)
        {
            if (!fever && Vector2.DistanceSquared(point.Target, lane.Target) <= width * width * 0.25f)
            {
                continue;
            }

            if (Reached(point, stop, fever)
                && Inside(lane, point, stop, width, p => side * lane.Across(p) >= edge - point.Radius * AutoplaySettings.RadiusShare))
            {
                struck.Add(point.Id);
            }
        }
    }

    /// <summary>The points two lines drawn face to face from <paramref name="lane"/> and its mirror strike when they meet at frame <paramref name="stop"/>.</summary>
    private void StruckFaceToFace(Lane lane, int stop, float width, HashSet<int> struck)
    {
        foreach (PointForecast point in forecasts)
        {
            if (Reached(point, stop, FeverSystem.IsFever)
                && Inside(lane, point, stop, width, p => MathF.Abs(lane.Across(p)) <= StripDepth + point.Radius * AutoplaySettings.RadiusShare))
            {
                struck.Add(point.Id);
            }
        }
    }

    /// <summary>True when the strike lands in time: before the point touches its destination (in fever it cannot end the run).</summary>
    private static bool Reached(PointForecast point, int stop, bool fever) =>
        fever || stop + AutoplaySettings.ArrivalSlack < point.Arrival;

    /// <summary>True when the point is in the strip across the border and along the lane, a little before and after the stop.</summary>
    private static bool Inside(Lane lane, PointForecast point, int stop, float width, Func<Vector2, bool> across)
    {
        float reach = StripLength * width + point.Radius * AutoplaySettings.RadiusShare;
        float centre = lane.Along(lane.Start);
        foreach (int frame in (ReadOnlySpan<int>)[stop - AutoplaySettings.TimingSlack, stop + AutoplaySettings.TimingSlack])
        {
            Vector2 p = point.At(frame);
            if (MathF.Abs(lane.Along(p) - centre) > reach || !across(p))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Frames a line flies: alone to the far border, or to meet a line launched with it from across the field.</summary>
    private readonly struct Flight
    {
        public readonly int single;
        public readonly int meet;

        public Flight(GameManager manager, float frameTime)
        {
            Line? line = manager.lines.Count > 0 ? manager.lines[0] : null;
            float start = line?.startSpeed ?? 900f;
            float acceleration = line?.accelerationOrigin ?? 30f;
            float delta = line?.accelerationDelta ?? 450f;
            single = LineFlight.Frames(GridGeometry.Side - FlightShortfall, start, acceleration, delta, manager.Multiplier, frameTime);
            meet = LineFlight.Frames((GridGeometry.Side - 2f * 7.5f) / 2f, start, acceleration, delta, manager.Multiplier, frameTime);
        }
    }
}
