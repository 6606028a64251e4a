using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.Rewards.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.RewardSlot;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>The read side of the point-of-interest popup: its adventure model, the options' texts, the rewards' slots.</summary>
public sealed class PointsOfInterestUIModelsService
{
    public const string Sheet = "POINTS_OF_INTEREST";

    [Inject] private IPointsOfInterestSystem _system = null!;
    [Inject] private IHeroesUIModelsService _heroes = null!;
    [Inject] private IHeroesSystem _heroesSystem = null!;
    [Inject] private IRewardsUIModelsService _rewards = null!;
    [Inject] private ITimeToGemsService _timeToGems = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    /// <summary>The adventure's model; none (logged by the system) for an id that names no adventure.</summary>
    public PoiAdventureUIModel? GetAdventureModel(string poiId) =>
        _system.Find(poiId) is IPointOfInterestAdventureController adventure ? new PoiAdventureUIModel(adventure, this) : null;

    public bool IsOptionAvailableForHero(string poiId, string optionId, string? heroId) => _system.IsOptionAvailable(poiId, optionId, heroId);

    public string? AssignedHero(string poiId) =>
        _heroesSystem.TryFindHeroAssignedTo(eHeroAssignment.Adventure, poiId, out var hero) ? hero.Id : null;

    public string HeroName(string heroId) => _heroes.GetHeroNameLocalized(heroId);

    public string HeroPortrait(string heroId) => _heroes.GetHeroPortrait(heroId);

    internal IReadOnlyList<PoiAdventureOptionUIModel> Options(IPointOfInterestAdventureController adventure, string? heroId) =>
        (adventure.AdventureModel.Options ?? [])
        .Select(id => (Id: id, Option: adventure.AdventureModel.AdventureStaticModel.FindOption(id)))
        .Where(o => o.Option != null)
        .Select(o => new PoiAdventureOptionUIModel(o.Id, Text(o.Option!.LocalizationKey), o.Option.RequiredHeroAttribute,
            _heroes.GetAttributeName(o.Option.RequiredHeroAttribute), adventure.GetMinAttributeForOption(o.Id), adventure.IsOptionAvailable(o.Id, heroId)))
        .ToList();

    internal IReadOnlyList<IRewardSlotUIModel> Rewards(IEnumerable<IPointOfInterestRewardModel> rewards) =>
        _rewards.ConvertToUIModels(rewards.Where(r => r.Amount > 0).Select(r => (IChestReward)new ChestReward(r.Type, r.Id, r.Amount, false))).ToList();

    internal int GemsCost(float remaining) => _timeToGems.GetGemsCost(remaining);

    internal string Duration(float seconds) =>
        ((int)Math.Ceiling(Math.Max(0f, seconds))).ToShortReadableTime(maxTimeUnits: 2, texts: _texts);

    internal string Text(string key) => _texts?.Get(key, Sheet) ?? key;

    internal string UiText(string key) => _texts?.Get(key, "UI") ?? key;

    internal string UiFormat(string key, int value) =>
        _texts?.Format(key, "UI", value) ?? key + " " + value.ToString(CultureInfo.InvariantCulture);
}
