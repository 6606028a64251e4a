namespace Duskwold.Modules.Mine.Domain;

/// <summary>A board position's occupant: it wraps one cell and shares its id.</summary>
public interface IBoardElement
{
    string Id { get; }

    int RowPosition { get; }

    int ColumnPosition { get; }

    bool IsVisible();

    /// <summary>The cell can be dug.</summary>
    bool IsInteractable();

    /// <summary>True when the cell exists.</summary>
    bool Reveal();

    void SetListener(IBoardElementEventsListener listener);

    void SetPosition(int row, int column);

    /// <summary>Worn down but not yet dug out.</summary>
    bool IsDamaged();

    /// <summary>Dug out.</summary>
    bool IsBroken();
}
