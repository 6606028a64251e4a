using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Managers.Installer;
using Duskwold.Modules.Managers.Persistence;
using Duskwold.Server.Calls;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Server.Progress;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Modules.Managers;

public sealed class ManagersTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly DiContainer _container;
    private readonly PurchaseWorld.Saves _saves = new();
    private readonly Goals _goals = new();

    /// <summary>
    /// Counts the no-ads reports and ignores every other goal call, so NoAds tells how often the
    /// managers code reported the conversion.
    /// </summary>
    private sealed class Goals : IProgressGoalsSystem
    {
        public int NoAds { get; private set; }

        public void SendNoAdsConverted() => NoAds++;

        public void SendGoal(string goalId)
        {
        }

        public void SendGoalWithExtraData(string goalId, string extraData, string tag2, string tag3, string tag4,
            Action<CallBase>? onSuccess, Action<CallBase>? onFail)
        {
        }

        public void SendAdViewed(double revenue, string extra_info)
        {
        }

        public void SendEventCompletedWithExtraData(string eventId, string extraData, string tag2, string tag3, string tag4,
            Action<CallBase>? onSuccess, Action<CallBase>? onFail)
        {
        }
    }

    private readonly List<string> _lines = [];

    public ManagersTests()
    {
        // Subscribed before the module is installed, so lines logged while the table is being read
        // are caught too.
        _engine.Log.MessageLogged += entry => _lines.Add(entry.Message);
        var table = new DuskwoldGameStaticModel();
        table.managers["FOREMAN"] = new ManagerGameStaticModel { id = "FOREMAN", bonus_types = ["EXTRA_BUILD_JOBS"], bonus_values = [1.5f] };
        // Deliberately uneven: four bonus types against five values, so the last value, 9, has no
        // type and must be dropped. OUTPUT_MULTIPLIER stands twice to show that one manager can
        // hold the same bonus more than once.
        table.managers["GNOME_SQUAD"] = new ManagerGameStaticModel
        {
            id = "GNOME_SQUAD", bonus_types = ["EXTRA_BUILD_JOBS", "OUTPUT_MULTIPLIER", "OUTPUT_MULTIPLIER", "WITCH_REWARDS"],
            bonus_values = [1.0f, 0.5f, 0.25f, 1.0f, 9f],
        };
        table.managers["NO_ADS"] = new ManagerGameStaticModel { id = "NO_ADS", bonus_types = ["NO_ADS"], bonus_values = [1] };
        // The container is given the engine's log, the one _lines listens to.
        _container = new DiContainer(_engine.ProjectContainer, "managers test", _engine.Log);
        _container.BindInstance(table);
        _container.BindInstance<ISaveService>(_saves);
        _container.BindInstance<IProgressGoalsSystem>(_goals);
        _container.Install(new ManagersInstaller());
        _engine.StartContext(_container);
        Managers.Initialize();
    }

    /// <summary>
    /// Resolved anew at each use; the tests rely on getting the same service back, since a hire
    /// made through one call is read through the next.
    /// </summary>
    private IManagerService Managers => _container.Resolve<IManagerService>();

    private IManagersBonusService Bonuses => _container.Resolve<IManagersBonusService>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Hired_managers_sum_their_bonuses_and_a_second_hire_does_nothing()
    {
        // With nobody hired an added bonus is 0, but a multiplier is 1, which leaves what it
        // multiplies unchanged.
        Assert.Equal(0, Bonuses.GetExtraBuildJobs());
        Assert.Equal(1, Bonuses.GetCardsToDrawMultiplier());
        Managers.HireManager("FOREMAN");
        Managers.HireManager("GNOME_SQUAD");
        Managers.HireManager("GNOME_SQUAD");
        Managers.HireManager("NOBODY");

        // 1.5 from FOREMAN and 1.0 from GNOME_SQUAD make 2.5, returned as the whole number 2. A
        // repeated hire that counted would give 3.
        Assert.Equal(2, Bonuses.GetExtraBuildJobs());
        Assert.Equal(2, Bonuses.GetCardsToDrawMultiplier());
        Assert.Equal([0.5f, 0.25f], Bonuses.GetUnlockedManagersBonus("OUTPUT_MULTIPLIER").Select(pair => pair.Value));
        // The bonuses are added to a base of 1, not multiplied together: 1 + 0.5 + 0.25 = 1.75.
        Assert.Equal(1.75f, Bonuses.GetOutputResourcesMultiplier());
        // Four hires were asked for but two saves made: the repeated one and the unknown NOBODY
        // change nothing and save nothing.
        Assert.Equal(2, _saves.Count);
        Assert.Equal(2, Managers.TotalManagerHired);
    }

    [Fact]
    public void The_total_bonus_of_a_pack_counts_managers_not_hired_and_lists_of_unequal_length_are_cut()
    {
        // A null pack means every manager in the table, so 1.5 + 1.0 = 2.5 though none is hired.
        // In a given pack, an id that is not in the table adds nothing.
        Assert.Equal(2.5f, Bonuses.GetManagersTotalBonus("EXTRA_BUILD_JOBS", null));
        Assert.Equal(1.0f, Bonuses.GetManagersTotalBonus("WITCH_REWARDS", ["GNOME_SQUAD", "NOBODY"]));
        Assert.Equal(4, _container.Resolve<IManagerStaticModelsService>().FindManagerStaticModel("GNOME_SQUAD")!.Bonuses.Count);
    }

    [Fact]
    public void The_no_ads_manager_is_reported_when_hired_and_again_at_every_load_and_the_set_survives_save_and_load()
    {
        Managers.HireManager("NO_ADS");
        var saved = Managers.Save();
        // Initializing again empties the hired set, as the next check shows, so what is true after
        // Load can only come from the saved model.
        Managers.Initialize();
        Assert.False(Bonuses.GetNoAdsUnlocked());
        Managers.Load(new ManagerServicePersistentModel(saved.unlockedManagers));

        Assert.True(Bonuses.GetNoAdsUnlocked());
        // One report from the hire and one from the load; initializing adds none.
        Assert.Equal(2, _goals.NoAds);
        // Loading null is allowed and leaves nobody hired, rather than keeping the set loaded
        // before.
        Managers.Load(null);
        Assert.Equal(0, Managers.TotalManagerHired);
    }

    [Fact]
    public void Unknown_managers_missing_bonuses_and_uneven_rows_are_logged_as_they_stand()
    {
        var repository = _container.Resolve<IManagerStaticModelsService>();
        Assert.Null(repository.FindManagerStaticModel("NOBODY"));
        // An unknown manager and a known one without the bonus both give 0, but each logs its own
        // line, checked below.
        Assert.Equal(0f, repository.GetMaxBonusFromManager("NOBODY", "OUTPUT_MULTIPLIER"));
        Assert.Equal(0f, repository.GetMaxBonusFromManager("FOREMAN", "OUTPUT_MULTIPLIER"));
        // The larger of the two entries, 0.5, not their sum of 0.75.
        Assert.Equal(0.5f, repository.GetMaxBonusFromManager("GNOME_SQUAD", "OUTPUT_MULTIPLIER"));
        Managers.HireManager("NO_ADS");

        // GNOME_SQUAD is the one uneven row in the table, so this line comes from it.
        Assert.Contains("#MANAGERS# array size mismatch!", _lines);
        Assert.Contains("#MANAGERS# could not find manager static model with id = NOBODY", _lines);
        Assert.Contains("#MANAGERS REPOSITORY# Couldn't find manager with id NOBODY", _lines);
        Assert.Contains("#DuskwoldManagerStaticModel# Manager with id FOREMAN doesn't have bonus with id OUTPUT_MULTIPLIER", _lines);
        Assert.Contains("#PROGRESS_GOALS# Send no ads converted", _lines);
    }
}
