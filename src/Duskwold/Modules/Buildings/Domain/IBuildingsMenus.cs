namespace Duskwold.Modules.Buildings.Domain;

/// <summary>
/// What the buildings need of the screens: the open screens that listen for a kind of building change (the HUD and
/// the stacked menus, in the UI system's order) and whether the building menu shows a building now.
/// </summary>
public interface IBuildingsMenus
{
    IEnumerable<T> GetListeningMenus<T>() where T : class;

    /// <summary>The listening screens added to a list the caller keeps (for events sent many times a second).</summary>
    void CollectListeningMenus<T>(List<T> into) where T : class => into.AddRange(GetListeningMenus<T>());

    bool IsBuildingMenuOpenOn(string buildingId);
}
