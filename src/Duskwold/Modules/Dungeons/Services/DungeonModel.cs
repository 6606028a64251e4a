/*
 * Runs one dungeon from start to leaving and keeps its rooms, loot and party. Start builds the
 * rooms through RollRooms, StartRoom makes one of them current, and CompleteRoom accepts that
 * current room, pays its rewards into the loot and ends the run at the last room. Defeat ends it
 * early, and Leave empties it so that Start is accepted again. Each of these steps checks State
 * before it changes anything. Save and Load carry a run through a record, and LoadRoom shares
 * CreateRoomModel with the roll, so both build the same kinds of room.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>
/// The state of one dungeon's run and the rules of its state machine: Inactive → Active (start) → Completed (last
/// room) or Defeated (the party fell, the loot halves) → Inactive (left). Every refusal is logged and answered false.
/// </summary>
public sealed class DungeonModel(IDungeonStaticModel staticModel) : IDungeonModel
{
    public const float DEFEAT_LOOT_FACTOR = 0.5f;

    [Inject] private IDungeonLayoutsService _layouts = null!;
    [Inject] private IDungeonRoomsRepository _rooms = null!;
    [Inject] private IDungeonSkillChecksRepository _skillChecks = null!;
    [Inject] private IDungeonRewardsCalculator _rewards = null!;
    [Inject] private IRandom _random = null!;

    /// <summary>
    /// AddLoot keeps one entry per reward type and id, adding to a match instead of appending a
    /// second entry.
    /// </summary>
    private readonly List<DungeonLootItemModel> _obtainedLoot = [];
    private readonly Dictionary<string, DungeonRoomModel> _roomsById = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the entrance from the start of a run, so StartRoom refuses to go back to it.
    /// </summary>
    private readonly HashSet<string> _completedRoomIds = new(StringComparer.Ordinal);
    private readonly List<string> _assignedHeroes = [];
    private readonly Dictionary<string, long> _assignedUnits = new(StringComparer.Ordinal);

    public IDungeonStaticModel StaticModel { get; } = staticModel;

    public string? CurrentRoomId { get; private set; }

    public eDungeonState State { get; private set; } = eDungeonState.Inactive;

    public int Difficulty { get; private set; }

    public int RerollCount { get; private set; }

    public bool BattleStarted { get; set; }

    /// <summary>
    /// Builds a new list on each read, so it does not follow later changes, unlike the live
    /// collections returned below.
    /// </summary>
    public IReadOnlyList<string> RoomIds => [.. _roomsById.Keys];

    public IReadOnlySet<string> CompletedRoomIds => _completedRoomIds;

    public IReadOnlyList<IDungeonLootItemModel> ObtainedLoot => _obtainedLoot;

    public IReadOnlyList<string> AssignedHeroes => _assignedHeroes;

    public IReadOnlyDictionary<string, long> AssignedUnits => _assignedUnits;

    private string Id => StaticModel.Id;

    /// <summary>
    /// Goes through Room, so a null or unknown id gives null and also logs an error.
    /// </summary>
    public IDungeonRoomModel? FindRoom(string? roomId) => Room(roomId);

    /// <summary>
    /// Floors the product, so a base of 3 at 1.5 gives 4. An unknown room or an index outside its
    /// rewards gives 0 without a log entry. AddLoot takes its amounts from here, so a preview with
    /// the same multiplier matches them.
    /// </summary>
    public double GetRoomRewardAmount(string roomId, int rewardIndex, float lootMultiplier) =>
        _roomsById.TryGetValue(roomId, out var room) && rewardIndex >= 0 && rewardIndex < room.Rewards.Count
            ? Math.Floor(room.Rewards[rewardIndex].BaseAmount * lootMultiplier)
            : 0;

    public bool Start(int difficulty)
    {
        if (State != eDungeonState.Inactive)
        {
            FrameworkLog.Error("Tried to start dungeon with id = " + Id + " but it was not inactive!");
            return false;
        }
        // The roll comes before the resets below: when it fails, the run stays Inactive and the
        // heroes, units and completed ids are untouched.
        if (!RollRooms())
        {
            FrameworkLog.Error("Could not randomize dungeon with id = " + Id + "!");
            return false;
        }
        _obtainedLoot.Clear();
        _completedRoomIds.Clear();
        _assignedHeroes.Clear();
        _assignedUnits.Clear();
        CurrentRoomId = DungeonConstants.ROOM_ENTRANCE_ID;
        Difficulty = difficulty;
        RerollCount = 0;
        State = eDungeonState.Active;
        _completedRoomIds.Add(DungeonConstants.ROOM_ENTRANCE_ID);
        return true;
    }

    /// <summary>
    /// Moves the run to a known room that is not completed. Visibility and the state of the room
    /// left behind play no part in the decision.
    /// </summary>
    public bool StartRoom(string roomId)
    {
        if (State != eDungeonState.Active)
        {
            FrameworkLog.Error("Tried to start room = " + roomId + " at dungeon with id = " + Id + " but it was not active!");
            return false;
        }
        if (_completedRoomIds.Contains(roomId))
        {
            FrameworkLog.Error("Room with id = " + roomId + " is already completed!");
            return false;
        }
        if (Room(roomId) == null)
            return false;
        CurrentRoomId = roomId;
        return true;
    }

    /// <summary>
    /// The refusals come first, so a false answer leaves the run unchanged. The multiplier scales
    /// this room's rewards alone, not the loot gathered before.
    /// </summary>
    public bool CompleteRoom(string roomId, float lootMultiplier)
    {
        if (State != eDungeonState.Active)
        {
            FrameworkLog.Error("Tried to complete room = " + roomId + " at dungeon with id = " + Id + " but it was not active!");
            return false;
        }
        if (roomId != CurrentRoomId)
        {
            FrameworkLog.Error("Tried to complete room = " + roomId + " at dungeon with id = " + Id + " but that is not the currentRoom! CurrentRoom = " + CurrentRoomId);
            return false;
        }
        if (_completedRoomIds.Contains(roomId))
        {
            FrameworkLog.Error("Room with id = " + roomId + " was already completed!");
            return false;
        }
        if (Room(roomId) is not { } room)
            return false;
        if (room is IDungeonRoomSkillCheckModel { State: eSkillCheckState.Pending })
        {
            FrameworkLog.Error("Could not complete room = " + roomId + " because it is a SkillCheck room and it has not been attempted");
            return false;
        }
        _completedRoomIds.Add(roomId);
        BattleStarted = false;
        // The double negative lets every room pay except a skill check that was not Successful. A
        // failed check therefore completes its room and gives nothing, while battle and door rooms
        // always reach AddLoot.
        if (room is not IDungeonRoomSkillCheckModel { State: not eSkillCheckState.Successful })
            AddLoot(room, lootMultiplier);
        if (room.IsLastRoom)
            State = eDungeonState.Completed;
        return true;
    }

    public bool Defeat()
    {
        if (State != eDungeonState.Active)
        {
            FrameworkLog.Error("Tried to defeat player at dungeon with id = " + Id + " but it was not active!");
            return false;
        }
        BattleStarted = false;
        State = eDungeonState.Defeated;
        // Amounts are floored in place and no entry is removed: 7 becomes 3, and 1 becomes 0 but
        // stays in the list.
        for (var i = _obtainedLoot.Count - 1; i >= 0; i--)
            _obtainedLoot[i].BaseAmount = Math.Floor(_obtainedLoot[i].BaseAmount * DEFEAT_LOOT_FACTOR);
        return true;
    }

    /// <summary>
    /// Accepts any state but Inactive, so a run can be abandoned midway as well as left when
    /// finished.
    /// </summary>
    public bool Leave()
    {
        if (State == eDungeonState.Inactive)
        {
            FrameworkLog.Error("Tried to leave dungeon with id = " + Id + " but it was not active!");
            return false;
        }
        // Heroes, units and completed ids are kept here; Start clears them when the next run
        // begins.
        CurrentRoomId = null;
        _roomsById.Clear();
        _obtainedLoot.Clear();
        State = eDungeonState.Inactive;
        return true;
    }

    public void AssignHeroes(IEnumerable<string> heroIds)
    {
        // The list is emptied before heroIds is read, so heroIds must not be AssignedHeroes or a
        // lazy query over it, or the party ends up empty.
        _assignedHeroes.Clear();
        _assignedHeroes.AddRange(heroIds);
    }

    public bool AddHero(string heroId)
    {
        if (_assignedHeroes.Contains(heroId))
        {
            FrameworkLog.Error("Hero = " + heroId + " is already assigned to dungeon " + Id + "!");
            return false;
        }
        _assignedHeroes.Add(heroId);
        return true;
    }

    public void ClearHeroes() => _assignedHeroes.Clear();

    public void AddUnits(string unitId, long amount) => _assignedUnits[unitId] = _assignedUnits.GetValueOrDefault(unitId) + amount;

    /// <summary>
    /// Takes units away and drops the entry once fewer than 1 remain: 5 less 3 keeps 2, while 5
    /// less 5 or 5 less 8 removes the unit. An unknown unit is logged and ignored.
    /// </summary>
    public void RemoveUnits(string unitId, long amount)
    {
        if (!_assignedUnits.TryGetValue(unitId, out var count))
        {
            FrameworkLog.Error("#DUNGEONS# Trying to kill non existent units " + unitId);
            return;
        }
        if (count < 1)
            FrameworkLog.Error("#DUNGEONS# Trying to kill a unit " + unitId + " with no amount");
        count -= amount;
        if (count < 1)
            _assignedUnits.Remove(unitId);
        else
            _assignedUnits[unitId] = count;
    }

    public void IncreaseRerollCount()
    {
        if (State != eDungeonState.Active)
        {
            FrameworkLog.Error("Tried to increase reroll count at dungeon with id = " + Id + " but it was not active!");
            return;
        }
        RerollCount++;
    }

    public DungeonSaveModel Save()
    {
        var record = new DungeonSaveModel { id = Id, state = State, difficulty = Difficulty };
        // An inactive run saves just its id, state and difficulty, and Load stops at the same
        // point.
        if (State == eDungeonState.Inactive)
            return record;
        record.rerollCount = RerollCount;
        record.battleStarted = BattleStarted;
        record.currentRoomId = CurrentRoomId;
        // The collections are copied, so heroes or units changed later do not alter a record
        // already made.
        record.assignedHeroIds = [.. _assignedHeroes];
        record.assignedUnits = new Dictionary<string, long>(_assignedUnits);
        record.completedRoomIds = [.. _completedRoomIds];
        record.rooms = [.. _roomsById.Values.Select(r => r.Save())];
        record.obtainedLoot = [.. _obtainedLoot.Select(DungeonLoot.Save)];
        return record;
    }

    public void Load(DungeonSaveModel record)
    {
        State = record.state;
        Difficulty = record.difficulty;
        if (State == eDungeonState.Inactive)
            return;
        CurrentRoomId = record.currentRoomId;
        BattleStarted = record.battleStarted;
        RerollCount = record.rerollCount;
        _obtainedLoot.Clear();
        _obtainedLoot.AddRange((record.obtainedLoot ?? []).OfType<DungeonLootItemSaveModel>().Select(DungeonLoot.Load));
        _completedRoomIds.Clear();
        _completedRoomIds.UnionWith((record.completedRoomIds ?? []).OfType<string>());
        // For heroes, units and rooms a missing value leaves what the model already holds, while
        // missing loot or completed rooms load as empty.
        if (record.assignedHeroIds != null)
            AssignHeroes(record.assignedHeroIds);
        if (record.assignedUnits != null)
        {
            _assignedUnits.Clear();
            foreach (var (unitId, count) in record.assignedUnits)
                _assignedUnits[unitId] = count;
        }
        if (record.rooms == null)
            return;
        _roomsById.Clear();
        foreach (var roomRecord in record.rooms)
        {
            // A room that LoadRoom gives up on is skipped, and the rest of the run still loads.
            if (roomRecord != null && LoadRoom(roomRecord) is { } room)
                _roomsById[room.Id] = room;
        }
    }

    private DungeonRoomModel? LoadRoom(DungeonRoomSaveModel record)
    {
        // The entrance is made without configuration, as in the roll, so it is handled before the
        // lookup.
        if (record.id == DungeonConstants.ROOM_ENTRANCE_ID)
            return DungeonRoomModel.Entrance();
        if (_rooms.Find(record.id) is not { Variants.Count: > 0 } staticModel)
        {
            FrameworkLog.Error("#DUNGEONS# saved room " + record.id + " of dungeon " + Id + " is no longer configured and is left out");
            return null;
        }
        var room = CreateRoomModel(staticModel, record.variantIdx);
        // Load must follow creation: it replaces the newly calculated rewards with the saved ones,
        // when there are any, so amounts based on daily production stay as they were rolled.
        room.Load(record);
        return room;
    }

    private DungeonRoomModel? Room(string? roomId)
    {
        if (roomId != null && _roomsById.TryGetValue(roomId, out var room))
            return room;
        FrameworkLog.Error("could not find room with id = " + roomId);
        return null;
    }

    /// <summary>
    /// Two rooms paying 30 and 20 of the same type and id leave one entry of 50. Each amount is
    /// floored before it is added, so 2.5 paid twice gives 4, not 5.
    /// </summary>
    private void AddLoot(IDungeonRoomModel room, float lootMultiplier)
    {
        for (var i = 0; i < room.Rewards.Count; i++)
        {
            var reward = room.Rewards[i];
            // Blessing rewards stay out of the loot list, so Defeat does not halve them.
            if (reward.RewardType == eRewardType.DungeonBlessing)
                continue;
            var amount = GetRoomRewardAmount(room.Id, i, lootMultiplier);
            var item = _obtainedLoot.Find(l => l.RewardType == reward.RewardType && l.Id == reward.Id);
            if (item != null)
                item.BaseAmount += amount;
            else
                _obtainedLoot.Add(new DungeonLootItemModel(reward.Id, reward.RewardType, amount));
        }
    }

    /// <summary>The run's rooms in the layout's order; a roll that fails leaves none, as an inactive run has.</summary>
    private bool RollRooms()
    {
        _roomsById.Clear();
        if (_layouts.GetLayout(StaticModel.LayoutId) is not { } layout)
            return false;
        // The first list keeps the layout's order with the entrance in it; the second holds the
        // same room objects without the entrance, so a mystery flag set through it shows in both.
        var ordered = new List<DungeonRoomModel>();
        var rolled = new List<DungeonRoomModel>();
        foreach (var layoutRoom in layout.Rooms)
        {
            if (layoutRoom.Id == DungeonConstants.ROOM_ENTRANCE_ID)
            {
                ordered.Add(DungeonRoomModel.Entrance());
                continue;
            }
            if (_rooms.Find(layoutRoom.Id) is not { } staticModel)
                return false;
            if (staticModel.Variants.Count == 0)
            {
                FrameworkLog.Error("Room with id = " + layoutRoom.Id + " does not have variants!");
                return false;
            }
            var room = CreateRoomModel(staticModel, PickVariant(staticModel.Variants));
            room.IsLastRoom = layoutRoom.IsLastRoom;
            room.IsVisible = _random.Value <= staticModel.VisibleChance;
            rolled.Add(room);
            ordered.Add(room);
        }
        // Runs after the loop because the choice passes over last rooms, and IsLastRoom is set
        // there.
        ChooseMysteryRooms(rolled);
        foreach (var room in ordered)
            _roomsById[room.Id] = room;
        return true;
    }

    /// <summary>
    /// Picks an index with a probability in proportion to each variant's chance, cut to whole
    /// hundredths; the chances need not add up to 1. Chances 0.25 and 0.75 give weights 25 and 75
    /// and a draw from 0 to 99. A draw of 10 falls below 0 at the first weight and gives index 0; a
    /// draw of 30 leaves 5, then -70, and gives index 1.
    /// </summary>
    private int PickVariant(IReadOnlyList<IDungeonRoomVariantStaticModel> variants)
    {
        var weights = variants.Select(v => (int)(v.Chance * 100)).ToList();
        var total = weights.Sum();
        var r = total > 0 ? _random.Range(0, total) : 0;
        for (var i = 0; i < weights.Count; i++)
        {
            r -= weights[i];
            if (r < 0)
                return i;
        }
        // Reached, for example, when every weight is 0: r starts at 0 and never falls below it.
        FrameworkLog.Error("Could not pick a weighted variant, returning first one");
        return 0;
    }

    private DungeonRoomModel CreateRoomModel(IDungeonRoomStaticModel staticModel, int variantIndex)
    {
        // A saved index may lie beyond the configured variants: 3 with two variants becomes 1. The
        // list must not be empty, since Clamp throws when its maximum is below its minimum; both
        // callers check this first.
        var index = Math.Clamp(variantIndex, 0, staticModel.Variants.Count - 1);
        var variant = staticModel.Variants[index];
        IReadOnlyList<IDungeonLootItemModel> rewards = [.. variant.RawRewards.Select(_rewards.CalculateReward)];
        return variant.RoomType switch
        {
            eDungeonRoomType.Battle or eDungeonRoomType.BossBattle or eDungeonRoomType.MiniBossBattle => new DungeonRoomBattleModel(staticModel, index, rewards),
            eDungeonRoomType.Door => new DungeonRoomDoorModel(staticModel, index, rewards),
            eDungeonRoomType.SkillCheck => new DungeonRoomSkillCheckModel(staticModel, index, rewards, _skillChecks),
            _ => new DungeonRoomModel(staticModel, index, rewards),
        };
    }

    private void ChooseMysteryRooms(List<DungeonRoomModel> rolled)
    {
        // Range leaves out its upper bound, so the + 1 makes the maximum reachable: 1 and 3 give
        // 1, 2 or 3.
        var n = _random.Range(StaticModel.MinMysteryRooms, StaticModel.MaxMysteryRooms + 1);
        var candidates = new List<DungeonRoomModel>(rolled);
        while (n > 0 && candidates.Count > 0)
        {
            var index = _random.Range(0, candidates.Count);
            var room = candidates[index];
            candidates.RemoveAt(index);
            // A barred room is already out of the candidates and does not lower n, so the draw
            // goes on; fewer than n rooms are marked when the candidates run out.
            if (room.IsLastRoom || room.RoomType is eDungeonRoomType.Entrance or eDungeonRoomType.BossBattle or eDungeonRoomType.MiniBossBattle)
                continue;
            room.IsMysteryRoom = true;
            n--;
        }
    }
}
