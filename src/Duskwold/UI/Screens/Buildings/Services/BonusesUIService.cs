using Duskwold.UI.Framework.Core.Kit;
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Engine.Localization;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BonusesUIService : IBonusesUIService
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject(Optional = true)] private IGlobalBonusesSystem? _globalBonuses = null;
    [Inject(Optional = true)] private Localization? _texts = null;
    [Inject] private DiContainer _container = null!;
    [Inject(Optional = true)] private IDungeonsSystem? _dungeons = null;

    private OutputBuildingOutputAmountResolver? _allBuildingsOutput;


    public string FormatBonus(float value, eBonusType type)
    {
        switch (type)
        {
            case eBonusType.PRODUCTION_SPEED_BONUS or eBonusType.OUTPUT_BONUS or eBonusType.INPUT_REDUCTION or eBonusType.WORKER_BONUS
                or eBonusType.KINGDOM_POI_REWARD_BONUS or eBonusType.KINGDOM_DAILY_GENERATION_BONUS or eBonusType.ATTACK_LOOT_BONUS
                or eBonusType.OUTPUT_SPEED_RESOURCE_BONUS or eBonusType.OFFLINE_PRODUCTION_BONUS or eBonusType.KINGDOM_POI_SPEED_BONUS
                or eBonusType.BUILD_SPEED_BONUS or eBonusType.KINGDOM_BUILD_SPEED_BONUS or eBonusType.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS
                or eBonusType.ATTACK_TAP_DAMAGE_BONUS or eBonusType.MATERIALS_REDUCTION or eBonusType.DUNGEON_LOOT_BONUS
                or eBonusType.BUILDING_RESOURCE_CATEGORY_SPEED_BONUS or eBonusType.GLOBAL_BUILD_SPEED_BONUS:
                return "+" + Percent(value);
            case eBonusType.COST_REDUCTION or eBonusType.CITY_UPKEEP_REDUCTION or eBonusType.KINGDOM_TIMED_GENERATION_SPEED_BONUS
                or eBonusType.KINGDOM_RESOURCE_GENERATION_BONUS or eBonusType.HERO_REST_SPEED_BONUS or eBonusType.QUEUE_SPEED_BONUS:
                return Percent(value);
            case eBonusType.COLLECTION_REDUCE_COST or eBonusType.BUILD_COST_REDUCTION:
                return "-" + Percent(value);
            case eBonusType.WORKER_SLOT or eBonusType.KINGDOM_TIMED_GENERATION or eBonusType.KINGDOM_DAILY_GENERATION
                or eBonusType.KINGDOM_TIMED_GENERATION_CAPACITY_FLAT_BONUS or eBonusType.ATTACK_EXTRA_TAPS or eBonusType.ATTACK_BUILDING_REWARD
                or eBonusType.DUNGEON_BLESSING_DURATION_FLAT_BONUS or eBonusType.DUNGEON_BLESSING_EXTRA_OPTIONS
                or eBonusType.EXTRA_TRAINING_QUEUE or eBonusType.EXTRA_PRODUCTION_QUEUE:
                return "+" + _prettifier.ToShortNumber(value, 2);
            case eBonusType.DUNGEON_BLESSING_REROLL_FLAT_COST_REDUCTION:
                return "-" + _prettifier.ToShortNumber(value, 2);
            case eBonusType.UNIT_UNLOCK_TIER:
                return NumberUtils.ToRoman((int)MathF.Round(value, MidpointRounding.ToEven));
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled bonus type = {0}", type));
                return "";
        }
    }

    public string? GetBonusDescription(string globalBonusId)
    {
        if (_globalBonuses?.Find(globalBonusId) is not { } bonus)
            return null;
        var model = bonus.Model.StaticModel;
        var currency = "";
        var input = "";
        switch (model.Context)
        {
            case eGlobalBonusContext.Global:
                break;
            case eGlobalBonusContext.BuildingType:
                (currency, input) = BuildingForm(model.Target);
                break;
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Bonus with id {0} has unsupported context {1}", globalBonusId, model.Context));
                return "";
        }

        return BuildingTexts.Get(_texts, model.Localization + "_NO_BONUS", "BONUS")
            .Replace("{currency}", Sprite(currency), StringComparison.Ordinal)
            .Replace("{input_currency}", Sprite(input), StringComparison.Ordinal)
            .Replace("  ", " ", StringComparison.Ordinal);
    }

    public string GetCostBonusFormatted(string buildingId)
    {
        _buildings.TryFind(buildingId, out var building);
        switch (building)
        {
            case IOutputBuildingController output:
                var reduction = 1 - output.CostReductionMultiplier;
                return reduction > 0 ? "-" + CustomPercent(reduction) : "-";
            case IWorkshopBuildingController:
                return "-";
            default:
                FrameworkLog.Error("Couldn't find IOutputBuildingController with id " + buildingId);
                return "";
        }
    }

    /// <summary>
    /// The currencies a building-type bonus names: a house's villagers, a producer's output; a converter's output,
    /// and its first input for "{input_currency}".
    /// </summary>
    private (string Currency, string Input) BuildingForm(string subtype) =>
        _buildings.FindFirst<IBuildingController>(b => b.Model.StaticModel.Subtype == subtype) switch
        {
            IHouseController => ("population", ""),
            IConverterBuildingController converter => (converter.GetOutputResourceId(), converter.GetInputResourceIds().FirstOrDefault() ?? ""),
            IOutputBuildingController producer => (producer.GetOutputResourceId(), ""),
            _ => ("", ""),
        };

    public BonusesTooltipUIModel? GetBuildingOutputBonusesTooltipUIModel(string buildingId)
    {
        if (FindOutput(buildingId) is not { } output)
            return null;
        var resolver = output.OutputAmountBonusResolver;
        return new BonusesTooltipUIModel(Ui("UI_BUILDING_OUTPUT_TITLE"), Ui("UI_BUILDING_OUTPUT_DESC"),
            _prettifier.ToShortNumber(output.GetOutputAmount(false), 2), Ui("UI_BASE_GENERATION"),
            _prettifier.ToShortPrettyNumber(output.GetOutputAmountNoBonuses(false), 2),
            () => Lines(resolver.GetPercentageModifiers(buildingId), m => "+" + Percent(m.Value)),
            () => Lines(resolver.GetMultiplierModifiers(buildingId), m => "x" + _prettifier.ToShortNumber(m.Value, 2)));
    }

    public BonusesTooltipUIModel GetProductionSpeedBonusesTooltipUIModel()
    {
        var resolver = _allBuildingsOutput ??= _container.Instantiate<OutputBuildingOutputAmountResolver>();
        return new BonusesTooltipUIModel(Ui("UI_PRODUCTION_BONUSES_TITLE"), Ui("UI_PRODUCTION_BONUSES_DESC"),
            "x" + _prettifier.ToShortNumber(resolver.Evaluate("", 1), 2), Ui("UI_BASE_GENERATION"), "x1",
            () => Lines(resolver.GetPercentageModifiers(""), m => "+" + Percent(m.Value)),
            () => Lines(resolver.GetMultiplierModifiers(""), m => "x" + _prettifier.ToShortNumber(m.Value, 2)));
    }

    public BonusesTooltipUIModel? GetOutputBuildingSpeedBonusesTooltipUIModel(string buildingId)
    {
        if (FindOutput(buildingId) is not { } output)
            return null;
        var resolver = output.TimeReductionBonusResolver;
        return new BonusesTooltipUIModel(Ui("UI_OUTPUT_BUILDING_SPEED_TITLE"), Ui("UI_OUTPUT_BUILDING_SPEED_DESC"),
            ((int)MathF.Ceiling(output.WorkTotalTimeUnscaled)).ToShortReadableTime(texts: _texts), Ui("UI_BASE_DURATION"),
            ((int)MathF.Ceiling(output.OutputBuildingModel.OutputBuildingStaticModel.ActionTime)).ToShortReadableTime(texts: _texts),
            () => Lines(resolver.GetPercentageModifiers(buildingId), m => "+" + Percent(m.Value)),
            () => Lines(resolver.GetMultiplierModifiers(buildingId), m => "x" + _prettifier.ToShortNumber(m.Value, 2)));
    }

    public BonusesTooltipUIModel? GetDungeonLootBonusesTooltipUIModel(string dungeonId)
    {
        // a dungeon id comes from content the menu was opened with: one naming no dungeon simply has no tooltip
        if (_dungeons?.Dungeons.FirstOrDefault(d => d.Model.StaticModel.Id == dungeonId) is not { } dungeon)
            return null;
        var resolver = dungeon.LootBonusResolver;
        return new BonusesTooltipUIModel(Ui("UI_EXTRA_LOOT"), Ui("UI_EXTRA_LOOT_DESC"), "+" + Percent(dungeon.LootMultiplier - 1f), Ui("UI_EXTRA_LOOT_BASE"), "-",
            () => Lines(resolver.GetPercentageModifiers(dungeonId), m => "+" + CustomPercent(m.Value)),
            () => Lines(resolver.GetMultiplierModifiers(dungeonId), m => "x" + _prettifier.ToShortNumber(m.Value, 2)));
    }

    private IOutputBuildingController? FindOutput(string buildingId)
    {
        if (_buildings.TryFind(buildingId, out var building) && building is IOutputBuildingController output)
            return output;
        FrameworkLog.Error("Couldn't find IOutputBuildingController with id " + buildingId);
        return null;
    }

    /// <summary>One line per source, in the resolver's order: the source's name, then its value.</summary>
    private List<string> Lines(IEnumerable<BonusModifierInfo> modifiers, Func<BonusModifierInfo, string> value) =>
        modifiers.Select(m => SourceName(m.Type) + "  " + value(m)).ToList();

    private string SourceName(eBonusModifierType type)
    {
        if (!Enum.IsDefined(type))
        {
            FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled bonus modifier type = {0}", (int)type));
            return "???";
        }

        return Ui("UI_BONUS_SOURCE_" + type.ToString().ToUpperInvariant());
    }

    private string Ui(string key) => BuildingTexts.Get(_texts, key, "UI");

    /// <summary>The inline icon of a currency; none for no currency (a bonus of the whole kingdom names none).</summary>
    private static string Sprite(string currency) => currency.Length == 0 ? "" : ScreenIconNames.Inline(ScreenIconNames.Currency(currency));

    /// <summary>
    /// The culture's percent form, no decimals: 0.25 reads 25%. The game runs without culture data, and the invariant
    /// culture's form puts a space before the sign, so there the sign follows the number directly, as in English.
    /// </summary>
    public static string Percent(double value)
    {
        var culture = CultureInfo.CurrentCulture;
        if (!culture.Equals(CultureInfo.InvariantCulture))
            return string.Format(culture, "{0:P0}", value);
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();
        format.PercentPositivePattern = 1;
        format.PercentNegativePattern = 1;
        return value.ToString("P0", format);
    }

    /// <summary>The nearest whole percent with the sign right after it, in every culture.</summary>
    public static string CustomPercent(double value) => string.Format(CultureInfo.CurrentCulture, "{0:0%}", value);
}
