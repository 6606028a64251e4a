using Duskwold.Engine.Injection;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>One blessing of a run: applied once when it is instant, counted down per battle room when it lasts.</summary>
public sealed class DungeonBlessingController(DungeonBlessingModel model, IDungeonController dungeon) : IDungeonBlessingController
{
    [Inject] private IDungeonBlessingsApplicatorService _applicator = null!;

    public IDungeonBlessingModel Model => model;

    public bool IsKept => model.StaticModel.IsInfinite || model.StaticModel.BaseBattlesCount > 0;

    public void Activate()
    {
        if (!IsKept)
            _applicator.TryApplyInstantBlessing(dungeon, model.StaticModel);
    }

    /// <summary>Counts one battle room; answers whether the blessing has run out.</summary>
    public bool OnBattleCompleted()
    {
        if (model.StaticModel.IsInfinite)
            return false;
        model.BattlesLeft--;
        return model.BattlesLeft < 1;
    }

    public DungeonBlessingSaveModel Save() => new() { id = model.StaticModel.Id, uniqueId = model.UniqueId, battlesLeft = model.BattlesLeft };

    public void Load(DungeonBlessingSaveModel record)
    {
        model.UniqueId = record.uniqueId;
        model.BattlesLeft = record.battlesLeft;
    }
}
