using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.RotatingEvents.UseCases;

/// <summary>
/// On entering the event city of a running event with no battle loaded, sets up the event's first battle, so the
/// city's Battle button has a fight to enter. A battle already in progress (a loss, a reload) is kept. Once enough
/// battles are won, the chest building's monster stands there again (its first showing is the monster's cinematic).
/// </summary>
public sealed class TaskPrepareRotatingEvent : Duskwold.Framework.Kernel.Tasks.Task
{
    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject] private IBattleSystem _battles = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IGlobalsSystem _globals = null!;

    protected override void DoStart()
    {
        if (_events.HasEvent && _events.EventController is { HasStarted: true, HasFinished: false } controller
            && _cities.IsCurrentCityEvent && !_battles.HasBattle && controller.Model.StaticModel.Battles is [var first, ..])
        {
            _battles.StartBattle(first);
        }
        if (_events.HasEvent && RotatingEventBattles.HaveWonEnoughForGachaMonster(_battles, _globals)
            && _buildings.Buildings.FirstOrDefault(b => b.StaticModel.Type == eBuildingType.Gacha)?.View is IGachaBuildingView gacha)
        {
            gacha.ShowMonster();
        }
        Complete();
    }
}
