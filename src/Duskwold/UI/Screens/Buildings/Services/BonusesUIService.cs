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
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.UI.Framework.Widgets.Tooltips;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Shell.Icons;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BonusesUIService : IBonusesUIService
{
    /// <summary>A multiplier this close to 1 changes nothing a player could see: its figure reads "-".</summary>
    public const double NoChange = 0.001;

    /// <summary>The opening tag of the text style the good figures of a bonus are written in.</summary>
    public const string PositiveStyle = "<style=\"" + BuildingBonusUIModel.PositiveStyle + "\">";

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

    public string FormatLevelBonus(float current, float next, int level, bool maxed, eBonusType type)
    {
        if (type == eBonusType.NONE)
        {
            return "";
        }
        var nextText = PositiveStyle + LevelFigure(next, type) + "</style>";
        if (level == 0)
        {
            return nextText;
        }
        var currentText = PositiveStyle + LevelFigure(current, type) + "</style>";
        return maxed ? currentText : currentText + " → " + nextText;
    }

    /// <summary>A multiplier's figure is the factor itself, as its sentence says ("produce 2 times as much"), where the
    /// bonus formats give it no text.</summary>
    private string LevelFigure(float value, eBonusType type) =>
        type == eBonusType.OUTPUT_MULTIPLIER ? _prettifier.ToShortNumber(value, 2) : FormatBonus(value, type);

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

    public BonusesTooltipUIModel? GetBuildingOutputBonusesTooltipUIModel(string buildingId) =>
        FindOutput(buildingId) is { } output
            ? Breakdown(("UI_BUILDING_OUTPUT_TITLE", "UI_BUILDING_OUTPUT_DESC", "UI_BASE_GENERATION"),
                _prettifier.ToShortNumber(output.GetOutputAmount(false), 2), _prettifier.ToShortPrettyNumber(output.GetOutputAmountNoBonuses(false), 2),
                ScreenIconNames.Currency(output.GetOutputResourceId()) + OutlineSuffix, output.OutputAmountBonusResolver, buildingId, Adds, Multiplies)
            : null;

    /// <summary>
    /// What speeds up every building's production: the sum of the kingdom's percentage sources in whole percent (cut,
    /// not rounded: 0.349 reads +34%) from a base of +0%, one speed line per source and never a multiplier.
    /// </summary>
    public BonusesTooltipUIModel GetProductionSpeedBonusesTooltipUIModel()
    {
        var resolver = _allBuildingsOutput ??= _container.Instantiate<OutputBuildingOutputAmountResolver>();
        var sum = 0f;
        foreach (var modifier in resolver.GetPercentageModifiers(""))
            sum += (float)modifier.Value; // each was a float: its own precision keeps 0.35 at 35%, not 34.99
        var speed = Ui("UI_SPEED");
        return Breakdown(("UI_PRODUCTION_SPEED_TITLE", "UI_PRODUCTION_SPEED_DESC", "UI_PRODUCTION_SPEED_BASE"),
            "+" + ((int)(sum * 100f)).ToString(CultureInfo.CurrentCulture) + "%", "+0%", HudIcons.Castle, resolver, "",
            (n, m) => new TooltipElementSpeedPercentageUIModel(n, m, speed), multiplier: null, baseIcon: ScreenIconNames.OutputMultiplier);
    }

    public BonusesTooltipUIModel? GetOutputBuildingSpeedBonusesTooltipUIModel(string buildingId)
    {
        if (FindOutput(buildingId) is not { } output)
            return null;
        var speed = Ui("UI_SPEED");
        return Breakdown(("UI_OUTPUT_BUILDING_SPEED_TITLE", "UI_OUTPUT_BUILDING_SPEED_DESC", "UI_BASE_DURATION"),
            ((int)MathF.Ceiling(output.WorkTotalTimeUnscaled)).ToShortReadableTime(texts: _texts),
            ((int)MathF.Ceiling(output.OutputBuildingModel.OutputBuildingStaticModel.ActionTime)).ToShortReadableTime(texts: _texts),
            ScreenIconNames.Clock, output.TimeReductionBonusResolver, buildingId,
            (n, m) => new TooltipElementSpeedPercentageUIModel(n, m, speed), (n, m) => new TooltipElementSpeedMultiplierUIModel(n, m, speed));
    }

    public BonusesTooltipUIModel? GetBuildingInputBonusesTooltipUIModel(string buildingId)
    {
        if (!_buildings.TryFind(buildingId, out var building) || building is not IConverterBuildingController converter)
        {
            FrameworkLog.Error("Couldn't find IConverterBuildingController with id " + buildingId);
            return null;
        }

        return Breakdown(("UI_BUILDING_INPUT_TITLE", "UI_BUILDING_INPUT_DESC", "UI_BASE_MATERIALS"), Gain(converter.InputAmountReductionMultiplier), NoBonus, "",
            converter.InputAmountReductionBonusResolver, buildingId, Adds, Adds);
    }

    public BonusesTooltipUIModel? GetBuildingCostsBonusesTooltipUIModel(string buildingId) =>
        FindOutput(buildingId) is { } output
            ? Breakdown(("UI_BUILDING_COSTS_TITLE", "UI_BUILDING_COSTS_DESC", "UI_BASE_COST"), GetCostBonusFormatted(buildingId), NoBonus, "",
                output.CostReductionBonusResolver, buildingId, TakesOff, Adds)
            : null;

    public BonusesTooltipUIModel? GetWorkshopQueueSizeTooltipUIModel(string buildingId) =>
        FindWorkshop(buildingId) is { } workshop
            ? Breakdown(("UI_BUILDING_QUEUE_TITLE", "UI_BUILDING_QUEUE_DESC", "UI_BASE_QUEUE"), SlotsOf(workshop), SlotsOf(workshop), "", null, buildingId, Adds, Adds)
            : null;

    public BonusesTooltipUIModel? GetWorkshopProductionSpeedTooltipUIModel(string buildingId) =>
        FindWorkshop(buildingId) is { } workshop
            ? Breakdown(("UI_SPEED", "UI_BUILDING_PRODUCTION_SPEED_DESC", "UI_BASE_SPEED"), Gain(workshop.TimeReductionMultiplier), CustomPercent(1), "",
                workshop.TimeReductionBonusResolver, buildingId, Adds, Multiplies)
            : null;

    public BonusesTooltipUIModel? GetWorkshopCostsTooltipUIModel(string buildingId) =>
        FindWorkshop(buildingId) is { } workshop
            ? Breakdown(("UI_MATERIALS", "UI_BUILDING_MATERIALS_DESC", "UI_BASE_MATERIALS"), Gain(workshop.InputAmountReductionMultiplier), NoBonus, "",
                workshop.InputAmountReductionBonusResolver, buildingId, Adds, Adds)
            : null;

    public BonusesTooltipUIModel? GetDungeonLootBonusesTooltipUIModel(string dungeonId)
    {
        // a dungeon id comes from content the menu was opened with: one naming no dungeon simply has no tooltip
        if (_dungeons?.Dungeons.FirstOrDefault(d => d.Model.StaticModel.Id == dungeonId) is not { } dungeon)
            return null;
        return Breakdown(("UI_EXTRA_LOOT", "UI_EXTRA_LOOT_DESC", "UI_EXTRA_LOOT_BASE"), "+" + Percent(dungeon.LootMultiplier - 1f), NoBonus, "",
            dungeon.LootBonusResolver, dungeonId, Adds, Multiplies);
    }

    /// <summary>How a kind of line reads its amount.</summary>
    private delegate IBonusTooltipElementUIModel LineKind(string name, double amount);

    private static readonly LineKind Adds = (name, amount) => new TooltipElementPositivePercentageUIModel(name, amount);
    private static readonly LineKind TakesOff = (name, amount) => new TooltipElementNegativePercentageUIModel(name, amount);
    private static readonly LineKind Multiplies = (name, amount) => new TooltipElementMultiplierUIModel(name, amount);

    /// <summary>
    /// A breakdown of the figure <paramref name="header"/> from <paramref name="baseAmount"/> (the picture beside
    /// both, if any, or <paramref name="baseIcon"/> beside the base): its texts by their keys, then the resolver's
    /// sources for <paramref name="id"/> as lines of the kinds given, read on every read (none without a resolver: a
    /// figure no source changes; no multiplier lines without a multiplier kind).
    /// </summary>
    private BonusesTooltipUIModel Breakdown((string Title, string Description, string Base) keys, string header, string baseAmount, string icon,
        IBonusResolver? resolver, string id, LineKind bonus, LineKind? multiplier, string? baseIcon = null) => new()
    {
        TitleFormatted = Ui(keys.Title), DescriptionFormatted = Ui(keys.Description), BaseFormatted = Ui(keys.Base),
        HeaderAmountFormatted = header, BaseAmountFormatted = baseAmount, HeaderIcon = icon, BaseIcon = baseIcon ?? icon,
        Bonuses = () => resolver == null ? [] : Lines(resolver.GetPercentageModifiers(id), bonus),
        Multipliers = () => resolver == null || multiplier == null ? [] : Lines(resolver.GetMultiplierModifiers(id), multiplier),
    };

    /// <summary>
    /// What a multiplier that shortens or cheapens something gives, as its inverse in whole percent ("125%" for 0.8);
    /// "-" for a multiplier that changes nothing.
    /// </summary>
    public static string InverseShare(double multiplier)
    {
        var gain = multiplier > 0 ? 1 / multiplier : 1;
        return Math.Abs(gain - 1) < NoChange ? NoBonus : CustomPercent(gain);
    }

    /// <summary>A figure a bonus brings down (inputs, materials, time) as the gain it gives in a breakdown's header: "+125%", "-" for none.</summary>
    private static string Gain(double multiplier) => InverseShare(multiplier) is var share && share == NoBonus ? NoBonus : "+" + share;

    /// <summary>A queue's places: the largest integer for a queue without a limit, 0 before it is built.</summary>
    public static int QueueSlots(IQueueBuildingController building) => building.Queue.TotalSlots;

    /// <summary>The same as a whole number.</summary>
    public static string SlotsOf(IQueueBuildingController building) => QueueSlots(building).ToString(CultureInfo.InvariantCulture);

    public const string NoBonus = "-";
    private const string OutlineSuffix = "_outline";

    private IOutputBuildingController? FindOutput(string buildingId)
    {
        if (_buildings.TryFind(buildingId, out var building) && building is IOutputBuildingController output)
            return output;
        FrameworkLog.Error("Couldn't find IOutputBuildingController with id " + buildingId);
        return null;
    }

    private IWorkshopBuildingController? FindWorkshop(string buildingId)
    {
        if (_buildings.TryFind(buildingId, out var building) && building is IWorkshopBuildingController workshop)
            return workshop;
        FrameworkLog.Error("Couldn't find IWorkshopBuildingController with id " + buildingId);
        return null;
    }

    /// <summary>One line per source, in the resolver's order, each named after the source itself.</summary>
    private List<IBonusTooltipElementUIModel> Lines(IEnumerable<BonusModifierInfo> modifiers, LineKind line) =>
        modifiers.Select(m => line(SourceName(m), m.Value)).ToList();

    /// <summary>
    /// The source of a bonus by its own name: the improvement ("Sharp Saws"), the castle's improvement or advisor, the
    /// building, the manager, the hero's skill, the artifact; the boosts and the extra workers by what they are.
    /// </summary>
    private string SourceName(BonusModifierInfo modifier)
    {
        var id = modifier.Extra1 ?? "";
        switch (modifier.Type)
        {
            case eBonusModifierType.Improvement:
                return Resolve<IImprovementsSystem>()?.Find(id) is { } improvement
                    ? BuildingTexts.Get(_texts, BuildingImprovementUIModel.NameKey(improvement.Model.StaticModel), BuildingImprovementUIModel.Sheet)
                    : Unknown;
            case eBonusModifierType.CastleImprovement:
                return Resolve<ICastleResearchRequirements>()?.GetImprovementNameLocalized(id) ?? Unknown;
            case eBonusModifierType.CastleAdvisor:
                return Resolve<ICastleRoomAdvisorsSystem>()?.Find(id) is { } advisor ? BuildingTexts.Get(_texts, advisor.StaticModel.NameKey, "CASTLE") : Unknown;
            case eBonusModifierType.Building:
                return Resolve<IBuildingsUIModelsService>()?.GetUniqueBuildingNameLocalized(id) ?? Unknown;
            case eBonusModifierType.Manager:
                return BuildingTexts.Get(_texts, "VURO_" + id.ToUpperInvariant(), "SHOP");
            case eBonusModifierType.Video_X2:
                return Ui("UI_VIDEO_X2");
            case eBonusModifierType.Gems_X2:
                return Ui("UI_GEMS_X2");
            case eBonusModifierType.Workers:
                return Ui("UI_WORKERS_PRODUCTIVITY");
            case eBonusModifierType.Artifact:
                return Ui("UI_" + id + "_NAME");
            case eBonusModifierType.HeroSkill:
                return Resolve<IHeroSkillUIModelsService>()?.GetSkillNameLocalized(modifier.Extra2 ?? "", id) ?? Unknown;
            case eBonusModifierType.DungeonBlessing:
                return BuildingTexts.Get(_texts, "BLESSING_GREED_NAME", "DUNGEONS");
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Bonus modifier type = {0} not supported", (int)modifier.Type));
                return Unknown;
        }
    }

    private const string Unknown = "???";

    /// <summary>
    /// The services that name a source, asked when a breakdown is read: the hero and castle screens bind theirs after
    /// this one is made, and the building screens' models read this service themselves.
    /// </summary>
    private T? Resolve<T>() where T : class => _container.TryResolve<T>(out var service) ? service : null;

    private string Ui(string key) => BuildingTexts.Get(_texts, key, "UI");

    /// <summary>The inline icon of a currency; none for no currency (a bonus of the whole kingdom names none).</summary>
    private static string Sprite(string currency) => ScreenIconNames.InlineCurrency(currency);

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
