using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>
/// The event city's gacha building opens once the event has started and the player has won the battles the global
/// "BATTLES_WON_TO_SHOW_GACHA_MONSTER" asks (2 by default), when its monster shows.
/// </summary>
public sealed class GachaBuildingUnlock : IGachaBuildingUnlock
{
    public const int DefaultBattlesWon = 2;

    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IBattleSystem _battles = null!;
    [Inject] private IGlobalsSystem _globals = null!;

    public bool IsGachaBuildingUnlocked() =>
        _cities.IsCurrentCityEvent
        && _events is { HasEvent: true, EventController.HasStarted: true }
        && RotatingEventBattles.CompletedBattles(_battles) >= _globals.GetInt(RotatingEventsConstants.BATTLES_WON_TO_SHOW_GACHA_MONSTER_ID, DefaultBattlesWon);
}
