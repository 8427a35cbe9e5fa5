using System.Text;
using Microsoft.Extensions.Time.Testing;
using Zorvik.Engine.Hosting;
using Zorvik.Platform.Online;
using Zorvik.Platform.Tests.Storage;
using Zorvik.Testing.Storage;

namespace Zorvik.Platform.Tests.Online;

/// <summary>The desktop game service over a temporary cloud folder, in a bare headless runtime whose wall clock the test moves.</summary>
public sealed class LocalGameServiceTests : IDisposable
{
    private readonly TempFolder cloud = new();
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 5, 2, 22, 0, 0, TimeSpan.Zero));
    private readonly EngineRuntime runtime;
    private readonly List<LocalGameService> services = [];

    public LocalGameServiceTests() => runtime = new EngineRuntime(new EngineOptions { wallClock = clock });

    public void Dispose()
    {
        runtime.Shutdown();
        services.ForEach(s => s.Dispose());
        cloud.Dispose();
    }

    [Fact]
    public void SignInAnswersAFewFramesLaterWithTheProfileEveryInstallationKnowsByTheSameId()
    {
        LocalGameService service = Service("ada");
        bool? answer = null;
        service.SignIn(ok => answer = ok);
        Assert.Null(answer);
        Assert.False(service.IsSignedIn);

        int frames = 0;
        while (answer is null && frames < 10)
        {
            runtime.RunFrame();
            frames++;
        }

        Assert.True(answer);
        Assert.InRange(frames, 2, 5);
        Assert.True(service.IsSignedIn);
        Assert.Equal(LocalGameService.ProfileId("ada"), service.LocalUserId);
        Assert.Equal(service.LocalUserId, SignedIn("ada").LocalUserId);
        Assert.NotEqual(service.LocalUserId, SignedIn("grace").LocalUserId);
        Assert.Equal(["ada", "grace", ""], Answer<IReadOnlyList<UserProfile>>(done => service.LoadUsers([LocalGameService.ProfileId("ada"), LocalGameService.ProfileId("grace"), "nobody"], done)).Select(p => p.userName));
    }

    [Fact]
    public void AMissingOrReadOnlyCloudFolderFailsSignInAndEveryRequestIsDeclined()
    {
        LocalGameService missing = Service("ada", Path.Combine(cloud.Path, "unmounted"));
        Assert.False(Answer<bool>(missing.SignIn));
        Assert.False(Answer<bool>(done => missing.ReportScore(5, "board", done)));
        Assert.Equal(SavedGameRequestStatus.AuthenticationError, Answer<(SavedGameRequestStatus, SavedGameMetadata?)>(done => missing.OpenWithAutomaticConflictResolution("save", DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (s, m) => done((s, m)))).Item1);
        Assert.False(Directory.Exists(missing.CloudFolder));

        string readOnlyFolder = Directory.CreateDirectory(Path.Combine(cloud.Path, "read-only")).FullName;
        using (new ReadOnlyPath(readOnlyFolder))
        {
            Assert.False(Answer<bool>(Service("ada", readOnlyFolder).SignIn));
        }
    }

    [Fact]
    public void ADatabaseOpenedAheadSignsInTheProfileAndAMissingFolderIsLeftMissing()
    {
        LocalGameService ahead = Service("ada");
        ahead.OpenAhead();
        Assert.True(Answer<bool>(ahead.SignIn));
        Assert.Equal(["ada"], Answer<IReadOnlyList<UserProfile>>(done => ahead.LoadUsers([LocalGameService.ProfileId("ada")], done)).Select(p => p.userName));

        LocalGameService missing = Service("ada", Path.Combine(cloud.Path, "unmounted"));
        missing.OpenAhead();
        Assert.False(Answer<bool>(missing.SignIn));
        Assert.False(Directory.Exists(missing.CloudFolder));
    }

    [Fact]
    public void ACommittedVersionIsWhatTheNextOpenReadsWithItsPlayedTimeAndDescription()
    {
        LocalGameService service = SignedIn("ada");
        SavedGameMetadata fresh = Open(service, "progress", ConflictResolutionStrategy.UseLongestPlaytime);
        Assert.Null(fresh.version);
        Assert.Empty(Read(service, fresh));

        Commit(service, fresh, "first", TimeSpan.FromMinutes(3), "Saved once");
        Assert.Equal(SavedGameRequestStatus.BadInputError, Answer<SavedGameRequestStatus>(done => service.CommitUpdate(fresh, new SavedGameMetadataUpdate(), [], (s, _) => done(s))));
        Commit(service, Open(service, "progress", ConflictResolutionStrategy.UseLongestPlaytime), "second", TimeSpan.FromMinutes(1), "Saved twice");

        SavedGameMetadata current = Open(service, "progress", ConflictResolutionStrategy.UseLongestPlaytime);
        Assert.Equal("second", Read(service, current));
        Assert.Equal((TimeSpan.FromMinutes(1), "Saved twice"), (current.totalTimePlayed, current.description));
        Assert.Equal([new SavedGameSummary("progress", 2, TimeSpan.FromMinutes(1))], service.SavedGames());
        Assert.Empty(SignedIn("grace").SavedGames());
    }

    [Theory]
    [InlineData(ConflictResolutionStrategy.UseLongestPlaytime, "longer")]
    [InlineData(ConflictResolutionStrategy.UseLastKnownGood, "first")]
    public void TwoInstallationsCommittingOverTheSameVersionAreResolvedByThePolicyOfTheNextOpen(ConflictResolutionStrategy policy, string kept)
    {
        LocalGameService here = SignedIn("ada");
        LocalGameService there = SignedIn("ada");
        Commit(here, Open(here, "progress", policy), "base", TimeSpan.FromHours(1), "base");
        SavedGameMetadata openedHere = Open(here, "progress", policy);
        SavedGameMetadata openedThere = Open(there, "progress", policy);

        Commit(here, openedHere, "first", TimeSpan.FromHours(2), "here");
        Commit(there, openedThere, "longer", TimeSpan.FromHours(5), "there");

        Assert.Equal(kept, Read(there, Open(there, "progress", policy)));
        Assert.Equal(kept, Read(here, Open(here, "progress", policy)));
    }

    [Fact]
    public void AnAchievementIsUnlockedOnceAtItsFirstFullReportAndRepeatsChangeNothing()
    {
        LocalGameService service = SignedIn("ada");
        Assert.True(Answer<bool>(done => service.ReportProgress("tutorial", 40.0, done)));
        Assert.Empty(service.UnlockedAchievements());

        DateTimeOffset first = clock.GetUtcNow();
        Assert.True(Answer<bool>(done => service.ReportProgress("tutorial", 100.0, done)));
        clock.Advance(TimeSpan.FromDays(3));
        Assert.True(Answer<bool>(done => service.ReportProgress("tutorial", 100.0, done)));

        Assert.Equal([("tutorial", first)], service.UnlockedAchievements());
        Assert.Equal([("tutorial", first)], SignedIn("ada").UnlockedAchievements());
    }

    [Fact]
    public void TodaysBoardHoldsEachPlayersBestOfTheLocalDayRankedWithTiesSharingARank()
    {
        LocalGameService ada = SignedIn("ada");
        LocalGameService grace = SignedIn("grace");
        LocalGameService alan = SignedIn("alan");
        Report(ada, 90);
        clock.Advance(TimeSpan.FromHours(3)); // past midnight: a new day
        Report(ada, 20);
        Report(ada, 10);
        Report(grace, 50);
        Report(alan, 20);

        LeaderboardScoreData top = Answer<LeaderboardScoreData>(done => ada.LoadTopScores("classic", 5, LeaderboardUserScope.Global, LeaderboardTimeScope.Today, done));
        Assert.True(top.valid);
        Assert.Equal([(grace.LocalUserId, 50L, 1), (ada.LocalUserId, 20L, 2), (alan.LocalUserId, 20L, 2)], top.scores.Select(e => (e.userId, e.value, e.rank)));

        var query = new LeaderboardQuery("classic", LeaderboardUserScope.Global, LeaderboardTimeScope.Today) { range = (1, 1) };
        Assert.True(Answer<bool>(done => alan.LoadScores(query, done)));
        Assert.Equal([grace.LocalUserId], query.scores.Select(e => e.userId));
        Assert.Equal(2, query.localUserScore!.rank);

        var allTime = new LeaderboardQuery("classic", LeaderboardUserScope.Global, LeaderboardTimeScope.AllTime);
        Assert.True(Answer<bool>(done => ada.LoadScores(allTime, done)));
        Assert.Equal((90L, 1, new DateOnly(2026, 5, 2)), (allTime.localUserScore!.value, allTime.localUserScore.rank, allTime.localUserScore.date));
        Assert.Null(ada.TodayEntry("decimal"));
    }

    private LocalGameService Service(string profile, string? folder = null)
    {
        var service = new LocalGameService(folder ?? cloud.Path, profile);
        service.Configure(new GameServiceConfiguration { enableSavedGames = true });
        service.Activate(debugLog: false);
        services.Add(service);
        return service;
    }

    private LocalGameService SignedIn(string profile)
    {
        LocalGameService service = Service(profile);
        Assert.True(Answer<bool>(service.SignIn));
        return service;
    }

    /// <summary>Makes the call, checks its answer does not come inside it, and runs frames until it comes.</summary>
    private T Answer<T>(Action<Action<T>> call)
    {
        bool answered = false;
        T result = default!;
        call(value =>
        {
            answered = true;
            result = value;
        });
        Assert.False(answered, "answered inside the call");
        for (int frame = 0; frame < 10 && !answered; frame++)
        {
            runtime.RunFrame();
        }

        Assert.True(answered, "no answer within 10 frames");
        return result;
    }

    private SavedGameMetadata Open(LocalGameService service, string name, ConflictResolutionStrategy policy)
    {
        (SavedGameRequestStatus status, SavedGameMetadata? game) = Answer<(SavedGameRequestStatus, SavedGameMetadata?)>(
            done => service.OpenWithAutomaticConflictResolution(name, DataSource.ReadCacheOrNetwork, policy, (s, m) => done((s, m))));
        Assert.Equal(SavedGameRequestStatus.Success, status);
        return game!;
    }

    private string Read(LocalGameService service, SavedGameMetadata game)
    {
        (SavedGameRequestStatus status, byte[] data) = Answer<(SavedGameRequestStatus, byte[])>(done => service.ReadBinaryData(game, (s, d) => done((s, d))));
        Assert.Equal(SavedGameRequestStatus.Success, status);
        return Encoding.UTF8.GetString(data);
    }

    private void Commit(LocalGameService service, SavedGameMetadata game, string text, TimeSpan played, string description)
    {
        var update = new SavedGameMetadataUpdate { playedTime = played, description = description };
        Assert.Equal(SavedGameRequestStatus.Success, Answer<SavedGameRequestStatus>(done => service.CommitUpdate(game, update, Encoding.UTF8.GetBytes(text), (s, _) => done(s))));
    }

    private void Report(LocalGameService service, long score) => Assert.True(Answer<bool>(done => service.ReportScore(score, "classic", done)));
}
