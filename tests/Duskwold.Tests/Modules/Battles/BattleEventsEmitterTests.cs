/*
 * Checks what BattleEventsEmitter passes on when an event battle is fought or ends. Emitter builds
 * it over fakes for the city, buildings and artifacts, a test event that collects scores, and a
 * call log that turns each analytics call into a line of text in _sent. The attempt tallies are
 * the real service, so their counting is tested along with the emitter.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Battles.Services;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Services;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.TestSupport;

namespace Duskwold.Tests.Modules.Battles;

/// <summary>
/// What the end of an event battle reports: a win its points, its victory and how far the event city has grown (the
/// furthest built tier's expected progress, 0 outside the event city); a loss its defeat, with the battle's number;
/// each fight the army's power, and an attempt of its battle in the event's tallies.
/// </summary>
public sealed class BattleEventsEmitterTests
{
    private readonly List<string> _sent = [];
    private readonly TestRotatingEvent _event = new();

    private static IBuildingController Building(int rawLevel, params float[] tierProgress)
    {
        // Each tier takes 2 more raw levels, giving running totals of 2, 4 and so on. Raw level 1
        // is therefore in the first tier, 3 in the second, and 0 is not built.
        var accumulated = 0;
        // The projection changes accumulated as it runs, so ToList fixes the result; enumerating
        // it a second time would go on counting from the last total.
        var tiers = tierProgress.Select((progress, i) => new BuildingTierStaticModel
        {
            Tier = i + 1, Levels = 1, AccumulatedRawLevels = accumulated += 2, ExpectedCityProgress = progress,
        }).ToList();
        var model = new BuildingModel(new BuildingStaticModel { Id = "B", Tiers = tiers }) { RawLevel = rawLevel };
        return Fake.Of<IBuildingController>(("Model", model));
    }

    private readonly HashSet<string> _unlocked = [];

    /// <summary>
    /// The answer is worked out at each call, so adding an id to _unlocked between two attempts
    /// changes what the emitter sees.
    /// </summary>
    private IArtifactController Artifact(string id) =>
        Fake.Of<IArtifactController>((nameof(IArtifactController.IsUnlocked), (Fake.Answer)(_ => _unlocked.Contains(id))));

    private static IBattleController Battle(int victoryPoints) =>
        Fake.Of<IBattleController>(("Model", Fake.Of<IBattleModel>(("StaticModel", Fake.Of<IBattleStaticModel>(("VictoryPoints", victoryPoints))))));

    private readonly RotatingEventsProgressGoalsService _tallies = new();

    private BattleEventsEmitter Emitter(bool inEventCity, params IBuildingController[] buildings)
    {
        var container = new DiContainer();
        container.Bind<IRotatingEventsProgressGoalsService>().FromInstance(_tallies);
        container.Bind<IArtifactsSystem>().FromInstance(Fake.Of<IArtifactsSystem>(
            (nameof(IArtifactsSystem.Artifacts), new[] { Artifact("A"), Artifact("B"), Artifact("C") })));
        container.Bind<IRotatingEventsSystem>().FromInstance(_event);
        container.Bind<IRotatingEventsAnalyticsService>().FromInstance(CallLog.Create<IRotatingEventsAnalyticsService>(_sent));
        container.Bind<IDuskwoldCitySystem>().FromInstance(Fake.Of<IDuskwoldCitySystem>((nameof(IDuskwoldCitySystem.IsCurrentCityEvent), inEventCity)));
        container.Bind<IBuildingsSystem>().FromInstance(Fake.Of<IBuildingsSystem>((nameof(IBuildingsSystem.Buildings), buildings.ToList())));
        container.Bind<BattleEventsEmitter>().AsSingle();
        return container.Resolve<BattleEventsEmitter>();
    }

    [Fact]
    public void A_win_scores_and_reports_its_victory_and_the_furthest_built_tier_of_the_event_city()
    {
        // built in its second tier (0.25), built in its first (0.5 expected there), and one not built (its 0.9 unread)
        var emitter = Emitter(true, Building(3, 0.1f, 0.25f), Building(1, 0.5f, 0.7f), Building(0, 0.9f));

        emitter.OnBattleFinished(Battle(120), true, 3);

        Assert.Equal([120], _event.Scores);
        // The greatest progress wins, not the highest tier: 0.5 from a first tier beats 0.25 from
        // a second. The 0.7 belongs to a tier that building has not reached.
        Assert.Equal(["SendEventBattleVictoryAnalytics(3)", "SendEventBattleCityProgress(3, 0.5)"], _sent);
    }

    [Fact]
    public void A_win_outside_the_event_city_reports_no_city_progress_and_a_loss_reports_its_defeat_and_scores_nothing()
    {
        var emitter = Emitter(false, Building(3, 0.1f, 0.25f));

        emitter.OnBattleFinished(Battle(120), true, 1);
        emitter.OnBattleFinished(Battle(150), false, 2);

        Assert.Equal([120], _event.Scores);
        // The win reports 0 although a building stands at 0.25, because the current city is not
        // the event's. The loss adds neither its 150 points nor a progress line.
        Assert.Equal(["SendEventBattleVictoryAnalytics(1)", "SendEventBattleCityProgress(1, 0)", "SendEventBattleDefeatAnalytics(2)"], _sent);
    }

    [Fact]
    public void Each_fight_reports_the_armys_power_and_counts_an_attempt_of_its_battle_with_the_artifacts_held_then()
    {
        var emitter = Emitter(true);
        // Emitter binds the tallies as a ready instance, so the test initializes them itself
        // before the first attempt.
        _tallies.Initialize();

        emitter.OnBattleAttempt(1, 340);
        _unlocked.Add("B");
        emitter.OnBattleAttempt(1, 360);
        _unlocked.Add("C");
        emitter.OnBattleAttempt(2, 410.5);

        Assert.Equal(["SendEventBattlePower(1, 340)", "SendEventBattlePower(1, 360)", "SendEventBattlePower(2, 410.5)"], _sent);
        Assert.Equal(new Dictionary<int, int> { [1] = 2, [2] = 1 }, _tallies.BattleAttempts);
        // A later attempt replaces the artifact count of its battle: battle 1 goes from 0 to 1
        // once B is held, and battle 2 is fought with B and C. A stays locked and is not counted.
        Assert.Equal(new Dictionary<int, int> { [1] = 1, [2] = 2 }, _tallies.ArtifactsOnBattle);
    }
}
