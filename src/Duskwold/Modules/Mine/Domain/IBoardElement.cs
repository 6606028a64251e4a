namespace Duskwold.Modules.Mine.Domain;

/// <summary>A board position's occupant: it wraps one cell and shares its id.</summary>
public interface IBoardElement
{
    string Id { get; }

    bool IsVisible();

    /// <summary>True when the cell exists.</summary>
    bool Reveal();

    void SetListener(IBoardElementEventsListener listener);

    /// <summary>Worn down but not yet dug out.</summary>
    bool IsDamaged();

}
