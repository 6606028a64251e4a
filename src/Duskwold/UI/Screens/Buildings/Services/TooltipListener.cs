using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Widgets.Tooltips;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// A tapped link word in a tooltip: a battle unit opens its popup, a status effect its description, a building or
/// castle room is navigated to, a resource leads to the city's first building that makes it, the population to the
/// house worth growing next, a few feature words open their menu, and any other word opens the shop at the gems.
/// Every link then sends "UI/TOOLTIP/LINK_CLICKED".
/// </summary>
public sealed class TooltipListener : ITooltipListener
{
    public const string BattleUnitPrefix = "BATTLE_UNIT_";
    public const string StatusEffectPrefix = "BATTLE_STATUS_EFFECT_";
    public const string BuildingPrefix = "BUILDING_";
    public const string CastleRoomPrefix = "CASTLE_ROOM_";
    public const string LINK_CLICKED = "UI/TOOLTIP/LINK_CLICKED";
    public const string BattlesSheet = "BATTLES";

    [Inject] private INavigationUIService _navigation = null!;
    [Inject] private ITxtEventService _events = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IBuildingsUIModelsService _houses = null!;
    [Inject] private IBattleUnitPopup _battleUnits = null!;
    [Inject] private DuskwoldUISystem _uiRoot = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    public void OnLinkClicked(string keyword, Vector2 clickPosition)
    {
        Follow(keyword ?? "", clickPosition);
        _events.SendEvent(LINK_CLICKED);
    }

    private void Follow(string keyword, Vector2 clickPosition)
    {
        if (keyword.StartsWith(BattleUnitPrefix, StringComparison.Ordinal))
        {
            _battleUnits.ShowBattleUnitPopup(keyword[BattleUnitPrefix.Length..], playerSide: true);
        }
        else if (keyword.StartsWith(StatusEffectPrefix, StringComparison.Ordinal))
        {
            ShowStatusEffect(keyword[StatusEffectPrefix.Length..], clickPosition);
        }
        else if (keyword.StartsWith(BuildingPrefix, StringComparison.Ordinal))
        {
            _navigation.NavigateToBuilding(keyword[BuildingPrefix.Length..]);
        }
        else if (keyword.StartsWith(CastleRoomPrefix, StringComparison.Ordinal))
        {
            _navigation.NavigateToCastleRoom(keyword[CastleRoomPrefix.Length..], null);
        }
        else
        {
            FollowWord(keyword.Trim().ToLowerInvariant());
        }
    }

    private void FollowWord(string word)
    {
        if (_currencies.IsPrimaryCurrency(word))
        {
            // With no building making it in this city the link does nothing.
            if (_buildings.GetBuildingsThatProduceResource(word).FirstOrDefault() is { } producer)
            {
                _navigation.NavigateToBuilding(producer.StaticModel.Id);
            }

            return;
        }

        switch (word)
        {
            case "population":
                // The house the player should grow next; a city without houses leads nowhere.
                if (_houses.GetMostInterestingHouseId() is { } houseId)
                {
                    _navigation.NavigateToBuilding(houseId);
                }
                break;
            case "mine":
                _navigation.NavigateToMenu("MINE");
                break;
            case "witch":
                _navigation.NavigateToMenu(INavigationUIService.ANY_MAIN_MENU);
                break;
            case "friends":
                _navigation.NavigateToMenu("FRIENDS");
                break;
            case "rotating_events_spin":
                _navigation.NavigateToRotatingEventsSpinMenu();
                break;
            default:
                _navigation.NavigateToShop(eShopSection.Gems, eShopSubSection.Gems, null);
                break;
        }
    }

    private void ShowStatusEffect(string effectId, Vector2 clickPosition)
    {
        if (_uiRoot.TooltipWidget is not { } tooltip || tooltip.SceneObject.Engine?.Ui.ScreenToLocal(tooltip.SceneObject.RectTransform, clickPosition) is not { } local)
        {
            return;
        }

        var key = "STATUS_EFFECT_" + effectId + "_DESC";
        tooltip.Show(_texts?.Get(key, BattlesSheet) ?? key, local, showUp: false);
    }
}
