using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Framework;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Colors;
using Duskwold.Engine;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Heroes.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>
/// The read side of the point-of-interest popup: its adventure model, the options' texts, the rewards as icons and
/// amounts, and the currencies the header's bar shows while it is open; and the point the main screen's shortcut
/// leads to.
/// </summary>
public sealed class PointsOfInterestUIModelsService : IPointsOfInterestUIModelsService
{
    public const string Sheet = "POINTS_OF_INTEREST";

    [Inject] private IPointsOfInterestSystem _system = null!;
    [Inject] private IHeroesUIModelsService _heroes = null!;
    [Inject] private IHeroesSystem _heroesSystem = null!;
    [Inject] private ICurrencyUIModelsService _currencies = null!;
    [Inject] private IDailyGeneratorsSystem _generators = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private ITimeToGemsService _timeToGems = null!;
    [Inject] private IColorLibrary _colors = null!;
    [Inject] private Texts? _texts = null;

    /// <summary>The adventure's model; none (logged by the system) for an id that names no adventure.</summary>
    public PoiAdventureUIModel? GetAdventureModel(string poiId) =>
        _system.Find(poiId) is IPointOfInterestAdventureController adventure ? new PoiAdventureUIModel(adventure, this) : null;

    public ePointOfInterestType GetType(string poiId) => _system.Find(poiId)?.Model.StaticModel.Type ?? ePointOfInterestType.Unknown;

    /// <summary>A point whose expedition is back wins over any point on offer, whatever their order; a point away is never chosen.</summary>
    public bool TryGetMainMenuMostRelevantPoi([NotNullWhen(true)] out string? poiId)
    {
        poiId = null;
        if (!_system.ArePointsOfInterestUnlocked()) return false;
        foreach (var point in _system.PointsOfInterest)
        {
            var state = point.Model.State;
            if (state == ePointOfInterestState.Completed)
            {
                poiId = point.Model.StaticModel.Id;
                return true;
            }
            if (state == ePointOfInterestState.Active) poiId ??= point.Model.StaticModel.Id;
        }
        return poiId != null;
    }

    public IMainMenuPoiUIModel? GetPoiMainMenuModel(string poiId) => _system.Find(poiId) is { } point ? new MainMenuPoiUIModel(point) : null;

    public Color GetSuccessChanceColor(float chance)
    {
        var percent = (int)Math.Floor(chance * 100f);
        var quarter = percent < 25 ? "25" : percent < 50 ? "50" : percent < 75 ? "75" : "100";
        return _colors.GetAssociatedColor(DIColorLibraryInstaller.SuccessChancePrefix + quarter);
    }

    public bool IsOptionAvailableForHero(string poiId, string optionId, string? heroId) => _system.IsOptionAvailable(poiId, optionId, heroId);

    public string? AssignedHero(string poiId) =>
        _heroesSystem.TryFindHeroAssignedTo(eHeroAssignment.Adventure, poiId, out var hero) ? hero.Id : null;

    public string HeroName(string heroId) => _heroes.GetHeroNameLocalized(heroId);

    public string HeroPortrait(string heroId) => _heroes.GetHeroPortrait(heroId);

    internal IReadOnlyList<PoiAdventureOptionUIModel> Options(IPointOfInterestAdventureController adventure, string? heroId) =>
        (adventure.AdventureModel.Options ?? []).Select(id => Option(adventure, id, heroId)).OfType<PoiAdventureOptionUIModel>().ToList();

    /// <summary>
    /// The option the hero went with, as the running or finished expedition shows it; none (logged) for an adventure
    /// that has none chosen.
    /// </summary>
    internal PoiAdventureOptionUIModel? ChosenOption(IPointOfInterestAdventureController adventure, string? heroId)
    {
        if (adventure.AdventureModel.SelectedOption is { } selected && Option(adventure, selected, heroId) is { } option) return option;
        FrameworkLog.Error("poi with id = " + adventure.Model.StaticModel.Id + " does not have a selected option!");
        return null;
    }

    /// <summary>One configured option of the adventure as its plate reads it; none for an id the adventure does not configure.</summary>
    private PoiAdventureOptionUIModel? Option(IPointOfInterestAdventureController adventure, string optionId, string? heroId)
    {
        if (adventure.AdventureModel.AdventureStaticModel.FindOption(optionId) is not { } option) return null;
        var minimum = adventure.GetMinAttributeForOption(optionId);
        int? has = heroId != null && _heroesSystem.TryFind(heroId, out var hero)
            ? hero.Attributes.GetAttributeValueForTaskRounded(option.RequiredHeroAttribute, eHeroTask.adventure)
            : null;
        return new PoiAdventureOptionUIModel(optionId, Text(option.LocalizationKey), option.RequiredHeroAttribute, _heroes.GetAttributeName(option.RequiredHeroAttribute),
            _heroes.GetAttributeIcon(option.RequiredHeroAttribute), minimum, adventure.IsOptionAvailable(optionId, heroId), has, ShortNumber(minimum), has is { } value ? ShortNumber(value) : null);
    }

    /// <summary>An attribute amount as the option plates write it ("1.5K").</summary>
    private string ShortNumber(int value) => _prettifier.ToShortNumber(value, 2);

    /// <summary>
    /// The chosen hero's value of each attribute the offered options test (once each, in the options' order), with an
    /// adventure's bonuses, and whether it reaches the least an option testing it asks; none without a hero.
    /// </summary>
    internal IReadOnlyList<PoiHeroAttributeUIModel> HeroAttributes(IReadOnlyList<PoiAdventureOptionUIModel> options, string? heroId) =>
        heroId == null ? [] : options.GroupBy(o => o.RequiredAttribute).Select(tested =>
        {
            var value = tested.First().HeroAttribute ?? 0;
            return new PoiHeroAttributeUIModel(tested.Key, tested.First().AttributeNameLocalized, value, ShortNumber(value), tested.Any(o => value >= o.MinAttribute));
        }).ToList();

    /// <summary>
    /// A model per reward, made as the sequence is walked: a location as its generator's daily yield, one model per
    /// currency (also while the location is locked; a generator the game lacks yields none), an arcane card under the
    /// id "arcane" whatever its own.
    /// </summary>
    public IEnumerable<IPoiAdventureRewardUIModel> CreateRewardModels(IEnumerable<(eRewardType Type, string Id, int Amount)> rewards)
    {
        var icons = new PoiRewardIcons(_currencies, _heroes);
        foreach (var (type, id, amount) in rewards)
        {
            if (type == eRewardType.Location)
            {
                foreach (var (currency, perDay) in _generators.GetGeneratedResources(id, skipUnlockedCheck: true))
                    yield return new PoiAdventureDailyRewardUIModel(currency, perDay, icons, _prettifier, _texts);
            }
            else
            {
                yield return new PoiAdventureRewardUIModel(type, type == eRewardType.Arcane ? "arcane" : id, amount, icons, _prettifier, _texts);
            }
        }
    }

    /// <summary>What the option pays with that hero; empty for a point the map lacks, null (logged) for one that is no adventure.</summary>
    public IEnumerable<IPoiAdventureRewardUIModel>? GetPoiRewardsModels(string poiId, string? optionId, string? heroId)
    {
        if (!FindAdventure(poiId, out var adventure)) return [];
        return adventure == null ? null : CreateRewardModels(Triples(adventure.Rewards.GetRewardsForOptionAndHero(optionId, heroId)));
    }

    /// <summary>
    /// The header's bar while the adventure is open: the gems (what finishes an expedition early) first, then each
    /// currency the offered options could pay, once, in the order they first appear; once under way only the chosen
    /// option's.
    /// </summary>
    public IReadOnlyList<RelevantCurrencyData> GetAdventureRelevantCurrencies(string poiId, string? heroId)
    {
        var currencies = new List<RelevantCurrencyData> { new(CurrencyConstants.CURRENCY_GEMS) };
        if (!FindAdventure(poiId, out var adventure) || adventure == null) return currencies;
        var model = adventure.AdventureModel;
        IEnumerable<string> options = model.State switch
        {
            ePointOfInterestState.Active => model.Options ?? [],
            ePointOfInterestState.InProgress or ePointOfInterestState.Completed when model.SelectedOption is { } selected => [selected],
            _ => [],
        };
        foreach (var currency in options.SelectMany(option => RewardCurrencies(adventure, option, heroId)))
        {
            if (!currencies.Exists(c => c.CurrencyType == currency)) currencies.Add(new RelevantCurrencyData(currency));
        }
        return currencies;
    }

    internal IEnumerable<IPoiAdventureRewardUIModel> Rewards(IEnumerable<IPointOfInterestRewardModel> rewards) => CreateRewardModels(Triples(rewards));

    /// <summary>The currencies one option's rewards touch, in order, repeats kept.</summary>
    private IEnumerable<string> RewardCurrencies(IPointOfInterestAdventureController adventure, string optionId, string? heroId)
    {
        foreach (var reward in adventure.Rewards.GetRewardsForOptionAndHero(optionId, heroId))
        {
            switch (reward.Type)
            {
                case eRewardType.Resources:
                    yield return reward.Id;
                    break;
                case eRewardType.Location:
                    foreach (var currency in _generators.GetGeneratedResources(reward.Id, skipUnlockedCheck: true).Keys)
                        yield return currency;
                    break;
                case eRewardType.VictoryPoints:
                    yield return "victory_points";
                    break;
            }
        }
    }

    /// <summary>False for a point the map lacks; true with null (logged) for a point that is no adventure.</summary>
    private bool FindAdventure(string poiId, out IPointOfInterestAdventureController? adventure)
    {
        var point = _system.Find(poiId);
        adventure = point as IPointOfInterestAdventureController;
        if (point == null) return false;
        if (adventure == null) FrameworkLog.Error("poi with id = " + poiId + " is not an adventure poi!");
        return true;
    }

    private static IEnumerable<(eRewardType, string, int)> Triples(IEnumerable<IPointOfInterestRewardModel> rewards) =>
        rewards.Select(r => (r.Type, r.Id, r.Amount));

    internal int GemsCost(float remaining) => _timeToGems.GetGemsCost(remaining);

    /// <summary>A length rounded up to the second, in at most two units unless asked for every unit (-1).</summary>
    internal string Duration(float seconds, int maxTimeUnits = 2) =>
        ((int)Math.Ceiling(Math.Max(0f, seconds))).ToShortReadableTime(maxTimeUnits: maxTimeUnits, texts: _texts);

    internal string Text(string key) => _texts?.Get(key, Sheet) ?? key;

    internal string UiText(string key) => _texts?.Get(key, "UI") ?? key;

    internal string UiFormat(string key, int value) =>
        _texts?.Format(key, "UI", value) ?? key + " " + value.ToString(CultureInfo.InvariantCulture);
}
