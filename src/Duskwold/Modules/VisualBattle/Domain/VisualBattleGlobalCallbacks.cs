using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// The battle-wide notice board: units killed, a stack about to be wiped and a stack wiped. The buffs, link and
/// skills of every stack subscribe when initialised and unsubscribe when disposed.
/// </summary>
public sealed class VisualBattleGlobalCallbacks
{
    public CallbackList<(IVisualUnitGroupController Unit, long Amount)> onUnitKilled { get; } = new();

    public CallbackList<IVisualUnitGroupController> onUnitGroupWillBeWiped { get; } = new();

    public CallbackList<IVisualUnitGroupController> onUnitGroupWiped { get; } = new();

    public void NotifyUnitKilled(IVisualUnitGroupController unit, long amount) => onUnitKilled.Notify((unit, amount));

    public void NotifyUnitGroupWillBeWiped(IVisualUnitGroupController group) => onUnitGroupWillBeWiped.Notify(group);

    public void NotifyUnitGroupWiped(IVisualUnitGroupController group) => onUnitGroupWiped.Notify(group);
}
