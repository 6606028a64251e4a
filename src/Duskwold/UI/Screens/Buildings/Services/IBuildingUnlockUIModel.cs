namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// One thing the next tier unlocks. <see cref="Amount"/> is the kind's number: the unlocked tier of a building or
/// room, the workers, villagers or queue slots added; 0 for the kinds without one.
/// </summary>
public interface IBuildingUnlockUIModel
{
    eUnlockType UnlockType { get; }

    string? UnlockId { get; }

    string Icon { get; }

    int Amount { get; }
}
