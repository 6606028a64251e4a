namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>The cell views, one per battlefield cell, reused from battle to battle.</summary>
public interface IBattleCellViewsPool
{
    IBattleCellView? Spawn();

    void Despawn(IBattleCellView view);
}
