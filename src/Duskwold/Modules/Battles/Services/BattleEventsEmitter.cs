using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Battles.Services;

/// <summary>
/// A won event battle scores its victory points in the event once, here, and counts for the quests; every start and
/// end of a battle is saved.
/// </summary>
public sealed class BattleEventsEmitter : IBattleEventsListener
{
    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject(Optional = true)] private IUpdateQuestsUseCases? _quests = null;
    [Inject(Optional = true)] private ISaveService? _save = null;

    public void OnPlayerRecruited(string unitId, long amount)
    {
    }

    public void OnEnemyRecruited(string unitId, long amount)
    {
    }

    public void OnBattleStarted(string battleId) => _save?.Save();

    public void OnBattleFinished(IBattleController battle, bool playerWon, int battleNumber)
    {
        if (playerWon)
        {
            _events.AddScore(battle.Model.StaticModel.VictoryPoints);
            _quests?.AddQuestStatisticIntValue(QuestsConstants.WIN_BATTLES_TYPE, 1, eStatisticType.Global, true);
        }
        _save?.Save();
    }
}
