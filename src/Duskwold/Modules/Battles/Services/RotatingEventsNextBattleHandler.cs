using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.Battles.Services;

/// <summary>
/// The running event's battles in their order, chosen by the number of wins; past the last, the last again. A
/// finished event, or one with no battles, has no next battle.
/// </summary>
public sealed class RotatingEventsNextBattleHandler : INextBattleHandler
{
    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject] private IBattleSystem _battles = null!;

    public bool TryRequestNextBattle(out string nextBattleId)
    {
        nextBattleId = "";
        if (!_events.HasEvent || _events.EventController is not { HasFinished: false } controller) return false;
        var battles = controller.Model.StaticModel.Battles;
        if (battles.Count == 0) return false;
        nextBattleId = battles[Math.Min(_battles.CompletedBattlesCount, battles.Count - 1)];
        return true;
    }
}
