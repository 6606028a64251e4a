/*
 * Checks how a city view names the slots under its container. Reading Slots has a side effect: it
 * renames the active scene objects, which is why the names are compared only after the reads, and
 * later reads answer the list already built.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Cities.Views;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.Slots.Views;

namespace Duskwold.Tests.City;

public sealed class CityViewSlotsTests
{
    private static SceneObject Slot(SceneObject container, string name, eSlotType type, bool active = true)
    {
        var slot = new SceneObject(name, container);
        slot.AddComponent<SlotView>().Type = type;
        slot.SetActive(active);
        return slot;
    }

    [Fact]
    public void The_active_slots_are_named_once_by_type_and_place_and_the_same_list_is_answered_after()
    {
        var city = new SceneObject("City");
        var view = city.AddComponent<DuskwoldCityView>();
        var container = new SceneObject("Slots", city);
        view.CitySlotsContainer = container;
        var slots = new[]
        {
            Slot(container, "Door", eSlotType.ENTRANCE),
            Slot(container, "Stored", eSlotType.IDLE, active: false),
            Slot(container, "Bench", eSlotType.IDLE),
            Slot(container, "C01_HOUSE_01_ENTRANCE", eSlotType.ENTRANCE),
        };

        var first = view.Slots;
        var second = view.Slots;

        Assert.Same(first, second);
        // One counter runs over the active slots of all types: Door takes 000, Bench 001 and the
        // house entrance 002, which keeps its name as the prefix. The inactive Stored keeps its
        // name and uses up no number.
        Assert.Equal(["ENTRANCE_000", "Stored", "IDLE_001", "C01_HOUSE_01_ENTRANCE_002"], slots.Select(s => s.Name));
        Assert.Equal(["ENTRANCE_000", "IDLE_001", "C01_HOUSE_01_ENTRANCE_002"], first.Select(s => s.Id));
        Assert.Empty(new SceneObject("Bare").AddComponent<DuskwoldCityView>().Slots);
    }
}
