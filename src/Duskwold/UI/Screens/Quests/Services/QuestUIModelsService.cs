/*
 * Turns the live local quests into the models the quest screens read. Requests by group type start
 * from FirstActive, and requests by id go through the quest system's find methods; a failed lookup
 * gives an empty model, a placeholder or null. The rows made here hold a reference back to this
 * service and call it for their description and progress. A description is built in two steps: the
 * quest's type picks the text key, then picks the names and icons that fill the text.
 */
using Duskwold.UI.Framework.Core.Kit;
using System.Globalization;
using System.Text.RegularExpressions;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Framework.Time.Timers;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Services;
using Duskwold.UI.Screens.Collections.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>
/// The quest screens' models over the local quests. A quest's description is the text "QUEST_" + a key part chosen
/// by its type (with "_SINGLE" for a goal of 1) in the "QUESTS" sheet, given the goal value in the numbers' look, a
/// name or an inline icon, and an attribute icon.
/// </summary>
public sealed partial class QuestUIModelsService : IQuestUIModelsService
{
    public const string Sheet = "QUESTS";
    public const string KeyPrefix = "QUEST_";
    public const string SingleSuffix = "_SINGLE";
    /// <summary>
    /// The installer registers a font under this constant and the goal format asks for it by the
    /// same name, so both must keep using the constant.
    /// </summary>
    public const string NumbersFont = "Numbers";
    public const string GoalValueFormat = "<cspace=-1><font=\"" + NumbersFont + "\">{0}</font></cspace>";
    public const string CastleSheet = "CASTLE";
    public const string BuildingsSheet = "BUILDINGS";
    /// <summary>
    /// Shown for a progress text, city name or timed group id that cannot be found.
    /// </summary>
    public const string Unknown = "???";

    [Inject] private ILocalQuestsSystem _quests = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private IJewelsService _jewelsService = null!;
    [Inject] private IPrestigeSystem _prestigeSystem = null!;
    [Inject] private ITimersService _timers = null!;
    /// <summary>
    /// This and the following systems may be absent, and each use has a fallback: the text key, the
    /// raw id, the enum's name, an empty string or Unknown.
    /// </summary>
    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject(Optional = true)] private ICitySystem? _citySystem = null;
    [Inject(Optional = true)] private ICityUIService? _cityUIService = null;
    [Inject(Optional = true)] private ICastleImprovementsSystem? _castleImprovements = null;
    [Inject(Optional = true)] private ICastleRoomAdvisorsSystem? _castleRoomAdvisors = null;
    [Inject(Optional = true)] private ICardsUIModelsService? _cards = null;

    /// <summary>
    /// Needs a C or E followed directly by digits and an underscore, and captures the rest: E2_FARM
    /// gives FARM, while CASTLE_ROOM has no digit after its C or E and does not match.
    /// </summary>
    [GeneratedRegex(@"[CE]\d+_(.+)", RegexOptions.CultureInvariant)]
    private static partial Regex CityBuildingTargetRegex();

    public IQuestGroupTimedProgressUIModel GetQuestGroupTimedProgressModel(string questGroupId)
    {
        // The type test fails both for an id without a group and for a group that is not timed, so
        // both end in the logged error and the empty model.
        if (_quests.FindQuestGroup(questGroupId) is ILocalQuestGroupTimedController timed)
        {
            return new QuestGroupTimedProgressTimedProgressUIModel(timed);
        }
        FrameworkLog.Error("could not find any timed quest group with id = " + questGroupId);
        return new EmptyQuestGroupTimedProgressUIModel();
    }

    public IEnumerable<IQuestUIModel> GetQuestModelsSorted(eQuestGroupType questGroupType, bool prioritizeCompletedQuests)
    {
        // The method is an iterator, so this lookup runs when the result is enumerated and not
        // when the method is called; a missing group is simply an empty sequence, without a log
        // entry.
        if (FirstActive(questGroupType) is not { } group)
        {
            yield break;
        }
        var shown = group.ActiveQuests.Where(q => !q.IsClaimed);
        // Descending order on a bool puts true first, and the id settles the rest: with Q1 and Q2
        // in progress and Q3 completed the order is Q3, Q1, Q2. Ordinal comparison works character
        // by character, so Q10 comes before Q2.
        var ordered = prioritizeCompletedQuests
            ? shown.OrderByDescending(q => q.IsCompleted).ThenBy(q => q.Model.StaticModel.Id, StringComparer.Ordinal)
            : shown.OrderBy(q => q.Model.StaticModel.Id, StringComparer.Ordinal);
        foreach (var quest in ordered)
        {
            yield return new QuestUIModel(quest, this, _jewelsService);
        }
    }

    /// <summary>
    /// Works from the row and not from the quest, so the empty resource and the amount of 0 of a
    /// quest without rewards are passed on as they are.
    /// </summary>
    public ICurrencyValueUIModel GetQuestReward(IQuestUIModel questUIModel) =>
        new CurrencyValueUIModel(questUIModel.RewardResource, questUIModel.RewardValue, _prettifier.ToShortNumber(questUIModel.RewardValue, 2));

    public string GetQuestDescriptionLocalized(string questId)
    {
        if (_quests.FindQuest(questId) is not { } quest)
        {
            return "";
        }
        var (key, first, second) = DescriptionParts(quest.Model.StaticModel);
        var goal = string.Format(CultureInfo.InvariantCulture, GoalValueFormat, _prettifier.ToShortNumber(quest.Model.StaticModel.Goal.Value, 2));
        // The text receives the goal, then the first and second fill-in; changing this order would
        // change what the placeholders of every translated text show. Without localization the
        // bare key is returned and the fill-ins are dropped.
        return _texts?.Format(key, Sheet, goal, first, second) ?? key;
    }

    /// <summary>
    /// An unknown quest reads as no progress, without a log entry.
    /// </summary>
    public float GetQuestProgress01(string questId) => _quests.FindQuest(questId)?.Progress ?? 0f;

    public string GetQuestProgressFormatted(string questId)
    {
        if (_quests.FindQuest(questId) is not { } quest)
        {
            return Unknown;
        }
        var goal = quest.Model.StaticModel.Goal.Value;
        // The current value is capped at the goal, so a count of 12 against a goal of 10 reads as
        // 10 of 10.
        return _prettifier.ToShortNumber(Math.Min(quest.CurrentValue, goal), 2) + "/" + _prettifier.ToShortNumber((double)goal, 2);
    }

    public IQuestsWidgetUIModel GetQuestsWidgetModel(eQuestGroupType questGroupType)
    {
        if (FirstActive(questGroupType) is { } group)
        {
            // The widget model uses the group for its type only and comes back to
            // GetQuestModelsSorted for its rows, which then looks up the first active group of
            // that type again.
            return new QuestsWidgetUIModel(group, this);
        }
        FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "could not find any quest group of type = {0}", questGroupType));
        return new EmptyQuestsWidgetUIModel();
    }

    public ITimedQuestsHeaderUIModel? GetTimedQuestsHeaderModel(eQuestGroupType groupType)
    {
        // Two failures, two results: a type that is not timed gives null, while a timed type
        // without a timed group gives the empty model. Callers have to expect both.
        if (groupType is not (eQuestGroupType.DAILY or eQuestGroupType.WEEKLY))
        {
            FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "group type = {0} is not a timed quest group type!", groupType));
            return null;
        }
        if (FirstActive(groupType) is ILocalQuestGroupTimedController timed)
        {
            return new TimedQuestsHeaderUIModel(timed, _timers);
        }
        FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "could not find any timed quest group of type = {0}", groupType));
        return new EmptyTimedQuestsHeaderUIModel();
    }

    public IQuestsTabContentWidgetUIModel GetQuestTabModel(eQuestGroupType groupType) => new QuestsTabContentWidgetUIModel(groupType);

    public bool IsQuestGroupTypeActive(eQuestGroupType groupType) => FirstActive(groupType) != null;

    public IFooterQuestsWidgetUIModel? GetFooterQuestsModel(eQuestGroupType groupType)
    {
        // Unlike the timed header, the footer has no empty model: a wrong type and a missing group
        // both log and return null.
        if (groupType is not (eQuestGroupType.CITY or eQuestGroupType.GLOBAL))
        {
            FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled quest group type = {0}!", groupType));
            return null;
        }
        if (FirstActive(groupType) is not { } group)
        {
            FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "could not find any quest group of type = {0}!", groupType));
            return null;
        }
        // The check above lets only CITY and GLOBAL through, so the second branch is GLOBAL.
        return groupType == eQuestGroupType.CITY ? new VillageFooterQuestsWidgetUIModel(group, _prestigeSystem) : new CastleFooterQuestsWidgetUIModel(group);
    }

    public int GetClaimableQuestsCount(int limit) => _quests.GetClaimableQuestsCount(limit);

    /// <summary>
    /// Duplicates are removed after TransformJewel, so reward ids that turn into the same jewel
    /// take one place, and a quest that rewards gems adds nothing to the leading entry. The count
    /// check must come before the read of the first reward, which would throw on an empty list.
    /// </summary>
    public IReadOnlyList<string> GetRewardCurrencies() =>
    [
        .. new[] { CurrencyConstants.CURRENCY_GEMS }.Concat(_quests.ActiveQuestGroups.SelectMany(g => g.ActiveQuests)
            .Where(q => !q.IsClaimed && q.Model.StaticModel.Rewards.Count > 0)
            .Select(q => _jewelsService.TransformJewel(q.Model.StaticModel.Rewards[0].Id))).Distinct(),
    ];

    /// <summary>A building target without its city prefix ("C01_SAWMILL" gives "SAWMILL"); any other target as it is.</summary>
    public static string CleanCityBuildingQuestTarget(string target) =>
        CityBuildingTargetRegex().Match(target) is { Success: true } match ? match.Groups[1].Value : target;

    /// <summary>The description's key ("QUEST_" + the key part, "_SINGLE" for a goal of 1) as the type decides it.</summary>
    public static string DescriptionKey(ILocalQuestStaticModel quest) => KeyOf(KeyPart(quest), quest.Goal.Value);

    /// <summary>
    /// A part of ABC becomes QUEST_ABC_SINGLE for a goal of 1 and QUEST_ABC for any other goal, 0
    /// included.
    /// </summary>
    private static string KeyOf(string part, int goalValue) => KeyPrefix + part + (goalValue == 1 ? SingleSuffix : "");

    /// <summary>
    /// Types that share a wording are mapped to one part, as the three collect types are. Building
    /// types use the cleaned target, so C01_SAWMILL and E01_SAWMILL share one text per statistic. A
    /// type without an arm of its own takes its part from the goal's parameter, so that parameter
    /// has to name an existing text.
    /// </summary>
    private static string KeyPart(ILocalQuestStaticModel quest) => quest.Type switch
    {
        QuestsConstants.QUEST_POPULATION_RECORD_TYPE => QuestsConstants.QUEST_POPULATION_RECORD_TYPE,
        QuestsConstants.HERO_RARITY_COUNT_TYPE => QuestsConstants.HERO_RARITY_COUNT_TYPE,
        QuestsConstants.QUEST_BUILDING_LEVEL_TYPE => CleanCityBuildingQuestTarget(quest.Target) + QuestsConstants.BUILDING_LEVEL_STATISTIC_SUFFIX,
        QuestsConstants.QUEST_BUILDING_TIER_TYPE => CleanCityBuildingQuestTarget(quest.Target) + QuestsConstants.BUILDING_TIER_STATISTIC_ID_SUFFIX,
        QuestsConstants.QUEST_COLLECT_TYPE or QuestsConstants.COLLECT_MY_JEWEL_TYPE or QuestsConstants.COLLECT_PURPLE_SCALE_TYPE => QuestsConstants.QUEST_COLLECT_TYPE,
        QuestsConstants.WITCH_COUNT_TYPE => QuestsConstants.WITCH_COUNT_TYPE,
        QuestsConstants.QUEST_CASTLE_ROOM_IMPROVEMENT_LEVEL_TYPE or QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_TYPE or QuestsConstants.QUEST_CASTLE_ROOM_TIER_TYPE
            or QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_ATTRIBUTE_TYPE => quest.Type,
        QuestsConstants.QUEST_BUILDING_WORKERS_TYPE => QuestsConstants.QUEST_WORKERS_TYPE,
        QuestsConstants.REACH_CITY_ID => QuestsConstants.REACH_CITY_ID,
        _ => quest.Goal.Parameter,
    };

    /// <summary>
    /// Pairs the key with the values its text needs; an unused place is an empty string, so the
    /// text is given the same number of arguments for every type. A type whose text names something
    /// needs an arm here as well as the right key in KeyPart. Building names are looked up by the
    /// full target, C01_SAWMILL_NAME, although the key uses only SAWMILL.
    /// </summary>
    private (string Key, string First, string Second) DescriptionParts(ILocalQuestStaticModel quest)
    {
        var key = DescriptionKey(quest);
        return quest.Type switch
        {
            QuestsConstants.QUEST_POPULATION_RECORD_TYPE => (key, Icon("population"), ""),
            QuestsConstants.HERO_RARITY_COUNT_TYPE => (key, RarityName(quest.Target), ""),
            QuestsConstants.QUEST_COLLECT_TYPE => (key, Icon(quest.Target), ""),
            QuestsConstants.COLLECT_MY_JEWEL_TYPE => (key, Icon(_jewelsService.Jewel), ""),
            QuestsConstants.COLLECT_PURPLE_SCALE_TYPE => (key, Icon("purple_scale"), ""),
            QuestsConstants.WITCH_COUNT_TYPE => (key, Icon("monster_eye"), ""),
            QuestsConstants.QUEST_CASTLE_ROOM_IMPROVEMENT_LEVEL_TYPE => (key, ImprovementName(quest.Target), ""),
            QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_TYPE or QuestsConstants.QUEST_CASTLE_ROOM_TIER_TYPE => (key, RoomName(quest.Target), ""),
            QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_ATTRIBUTE_TYPE => (key, RoomName(quest.Target), AttributeIcon(quest.Target)),
            QuestsConstants.REACH_CITY_ID => (key, CityName(quest.Goal.Value), ""),
            // the city's own building by its name: the islands' carpentry is their Boatwright
            QuestsConstants.QUEST_BUILDING_LEVEL_TYPE or QuestsConstants.QUEST_BUILDING_TIER_TYPE => (key, Text(quest.Target + "_NAME", BuildingsSheet), ""),
            _ => (key, "", ""),
        };
    }

    /// <summary>A currency's inline icon in a text.</summary>
    public static string Icon(string currency) =>
        ScreenIconNames.Inline(ScreenIconNames.Currency(currency));

    private string RarityName(string target)
    {
        // Brings the target to a leading capital before it is parsed as an enum name, so EPIC and
        // epic both become Epic. The length check keeps an empty target from throwing on its first
        // character.
        var name = target.Length == 0 ? target : char.ToUpperInvariant(target[0]) + target[1..].ToLowerInvariant();
        var rarity = EnumUtils.ParseSafe<eCollectionCardRarity>(name);
        // the cards' own rarity names, so a quest reads the same word as the cards and heroes it counts
        return _cards?.GetRarityLocalized(rarity) ?? rarity.ToString();
    }

    /// <summary>
    /// An improvement that cannot be found, or a missing improvements system, leaves the raw id in
    /// the text.
    /// </summary>
    private string ImprovementName(string id) =>
        _castleImprovements?.Find(id) is { } improvement ? Text(improvement.StaticModel.LocalizationName, CastleSheet) : id;

    private string RoomName(string roomId) => Text(roomId + "_NAME", CastleSheet);

    /// <summary>
    /// Takes the attribute of the room's first advisor only, with its enum name in lower case as
    /// the icon's name. No system, no list or an empty list gives no icon.
    /// </summary>
    private string AttributeIcon(string roomId) =>
        _castleRoomAdvisors?.FindAdvisorsForRoom(roomId) is { Count: > 0 } advisors
            ? ScreenIconNames.Inline(advisors[0].StaticModel.Attribute.ToString().ToLowerInvariant())
            : "";

    /// <summary>
    /// Goes from the city's number to the city and from its id to the name, so both city services
    /// are needed; if either is absent or the number matches no city, the name is Unknown.
    /// </summary>
    private string CityName(int cityNumber) =>
        _citySystem?.FindCity(cityNumber) is { } city && _cityUIService != null ? _cityUIService.GetCityNameLocalized(city.Id) : Unknown;

    /// <summary>
    /// The key itself is shown when there is no localization or it returns null.
    /// </summary>
    private string Text(string key, string sheet) => _texts?.Get(key, sheet) ?? key;

    /// <summary>
    /// The order of the system's active groups decides: the first match wins and a later group of
    /// the same type is not looked at. Null means that no group of the type is active.
    /// </summary>
    private ILocalQuestGroupController? FirstActive(eQuestGroupType type)
    {
        foreach (var group in _quests.ActiveQuestGroups)
        {
            if (group.Model.StaticModel.Type == type) return group;
        }
        return null;
    }

    /// <summary>
    /// Stands in for a missing group, its state in agreement with its empty list.
    /// </summary>
    public sealed class EmptyQuestsWidgetUIModel : IQuestsWidgetUIModel
    {
        public eQuestsWidgetState State => eQuestsWidgetState.NO_QUESTS;

        public IReadOnlyList<IQuestUIModel> Quests { get; } = [];
    }

    /// <summary>
    /// Reads as a gift neither claimable nor claimed, with the same 0/0 that a timed group with no
    /// quests drawn shows.
    /// </summary>
    public sealed class EmptyQuestGroupTimedProgressUIModel : IQuestGroupTimedProgressUIModel
    {
        public string Id => "";

        public float Progress => 0f;

        public string ProgressFormatted => "0/0";

        public bool CanClaimPrize => false;

        public bool HasClaimedPrize => false;

        public IReadOnlyList<KeyValuePair<string, double>> Rewards => [];
    }

    public sealed class EmptyTimedQuestsHeaderUIModel : ITimedQuestsHeaderUIModel
    {
        public string QuestGroupId => Unknown;

        /// <summary>
        /// Negative to mean that no time is known; 0 would read as a draw due now.
        /// </summary>
        public int TimeUntilQuestsReset => -1;
    }
}
