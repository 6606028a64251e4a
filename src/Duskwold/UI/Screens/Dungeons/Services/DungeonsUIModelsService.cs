using Duskwold.UI.Framework.Core.Kit;
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.PointsOfInterest.Services;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>
/// The read side of the dungeon screens: it turns a run, its rooms, party, blessings and loot into the models the
/// menu, the map and the room popups draw. Models are made anew on each call and read the run as it is then. A run
/// looked up by id is found whatever its state; a missing run or room answers none.
/// </summary>
public sealed class DungeonsUIModelsService
{
    public const string ExtraSlotsCurrency = CurrencyConstants.CURRENCY_DUNGEON_PARTY_EXTRA_SLOTS;
    public const string BlessingOutlineIcon = "icon_blessing_generic_outline";

    [Inject] private IDungeonsSystem _dungeons = null!;
    [Inject] private DungeonsSettings _settings = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private IDungeonsHeroesService _dungeonHeroes = null!;
    [Inject] private IHeroesUIModelsService _heroModels = null!;
    [Inject] private IUnitsService _units = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private BlessingUIModelsService _blessings = null!;
    [Inject] private DungeonTexts _texts = null!;

    public IDungeonController? Find(string dungeonId)
    {
        var dungeons = _dungeons.Dungeons;
        for (var i = 0; i < dungeons.Count; i++)
        {
            if (dungeons[i].Model.StaticModel.Id == dungeonId)
                return dungeons[i];
        }
        return null;
    }

    /// <summary>The run for an operation that expects it running: an inactive one is logged and still answered.</summary>
    public IDungeonController? FindActive(string dungeonId)
    {
        var dungeon = Find(dungeonId);
        if (dungeon?.Model.State == eDungeonState.Inactive)
            FrameworkLog.Error("could not find active dungeon with id = " + dungeonId + "!");
        return dungeon;
    }

    public int GetDungeonMaxHeroes(string dungeonId) =>
        Find(dungeonId) is { } dungeon ? dungeon.Model.StaticModel.MaxHeroesAmount + (int)_currencies.Get(ExtraSlotsCurrency) : 0;

    public string GetDungeonThemeMusicId(string dungeonId) => Find(dungeonId)?.Model.StaticModel.MusicThemeId ?? "";

    public DungeonMenuUIModel? GetDungeonMenuUIModel(string dungeonId)
    {
        if (Find(dungeonId) is not { } dungeon)
            return null;
        var model = dungeon.Model;
        var loot = model.ObtainedLoot.Select(item => Reward(item.RewardType, item.Id, Math.Floor(item.BaseAmount))).ToList();
        return new DungeonMenuUIModel(dungeonId, _texts.Get(model.StaticModel.Localization + "_NAME"),
            _texts.Ui("UI_DIFFICULTY_X").Replace("{0}", model.Difficulty.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            model.CurrentRoomId ?? "", model.State, loot, GetDungeonHeroSelectUIModel(dungeonId)!, GetDungeonBlessingsUIModels(dungeonId), dungeon.LootMultiplier,
            model.StaticModel.BackgroundSprite);
    }

    public DungeonHeroSelectUIModel? GetDungeonHeroSelectUIModel(string dungeonId)
    {
        if (Find(dungeonId) is not { } dungeon)
            return null;
        var heroes = dungeon.Model.AssignedHeroes.Select(id => _heroes.Find(id) is { } hero
            ? new DungeonUnitSelectDisplayUIModel(DungeonUnitSelectDisplayUIModel.HeroPrefix + id, true, _heroModels.GetHeroPortrait(id), hero.Model.HealthPercentage, "x1")
            : null).OfType<DungeonUnitSelectDisplayUIModel>().ToList();
        var troops = dungeon.Model.AssignedUnits.Where(unit => unit.Value > 0).Select(unit => new DungeonUnitSelectDisplayUIModel(unit.Key, false,
            _units.Find(unit.Key)?.Icon ?? "", 0f, "x" + _prettifier.ToShortNumber(unit.Value, 2))).ToList();
        return new DungeonHeroSelectUIModel(dungeonId, heroes, troops);
    }

    public IReadOnlyList<DungeonBlessingUIModel> GetDungeonBlessingsUIModels(string dungeonId) =>
        Find(dungeonId)?.Blessings.ActiveBlessings.Select(active =>
        {
            var blessing = active.Model.StaticModel;
            return new DungeonBlessingUIModel(blessing.Id, active.Model.UniqueId, blessing.IsInfinite, _texts.Get(blessing.LocalizationKey + "_NAME"),
                _blessings.GetBlessingDescription(blessing.Id), blessing.Icon + "_small",
                blessing.IsInfinite ? "∞" : _prettifier.ToShortNumber(active.Model.BattlesLeft, 2));
        }).ToList() ?? [];

    public DungeonRoomInfoUIModel? GetRoomInfoModel(string dungeonId, string roomId)
    {
        if (FindActive(dungeonId) is not { } dungeon || dungeon.Model.FindRoom(roomId) is not { } room)
            return null;
        var visual = VisualType(dungeon.Model, room);
        var hidden = visual is eRoomVisualType.Mystery or eRoomVisualType.Entrance;
        var (title, desc) = visual switch
        {
            eRoomVisualType.Entrance => (_texts.Get("ROOM_ENTRANCE_NAME"), _texts.Get("ROOM_ENTRANCE_DESC")),
            eRoomVisualType.Mystery => (_texts.Get("ROOM_MYSTERY_NAME"), _texts.Get("ROOM_MYSTERY_DESC")),
            _ => (_texts.Get(room.LocalizationKey + "_NAME"), _texts.Get(room.LocalizationKey + "_DESC")),
        };
        var enemies = visual == eRoomVisualType.Entrance ? [] : dungeon.GetEnemiesForRoom(roomId).Select(enemy => visual == eRoomVisualType.Mystery
                ? new DungeonEnemyUIModel(ScreenIconNames.Unknown, DungeonEnemyUIModel.HiddenAmount, DungeonEnemyUIModel.eState.Hidden)
                : new DungeonEnemyUIModel(_units.Find(enemy.Key)?.Icon ?? "", "x" + _prettifier.ToShortNumber(enemy.Value, 2), DungeonEnemyUIModel.eState.Revealed))
            .ToList();
        return new DungeonRoomInfoUIModel(roomId, visual, dungeon.Model.CompletedRoomIds.Contains(roomId), title, desc, enemies,
            hidden ? [] : RoomRewards(dungeon, room));
    }

    public DungeonRoomPopupUIModel? GetDungeonRoomDoorModel(string dungeonId, string roomId)
    {
        if (FindActive(dungeonId)?.Model.FindRoom(roomId) is not { } room)
            return null;
        if (room is not IDungeonRoomDoorModel door)
        {
            FrameworkLog.Error("Room with id = " + roomId + " is not a door room!");
            return null;
        }
        return new DungeonRoomPopupUIModel(_texts.Get(room.LocalizationKey + "_NAME"), _texts.Get(room.LocalizationKey + "_DESC"), false, [],
            door.Costs.Select(cost => new KeyValuePair<string, double>(cost.CurrencyType, cost.Amount)).ToList());
    }

    public DungeonRoomPopupUIModel? GetDungeonRoomTreasureModel(string dungeonId, string roomId)
    {
        if (FindActive(dungeonId) is not { } dungeon || dungeon.Model.FindRoom(roomId) is not { } room)
            return null;
        if (room.RoomType != eDungeonRoomType.Treasure)
        {
            FrameworkLog.Error("Room with id = " + roomId + " is not a treasure room!");
            return null;
        }
        var blessing = room.Rewards.Count > 0 && room.Rewards[0].RewardType == eRewardType.DungeonBlessing;
        return new DungeonRoomPopupUIModel(_texts.Get(room.LocalizationKey + "_NAME"), _texts.Get(room.LocalizationKey + "_DESC"),
            blessing, RoomRewards(dungeon, room), []);
    }

    public DungeonRoomSkillCheckUIModel? GetDungeonRoomSkillCheckModel(string dungeonId, string roomId)
    {
        if (FindActive(dungeonId) is not { } dungeon || dungeon.Model.FindRoom(roomId) is not { } room)
            return null;
        if (room.RoomType != eDungeonRoomType.SkillCheck || room is not IDungeonRoomSkillCheckModel checkRoom)
        {
            FrameworkLog.Error("Room with id = " + roomId + " is not a skill check room!");
            return null;
        }
        if (checkRoom.SkillCheckStaticModel is not { } check)
        {
            FrameworkLog.Error("#DungeonRoomSkillCheckUIModel# Didn't received a IDungeonRoomSkillCheckModel");
            return null;
        }
        dungeon.GetSkillCheckRequiredAttributeValue(roomId, out _, out var required);
        var attributeIcon = _heroModels.GetAttributeIcon(check.RequiredAttribute);
        var heroes = dungeon.Model.AssignedHeroes.Select(id => _heroes.Find(id) is { } hero
            ? new DungeonSkillCheckHeroSelectUIModel(id, _heroModels.GetHeroPortrait(id), attributeIcon, _dungeonHeroes.GetHeroAttributeValue(id, check.RequiredAttribute),
                () => hero.Model.HealthPercentage)
            : null).OfType<DungeonSkillCheckHeroSelectUIModel>().ToList();
        return new DungeonRoomSkillCheckUIModel(_texts.Get(check.Theme + "_NAME"), _texts.Get(check.Theme + "_DESC"),
            _texts.Ui("UI_TEST_OF") + " " + _heroModels.GetAttributeName(check.RequiredAttribute), _texts.Get(check.Theme + "_SUCCESS"),
            _texts.Get(check.Theme + "_FAILURE"), check.Banner, attributeIcon, required, heroes, RoomRewards(dungeon, room));
    }

    /// <summary>
    /// The map of the run's layout: from the entrance, every room reachable through visible rooms (the entrance is
    /// shown whatever its flag), on rows by their longest distance from the entrance, with the ways between them and
    /// every room's place on the party's path.
    /// </summary>
    public DungeonMapUIModel? GetDungeonMapModel(string dungeonId)
    {
        if (FindActive(dungeonId) is not { } dungeon || _settings.FindLayout(dungeon.Model.StaticModel.LayoutId) is not { } layout || layout.rooms.Count == 0)
            return null;
        var model = dungeon.Model;
        var outs = layout.connections.ToLookup(c => c.inRoomId, c => c.outRoomId);
        var root = layout.rooms[0];
        var shown = new HashSet<string> { root };
        var rows = new Dictionary<string, int> { [root] = 0 };
        var pending = new Stack<string>([root]);
        while (pending.Count > 0)
        {
            var id = pending.Pop();
            foreach (var child in outs[id].Where(room => model.FindRoom(room)?.IsVisible == true))
            {
                // the longest way in decides the row, so ways only ever lead upwards
                if (shown.Add(child) | rows.GetValueOrDefault(child, -1) < rows[id] + 1)
                {
                    rows[child] = Math.Max(rows.GetValueOrDefault(child, 0), rows[id] + 1);
                    pending.Push(child);
                }
            }
        }
        var current = model.CurrentRoomId ?? root;
        var completed = model.CompletedRoomIds;
        var future = Reachable(current, outs);
        var next = outs[current].ToHashSet();
        eRoomProgress Progress(string id) =>
            completed.Contains(id) ? eRoomProgress.Completed
            : completed.Contains(current) && next.Contains(id) ? eRoomProgress.Next
            : id == current || future.Contains(id) ? eRoomProgress.Future
            : eRoomProgress.Locked;
        bool OnPath(string id) => id == current || completed.Contains(id) || future.Contains(id);
        var ordered = layout.rooms.Where(shown.Contains).ToList();
        var slots = ordered.GroupBy(id => rows[id]).SelectMany(row =>
        {
            var ids = row.ToList();
            return ids.Select((id, column) => new DungeonMapRoomSlot(RoomModel(dungeon, id, Progress(id)), row.Key, column, ids.Count));
        }).ToList();
        var ways = layout.connections.Where(c => shown.Contains(c.inRoomId) && shown.Contains(c.outRoomId)).Select(c =>
            new DungeonMapWaySlot(c.inRoomId, c.outRoomId,
                !OnPath(c.inRoomId) || !OnPath(c.outRoomId) ? eRoomProgress.Locked
                : completed.Contains(c.inRoomId) && (completed.Contains(c.outRoomId) || c.outRoomId == current) ? eRoomProgress.Completed
                : c.inRoomId == current && completed.Contains(current) && next.Contains(c.outRoomId) ? eRoomProgress.Next
                : eRoomProgress.Future)).ToList();
        return new DungeonMapUIModel(layout.id, slots, ways, rows.Count == 0 ? 1 : rows.Values.Max() + 1);
    }

    /// <summary>
    /// Whether the party may enter the room now: never the entrance or a finished room; the room it is in while that
    /// is unfinished (a room started and left may be entered again); else a room a way leads to from the finished room.
    /// </summary>
    public bool CanEnterRoom(string dungeonId, string? roomId)
    {
        if (roomId == null || roomId == DungeonConstants.ROOM_ENTRANCE_ID || FindActive(dungeonId) is not { } dungeon || _settings.FindLayout(dungeon.Model.StaticModel.LayoutId) is not { } layout)
            return false;
        var model = dungeon.Model;
        if (model.State != eDungeonState.Active || model.CompletedRoomIds.Contains(roomId))
            return false;
        var current = model.CurrentRoomId;
        if (roomId == current)
            return true;
        return current != null && model.CompletedRoomIds.Contains(current) && layout.connections.Any(c => c.inRoomId == current && c.outRoomId == roomId);
    }

    /// <summary>The room to select when the menu opens or after a room: the current one while unfinished, else one of the visible rooms after it, at random.</summary>
    public string? GetRelevantRoom(string dungeonId, Func<int, int> pick)
    {
        if (FindActive(dungeonId) is not { } dungeon || _settings.FindLayout(dungeon.Model.StaticModel.LayoutId) is not { } layout)
            return null;
        var current = dungeon.Model.CurrentRoomId ?? DungeonConstants.ROOM_ENTRANCE_ID;
        var after = layout.connections.Where(c => c.inRoomId == current).Select(c => c.outRoomId).ToList();
        if (!dungeon.Model.CompletedRoomIds.Contains(current) || after.Count == 0)
            return current;
        var visible = after.Where(id => dungeon.Model.FindRoom(id)?.IsVisible == true).ToList();
        return visible.Count == 0 ? null : visible[pick(visible.Count)];
    }

    private DungeonRoomUIModel RoomModel(IDungeonController dungeon, string roomId, eRoomProgress progress)
    {
        var room = dungeon.Model.FindRoom(roomId);
        var visual = room == null ? eRoomVisualType.Entrance : VisualType(dungeon.Model, room);
        // the boss's look carries the badge of its main reward, in the outline icons the map's badges are drawn with
        DungeonRewardUIModel? loot = null;
        if (room is { Rewards.Count: > 0 } && visual == eRoomVisualType.BossBattle)
        {
            var main = RoomRewards(dungeon, room)[0];
            // the badge writes the bare number beside its icon
            loot = main with { RewardIcon = RoomLootIcon(main.RewardType, main.RewardId), AmountFormatted = _prettifier.ToShortNumber(main.RewardAmount, 2) };
        }
        return new DungeonRoomUIModel(roomId, room?.IsVisible ?? true, roomId == dungeon.Model.CurrentRoomId, dungeon.Model.CompletedRoomIds.Contains(roomId),
            visual, progress, loot);
    }

    private static HashSet<string> Reachable(string from, ILookup<string, string> outs)
    {
        var found = new HashSet<string>();
        var pending = new Stack<string>([from]);
        while (pending.Count > 0)
            foreach (var next in outs[pending.Pop()])
                if (found.Add(next))
                    pending.Push(next);
        return found;
    }

    private static eRoomVisualType VisualType(IDungeonModel model, IDungeonRoomModel room)
    {
        if (room.Id != model.CurrentRoomId && !model.CompletedRoomIds.Contains(room.Id) && room.IsMysteryRoom)
            return eRoomVisualType.Mystery;
        switch (room.RoomType)
        {
            case eDungeonRoomType.Entrance: return eRoomVisualType.Entrance;
            case eDungeonRoomType.Battle: return eRoomVisualType.Battle;
            case eDungeonRoomType.Treasure: return eRoomVisualType.Treasure;
            case eDungeonRoomType.BossBattle: return eRoomVisualType.BossBattle;
            case eDungeonRoomType.Door: return eRoomVisualType.Door;
            case eDungeonRoomType.SkillCheck: return eRoomVisualType.SkillCheck;
            case eDungeonRoomType.MiniBossBattle: return eRoomVisualType.MiniBossBattle;
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled room type = {0}", room.RoomType));
                return eRoomVisualType.Unknown;
        }
    }

    /// <summary>The room's rewards at the run's present loot multiplier, rounded down.</summary>
    private List<DungeonRewardUIModel> RoomRewards(IDungeonController dungeon, IDungeonRoomModel room) =>
        room.Rewards.Select((reward, index) => Reward(reward.RewardType, reward.Id, dungeon.Model.GetRoomRewardAmount(room.Id, index, dungeon.LootMultiplier))).ToList();

    /// <summary>A reward as the dungeon's lists show it: a blessing reads as one whatever its amount, any other kind as its amount.</summary>
    public DungeonRewardUIModel Reward(eRewardType type, string id, double amount) =>
        new(type, id, RewardIcon(type, id), amount, type == eRewardType.DungeonBlessing ? _texts.Ui("UI_BLESSING") : AmountFormatted(amount));

    /// <summary>An amount of loot as the dungeon's lists write it, as every list of a point's rewards does: "x" and the short number.</summary>
    public string AmountFormatted(double amount) => "x" + _prettifier.ToShortNumber(amount, 2);

    /// <summary>A room's main reward as its map badge draws it: the outline icons; none for a kind without one.</summary>
    private static string RoomLootIcon(eRewardType type, string id) => type switch
    {
        eRewardType.Arcane => PoiAdventureRewardUIModel.ArcaneIcon,
        eRewardType.DungeonBlessing => BlessingOutlineIcon,
        eRewardType.Resources => CurrencyIcon(id),
        _ => "",
    };

    /// <summary>A reward as the dungeon's lists draw it, in the icons every list of rewards of a point of interest uses.</summary>
    private string RewardIcon(eRewardType type, string id) => PoiAdventureRewardUIModel.IconOf(type, id, CurrencyIcon, _heroModels.GetMiniatureSprite);

    private static string CurrencyIcon(string id) => CurrencyUIModelsService.IconPrefix + id.ToLowerInvariant() + "_outline";
}
