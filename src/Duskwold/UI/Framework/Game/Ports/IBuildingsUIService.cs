namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// The action side of the building screens: which building they show (kept until the UI is disposed, not on a
/// hide), the unbuilt building's preview in the city, the level-up request, wonder payments and the dismissal of a
/// building's notifications.
/// </summary>
public interface IBuildingsUIService
{
    /// <summary>Forgets the building shown; the UI system's dispose calls it, since the service outlives the UI across a journey.</summary>
    void ClearStoredBuildingId();

    string? StoredBuildingId { get; }

    void StoreBuildingId(string buildingId);

    void ShowBuildingPreview(string buildingId);

    void RestoreBuildingPreview(string? buildingId);

    /// <summary>Checks, pays and steps the building; the task ends once the payment is answered (true when paid).</summary>
    Task<bool> LevelUpBuilding(string buildingId, Action<bool>? callback = null);

    void AddWonderResource(string wonderId, string resourceType);

    void TryDismissNotifications(string buildingId);
}
