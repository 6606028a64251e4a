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

    public bool IsVisible() => _cell.IsVisible;

    public bool Reveal() => _cells.Reveal(Id);

    public void SetListener(IBoardElementEventsListener listener) => _listener = listener;

    public bool IsDamaged() => _cell.CurrentHardness >= 1 && _cell.CurrentHardness != _cell.Model.MaxHardness;

    public void OnHardnessReachedZero() => _listener?.OnBoardElementExhausted(this);
}
