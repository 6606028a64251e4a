using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;

namespace Duskwold.Modules.Mine.Services;

/// <summary>The rules every kind of cell shares: revealing, digging and telling its listener when it is dug out.</summary>
public abstract class CellController(CellModel model) : ICellController
{
    private ICellControllerEventsListener? _listener;

    protected CellModel CellModel { get; } = model;

    public string Id => CellModel.Id;

    public ICellModel Model => CellModel;

    public abstract string Type { get; }

    public int CurrentHardness => CellModel.CurrentHardness;

    public bool IsVisible => CellModel.CurrentState == CellState.VISIBLE;

    public abstract bool CanBeDigged();

    public abstract bool CanClaimPrize();

    public bool IsCurrentHardnessMoreThanZero() => CellModel.CurrentHardness > 0;

    public bool IsDestroyed => CellModel.CurrentHardness == 0;

    public void SetListener(ICellControllerEventsListener listener) => _listener = listener;

    /// <summary>A hidden cell becomes visible; one revealed at hardness 0 is dug out at once.</summary>
    public void Reveal()
    {
        if (IsVisible)
        {
            return;
        }

        CellModel.ChangeState(CellState.VISIBLE);
        if (IsDestroyed)
        {
            OnCellDestroyed();
        }
    }

    public void Dig(int damage)
    {
        if (!CanBeDigged())
        {
            return;
        }

        CellModel.ReduceHardness(damage);
        if (IsDestroyed)
        {
            OnCellDestroyed();
        }
    }

    /// <summary>Marks the prize granted and returns it; null when the cell has none to grant.</summary>
    public string? ClaimPrize()
    {
        if (!CanClaimPrize() || !CellModel.HasPrize)
        {
            return null;
        }

        CellModel.SetAsClaimed();
        return CellModel.CellPrize;
    }

    protected virtual void OnCellDestroyed() => _listener?.OnHardnessReachedZero();

    public abstract BaseCellPersistentData GeneratePersistentData();

    protected T Fill<T>(T record) where T : BaseCellPersistentData
    {
        record.Id = Id;
        record.Type = Type;
        record.State = CellModel.CurrentState.ToString();
        record.Claimed = CellModel.Claimed;
        return record;
    }
}
