using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Battles.Services;

/// <summary>
/// A won event battle scores its victory points in the event once, here, is reported with how far the event city has
/// grown, and counts for the quests; a lost one is reported as a defeat; each fight is reported with the army's power
/// and counted in the event's tallies; every start and end of a battle is saved.
/// </summary>
public sealed class BattleEventsEmitter : IBattleEventsListener
{
    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject(Optional = true)] private IRotatingEventsAnalyticsService? _analytics = null;
    [Inject(Optional = true)] private IRotatingEventsProgressGoalsService? _progressGoals = null;
    [Inject(Optional = true)] private IArtifactsSystem? _artifacts = null;
    [Inject(Optional = true)] private IUpdateQuestsUseCases? _quests = null;
    [Inject(Optional = true)] private ISaveService? _save = null;
    [Inject] private DiContainer _container = null!;

    public void OnPlayerRecruited(string unitId, long amount)
    {
    }

    public void OnEnemyRecruited(string unitId, long amount)
    {
    }

    public void OnBattleStarted(string battleId) => _save?.Save();

    /// <summary>Each fight of an event battle is counted for the event's report, with the artifacts held at that moment.</summary>
    public void OnBattleAttempt(int battleNumber, double power)
    {
        _analytics?.SendEventBattlePower(battleNumber, power);
        if (_progressGoals == null)
        {
            return;
        }
        _progressGoals.BattleAttempts[battleNumber] = _progressGoals.BattleAttempts.GetValueOrDefault(battleNumber) + 1;
        _progressGoals.ArtifactsOnBattle[battleNumber] = _artifacts?.Artifacts.Count(a => a.IsUnlocked) ?? 0;
    }

    public void OnBattleFinished(IBattleController battle, bool playerWon, int battleNumber)
    {
        if (playerWon)
        {
            _events.AddScore(battle.Model.StaticModel.VictoryPoints);
            _analytics?.SendEventBattleVictoryAnalytics(battleNumber);
            _analytics?.SendEventBattleCityProgress(battleNumber, GetEventCityProgress());
            _quests?.AddQuestStatisticIntValue(QuestsConstants.WIN_BATTLES_TYPE, 1, eStatisticType.Global, true);
        }
        else
        {
            _analytics?.SendEventBattleDefeatAnalytics(battleNumber);
        }
        _save?.Save();
    }

    /// <summary>
    /// The furthest tier's expected city progress among the event city's built buildings; 0 outside it. The city and
    /// its buildings are asked for when a battle ends, so that making the battles does not make them.
    /// </summary>
    private float GetEventCityProgress()
    {
        if (!_container.TryResolve<IDuskwoldCitySystem>(out var cities) || !cities.IsCurrentCityEvent
            || !_container.TryResolve<IBuildingsSystem>(out var buildings))
        {
            return 0f;
        }
        var progress = 0f;
        foreach (var building in buildings.Buildings)
        {
            if (building.Model.IsBuilt)
            {
                progress = MathF.Max(progress, building.Model.CityProgress);
            }
        }
        return progress;
    }
}
