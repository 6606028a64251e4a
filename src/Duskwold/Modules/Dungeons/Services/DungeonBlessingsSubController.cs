/*
 * Keeps the list of blessings that last through a run and handles instant ones in passing. A
 * blessing is created from its configured row and activated, and it joins the list only if it is
 * kept. Completed battle rooms then count the finite ones down until they are removed and
 * reported. Saving and loading go through the same list, and a load rebuilds each blessing without
 * activating it again.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Framework.Shared.DynamicIds;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>A run's blessings in activation order. Lasting ones lose a battle per completed battle room and leave at 0.</summary>
public sealed class DungeonBlessingsSubController(IDungeonController dungeon) : IDungeonBlessingsSubController
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IDungeonBlessingsRepository _repository = null!;
    [Inject] private IDungeonBonusesService _bonuses = null!;
    [Inject] private IDungeonsEventsEmitter _events = null!;
    [Inject] private IDynamicIdsSystem _dynamicIds = null!;
    [Inject] private RandomSources _random = null!;

    private readonly List<DungeonBlessingController> _active = [];

    public IReadOnlyList<IDungeonBlessingController> ActiveBlessings => _active;

    /// <summary>
    /// Evaluated lazily against the live list, so enumerate it before changing the active
    /// blessings.
    /// </summary>
    public IEnumerable<IDungeonBlessingController> Find(eBlessingType type) => _active.Where(b => b.Model.StaticModel.Type == type);

    public IReadOnlyList<string> GenerateRandomBlessingIds(int count)
    {
        // Shuffling a copy leaves the repository's own order untouched.
        var all = _repository.StaticModels.ToList();
        _random.Shuffle.Shuffle(all);
        // Asking for more than are configured returns them all, and a negative count returns none.
        return [.. all.Take(Math.Max(0, count)).Select(b => b.Id)];
    }

    public void AddAndActivateBlessing(string blessingId)
    {
        if (Create(blessingId) is not { } blessing)
            return;
        blessing.Activate();
        // An instant blessing has already had its effect and is not stored, yet its activation is
        // still reported below.
        if (blessing.IsKept)
            _active.Add(blessing);
        _events.OnBlessingActivated(dungeon, blessing);
    }

    /// <summary>
    /// Drops the blessings without reporting them as finished.
    /// </summary>
    public void ClearBlessings() => _active.Clear();

    public void OnRoomCompleted(IDungeonRoomModel room)
    {
        if (!room.IsBattleRoom)
            return;
        // Loops over a copy because finished blessings are removed from the list on the way.
        foreach (var blessing in _active.ToList())
        {
            if (!blessing.OnBattleCompleted())
                continue;
            _active.Remove(blessing);
            _events.OnBlessingFinished(blessing);
        }
    }

    /// <summary>
    /// Finite blessings with no battles left are not written.
    /// </summary>
    public List<DungeonBlessingSaveModel> Save() =>
        [.. _active.Where(b => b.Model.StaticModel.IsInfinite || b.Model.BattlesLeft > 0).Select(b => b.Save())];

    public void Load(List<DungeonBlessingSaveModel> records)
    {
        _active.Clear();
        // A null list loads as empty; null records and blessings no longer configured are skipped.
        foreach (var record in records ?? [])
        {
            if (record == null || Create(record.id) is not { } blessing)
                continue;
            // The id must go into the record, because loading copies the record's id over the one
            // given at creation.
            if (string.IsNullOrEmpty(record.uniqueId))
                record.uniqueId = _dynamicIds.GetDynamicId();
            // Replaces the fresh battle count with the saved one, so the castle's extra duration
            // is not added twice.
            blessing.Load(record);
            _active.Add(blessing);
        }
    }

    private DungeonBlessingController? Create(string blessingId)
    {
        if (_repository.Find(blessingId) is not { } staticModel)
        {
            FrameworkLog.Error("#DUNGEONS# blessing " + blessingId + " is not configured and is left out");
            return null;
        }
        var battles = staticModel.BaseBattlesCount;
        // The bonus lengthens only blessings that count battles: 3 with a bonus of 2 becomes 5,
        // while 0 stays 0. It is read at creation, so later castle changes leave active blessings
        // alone.
        if (battles >= 1)
            battles += _bonuses.GetBlessingExtraDuration(dungeon.Model.StaticModel.Id);
        var model = new DungeonBlessingModel(staticModel, battles, _dynamicIds.GetDynamicId());
        return _container.Instantiate<DungeonBlessingController>(model, dungeon);
    }
}
