using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A body panel of the building menu that the menu does not build itself (house, recruitment, workshop,
/// improvements): the menu's template holds it under its body, the menu finds it there and drives it. A panel says
/// which building types it serves; the menu shows it only for those, binds it with the building's id, refreshes and
/// ticks it while shown and hides it for every other type. A panel that follows a queue also implements
/// <c>IWorkshopRefreshMenu</c> or <c>IRecruitmentRefreshMenu</c>: the menu passes it those events of its building.
/// </summary>
public interface IBuildingMenuPanel
{
    bool Serves(eBuildingType type);

    /// <summary>The height the panel takes; the body grows (the menu upwards) for a panel taller than its usual size.</summary>
    float Height { get; }

    void Initialize();

    void Dispose();

    void Show(string buildingId);

    void Hide();

    void Refresh();

    void Tick(float deltaTime);
}
