using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>
/// The event city's gacha building opens while the event runs (started, not yet finished) once the player has won
/// the battles the global "BATTLES_WON_TO_SHOW_GACHA_MONSTER" asks (2 by default), when its monster shows.
/// </summary>
public sealed class GachaBuildingUnlock : IGachaBuildingUnlock
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IGlobalsSystem _globals = null!;

    // Asked by the world's taps, which the castle's services are made with; the event, its city and its battles are
    // made after them, so they are asked for on the first tap.
    public bool IsGachaBuildingUnlocked() =>
        _container.Resolve<IDuskwoldCitySystem>().IsCurrentCityEvent
        && _container.Resolve<IRotatingEventsSystem>() is { HasEvent: true, EventController: { HasStarted: true, HasFinished: false } }
        && RotatingEventBattles.HaveWonEnoughForGachaMonster(_container.Resolve<IBattleSystem>(), _globals);
}
