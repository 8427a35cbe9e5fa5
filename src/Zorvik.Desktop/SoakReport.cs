using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Zorvik.Autoplay;
using Zorvik.Engine.Hosting;
using Zorvik.Play;

namespace Zorvik.Desktop;

/// <summary>
/// Watches a soak (<c>--autoplay-runs</c>): logs each run the built-in player ends, the memory at the start, after
/// the first run and every tenth of the runs and at the end, and when it is done a summary with what the log received. A soak in
/// which no run ends for <see cref="StallSeconds"/> past the run length is stopped as stalled.
/// </summary>
public sealed class SoakReport
{
    /// <summary>Some of the soak's runs logged an error or an exception, or it stalled.</summary>
    public const int FaultExitCode = 3;

    /// <summary>Seconds of play past the run length in which a run must have ended (close-up, continue countdown, menu) and the next begun.</summary>
    public const float StallSeconds = 180f;

    private readonly int runs;
    private readonly float? runSeconds;
    private readonly LogTally tally;
    private readonly ILogger log;
    private readonly EngineRuntime runtime;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly SortedDictionary<(Mode, Grid), int> played = [];
    private MemoryReading start;
    private double lastEnded;
    private int ended;
    private int continued;
    private float seconds;

    public SoakReport(int runs, float? runSeconds, AutoplayInput player, LogTally tally, ILogger log, EngineRuntime runtime)
    {
        (this.runs, this.runSeconds, this.tally, this.log, this.runtime) = (runs, runSeconds, tally, log, runtime);
        player.RunEnded += Ended;
        runtime.frameEnded += FrameEnded;
    }

    /// <summary>Every run has ended, or the soak stalled.</summary>
    public bool Done => ended >= runs || Stalled;

    public bool Stalled { get; private set; }

    /// <summary>Logs the summary; the exit code tells whether anything went wrong.</summary>
    public int Finish()
    {
        MemoryReading end = MemoryReading.Take();
        log.LogInformation("Soak: {Runs} of {Planned} runs in {Wall:F1} s, {Frames} frames, {Hours:F2} h of play; {Mix}", ended, runs, watch.Elapsed.TotalSeconds, runtime.time.frameCount, runtime.time.unscaledTime / 3600, Mix());
        log.LogInformation("Soak: memory at the start: {Start}", start);
        log.LogInformation("Soak: memory at the end: {End}", end);
        log.LogInformation("Soak: errors logged {Errors}, exceptions logged {Exceptions}, warnings {Warnings}{Stalled}", tally.Errors, tally.Exceptions, tally.Warnings, Stalled ? ", stalled" : "");
        return tally.Errors > 0 || tally.Exceptions > 0 || Stalled ? FaultExitCode : 0;
    }

    private void FrameEnded()
    {
        double now = runtime.time.unscaledTime;
        if (runtime.time.frameCount == 1)
        {
            start = MemoryReading.Take();
            log.LogInformation("Soak: memory at the start: {Start}", start);
        }
        else if (runSeconds is { } length && !Stalled && now - lastEnded > length + StallSeconds)
        {
            Stalled = true;
            log.LogError("Soak: stalled: no run ended for {Seconds:F0} s of play after run {Run}", now - lastEnded, ended);
        }
    }

    private void Ended(PlayedRun run)
    {
        ended++;
        lastEnded = runtime.time.unscaledTime;
        seconds += run.seconds;
        continued += run.continued ? 1 : 0;
        played[(run.mode, run.grid)] = played.GetValueOrDefault((run.mode, run.grid)) + 1;
        log.LogInformation("Soak: run {Run} ended at frame {Frame}: {Mode}, {Grid}, {Seconds:F1} s, score {Score}{Continued}", ended, runtime.time.frameCount, run.mode, run.grid, run.seconds, run.score, run.continued ? ", continued" : "");
        if (ended == 1 || ended % Math.Max(1, runs / 10) == 0)
        {
            log.LogInformation("Soak: memory after run {Run}: {Reading}; errors {Errors}", ended, MemoryReading.Take(), tally.Errors);
        }
    }

    /// <summary>How many runs ended on each mode and grid, how many were continued, and their mean length.</summary>
    private string Mix() =>
        string.Join(", ", played.Select(p => $"{p.Key.Item1} {p.Key.Item2}: {p.Value}"))
        + string.Create(CultureInfo.InvariantCulture, $"; {continued} continued; mean run {seconds / Math.Max(1, ended):F1} s");
}
