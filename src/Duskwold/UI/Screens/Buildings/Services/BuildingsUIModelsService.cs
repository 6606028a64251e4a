/*
 * Answers the building screens' questions by building id, turning controllers into UI models,
 * names, costs, rates and icon names. Most calls start at Find, a quiet lookup that gives null for
 * an unknown id; FindTyped and FindOutput add an error log when the building is missing or of the
 * wrong kind. A miss ends in a neutral value such as null, zero, false, an empty string or list,
 * or "???". Optional services may be absent, and answers that depend on them then fall back in the
 * same way, with texts falling back to their keys.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// Reads the buildings of the current city for the building screens. Never changes game state; every model holds
/// the live controller and computes on read.
/// </summary>
public sealed class BuildingsUIModelsService : IBuildingsUIModelsService
{
    /// <summary>
    /// Stands for a building that cannot be found in the tier texts, the next-level gain and the
    /// plural name.
    /// </summary>
    public const string Unknown = "???";

    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private ICurrencyService _currencyService = null!;
    /// <summary>
    /// The optional services may stay null, so each use needs a null check or a fallback.
    /// </summary>
    [Inject(Optional = true)] private IVillagersSystem? _villagers = null;
    [Inject(Optional = true)] private Localization? _texts = null;
    [Inject(Optional = true)] private IGlobalBonusesSystem? _globalBonuses = null;
    [Inject(Optional = true)] private IImprovementsSystem? _improvements = null;
    [Inject(Optional = true)] private ITimeToGemsService? _gems = null;
    [Inject] private IBonusesUIService _bonuses = null!;
    [Inject(Optional = true)] private IBuildingProductionRates? _production = null;
    [Inject(Optional = true)] private ICurrencyUIService? _currencies = null;

    /// <summary>
    /// What the city's producers and converters make, built or still to build, primary and secondary outputs once
    /// each, in the currencies' own order.
    /// </summary>
    public List<string> GetBuildingsProductionCurrencies() =>
        [.. _buildings.FindAll<IOutputBuildingController>()
            .SelectMany(b => b.GetSecondaryOutputResourceIds().Prepend(b.GetOutputResourceId()))
            .Distinct()
            .OrderBy(_currencyService.GetCurrencyIndex)];

    public bool Exists(string buildingId) => Find(buildingId) != null;

    /// <summary>
    /// Finds the building of a subtype that is nearest to requiredTier from below: the highest tier
    /// wins, then the cheaper next step, then the earlier in the list. With requiredTier 3 and
    /// buildings at tiers 1, 2 and 3, the last drops out and tier 2 wins. Null means that the
    /// subtype was empty or that no building has it.
    /// </summary>
    public string? GetMostRelevantBuildingForSubtype(string? subtype, int requiredTier)
    {
        if (string.IsNullOrEmpty(subtype))
        {
            FrameworkLog.Error("Invalid building subtype!");
            return null;
        }
        // Only the argument is upper-cased and the comparison is exact, so a match relies on the
        // static models holding their subtypes in upper case.
        var wanted = subtype.ToUpperInvariant();
        var candidates = _buildings.Buildings.Where(b => b.Model.StaticModel.Subtype == wanted).ToList();
        if (candidates.Count == 0)
        {
            FrameworkLog.Error("Could not find any building for subtype = " + subtype + "!");
            return null;
        }
        IBuildingController? kept = null;
        // CurrentTierIndex counts from zero and requiredTier from one, hence the + 1.
        foreach (var building in candidates.Where(b => b.Model.CurrentTierIndex + 1 < requiredTier))
        {
            var tier = building.Model.CurrentTierIndex;
            // Cheaper gives the second building only for a strictly lower sum, so a tie in both
            // tier and cost keeps the earlier one.
            if (kept == null || tier > kept.Model.CurrentTierIndex || (tier == kept.Model.CurrentTierIndex && Cheaper(kept, building) == building))
                kept = building;
        }
        // Nothing is kept when all candidates already reach the required tier; the first one then
        // stands for the subtype.
        return (kept ?? candidates[0]).StaticModel.Id;
    }

    /// <summary>
    /// Walks the houses in their configured order and picks by preference: the first that can take
    /// an ordinary level, else the first that can take a tier step, else the unmaxed one with the
    /// cheapest next step, else the first house even though it is maxed. Null means there are no
    /// houses.
    /// </summary>
    public string? GetMostInterestingHouseId()
    {
        var houses = _buildings.FindAll<IHouseController>().OrderBy(h => h.Model.StaticModel.Order).ToList<IBuildingController>();
        IBuildingController? tierUp = null;
        IBuildingController? cheapest = null;
        foreach (var house in houses.Where(h => !h.Model.IsMaxed))
        {
            if (house.LevelUpSubController.CanLevelUp(out _))
            {
                // Returning at once lets an ordinary level on a later house beat a tier step found
                // earlier; the tier step is only remembered.
                if (!house.Model.IsLastLevelOfTier)
                    return house.StaticModel.Id;
                tierUp ??= house;
            }
            cheapest = cheapest == null ? house : Cheaper(cheapest, house);
        }
        return (tierUp ?? cheapest ?? houses.FirstOrDefault())?.StaticModel.Id;
    }

    /// <summary>The second only when its next step costs strictly less in all.</summary>
    private static IBuildingController Cheaper(IBuildingController first, IBuildingController second) =>
        first.NextLevelCosts.Sum(c => c.Value) > second.NextLevelCosts.Sum(c => c.Value) ? second : first;

    /// <summary>Any city's building by its configuration, so a kingdom bonus names the building that gives it wherever the player is.</summary>
    public string GetUniqueBuildingNameLocalized(string buildingId) =>
        _buildings.FindStaticModel(buildingId) is { } model ? Text(model.UniqueLocalizationKey + "_NAME", "BUILDINGS") : "";

    /// <summary>
    /// Builds on the LocalizationKey of the first static model with this subtype, where the single
    /// name above uses UniqueLocalizationKey.
    /// </summary>
    public string GetBuildingNamePluralLocalizedBySubtype(string subtype)
    {
        if (_buildings.FindFirstStaticModelBySubtype(subtype) is { } model)
        {
            return Text(model.LocalizationKey + "_NAME_PLURAL", "BUILDINGS");
        }
        FrameworkLog.Error("Not possible to find building with subtype " + subtype);
        return Unknown;
    }

    public string GetBuildingDescLocalized(string buildingId) =>
        Find(buildingId) is { } b ? Text(b.Model.StaticModel.LocalizationKey + "_DESC", "BUILDINGS") : "";

    /// <summary>
    /// An unknown id counts as Basic in GetBuildingType, so it gets the general improve title.
    /// </summary>
    public string GetBuildingUpgradeTitleLocalized(string buildingId) => GetBuildingType(buildingId) switch
    {
        eBuildingType.Converter => Text("CONVERSION_TITLE", "IMPROVEMENTS"),
        eBuildingType.Producer => Text("PRODUCTION_TITLE", "IMPROVEMENTS"),
        _ => Text("UI_IMPROVE", "UI"),
    };

    public IBuildingUIModel? GetBuildingModel(string buildingId) => Find(buildingId) is { } b ? new BuildingUIModel(b) : null;

    public IBuildingLevelUpUIModel? GetLevelModel(string buildingId) => Find(buildingId) is { } b ? new BuildingLevelUpUIModel(b, _texts) : null;

    public List<string> GetInputResourceIds(string buildingId) =>
        Find(buildingId) is IConverterBuildingController converter ? converter.GetInputResourceIds().ToList() : [];

    public string? GetOutputResourceId(string buildingId) => Find(buildingId) is IOutputBuildingController output ? output.GetOutputResourceId() : null;

    public string GetBuildingResourcesDeltaProduction(string buildingId)
    {
        if (Find(buildingId) is not IOutputBuildingController output)
        {
            FrameworkLog.Error("could not find any output building with id = " + buildingId);
            return "";
        }

        // Primary output only, turned from a rate per second into one per minute: 0.5 a second
        // becomes 30. A missing rates service gives 0, while a missing currency UI service gives
        // an empty text.
        var perMinute = 60d * (_production?.GetBuildingProductionPerSecond(output, output.GetOutputResourceId(), false) ?? 0d);
        return _currencies?.GetRateFormatted(perMinute) ?? "";
    }

    /// <summary>
    /// Keeps the recipes' configured order and drops those whose output item the workshop has not
    /// unlocked.
    /// </summary>
    public IReadOnlyList<string> GetUnlockedRecipeOutputIdsForBuilding(string buildingId) => Find(buildingId) is IWorkshopBuildingController workshop
        ? [.. workshop.WorkshopModel.WorkshopStaticModel.Recipes.Select(r => r.OutputItemId).Where(workshop.IsRecipeUnlocked)]
        : [];

    /// <summary>
    /// An iterator: the lookup runs when the result is enumerated, not when the method is called,
    /// and runs again for each enumeration.
    /// </summary>
    public IEnumerable<IConverterInputResourceUIModel> GetConverterInputResources(string buildingId)
    {
        if (Find(buildingId) is not IConverterBuildingController converter)
            yield break;
        foreach (var input in converter.GetInputResourceIds())
            yield return new ConverterInputResourceUIModel(converter, input, _prettifier);
    }

    /// <summary>
    /// Also lazy. The primary output comes first, then the secondary ones, with the same workers
    /// flag passed to each amount.
    /// </summary>
    public IEnumerable<ICurrencyValueUIModel> GetOutputResources(string buildingId, bool bypassWorkersRequirement)
    {
        if (Find(buildingId) is not IOutputBuildingController output)
            yield break;
        yield return Value(output.GetOutputResourceId(), output.GetOutputAmount(bypassWorkersRequirement), 2);
        foreach (var secondary in output.GetSecondaryOutputResourceIds())
            yield return Value(secondary, output.GetSecondaryOutputAmount(secondary, bypassWorkersRequirement), 2);
    }

    /// <summary>
    /// A maxed building has no next level to price, so it gives an empty list just as an unknown id
    /// does.
    /// </summary>
    public List<ICurrencyValueUIModel> GetNextLevelCosts(string buildingId, int prettyPrecision)
    {
        if (Find(buildingId) is not { } building || building.Model.IsMaxed)
            return [];
        return building.NextLevelCosts.Select(c => Value(c.Key, c.Value, prettyPrecision)).ToList();
    }

    public bool IsBuilt(string buildingId) => Find(buildingId)?.Model.IsBuilt ?? false;

    public bool IsMaxed(string buildingId) => Find(buildingId)?.Model.IsMaxed ?? false;

    /// <summary>
    /// Basic also stands for an unknown id; a caller that must tell the two apart has to ask
    /// Exists.
    /// </summary>
    public eBuildingType GetBuildingType(string buildingId) => Find(buildingId)?.StaticModel.Type ?? eBuildingType.Basic;

    /// <summary>
    /// An unknown id gives false with reason None, so None alone does not mean that the level-up is
    /// possible.
    /// </summary>
    public bool CanLevelUpNoCosts(string buildingId, out eBuildingCantLevelUpReason reason)
    {
        if (Find(buildingId) is { } building)
            return building.LevelUpSubController.CanLevelUpNoCosts(out reason);
        reason = eBuildingCantLevelUpReason.None;
        return false;
    }

    /// <summary>
    /// Unlike the quiet questions above, this logs an error when the building is missing or makes
    /// no output.
    /// </summary>
    public float GetOutputBuildingWorkProgress(string buildingId) => FindOutput(buildingId)?.OutputBuildingModel.WorkProgress ?? 0f;

    /// <summary>
    /// Rounds up to whole seconds before formatting, so a cycle of 0.4 seconds is formatted as 1
    /// and not as 0.
    /// </summary>
    public string GetOutputBuildingWorkTotalTimeFormatted(string buildingId) =>
        FindOutput(buildingId) is { } output ? ((int)MathF.Ceiling(output.WorkTotalTimeUnscaled)).ToShortReadableTime(texts: _texts) : "";

    /// <summary>
    /// Zero unless a level-up job is running. The time is rounded up to whole seconds, so 59.2
    /// gives 60, and GetBuildingTierUpGemsCost prices that rounded figure.
    /// </summary>
    public float GetBuildingTierUpRemainingTime(string buildingId) =>
        Find(buildingId)?.LevelUpSubController is { IsJobInProgress: true } levelUp ? MathF.Ceiling(levelUp.RemainingTime) : 0f;

    public int GetBuildingTierUpGemsCost(string buildingId) => _gems?.GetGemsCost(GetBuildingTierUpRemainingTime(buildingId)) ?? 0;

    public IHouseResourcesUIModel? GetHouseResourcesModel(string buildingId)
    {
        if (Find(buildingId) is IHouseController house)
            return new HouseResourcesUIModel(house);
        FrameworkLog.Error("#BuildingsUIModelsService# Cannot get house resources from building with id: " + buildingId);
        return null;
    }

    /// <summary>
    /// The full duration of the next step, whether or not a job is running, unlike the remaining
    /// time and the progress.
    /// </summary>
    public float GetBuildingTierUpTime(string buildingId) => Find(buildingId)?.LevelUpSubController.NextLevelBuildDuration ?? 0f;

    public float GetBuildingTierUpProgress(string buildingId) =>
        Find(buildingId)?.LevelUpSubController is { IsJobInProgress: true } levelUp ? levelUp.Progress : 0f;

    public IConverterWidgetUIModel? GetConverterWidgetUIModel(string converterId) =>
        FindTyped<IConverterBuildingController>(converterId, "converter") is { } converter ? new ConverterWidgetUIModel(converter) : null;

    public IWonderWidgetUIModel? GetWonderWidgetUIModel(string wonderId) =>
        FindTyped<IWonderBuildingController>(wonderId, "wonder") is { } wonder ? new WonderWidgetUIModel(wonder) : null;

    /// <summary>
    /// As an iterator it does its lookup late, so an error about a missing or wrong building is
    /// logged only once the result is enumerated.
    /// </summary>
    public IEnumerable<IWonderRequiredResourceUIModel> GetWonderRequiredResourcesModels(string wonderId)
    {
        if (FindTyped<IWonderBuildingController>(wonderId, "wonder") is not { } wonder)
            yield break;
        foreach (var resource in wonder.GetRequiredResourceIds())
            yield return new WonderRequiredResourceUIModel(wonder, resource, _prettifier);
    }

    /// <summary>
    /// Collects the currencies that matter for a building, each once, in the order first added:
    /// gems, the output building's resources, then one of three groups. These are the costs of the
    /// chosen improvement, unit or recipe, the resources a wonder still lacks, or the next level's
    /// costs with a house's upkeep. The flag in each result is true for output building resources
    /// and upkeep.
    /// </summary>
    public List<RelevantCurrencyData> GetRelevantCurrenciesForBuilding(string buildingId, string? improvementId = null,
        eSelectBuildingImprovementType improvementType = eSelectBuildingImprovementType.IMPROVEMENT)
    {
        var order = new List<string>();
        var showDelta = new HashSet<string>();
        // Place and flag are kept apart: a repeated id keeps its first place but can still gain
        // the flag. A resource added as a level cost and again as upkeep stays where it was and
        // turns true; nothing turns a flag off.
        void Add(string id, bool delta)
        {
            if (!order.Contains(id))
                order.Add(id);
            if (delta)
                showDelta.Add(id);
        }

        // Added before the lookup, so gems are in the list even when the building is not found.
        Add(CurrencyConstants.CURRENCY_GEMS, false);
        var building = FindTyped<IBuildingController>(buildingId, "building");
        if (building is IOutputBuildingController output)
            foreach (var resource in OutputBuildingResources.Of(output))
                Add(resource, true);

        // A chosen cell replaces the building's own needs: with an improvementId, neither
        // next-level costs nor upkeep nor a wonder's resources are added.
        if (improvementId != null)
        {
            foreach (var resource in SelectionCurrencies(building, improvementId, improvementType))
                Add(resource, false);
        }
        else if (building is IWonderBuildingController wonder)
        {
            // A resource the wonder has received in full is no longer pending and leaves the list.
            foreach (var resource in wonder.GetRequiredResourceIds().Where(r => wonder.GetPendingRequiredResourceAmount(r) > 0))
                Add(resource, false);
        }
        else if (building != null)
        {
            // The tier step's costs belong to the tier-up screen.
            if (!building.Model.IsLastLevelOfTier)
                foreach (var resource in building.NextLevelResources)
                    Add(resource, false);
            // Independent of the tier check above, so a house at the last level of its tier still
            // lists its upkeep.
            if (building.StaticModel.Type == eBuildingType.House && _villagers != null)
                foreach (var upkeep in _villagers.UpkeepResources)
                    Add(upkeep, true);
        }

        return order.Select(id => new RelevantCurrencyData(id, showDelta.Contains(id))).ToList();
    }

    /// <summary>
    /// What the chosen cell pays with: an improvement's next level while nothing but its price holds it, one unit of
    /// a unit the barracks trains now, a recipe's item and then its ingredients.
    /// </summary>
    private IEnumerable<string> SelectionCurrencies(IBuildingController? building, string id, eSelectBuildingImprovementType type)
    {
        switch (type)
        {
            case eSelectBuildingImprovementType.IMPROVEMENT:
                if (_improvements?.Find(id) is { } improvement && improvement.CanLevelUpNoCosts(out _))
                    return improvement.Model.NextLevelCosts.Select(c => c.Key);
                break;
            case eSelectBuildingImprovementType.UNIT:
                if (building is IRecruitmentBuildingController barracks && barracks.IsUnlocked(id))
                    return barracks.GetRecruitmentCosts(id, 1).Select(c => c.Key);
                break;
            case eSelectBuildingImprovementType.WORKSHOP_ITEM:
                if (building is IWorkshopBuildingController workshop && workshop.WorkshopModel.WorkshopStaticModel.FindRecipeForItem(id) is { } recipe)
                    return recipe.Ingredients.Select(i => i.ItemId).Prepend(recipe.OutputItemId);
                break;
        }

        // Reached when the id is not found, the improvement or unit is not available, or the
        // building is of another kind; the caller then adds nothing for the cell.
        return [];
    }

    /// <summary>The building's picture at its tier now: "icon_building_{key}" at tier 1, "icon_building_{key}_tier_{n}" past it.</summary>
    public string? GetBuildingIcon(string buildingId)
    {
        if (Find(buildingId) is not { } b)
            return null;
        // The index counts from zero: index 0 is tier 1 and gets no suffix, index 1 ends in
        // "_tier_2".
        var tier = b.Model.CurrentTierIndex + 1;
        return "icon_building_" + b.Model.StaticModel.LocalizationKey.ToLowerInvariant() + (tier > 1 ? "_tier_" + tier.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
    }

    public string GetNextLevelDeltaBonusFormatted(string buildingId)
    {
        if (Find(buildingId) is not { } building)
            return Unknown;
        if (building.Model.IsMaxed || building is not IOutputBuildingController output)
            return "";
        // The current amount is taken with the workers requirement bypassed, so missing workers do
        // not inflate the gain: a step from 10 to 12 is 2 even in an unstaffed building.
        return _prettifier.ToShortNumber(output.GetNextLevelOutputAmount() - output.GetOutputAmount(true), 2);
    }

    /// <summary>
    /// The index counts from zero, so a built building at index 0 shows tier 1; an unbuilt one
    /// shows the "not built" text instead of a number.
    /// </summary>
    public string GetCurrentTierFormatted(string buildingId)
    {
        if (Find(buildingId) is not { } building)
            return Unknown;
        return building.Model.IsBuilt ? Tier(building.Model.CurrentTierIndex + 1) : Text("UI_NOT_BUILT", "UI");
    }

    public string GetNextTierFormatted(string buildingId)
    {
        if (Find(buildingId) is not { } building)
            return Unknown;
        // A built building at index 0 is at tier 1, so its next tier is 0 + 2 = 2; for an unbuilt
        // one the next tier is the first.
        return Tier(building.Model.IsBuilt ? building.Model.CurrentTierIndex + 2 : 1);
    }

    public string GetPreviousTierFormatted(string buildingId)
    {
        if (Find(buildingId) is not { } building)
            return Unknown;
        var index = building.Model.CurrentTierIndex;
        // The zero-based index equals the number of the tier before: index 2 is tier 3, so this
        // shows tier 2. Before tier 1 there is only the unbuilt state.
        return index <= 0 ? Text("UI_NOT_BUILT", "UI") : Tier(index);
    }

    /// <summary>
    /// The result and the model agree: false comes with null, whether the building, the bonus
    /// system or the bonus itself is missing.
    /// </summary>
    public bool TryGetBonusProvidedBy(string buildingId, out IBuildingBonusUIModel? model)
    {
        model = Find(buildingId) is { } building && _globalBonuses?.GetBonusProvidedByBuilding(buildingId) is { } bonus
            ? new BuildingBonusUIModel(building, bonus, _bonuses)
            : null;
        return model != null;
    }

    /// <summary>
    /// An unknown id or a building that is no wonder gives false without a log.
    /// </summary>
    public bool WonderHasAllRequiredResources(string wonderId) => Find(wonderId) is IWonderBuildingController wonder && wonder.HasAllNecessaryResources();

    /// <summary>
    /// The quiet lookup, for questions where a missing building is an ordinary answer.
    /// </summary>
    private IBuildingController? Find(string buildingId) => _buildings.TryFind(buildingId, out var building) ? building : null;

    /// <summary>
    /// Logs which of the two checks failed, the id or the type. The kind text serves only the log
    /// message; T alone decides the match, so the two must be kept in step.
    /// </summary>
    private T? FindTyped<T>(string buildingId, string kind) where T : class, IBuildingController
    {
        if (Find(buildingId) is not { } building)
        {
            FrameworkLog.Error("could not find building with id = " + buildingId);
            return null;
        }

        if (building is T typed)
            return typed;
        FrameworkLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "building with id = {0} is not {1}!", buildingId, kind));
        return null;
    }

    private IOutputBuildingController? FindOutput(string buildingId)
    {
        if (Find(buildingId) is not { } building)
        {
            FrameworkLog.Error("could not find building with id = " + buildingId);
            return null;
        }

        if (building is IOutputBuildingController output)
            return output;
        FrameworkLog.Error("building with id = " + buildingId + " is not an output building!");
        return null;
    }

    /// <summary>
    /// Keeps the raw amount next to its shortened text, so the model carries both.
    /// </summary>
    private ICurrencyValueUIModel Value(string currency, double amount, int precision) =>
        new CurrencyValueUIModel(currency, amount, _prettifier.ToShortNumber(amount, precision));

    /// <summary>
    /// Takes the tier number counted from one. Without a localisation, tier 2 reads "UI_TIER_ 2".
    /// </summary>
    private string Tier(int number) => BuildingTexts.Format(_texts, "UI_TIER_", "UI", number);

    private string Text(string key, string sheet) => BuildingTexts.Get(_texts, key, sheet);
}
