using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>A board position's element around one cell, sharing its id. Made for every board, it takes over as the
/// cell's listener from the element of the board before.</summary>
public sealed class CellBoardElement : IBoardElement, ICellControllerEventsListener
{
    private readonly ICellController _cell;
    private readonly ICellSystem _cells;
    private IBoardElementEventsListener? _listener;

    public CellBoardElement(ICellController cell, ICellSystem cells)
    {
        _cell = cell;
        _cells = cells;
        cell.SetListener(this);
    }

    public string Id => _cell.Id;

    public int RowPosition { get; private set; }

    public int ColumnPosition { get; private set; }

    public bool IsVisible() => _cell.IsVisible;

    public bool IsInteractable() => _cell.CanBeDigged();

    public bool Reveal() => _cells.Reveal(Id);

    public void SetListener(IBoardElementEventsListener listener) => _listener = listener;

    public void SetPosition(int row, int column) => (RowPosition, ColumnPosition) = (row, column);

    public bool IsDamaged() => _cell.CurrentHardness >= 1 && _cell.CurrentHardness != _cell.Model.MaxHardness;

    public bool IsBroken() => _cell.CurrentHardness < 1;

    public void OnHardnessReachedZero() => _listener?.OnBoardElementExhausted(this);
}
