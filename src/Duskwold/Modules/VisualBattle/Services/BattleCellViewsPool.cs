using Duskwold.Engine.Injection;
using Duskwold.Engine.Templates;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Modules.VisualBattle.Views;
using Duskwold.Framework.Pools;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>The cell views of the battlefield, one per cell, made from the cell template and reused from battle to battle.</summary>
public sealed class BattleCellViewsPool(BattleCellViewsPool.Settings settings, VisualBattleViewContainers containers, DiContainer injector) : IBattleCellViewsPool
{
    public const int InitialSize = 25;

    private readonly InternalPool<BattleCellView> _pool = new(settings.cellView, containers.CellViews, InitialSize, injector);

    public IBattleCellView? Spawn() => _pool.Spawn();

    public void Despawn(IBattleCellView view)
    {
        if (view is BattleCellView cell) _pool.Despawn(cell);
    }

    /// <summary>The template of a cell view.</summary>
    public sealed record Settings(Template cellView);
}
