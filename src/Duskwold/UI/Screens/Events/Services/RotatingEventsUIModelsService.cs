/*
 * Builds the view models of the event menu, the premium pass popup and the main screen's event
 * button. Each of the three keeps a reference to the service and asks it again when a property is
 * read, so they follow the event without being refreshed. Those reads mostly pass through
 * Controller and Event, which turn a missing event into null, and the callers turn that null into
 * empty text, zero or an empty board. Board pairs goals with rewards, and the reward models it
 * makes call back into StateOf for their state. Icons and event texts come from the UI service.
 */
using System.Text.RegularExpressions;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.UseCases;
using Duskwold.UI.Framework.Widgets.Milestones;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Events.Services;

/// <summary>
/// The event menu's models, read live from the event: the board's steps and their states, the legendary hero (the
/// last hero of the premium track), the times, whether the player stands in the event city. Without an event the
/// board is empty and the times zero.
/// </summary>
public sealed partial class RotatingEventsUIModelsService : IRotatingEventsUIModelsService
{
    // the event's prize hero, drawn as the hero's portrait
    public const string HeroIconPrefix = "icon_hero_reward_";
    /// <summary>
    /// Appended to the event template's id to form the text key, so an id "EV1" looks up
    /// "EV1_GET_HERO_INFO".
    /// </summary>
    public const string HeroInfoSuffix = "_GET_HERO_INFO";

    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject] private IRotatingEventsUIService _uiService = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IHeroesUIModelsService _heroes = null!;
    [Inject] private Texts _texts = null!;
    [Inject] private IShopUIModelsService _shopModels = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private RotatingEventsSettings? _settings = null;

    public IRotatingEventsMenuUIModel GetRotatingEventsMenuModel() => new MenuModel(this);

    public IPremiumPassPopupUIModel GetPremiumPassPopupUIModel() => new PremiumPassPopupModel(this);

    public IRotatingEventMainMenuWidgetUIModel GetRotatingEventMainMenuWidgetModel() => new MainMenuWidgetModel(this);

    /// <summary>
    /// The number right after the last "_" of a step's id, whatever follows it ("X_12abc" is 12); -1 when no digits
    /// follow the last "_" or the id has none.
    /// </summary>
    public static int PositionOf(string rewardId) =>
        PositionPattern().Match(rewardId) is { Success: true } match && int.TryParse(match.Groups[1].Value, out var position) ? position : -1;

    /// <summary>
    /// The greedy .* runs to the last "_", so "EV_2_15" captures 15. The digits may be none:
    /// "EV_2_" still matches but captures empty text, which TryParse refuses, as it does a number
    /// too big for an int, and both end as -1.
    /// </summary>
    [GeneratedRegex(@".*_(\d*)")]
    private static partial Regex PositionPattern();

    /// <summary>The event's controller while the player has the event (the feature unlocked), else none.</summary>
    private IRotatingEventController? Controller => _events is { HasEvent: true, EventController: { } controller } ? controller : null;

    private IRotatingEventModel? Event => Controller?.Model;

    /// <summary>
    /// Gives an empty string, not null, without an event or a hero on the premium track, so callers
    /// test the length.
    /// </summary>
    private string LegendaryHeroId =>
        Event?.PremiumRewards.LastOrDefault(r => RotatingEventRewardUtils.ToRotatingEventReward(r.Type) == eRotatingEventReward.HERO)?.InternalId ?? "";

    /// <summary>
    /// Used by the popup and stricter than the menu model's property of the same name, which looks
    /// at HasStarted alone and does not ask whether the event has finished.
    /// </summary>
    private bool HasEventStarted => _events is { HasEvent: true, EventController: { HasStarted: true, HasFinished: false } };

    private ILegendaryHeroUIModel LegendaryHero()
    {
        // Read once, because each read searches the premium track again, and the name and the icon
        // must belong to the same hero. The info text hangs on the event's id instead, so it is
        // looked up even when there is no hero.
        var heroId = LegendaryHeroId;
        // an event whose premium track holds no hero shows no hero's picture (the widget draws none for no name)
        return new HeroModel(heroId, heroId.Length > 0 ? _heroes.GetHeroNameLocalized(heroId) : "", heroId.Length > 0 ? HeroIconPrefix + heroId.ToLowerInvariant() : "",
            Event is { } model ? _texts.Get(model.StaticModel.Id + HeroInfoSuffix, LanguageConstants.SHEET_ROTATING_EVENTS) : "");
    }

    /// <summary>The premium track's rewards, one per id with the amounts summed, in track order within each kind.</summary>
    private IReadOnlyList<IPremiumPassRewardUIModel> PremiumPassRewards()
    {
        var rewards = new List<PremiumPassRewardUIModel>();
        foreach (var reward in Event?.PremiumRewards ?? [])
        {
            // Rewards merge on the internal id alone, and the type comes from the first one met:
            // steps of 100 and 50 with the same id become one entry of 150.
            var model = rewards.FirstOrDefault(r => r.InternalId == reward.InternalId);
            if (model == null)
            {
                model = new PremiumPassRewardUIModel(reward.Type, reward.InternalId, _uiService, _prettifier);
                rewards.Add(model);
            }
            model.AddAmount(reward.Amount);
        }
        // OrderBy is stable, so rewards of one type stay in the order they were first met on the
        // track; the types themselves sort by their enum values.
        return [.. rewards.OrderBy(r => r.RewardType)];
    }

    private IRewardsBoardUIModel Board()
    {
        var model = Event;
        var tandems = new List<IMilestoneRewardsTandemUIModel>();
        if (model != null)
        {
            var goals = model.StaticModel.ProgressGoals;
            // Stops at the shortest of the three lists, so a goal lacking either reward gets no
            // step: 5 goals with 4 regular and 5 premium rewards give 4 steps.
            for (var i = 0; i < model.Rewards.Count && i < goals.Count && i < model.PremiumRewards.Count; i++)
            {
                tandems.Add(new Tandem(goals[i], new RewardModel(this, model.Rewards[i]), new RewardModel(this, model.PremiumRewards[i])));
            }
        }
        var score = model?.Score ?? 0;
        // Takes all goals, even those that got no step above. With goals 100, 200 and 300 and a
        // score of 200, positions 1 and 2 are reached and 3 is not.
        var milestones = model?.StaticModel.ProgressGoals.Select((goal, i) => (IMilestoneUIModel)new Milestone(i + 1, goal, score >= goal)).ToList() ?? [];
        return new BoardModel(tandems, new ProgressBar(milestones, score), model?.HasPremiumPass ?? false);
    }

    /// <summary>
    /// The order of the checks decides the result: an unknown type comes before everything, and a
    /// missing pass comes before the claim record, so a premium reward reads as LOCKED without the
    /// pass whatever has been claimed or scored.
    /// </summary>
    private eMilestoneRewardState StateOf(IRotatingEventRewardStaticModel reward)
    {
        if (RotatingEventRewardUtils.ToRotatingEventReward(reward.Type) == eRotatingEventReward.NONE)
        {
            return eMilestoneRewardState.NONE;
        }
        if (reward.Category == RotatingEventsConstants.CATEGORY_PREMIUM && Event is not { HasPremiumPass: true })
        {
            return eMilestoneRewardState.LOCKED;
        }
        if (_events.IsRewardClaimed(reward.Id))
        {
            return eMilestoneRewardState.CLAIMED;
        }
        return _events.CanClaimReward(reward.Id) ? eMilestoneRewardState.CLAIMABLE : eMilestoneRewardState.NOT_REACHED;
    }

    /// <summary>
    /// Nothing is cached here: each read of the board or the hero builds a new model, so a caller
    /// needing several values of one board should keep it in a local.
    /// </summary>
    private sealed class MenuModel(RotatingEventsUIModelsService service) : IRotatingEventsMenuUIModel
    {
        public string LegendaryHeroId => service.LegendaryHeroId;

        public string EventName => service._uiService.GetEventName();

        public string EventDesc => service._uiService.GetEventDesc();

        public string EventBannerIcon => service.Event?.StaticModel.BannerIcon ?? "";

        public ILegendaryHeroUIModel LegendaryHeroModel => service.LegendaryHero();

        public IRewardsBoardUIModel RewardsBoarModel => service.Board();

        public bool HasEventStarted => service.Controller?.HasStarted ?? false;

        public int TimeToStartEvent => service.Controller?.TimeToStart ?? 0;

        public int TimeLeft => service.Controller?.TimeToFinish ?? 0;

        public bool IsCurrentCityEvent => service._cities.IsCurrentCityEvent;
    }

    /// <summary>The pass's store card is read once per model; the rest live.</summary>
    private sealed class PremiumPassPopupModel(RotatingEventsUIModelsService service) : IPremiumPassPopupUIModel
    {
        /// <summary>
        /// The lookup runs at the first read of InAppModel and its result is kept, a null included,
        /// so a card that appears later is seen only by a new popup model.
        /// </summary>
        private readonly Lazy<IInAppUIModel?> _inApp = new(() => service._shopModels.GetInAppModel(RotatingEventsUseCases.PremiumPassInApp));

        public bool HasEventStarted => service.HasEventStarted;

        public string LegendaryHeroId => service.LegendaryHeroId;

        public ILegendaryHeroUIModel LegendaryHeroModel => service.LegendaryHero();

        public IInAppUIModel? InAppModel => _inApp.Value;

        public IReadOnlyList<IPremiumPassRewardUIModel> RewardModels => service.PremiumPassRewards();
    }

    private sealed class MainMenuWidgetModel(RotatingEventsUIModelsService service) : IRotatingEventMainMenuWidgetUIModel
    {
        private readonly CountdownText _countdown = new(service._texts);

        private IRotatingEventController? Controller => service.Controller;

        public bool IsActive => Controller is { ShouldShowCountdown: true };

        public string Time => Controller is { } controller ? _countdown.Of(controller.HasStarted ? controller.TimeToFinish : controller.TimeToStart) : "";

        /// <summary>
        /// Empty in three cases: no event, no settings object, or no settings entry for this
        /// event's id.
        /// </summary>
        public string Icon => Controller is { } controller ? service._settings?.GetSettings(controller.Model.StaticModel.Id)?.mainMenuButtonIcon ?? "" : "";

        /// <summary>
        /// NOT_STARTED is also the answer without an event, so the state means something only while
        /// IsActive holds.
        /// </summary>
        public IRotatingEventMainMenuWidgetUIModel.eState State =>
            Controller is { HasStarted: true } ? IRotatingEventMainMenuWidgetUIModel.eState.STARTED : IRotatingEventMainMenuWidgetUIModel.eState.NOT_STARTED;
    }

    private sealed record HeroModel(string HeroId, string HeroName, string HeroIconName, string HeroInfo) : ILegendaryHeroUIModel;

    /// <summary>
    /// The points and the pass flag are fixed when the board is built, while the reward models
    /// inside its steps ask for their state live. After a claim or a purchase, a board kept from
    /// before can therefore show new reward states beside an old HasPremiumPass; read the board
    /// again to bring both in line.
    /// </summary>
    private sealed record BoardModel(IReadOnlyList<IMilestoneRewardsTandemUIModel> RewardsTandems, IMilestonesProgressBarUIModel ProgressBarModel, bool HasPremiumPass)
        : IRewardsBoardUIModel;

    private sealed record ProgressBar(IEnumerable<IMilestoneUIModel> Milestones, int CurrentPoints) : IMilestonesProgressBarUIModel;

    private sealed record Milestone(int Position, int Points, bool IsReached) : IMilestoneUIModel;

    private sealed class Tandem(int goal, RewardModel regular, RewardModel premium) : IMilestoneRewardsTandemUIModel
    {
        public int GoalValue => goal;

        public IMilestoneRewardUIModel RewardRegular => regular;

        public IMilestoneRewardUIModel RewardPremium => premium;
    }

    /// <summary>
    /// Wraps the reward's static data and holds no state of its own, so a claim shows at the next
    /// read of State on the same instance.
    /// </summary>
    private sealed class RewardModel(RotatingEventsUIModelsService service, IRotatingEventRewardStaticModel reward) : IMilestoneRewardUIModel
    {
        public string Id => reward.Id;

        public int Position => PositionOf(reward.Id);

        public eMilestoneRewardState State => service.StateOf(reward);

        public string RewardIcon => service._uiService.GetMilestoneRewardSprite(reward.Type, reward.InternalId);

        public int RewardAmount => reward.Amount;

        /// <summary>
        /// The same category test as in StateOf, where it decides whether the pass is required;
        /// change the two together.
        /// </summary>
        public bool IsPremium => reward.Category == RotatingEventsConstants.CATEGORY_PREMIUM;
    }
}
