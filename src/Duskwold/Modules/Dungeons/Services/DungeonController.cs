/*
 * Runs one dungeon by letting the model decide whether a change is allowed and then carrying out
 * what follows from it. Most actions return false and do nothing more when the model refuses;
 * otherwise heroes and blessings are updated and an event is emitted last. Initialize must run
 * before blessings or loot are used, since both helpers are created there and their accessors
 * throw without them. A skill check ends by completing its room or defeating the party, so it
 * passes through the same paths as other rooms.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>One dungeon's run: its model's rules, plus what each change does to the party, the blessings and the reports.</summary>
public sealed class DungeonController(DungeonModel model) : IDungeonController
{
    public const string REROLL_COST = "DUNGEON_BLESSING_REROLL_COST";
    /// <summary>
    /// Costs for the first, second and third reroll; the last one repeats from then on.
    /// </summary>
    public const string DEFAULT_REROLL_COST = "1,2,5";
    public const string SKILL_CHECK_GROWTH = "DUNGEON_DIFFICULTY_SKILL_CHECK_GROWTH";
    public const string MIN_SUCCESS_CHANCE = "DUNGEON_MIN_SUCCESS_CHANCE";
    public const string MAX_SUCCESS_CHANCE = "DUNGEON_MAX_SUCCESS_CHANCE";
    public const string FAIL_DAMAGE = "DUNGEON_HERO_FAIL_DAMAGE_PERCENTAGE";

    [Inject] private DiContainer _container = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IDungeonsEventsEmitter _events = null!;
    [Inject] private IDungeonsHeroesService _heroes = null!;
    [Inject] private IDungeonBattlesService _battles = null!;
    [Inject] private IDungeonBonusesService _bonuses = null!;
    [Inject] private IRandom _random = null!;

    private DungeonBlessingsSubController? _blessings;
    private DungeonLootBonusResolver? _lootBonusResolver;

    public IDungeonModel Model => model;

    public IDungeonBlessingsSubController Blessings => BlessingsController;

    /// <summary>
    /// Evaluating a base of 1 yields the bare multiplier, which CompleteRoom hands to the model.
    /// </summary>
    public float LootMultiplier => (float)LootBonusResolver.Evaluate(Id, 1);

    public int ExtraBlessingsAmount => _bonuses.GetExtraBlessingsAmount(Id);

    public IBonusResolver LootBonusResolver => _lootBonusResolver ?? throw NotInitialized();

    private DungeonBlessingsSubController BlessingsController => _blessings ?? throw NotInitialized();

    private string Id => model.StaticModel.Id;

    /// <summary>
    /// Needs the injected container, so it cannot be done in the constructor.
    /// </summary>
    public void Initialize()
    {
        _blessings = _container.Instantiate<DungeonBlessingsSubController>(this);
        _lootBonusResolver = _container.Instantiate<DungeonLootBonusResolver>();
    }

    /// <summary>
    /// Once disposed, reaching the blessings throws until Initialize runs again.
    /// </summary>
    public void Dispose()
    {
        _blessings?.ClearBlessings();
        _blessings = null;
    }

    public void AssignHeroes(IReadOnlyList<string> heroIds)
    {
        model.AssignHeroes(heroIds);
        // Passes the model's list, not the argument, so the heroes' places follow what the model
        // holds.
        _heroes.AssignHeroesToDungeon(Id, model.AssignedHeroes);
    }

    public bool AddExtraHero(string heroId)
    {
        if (!model.AddHero(heroId))
            return false;
        _heroes.AddHeroToDungeon(this, heroId);
        return true;
    }

    public void AddUnits(IReadOnlyDictionary<string, int> units)
    {
        foreach (var (unitId, amount) in units)
            model.AddUnits(unitId, amount);
    }

    /// <summary>
    /// An amount below 1 is logged and never reaches the model.
    /// </summary>
    public void AddUnits(string unitId, long amount)
    {
        if (amount < 1)
        {
            FrameworkLog.Error("#DUNGEONS# Trying to add a unit " + unitId + " with no amount");
            return;
        }
        model.AddUnits(unitId, amount);
    }

    public void RemoveUnits(string unitId, long amount) => model.RemoveUnits(unitId, amount);

    public bool StartDungeon(int difficulty)
    {
        if (!model.Start(difficulty))
            return false;
        _events.OnDungeonStarted(Id);
        return true;
    }

    public bool LeaveDungeon()
    {
        // Read first because leaving changes the state, and the event reports the one the run was
        // left in.
        var stateBeforeLeaving = model.State;
        if (!model.Leave())
            return false;
        // Must come before ClearHeroes: with the list emptied, no hero would be freed or sent to
        // rest.
        _heroes.FreeAssignedHeroes(model.AssignedHeroes);
        model.ClearHeroes();
        BlessingsController.ClearBlessings();
        // Listeners are told last, when the party and the blessings are already cleared.
        _events.OnDungeonLeft(this, stateBeforeLeaving);
        return true;
    }

    public bool StartRoom(string roomId)
    {
        if (!model.StartRoom(roomId) || model.FindRoom(roomId) is not { } room)
            return false;
        // Only battle rooms raise this flag, which is also part of the saved run.
        if (room.IsBattleRoom)
            model.BattleStarted = true;
        _events.OnRoomStarted(this, room);
        return true;
    }

    public bool CompleteRoom(string roomId)
    {
        // Read before the room counts the blessings down, so a blessing that ends here still counts for it.
        var lootMultiplier = LootMultiplier;
        // The model applies the multiplier and decides whether the room may be completed; a
        // refusal leaves the blessings uncounted.
        if (!model.CompleteRoom(roomId, lootMultiplier) || model.FindRoom(roomId) is not { } room)
            return false;
        BlessingsController.OnRoomCompleted(room);
        // The last argument tells listeners whether this room also finished the dungeon.
        _events.OnRoomCompleted(this, room, model.State == eDungeonState.Completed);
        return true;
    }

    /// <summary>
    /// The room is only passed on to the event and may be null. Heroes and blessings are not
    /// released here; LeaveDungeon does that.
    /// </summary>
    public bool Defeat(IDungeonRoomModel? room)
    {
        if (!model.Defeat())
            return false;
        _events.OnPlayerDefeated(this, room);
        return true;
    }

    /// <summary>
    /// Both values stay at -1 when the room is missing, is no skill check or has no check
    /// configured.
    /// </summary>
    public void GetSkillCheckRequiredAttributeValue(string roomId, out int minValue, out int requiredValue)
    {
        minValue = -1;
        requiredValue = -1;
        if (SkillCheckRoom(roomId) is not { SkillCheckStaticModel: { } check })
            return;
        // With the fallback growth of 0.1, difficulty 2 gives 1.1, so base values of 12 and 25
        // become 14 and 28 after rounding up.
        var growth = 1f + _globals.GetFloat(SKILL_CHECK_GROWTH, 0.1f) * (model.Difficulty - 1);
        minValue = (int)MathF.Ceiling(growth * check.BaseMinValue);
        requiredValue = (int)MathF.Ceiling(growth * check.BaseRequiredValue);
    }

    /// <summary>
    /// The low chance below the minimum, the high one above the required value, and a straight line between. A check
    /// whose scaled values meet gives the high chance at that value: the line has no length there.
    /// </summary>
    public float GetSkillCheckSuccessChanceForHero(string roomId, string heroId)
    {
        // Without a check the chance is 0, which lies outside the low to high range used below.
        if (SkillCheckRoom(roomId) is not { SkillCheckStaticModel: { } check })
            return 0;
        GetSkillCheckRequiredAttributeValue(roomId, out var min, out var required);
        var value = _heroes.GetHeroAttributeValue(heroId, check.RequiredAttribute);
        var low = _globals.GetFloat(MIN_SUCCESS_CHANCE, 0.05f);
        var high = _globals.GetFloat(MAX_SUCCESS_CHANCE, 0.95f);
        if (value < min)
            return low;
        // Tested before the line is computed: past this point the value lies between min and
        // required, so the divisor is above 0.
        if (value >= required)
            return high;
        // With min 14, required 28 and a value of 21, t is 0.5; chances of 0.05 and 0.95 then give
        // 0.5.
        var t = Math.Clamp((float)(value - min) / (required - min), 0f, 1f);
        return low + (high - low) * t;
    }

    /// <summary>
    /// True means the room was completed or the party defeated, not that the check succeeded. An
    /// unknown room returns false without a log.
    /// </summary>
    public bool AttemptSkillCheckRoom(string roomId, string heroId)
    {
        if (model.FindRoom(roomId) is not { } found)
            return false;
        if (found is not IDungeonRoomSkillCheckModel room)
        {
            FrameworkLog.Error(NotASkillCheck(roomId));
            return false;
        }
        // A check can be tried once; its saved state keeps this true after a load.
        if (room.State != eSkillCheckState.Pending)
        {
            FrameworkLog.Error("Dungeon = " + Id + ", room = " + roomId + " can't be attempted because it has already been attempted before!");
            return false;
        }
        var chance = GetSkillCheckSuccessChanceForHero(roomId, heroId);
        // A draw equal to the chance still succeeds.
        if (chance >= _random.Value)
        {
            room.SetState(eSkillCheckState.Successful);
            _events.OnSkillCheckSuccess(this, room);
        }
        else
        {
            // Failure hurts the whole party, not just the hero who tried. It comes before the
            // survivor test below, which depends on the new health.
            _heroes.DamageHeroes(this, _globals.GetFloat(FAIL_DAMAGE, 0.2f));
            room.SetState(eSkillCheckState.Failure);
            _events.OnSkillCheckFailure(this, room);
        }
        // A failed check still completes the room as long as one hero has health left.
        return _heroes.IsAnyHeroAlive(model.AssignedHeroes) ? CompleteRoom(roomId) : Defeat(room);
    }

    public IReadOnlyList<KeyValuePair<string, long>> GetEnemiesForRoom(string roomId)
    {
        // Rooms that are missing or hold no battle give an empty list.
        if (model.FindRoom(roomId) is not IDungeonRoomBattleModel room)
            return [];
        // Rounds up after scaling: 5 regular units at a multiplier of 1.5 make 7.5, so 8 are met.
        return [.. room.Enemies.Select(e => new KeyValuePair<string, long>(e.UnitId,
            (long)MathF.Ceiling(_battles.GetDifficultyMultiplierForUnit(e.UnitId, model.Difficulty) * e.Amount)))];
    }

    public int GetNextRerollCost()
    {
        var costs = _globals.GetString(REROLL_COST, DEFAULT_REROLL_COST).Split(',');
        // The index stops at the last entry: with "1,2,5", reroll counts 0, 1, 2 and 3 cost 1, 2,
        // 5 and 5.
        var entry = costs[Math.Min(model.RerollCount, costs.Length - 1)].Trim();
        // A failed parse leaves the cost at 0 after the log.
        if (!int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cost))
            FrameworkLog.Error("#DUNGEONS# could not parse the reroll cost " + entry + " as int");
        // The castle's reduction cannot push the price below 0: a cost of 2 reduced by 3 is 0.
        return Math.Max(0, cost - _bonuses.GetRerollCostReduction(Id));
    }

    public void IncreaseRerollCount() => model.IncreaseRerollCount();

    public DungeonSaveModel Save()
    {
        var record = model.Save();
        // The model does not hold the blessings, so they are added to its record here and restored
        // separately in Load.
        record.blessings = BlessingsController.Save();
        return record;
    }

    public void Load(DungeonSaveModel record)
    {
        model.Load(record);
        BlessingsController.Load(record.blessings);
    }

    /// <summary>
    /// Logs only when the room exists but is of another kind; a missing room gives null silently.
    /// </summary>
    private IDungeonRoomSkillCheckModel? SkillCheckRoom(string roomId)
    {
        var room = model.FindRoom(roomId);
        if (room is IDungeonRoomSkillCheckModel skillCheck)
            return skillCheck;
        if (room != null)
            FrameworkLog.Error(NotASkillCheck(roomId));
        return null;
    }

    private string NotASkillCheck(string roomId) => "Dungeon = " + Id + ", room = " + roomId + " is not a SkillCheck room!";

    private InvalidOperationException NotInitialized() => new("the run of " + Id + " is used before the dungeons were initialised");
}
