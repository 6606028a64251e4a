using System.Globalization;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>
/// One adventure as the popup shows it, read live from its controller; the hero and the option the player picks
/// live here while the popup is open.
/// </summary>
public sealed class PoiAdventureUIModel(IPointOfInterestAdventureController adventure, PointsOfInterestUIModelsService service)
{
    public IPointOfInterestAdventureController Adventure { get; } = adventure;

    public string Id => Adventure.Model.StaticModel.Id;

    public string? SelectedHeroId { get; set; }

    public string? SelectedOptionId { get; set; }

    /// <summary>The picked hero while choosing; the one on the expedition once it started.</summary>
    public string? HeroId => State == ePointOfInterestWidgetState.Active ? SelectedHeroId : service.AssignedHero(Id);

    public string TitleLocalized => service.Text(Adventure.Model.StaticModel.LocalizationKey + "_TITLE");

    public string DescLocalized => service.Text(Adventure.Model.StaticModel.LocalizationKey + "_DESC");

    public string DifficultyLevelLocalized => Adventure.Model.StaticModel.Type == ePointOfInterestType.Unique
        ? service.UiText("UI_UNIQUE_ADVENTURE")
        : service.UiFormat("UI_DIFFICULTY_LEVEL_X", Adventure.Model.TimesClaimed + 1);

    public string Banner => Adventure.Model.StaticModel.Banner;

    public ePointOfInterestWidgetState State => Adventure.Model.State switch
    {
        ePointOfInterestState.Active => ePointOfInterestWidgetState.Active,
        ePointOfInterestState.InProgress => ePointOfInterestWidgetState.InProgress,
        ePointOfInterestState.Completed => ePointOfInterestWidgetState.Successful,
        _ => ePointOfInterestWidgetState.Unknown,
    };

    /// <summary>The length with the selected hero while choosing, the running expedition's once it started.</summary>
    public string TotalTimeFormatted => service.Duration(State == ePointOfInterestWidgetState.Active
        ? Adventure.GetTotalDurationForHero(SelectedHeroId)
        : Adventure.AdventureModel.TotalTime);

    /// <summary>While the hero is away, the time left in every unit it still has; nothing in any other state.</summary>
    public string RemainingTimeFormatted => State == ePointOfInterestWidgetState.InProgress
        ? service.Duration(Adventure.AdventureModel.RemainingTime, maxTimeUnits: -1)
        : "";

    /// <summary>
    /// The share of the expedition done: nothing while it waits to be started, the countdown's share once it runs or
    /// is back; a state no adventure should be in reads nothing, and says so.
    /// </summary>
    public float Progress
    {
        get
        {
            switch (Adventure.Model.State)
            {
                case ePointOfInterestState.Inactive or ePointOfInterestState.Active:
                    return 0f;
                case ePointOfInterestState.InProgress or ePointOfInterestState.Completed:
                    return ProgressOf(Adventure.AdventureModel);
                default:
                    FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled poi state = {0}", Adventure.Model.State));
                    return 0f;
            }
        }
    }

    /// <summary>The share of the expedition done, 0 to 1; one of no length counts as done, never as a division by zero.</summary>
    public static float ProgressOf(IPointOfInterestAdventureModel adventure) =>
        adventure.TotalTime <= 0f ? 1f : Math.Clamp(1f - adventure.RemainingTime / adventure.TotalTime, 0f, 1f);

    /// <summary>What finishing the expedition now costs; nothing unless one is under way.</summary>
    public int GemsCost => State == ePointOfInterestWidgetState.InProgress ? service.GemsCost(Adventure.AdventureModel.RemainingTime) : 0;

    /// <summary>The options offered, each met or not by the slot's hero.</summary>
    public IReadOnlyList<PoiAdventureOptionUIModel> Options => service.Options(Adventure, HeroId);

    /// <summary>The option the hero went with, once the expedition started; none while the adventure waits.</summary>
    public PoiAdventureOptionUIModel? ChosenOption => State is ePointOfInterestWidgetState.InProgress or ePointOfInterestWidgetState.Successful
        ? service.ChosenOption(Adventure, HeroId)
        : null;

    /// <summary>The slot's hero's values of the attributes the options test: the picked one's, then the one who went.</summary>
    public IReadOnlyList<PoiHeroAttributeUIModel> HeroAttributes => service.HeroAttributes(Options, HeroId);

    /// <summary>While choosing, what the picked option would pay with the picked hero; once done, what it pays. Nothing shows for none.</summary>
    public IReadOnlyList<IPoiAdventureRewardUIModel> Rewards => State == ePointOfInterestWidgetState.Active
        ? OptionRewards(SelectedOptionId)
        : Paid(service.Rewards(Adventure.Rewards.GetRewards()));

    /// <summary>What one option would pay with the picked hero, each offered option's own to compare before a pick.</summary>
    public IReadOnlyList<IPoiAdventureRewardUIModel> OptionRewards(string? optionId) => Paid(service.GetPoiRewardsModels(Id, optionId, SelectedHeroId));

    private static List<IPoiAdventureRewardUIModel> Paid(IEnumerable<IPoiAdventureRewardUIModel>? rewards) =>
        (rewards ?? []).Where(r => r.RewardAmount > 0).ToList();

    /// <summary>The currencies the header's bar shows while the popup is open.</summary>
    public IReadOnlyList<RelevantCurrencyData> RelevantCurrencies => service.GetAdventureRelevantCurrencies(Id, HeroId);

    /// <summary>Ready once a hero and an option it meets are picked; else the first thing missing.</summary>
    public bool IsReady(out string notReadyReasonLocalized)
    {
        notReadyReasonLocalized = string.IsNullOrEmpty(SelectedHeroId) ? service.UiText("UI_PICK_A_HERO")
            : string.IsNullOrEmpty(SelectedOptionId) || !Adventure.IsOptionAvailable(SelectedOptionId, SelectedHeroId) ? service.UiText("UI_PICK_AN_OPTION")
            : "";
        return notReadyReasonLocalized.Length == 0;
    }
}
