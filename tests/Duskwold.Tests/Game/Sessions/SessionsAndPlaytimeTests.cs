/*
 * Covers the session counter, the day count since the first session and the playtime record, using
 * the real services in a small container. One settable clock feeds them all, and the counter is
 * kept in a preference file of its own for each test. Container builds a new set of services on
 * each call, while the clock and the file path stay the same throughout a test.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Game.Playtime.Domain;
using Duskwold.Game.Playtime.Installer;
using Duskwold.Game.Playtime.Persistence;
using Duskwold.Game.Sessions.Domain;
using Duskwold.Game.Sessions.Services;
using Duskwold.Game.Sessions.UseCases;

namespace Duskwold.Tests.Game.Sessions;

public sealed class SessionsAndPlaytimeTests : IDisposable
{
    private sealed class Clock : ITimestampRepository, IFirstSessionService
    {
        public int Now { get; set; }
        public int FirstSessionTimeStamp { get; set; }
        public bool IsFirstSessionOfDay { get; set; }
        public int GetServerTimestamp() => Now;
    }

    private readonly string _path = Path.Combine(Path.GetTempPath(), "sessions-" + Guid.NewGuid() + ".json");
    private readonly Clock _clock = new();

    /// <summary>
    /// File.Delete does nothing when the file is missing, so tests that never write a preference
    /// need no check.
    /// </summary>
    public void Dispose() => File.Delete(_path);

    private DiContainer Container()
    {
        var log = new Log();
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        container.BindInstance(new PreferenceStore(_path, log));
        container.Bind<ITimestampRepository>().FromInstance(_clock);
        container.Bind<IFirstSessionService>().FromInstance(_clock);
        container.Bind<ISessionsSystem>().To<SessionsSystem>().AsSingle();
        container.BindInterfacesTo<SessionsGameUseCases>().AsSingle();
        new PlaytimeModuleInstaller().InstallBindings(container);
        return container;
    }

    /// <summary>
    /// Both stamps are divided by 86400 before subtracting. From 86399 to 86400 is one second but
    /// day 0 to day 1, so 1; from 86400 to 172799 is nearly a full day within day 1, so 0.
    /// </summary>
    [Theory]
    [InlineData(86399, 86400, 1)]
    [InlineData(86400, 172799, 0)]
    [InlineData(0, 864000, 10)]
    public void Days_are_counted_by_day_number_not_by_elapsed_time(int first, int now, int days)
    {
        _clock.FirstSessionTimeStamp = first;
        _clock.Now = now;
        Assert.Equal(days, Container().Resolve<ISessionsSystem>().GetDaysSinceFirstSession());
    }

    /// <summary>
    /// With no stored counter the count reads 0 only if it is the day's first session and also day
    /// 0. A later day, or a later session on day 0, reads 1, so AddSession then gives 2.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 0)]
    [InlineData(true, 86400 + 100, 1)]
    [InlineData(false, 100, 1)]
    public void The_counter_starts_at_zero_only_on_the_very_first_session(bool firstOfDay, int now, int before)
    {
        _clock.FirstSessionTimeStamp = 50;
        _clock.IsFirstSessionOfDay = firstOfDay;
        _clock.Now = now;
        var container = Container();
        var sessions = container.Resolve<ISessionsSystem>();

        Assert.Equal(before, sessions.GetSessionCount());
        container.Resolve<ISessionsGameService>().AddSession();
        Assert.Equal(before + 1, sessions.GetSessionCount());
        // A second store on the same path reads the file, which proves that AddSession wrote the
        // count to disk.
        Assert.Equal(before + 1, new PreferenceStore(_path, new Log()).GetInt("Vrel_SessionCount"));
    }

    [Fact]
    public void Playtime_follows_each_city_record_while_the_session_count_restarts_with_each_set_up()
    {
        var container = Container();
        var game = container.Resolve<IPlaytimeGameService>();
        var playtime = container.Resolve<IPlaytimeService>();
        var persistence = container.Resolve<IPlaytimePersistenceService>();

        game.Initialize();
        persistence.Load(new PlaytimeSaveModel { playtime = 100 });
        game.Tick(5);
        Assert.Equal(105, persistence.Save().playtime);
        Assert.Equal(5, playtime.SessionPlaytime);

        // Setting up again clears the session's 5 seconds. Loading a record replaces only the
        // total: null gives 0, and 40 plus one tick of 1 gives 41 against a session time of 1.
        game.Dispose();
        game.Initialize();
        persistence.Load(null);
        Assert.Equal(0, playtime.Playtime);
        persistence.Load(new PlaytimeSaveModel { playtime = 40 });
        game.Tick(1);
        Assert.Equal(41, playtime.Playtime);
        Assert.Equal(1, playtime.SessionPlaytime);
    }
}
