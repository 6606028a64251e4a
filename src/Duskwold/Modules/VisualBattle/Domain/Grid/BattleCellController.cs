/*
 * Drives one cell's view from grid and unit events. Initialize takes a view from the pool, names
 * it and places it; Dispose gives it back. The unit events change the picture only in the
 * Preparation phase, while new flags and the battle's start change it in any phase.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>A cell and its pooled view: while the player deploys, the view shows who may stand there and who does.</summary>
public sealed class BattleCellController(BattleCellModel model) : IBattleCellController
{
    public const string EMPTY = "empty";
    public const string DEPLOYABLE = "deployable";
    /// <summary>
    /// Completed with the army's id, so army "a1" shows the configuration "deployed_a1".
    /// </summary>
    public const string DEPLOYED_PREFIX = "deployed_";
    public const string DROPPABLE = "droppable";

    [Inject] private IBattleCellViewsPool _cellViewsPool = null!;
    [Inject] private IBattleGridDataService _gridDataService = null!;
    [Inject] private IVisualBattleSystem _visualBattleSystem = null!;

    public IBattleCellModel Model => model;

    public IBattleCellView? View { get; private set; }

    public void Initialize()
    {
        // The pool may give no view; View then stays null and the Show methods do nothing, while
        // the model still works.
        View = _cellViewsPool.Spawn();
        if (View == null) return;
        View.Id = model.AxialCoords.ToString();
        ShowEmpty();
        var offset = _gridDataService.GetOffset();
        View.Position = new Vector3(offset.X + model.Position.X, offset.Y + model.Position.Y, 0f);
    }

    public void Dispose()
    {
        // Clearing View afterwards keeps a second call from handing the same view back twice.
        if (View != null) _cellViewsPool.Despawn(View);
        View = null;
    }

    public void ShowEmpty() => View?.ShowVisualConfiguration(EMPTY);

    public void ShowAsDeployable() => View?.ShowVisualConfiguration(DEPLOYABLE);

    public void ShowAsDeployed(string armyId) => View?.ShowVisualConfiguration(DEPLOYED_PREFIX + armyId);

    public void ShowAsDroppable() => View?.ShowVisualConfiguration(DROPPABLE);

    public void OnDeployFlagsSet() => ShowIdle();

    public void OnUnitEnter(string armyId, string unitId)
    {
        if (InPreparation) ShowAsDeployed(armyId);
    }

    public void OnUnitExit()
    {
        if (InPreparation) ShowIdle();
    }

    public void OnUnitDragged()
    {
        if (InPreparation) ShowAsDroppable();
    }

    public void OnBattleStart() => ShowEmpty();

    private bool InPreparation => _visualBattleSystem.Phase == eBattlePhase.Preparation;

    private void ShowIdle()
    {
        // Only the player's bit counts: flags 3 (both sides) show deployable, flags 2 (enemy only)
        // show empty.
        if ((model.DeployFlags & eDeployCellFlags.PlayerDeployable) != 0) ShowAsDeployable();
        else ShowEmpty();
    }
}
