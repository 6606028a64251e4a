/*
 * Carries out the quest actions, each starting with a lookup by id. The two claims hand over to
 * the quest or group and do nothing for an unknown id, while GoToQuest logs it. GoToQuest first
 * tries the MenusByType table; a type without an entry there goes through a switch that works out
 * a building, room, city or other place from the quest's target, extra or goal. A type found in
 * neither leaves the player where they are and logs an error.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.Framework.Audio;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>
/// The quest actions. Going to a quest takes the player where its goal advances, by the quest's type: its building,
/// the workers overview, a resource's source, the castle or a room, a menu by id, the map, the bard's place; a day count goes nowhere.
/// </summary>
public sealed class QuestsUIService : IQuestsUIService
{
    public const string WorkersMenu = "BUILDING_WORKERS_GENERAL";
    public const string RegionMarker = "Region";

    [Inject] private ILocalQuestsSystem _quests = null!;
    [Inject] private INavigationUIService _navigation = null!;
    [Inject] private IBuildingsUIModelsService _buildings = null!;
    /// <summary>
    /// The optional systems limit only their own step: without sounds a claim is silent, without
    /// castle improvements that quest type logs an error, and without cities the map is not opened.
    /// </summary>
    [Inject(Optional = true)] private ISoundService? _sounds = null;
    [Inject(Optional = true)] private ICastleImprovementsSystem? _castleImprovements = null;
    [Inject(Optional = true)] private ICitySystem? _citySystem = null;

    /// <summary>The menu a quest's type opens; the other types go to a place of their own (see <see cref="GoToQuest"/>).</summary>
    public static readonly IReadOnlyDictionary<string, string> MenusByType = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [QuestsConstants.QUEST_WORKERS_TYPE] = WorkersMenu,
        [QuestsConstants.QUEST_BUILDING_WORKERS_TYPE] = WorkersMenu,
        [QuestsConstants.COLLECT_MY_JEWEL_TYPE] = "MINE",
        [QuestsConstants.COLLECT_PURPLE_SCALE_TYPE] = "MINE",
        [QuestsConstants.MINE_ADVANCE_LEVELS_TYPE] = "MINE",
        [QuestsConstants.MINE_CLEAR_CELLS_COUNT_TYPE] = "MINE",
        [QuestsConstants.REACH_MINE_LEVEL_TYPE] = "MINE",
        [QuestsConstants.HERO_COUNT_TYPE] = "HERO_LIST",
        [QuestsConstants.HERO_RARITY_COUNT_TYPE] = "HERO_LIST",
        [QuestsConstants.HERO_LEVEL_UP_TYPE] = "HERO_LIST",
        [QuestsConstants.HERO_TIER_UP_TYPE] = "HERO_LIST",
        [QuestsConstants.ARCANE_FUSION_COUNT_TYPE] = "WITCH_DECK",
        [QuestsConstants.TRADE_COUNT_TYPE] = "FRIENDS",
        [QuestsConstants.DUNGEONS_COUNT_TYPE] = "PRESTIGE",
        [QuestsConstants.ADVENTURES_COUNT_TYPE] = "PRESTIGE",
        [QuestsConstants.OPEN_CHEST_COUNT_ID] = "INVENTORY",
        [QuestsConstants.COLLECTION_COMPLETE_TYPE] = "COLLECTIONS_LIST",
        [QuestsConstants.ATTACK_COUNT_TYPE] = INavigationUIService.ANY_MAIN_MENU,
        [QuestsConstants.WITCH_COUNT_TYPE] = INavigationUIService.ANY_MAIN_MENU,
    };

    /// <summary>The types that go somewhere other than a menu, and the day count, which goes nowhere.</summary>
    public static readonly IReadOnlySet<string> PlacesByType = new HashSet<string>(StringComparer.Ordinal)
    {
        QuestsConstants.QUEST_POPULATION_RECORD_TYPE, QuestsConstants.QUEST_BUILDING_LEVEL_TYPE, QuestsConstants.QUEST_BUILDING_TIER_TYPE,
        QuestsConstants.QUEST_BUILDING_TIER_COUNT_TYPE, QuestsConstants.QUEST_COLLECT_TYPE, QuestsConstants.CASTLE_ADVISORS_COUNT_TYPE,
        QuestsConstants.CASTLE_TITHE_COUNT_TYPE, QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_TYPE, QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_ATTRIBUTE_TYPE,
        QuestsConstants.QUEST_CASTLE_ROOM_TIER_TYPE, QuestsConstants.QUEST_CASTLE_ROOM_IMPROVEMENT_LEVEL_TYPE, QuestsConstants.REACH_CITY_ID,
        QuestsConstants.DAYS_COUNT_ID, QuestsConstants.WIN_BATTLES_TYPE, QuestsConstants.BARD_COUNT_ID,
    };

    public void ClaimQuestReward(string questId, SceneObject? rewardSourceObject)
    {
        if (_quests.FindQuest(questId) is not { } quest)
        {
            return;
        }
        _ = quest.Claim(rewardSourceObject);
        // Reached only for a quest that was found, so an unknown id plays nothing. The enum
        // member's name serves as the sound's id.
        _sounds?.PlaySound(nameof(eSound.QuestClaimed));
    }

    public void ClaimQuestGroupRewards(string questGroupId)
    {
        if (_quests.FindQuestGroup(questGroupId) is { } group)
        {
            _ = group.ClaimCompletionRewards();
        }
    }

    public void GoToQuest(string questId)
    {
        if (_quests.FindQuest(questId) is not { } quest)
        {
            FrameworkLog.Error("no quest with id = " + questId + "!");
            return;
        }
        var staticModel = quest.Model.StaticModel;
        var target = staticModel.Target;
        // The table is tried before the switch, so a type listed in it never reaches a case below.
        // Keys are compared ordinally, so the type must match in case too.
        if (MenusByType.TryGetValue(staticModel.Type, out var menu))
        {
            _navigation.NavigateToMenu(menu);
            return;
        }
        // The cases cover the same types as PlacesByType; a new type with a place of its own
        // belongs in both and must stay out of MenusByType.
        switch (staticModel.Type)
        {
            case QuestsConstants.QUEST_POPULATION_RECORD_TYPE:
                // The house may come back as null, in which case GoToBuilding stays where it is.
                GoToBuilding(_buildings.GetMostInterestingHouseId());
                break;
            case QuestsConstants.QUEST_BUILDING_LEVEL_TYPE or QuestsConstants.QUEST_BUILDING_TIER_TYPE:
                _navigation.NavigateToBuilding(target);
                break;
            case QuestsConstants.QUEST_BUILDING_TIER_COUNT_TYPE:
                // The tier is carried as text in the quest's extra: "3" gives 3, while a missing
                // or non-numeric value gives 0 and the search still runs.
                var tier = int.TryParse(staticModel.Extra, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
                // The target here is a building subtype and not a building's id, so a concrete
                // building has to be chosen before navigating.
                GoToBuilding(_buildings.GetMostRelevantBuildingForSubtype(target, tier));
                break;
            case QuestsConstants.QUEST_COLLECT_TYPE:
                _navigation.NavigateToResourceSource(target);
                break;
            case QuestsConstants.CASTLE_ADVISORS_COUNT_TYPE or QuestsConstants.CASTLE_TITHE_COUNT_TYPE:
                _navigation.NavigateToCastle();
                break;
            case QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_TYPE or QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_ATTRIBUTE_TYPE or QuestsConstants.QUEST_CASTLE_ROOM_TIER_TYPE:
                // The second argument is an improvement's id; these quests concern the room as a
                // whole and have none to pass.
                _navigation.NavigateToCastleRoom(target, null);
                break;
            case QuestsConstants.QUEST_CASTLE_ROOM_IMPROVEMENT_LEVEL_TYPE:
                // The target names an improvement and not a room, so the improvement is looked up
                // first to learn which room holds it.
                if (_castleImprovements?.Find(target) is { } improvement)
                    _navigation.NavigateToCastleRoom(improvement.StaticModel.RoomId, improvement.Id);
                else
                    FrameworkLog.Error("could not find castle improvement with id = " + target);
                break;
            case QuestsConstants.REACH_CITY_ID:
                // The goal's value is the city's number: a goal of 3 looks up city 3, and the
                // marker is then addressed by that city's id. When no city is found nothing
                // happens and nothing is logged.
                if (_citySystem?.FindCity(staticModel.Goal.Value) is { } city)
                    _ = _navigation.NavigateToMapMarker(city.Id, RegionMarker);
                break;
            case QuestsConstants.WIN_BATTLES_TYPE:
                _navigation.TryNavigateToEventBattleMenu();
                break;
            case QuestsConstants.BARD_COUNT_ID:
                _navigation.NavigateToBardSlot();
                break;
            // The empty case is needed: without it a day count would fall to the default and be
            // logged as an error.
            case QuestsConstants.DAYS_COUNT_ID:
                break;
            default:
                FrameworkLog.Error("could not navigate to quest with id = " + questId);
                break;
        }
    }

    /// <summary>
    /// Accepts the null that a building search may return and treats it as nowhere to go, so
    /// callers need no check of their own.
    /// </summary>
    private void GoToBuilding(string? buildingId)
    {
        if (buildingId != null)
        {
            _navigation.NavigateToBuilding(buildingId);
        }
    }
}
