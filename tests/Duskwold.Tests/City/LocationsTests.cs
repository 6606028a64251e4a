/*
 * Checks how locations are built from the configuration, unlocked, saved and loaded. Make() turns
 * a list of ids into a configuration, binds it with a recording listener and the repository, then
 * creates and initializes the system. The tests reach a location through Find, and compare its
 * state with the unlock events recorded and the lines logged.
 */
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.Locations.Persistence;
using Duskwold.Modules.Locations.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Tests.City;

public class LocationsTests
{
    /// <summary>
    /// Keeps one entry per event, so a second event for the same location would show as a
    /// duplicate.
    /// </summary>
    private sealed class Unlocks : ILocationsEventsListener
    {
        public List<string> Seen { get; } = [];
        public void OnLocationUnlocked(ILocationController location) => Seen.Add(location.Model.StaticModel.Id);
    }

    /// <summary>
    /// Ids must be distinct, because ToDictionary throws on a repeated key. Their order is the
    /// table order that the first test expects back.
    /// </summary>
    private static (LocationsSystem System, Unlocks Unlocks, CityTestKit Kit) Make(params string[] ids)
    {
        var kit = new CityTestKit();
        var unlocks = new Unlocks();
        var config = new DuskwoldGameStaticModel { locations = ids.ToDictionary(id => id, id => new LocationGameStaticModel { id = id, icon = "icon_" + id }) };
        kit.Container.BindInstance(config);
        kit.Container.Bind<ILocationsEventsListener>().FromInstance(unlocks);
        kit.Container.BindInterfacesAndSelfTo<LocationsRepository>().AsSingle();
        var system = kit.Make<LocationsSystem>();
        system.Initialize();
        return (system, unlocks, kit);
    }

    [Fact]
    public void Locations_start_locked_in_table_order_with_their_icons_unlock_once_and_an_unknown_id_is_logged()
    {
        // B is given before A so that a system sorting by id would fail the order check.
        var (system, unlocks, kit) = Make("LOC_B", "LOC_A");
        Assert.Equal([("LOC_B", "icon_LOC_B", false), ("LOC_A", "icon_LOC_A", false)],
            system.Locations.Select(l => (l.Model.StaticModel.Id, l.Model.StaticModel.Icon, l.Model.IsUnlocked)));
        system.Find("LOC_A")!.Unlock();
        system.Find("LOC_A")!.Unlock();
        Assert.Equal(["LOC_A"], unlocks.Seen);
        Assert.Null(system.Find("LOC_Z"));
        Assert.Contains("#LOCATIONS# could not find location with id = LOC_Z", kit.Lines);
        Assert.Equal([false, true], system.Locations.Select(l => l.Model.IsUnlocked));
    }

    [Fact]
    public void A_save_keeps_every_configured_location_and_drops_ids_no_longer_configured()
    {
        var (system, unlocks, _) = Make("LOC_A", "LOC_NEW");
        // The save knows LOC_A and LOC_GONE while the configuration has LOC_A and LOC_NEW. Only
        // LOC_A is in both and takes the saved state; LOC_NEW stays locked.
        system.Load(new LocationsSystemSaveModel { locations = [new() { id = "LOC_A", isUnlocked = true }, new() { id = "LOC_GONE", isUnlocked = true }] });
        var save = system.Save();
        // Sorting by id keeps the check independent of the order in which the save lists its
        // locations.
        Assert.Equal([("LOC_A", true), ("LOC_NEW", false)], save.locations.Select(l => (l.id, l.isUnlocked)).OrderBy(l => l.id));
        Assert.Empty(unlocks.Seen); // loading raises no event
    }

    [Fact]
    public void A_damaged_save_without_its_list_leaves_the_locations_as_they_are()
    {
        var (system, _, _) = Make("LOC_A");
        // The location is unlocked first, so that a load which reset everything to locked would be
        // noticed.
        system.Find("LOC_A")!.Unlock();
        system.Load(new LocationsSystemSaveModel { locations = null! });
        Assert.True(system.Find("LOC_A")!.Model.IsUnlocked);
    }
}
