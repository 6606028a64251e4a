/*
 * Draws the pane from which a developer starts a journey, logs the current village's state and
 * unlocks a location. Draw looks up the three shortcut objects in the loaded scene each time and
 * keeps none of them. The chosen ids live in those objects; the menu itself holds just whether
 * each picker is open, which Disable resets.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Locations.UseCases;
using Duskwold.Modules.PrestigeVillages.UseCases;
using Duskwold.Modules.Travel.UseCases;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "Cities": the world's shortcuts of the developer overlay. A journey from the loaded city to a normal city chosen
/// by id, the current village's chapter written to the log, and a location chosen by id unlocked.
/// </summary>
public sealed class CitiesGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "Cities";
    public const string CityPickerName = "CitiesTravelTo";
    public const string LocationPickerName = "CitiesLocation";

    private bool _cityPickerOpen;
    private bool _locationPickerOpen;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor)
    {
    }

    public void Disable() => _cityPickerOpen = _locationPickerOpen = false;

    public void Draw(GameEditorPane pane)
    {
        // One missing service is enough to show the notice alone, so the code below can use all
        // three without null checks.
        if (Scene<TravelShortcuts>() is not { } travel || Scene<PrestigeShortcuts>() is not { } prestige || Scene<LocationsShortcuts>() is not { } locations)
        {
            pane.Label("No game scene", "CitiesNoScene");
            return;
        }
        var cities = travel.CityIds;
        // Writing the listed entry back first makes the picker and the Travel button start from an
        // id in the list.
        travel.sceneId = cities[GameEditorPane.IndexOf(cities, travel.sceneId)];
        pane.ListPicker("Travel to", travel.sceneId, cities, _cityPickerOpen, id => travel.sceneId = id, open => _cityPickerOpen = open, CityPickerName);
        pane.Button("Travel", () => _ = travel.Travel(), "CitiesTravel");
        pane.Separator();
        pane.Button("Log the village", prestige.ShowPrestigeState, "CitiesLogVillage");
        pane.Separator();
        var ids = locations.LocationIds;
        // With no entries the indexing below would throw, so the pane ends here, its travel and
        // village parts already drawn.
        if (ids.Count == 0)
        {
            pane.Label("No locations", "CitiesNoLocations");
            return;
        }
        locations.locationId = ids[GameEditorPane.IndexOf(ids, locations.locationId)];
        pane.ListPicker("Location", locations.locationId, ids, _locationPickerOpen, id => locations.locationId = id, open => _locationPickerOpen = open, LocationPickerName);
        pane.Button("Unlock the location", locations.UnlockLocation, "CitiesUnlockLocation");
    }

    private T? Scene<T>() where T : class => GameEditorScene.Resolve<T>(container);
}
