/*
 * Turns a player's choices about a point on the map into calls on its live adventure controller:
 * start, dismiss, finish early for gems, claim. Starting, dismissing and accelerating first
 * resolve the id through one shared lookup and do nothing when it yields no adventure; claiming
 * hands the id straight to the system. No adventure state is kept here, so each call acts on the
 * point as the system holds it at that moment.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

public sealed class PointsOfInterestUIService : IPointsOfInterestUIService
{
    public const string ItemType = "Adventures";

    [Inject] private IPointsOfInterestSystem _system = null!;
    [Inject] private ITimeToGemsService _timeToGems = null!;
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    /// <summary>
    /// Optional: without this service the event count is skipped, and without texts the popup shows
    /// the bare keys.
    /// </summary>
    [Inject(Optional = true)] private IRotatingEventsProgressGoalsService? _eventGoals = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    public void StartAdventure(string poiId, string? optionId, string? heroId)
    {
        if (Adventure(poiId) is not { } adventure) return;
        // the popup offers only the options the hero meets; a stale press is refused here
        if (optionId == null || !adventure.IsOptionAvailable(optionId, heroId))
        {
            FrameworkLog.Error("could not start POI with id = " + poiId + ": option " + optionId + " is not available for hero " + heroId);
            return;
        }
        adventure.Start(optionId, heroId);
    }

    public void DismissAdventure(string poiId) => Adventure(poiId)?.Dismiss();

    /// <summary>
    /// The price follows the time left while the confirmation shows, and the popup closes unpaid if the expedition ends
    /// on its own before the player confirms.
    /// </summary>
    public void Accelerate(string poiId)
    {
        // Only a running expedition can be shortened; one still on offer or already back opens no
        // popup.
        if (Adventure(poiId) is not { } adventure || adventure.Model.State != ePointOfInterestState.InProgress) return;
        if (_uiSystem.GetMenuController<SpendCurrencyPopupController>() is not { } popup)
        {
            FrameworkLog.Error("#POI# no spend-currency popup to accelerate " + poiId);
            return;
        }
        // Showing the popup completes nothing: Complete is only handed over as the spend callback,
        // while the getters read the live adventure on each call.
        popup.ShowMenu(new SpendCurrencyPopupData(CurrencyConstants.CURRENCY_GEMS, ItemType, poiId)
        {
            titleText = Text("UI_POI_ACCELERATE_TITLE"),
            messageText = Text("UI_POI_ACCELERATE_DESC"),
            currencyAmountGetter = () => _timeToGems.GetGemsCost(adventure.AdventureModel.RemainingTime),
            shouldAutoCloseGetter = () => adventure.Model.State != ePointOfInterestState.InProgress,
            autoCloseRemainingTimeGetter = () => adventure.AdventureModel.RemainingTime,
            onSpendCurrencyCallback = adventure.Complete,
        });
    }

    public void ClaimAdventure(string poiId) => _system.ClaimAdventure(poiId);

    /// <summary>
    /// Adds one per call, repeats for the same point included, so the caller decides what counts as
    /// one showing; unknown and non-event points add nothing.
    /// </summary>
    public void TryIncrementEventPOIShown(string poiId)
    {
        if (_eventGoals != null && _system.Find(poiId) is { Model.StaticModel.IsEvent: true })
            _eventGoals.AdventuresShown++;
    }

    /// <summary>
    /// Null for an unknown id, without a log here, and null with an error for a point of another
    /// kind.
    /// </summary>
    private IPointOfInterestAdventureController? Adventure(string poiId)
    {
        var point = _system.Find(poiId);
        if (point is not IPointOfInterestAdventureController adventure)
        {
            if (point != null) FrameworkLog.Error("poi with id = " + poiId + " is not an adventure poi!");
            return null;
        }
        return adventure;
    }

    private string Text(string key) => _texts?.Get(key, "UI") ?? key;
}
