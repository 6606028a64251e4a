using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.RotatingEvents.UseCases;
using Duskwold.Modules.Travel.Domain;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.Framework.Collections;
using Duskwold.UI.Framework.Game;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Events.Services;

/// <summary>
/// The event screens' actions: open the event menu, travel into the event city and back (only with a nick chosen; the
/// entry is recorded once and reported), claim a step and buy the pass through the event's use cases, and the event's own texts.
/// </summary>
public sealed class RotatingEventsUIService : IRotatingEventsUIService
{
    public const string PremiumPassContext = "MAIN";
    public const string UnknownId = "???";
    /// <summary>The chest the event pack opens (its look and its prizes' table).</summary>
    public const string EventChestId = "event_monster";

    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject] private IRotatingEventsProgressGoalsService _progressGoals = null!;
    [Inject] private IRotatingEventsAnalyticsService _analytics = null!;
    [Inject] private RotatingEventsUseCases _useCases = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private ITravelService _travel = null!;
    [Inject] private ITimeProvider _time = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private DuskwoldUISystem _ui = null!;
    [Inject] private Texts _texts = null!;
    [Inject] private IChestsUIService _chests = null!;
    [Inject] private ICurrencyUIModelsService _currencies = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IArtifactsSystem _artifacts = null!;
    [Inject] private IArtifactUIModelsService _artifactTexts = null!;
    [Inject] private IRankingUIService _rankings = null!;
    [Inject] private IHeroesUIModelsService _heroes = null!;

    public bool HasActiveEvent => _events is { HasEvent: true, EventController.IsActive: true };

    public float ActiveEventRemainingTime => HasActiveEvent ? _events.EventController!.TimeToFinish : 0f;

    public void SendRotatingEventsMenuOpenAnalytics() => _analytics.SendEventMenuOpenAnalytics();

    public void ShowRotatingEventEntryMenu() => _ui.GetMenuController<RotatingEventsMenuController>()?.ShowMenu();

    public string GetMilestoneRewardSprite(string rewardType, string internalId) => RotatingEventRewardUtils.ToRotatingEventReward(rewardType) switch
    {
        // the small icon with its dark ring, which keeps a pale currency readable on the board's cards
        eRotatingEventReward.RESOURCE => _currencies.GetCurrencyIcon(internalId, big: false, outline: true),
        eRotatingEventReward.GACHA => _chests.GetChestIdFromSpin(internalId) is { Length: > 0 } chest ? _chests.GetChestIcon(chest) : "",
        eRotatingEventReward.HERO => _heroes.GetMiniatureSprite(internalId),
        _ => "",
    };

    public void EnterEvent()
    {
        if (!_events.HasEvent || _events.EventController is not { } controller)
        {
            FrameworkLog.Info("there is no active event!");
            return;
        }
        // the event's score goes to the world ranking under the player's nick: without one the check asks for it
        if (!_rankings.CheckPlayerHasValidNick())
        {
            return;
        }
        if (_progressGoals.EventEnterTimestamp == 0)
        {
            _progressGoals.EventEnterTimestamp = _time.Time;
        }
        _analytics.SendEventEnterAnalytics();
        _ = Travel(controller.Model.StaticModel.CityId, _cities.CurrentLoadedCity?.Id ?? "");
    }

    public void ExitEvent()
    {
        if (_events.EventController is { } controller && _cities.CurrentNormalCity is { } normal)
        {
            _ = Travel(normal.Id, controller.Model.StaticModel.CityId);
        }
    }

    public void ClaimReward(string rewardId, Action onSuccess) => _useCases.ClaimReward(rewardId, onSuccess);

    public void PurchasePremiumPass() => _useCases.PurchasePremiumPass(PremiumPassContext);

    public void OnHeroInfoButtonPressed(string heroId) => _ui.GetMenuController<HeroPopupController>()?.ShowMenu(heroId, eHeroTask.any);

    public string GetEventName() => EventText("_NAME");

    public string GetEventDesc() => EventText("_DESC");

    public void TryUpdateFirstTimeSeenEventProgressGoal()
    {
        if (_progressGoals.EventSeenTimestamp != 0)
        {
            return;
        }
        _progressGoals.EventSeenTimestamp = _time.Time;
        if (_progressGoals.CanSendEventProgressGoal)
        {
            _progressGoals.EventsPlayedCount++;
        }
    }

    public IRotatingEventSpinMenuUIModel GetRotatingEventSpinMenuUIModel()
    {
        var gacha = _buildings.Buildings.FirstOrDefault(b => b.StaticModel.Type == eBuildingType.Gacha)?.StaticModel.Id;
        if (gacha == null)
        {
            // the screen opened where no chest building stands (a developer's key outside the event city)
            FrameworkLog.Info("could not find gacha building!");
        }
        var artifacts = _artifacts.Artifacts
            .Select(a => (IRotatingEventSpinArtifactUIModel)new SpinArtifactModel(a, _artifactTexts.GetArtifactDescriptionLocalized(a.StaticModel.Id)))
            .ToList();
        return new SpinMenuModel(gacha ?? UnknownId, artifacts, _events);
    }

    /// <summary>The chest's contents and its price come first, as for a chest of the shop; its open button buys it.</summary>
    public void OnChestPressed(int index) => _ui.GetMenuController<ChestContentInfoPopupController>()?.ShowRotatingEventChest(index);

    /// <summary>A text of the event template ("ROTATING_EVENTS" sheet), empty without an event.</summary>
    public string EventText(string suffix) =>
        _events.EventController is { } controller ? _texts.Get(controller.Model.StaticModel.Id + suffix, LanguageConstants.SHEET_ROTATING_EVENTS) : "";

    private sealed class SpinMenuModel(string gachaBuildingId, IReadOnlyList<IRotatingEventSpinArtifactUIModel> artifacts, IRotatingEventsSystem events)
        : IRotatingEventSpinMenuUIModel
    {
        public string GachaBuildingId => gachaBuildingId;

        public IReadOnlyList<IRotatingEventSpinArtifactUIModel> ArtifactModels => artifacts;

        public IReadOnlyList<bool> ChestStates => [.. events.GetChestsOpened()];
    }

    private sealed class SpinArtifactModel(IArtifactController artifact, string description) : IRotatingEventSpinArtifactUIModel
    {
        public string Description => description;

        public string Icon => artifact.StaticModel.Icon;

        public bool IsUnlocked => artifact.IsUnlocked;
    }

    private async System.Threading.Tasks.Task Travel(string destination, string origin)
    {
        try
        {
            await _travel.Travel(destination, origin, _cancellation.Token);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("#TRAVEL# travelling to " + destination + " failed: " + exception);
        }
    }
}
