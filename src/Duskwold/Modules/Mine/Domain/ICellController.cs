namespace Duskwold.Modules.Mine.Domain;

/// <summary>A cell and the rules of its kind (normal, bomb or indestructible).</summary>
public interface ICellController
{
    string Id { get; }

    ICellModel Model { get; }

    /// <summary>The kind's text: "normal", "bomb" or "indestructible" (<see cref="CellsConstants"/>).</summary>
    string Type { get; }

    int CurrentHardness { get; }

    bool IsVisible { get; }

    /// <summary>Visible and not yet dug out.</summary>
    bool CanBeDigged();

    void SetListener(ICellControllerEventsListener listener);
}
