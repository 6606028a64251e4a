using Duskwold.Rules.Buildings;
using Duskwold.Rules.Characters;

namespace Duskwold.Rules.Rooms;

/// <summary>
/// Production of castle-like rooms: a room is a building of a controller that produces as usual, and the
/// workers assigned to it add their boost factors' share of that base production, within the room's storage.
/// Each operation returns by how much the room's stored amount changed, -1 when the room or its template is
/// missing, 0 when the room cannot produce.
/// </summary>
public static class RoomOperations
{
    public static int ProduceResourcesClient(BuildingsController? buildingsController, string? building, Worker?[]? workers) =>
        ProduceResourcesInternal(buildingsController, building, workers?.ToList());

    public static int ProduceResources(BuildingsController? buildingsController, string? building, List<Worker?>? workers) =>
        ProduceResourcesInternal(buildingsController, building, workers);

    public static int ProduceResourcesInternal(BuildingsController? buildingsController, string? building, List<Worker?>? workers) =>
        Produce(buildingsController, building, workers, (controller, id) => controller.ProduceResources(id));

    public static int ProduceResourcesCombinedClient(BuildingsController? buildingsController, string? building, Worker?[]? workers) =>
        ProduceResourcesCombinedInternal(buildingsController, building, workers?.ToList());

    public static int ProduceResourcesCombined(BuildingsController? buildingsController, string? building, List<Worker?>? workers) =>
        ProduceResourcesCombinedInternal(buildingsController, building, workers);

    public static int ProduceResourcesCombinedInternal(BuildingsController? buildingsController, string? building, List<Worker?>? workers) =>
        Produce(buildingsController, building, workers, (controller, id) => controller.ProduceCombinedResources(id));

    private static int Produce(BuildingsController? controller, string? building, List<Worker?>? workers,
        Func<BuildingsController, string, int> baseProduction)
    {
        if (controller is null || building is null || workers is null)
            return 0;
        if (controller.GetData(building) is not { } data)
            return -1;
        if (data.bIsBuilding == 1 || data.level < 0)
            return 0;
        var before = data.storedResources;
        var produced = baseProduction(controller, building);
        var factors = 0.0;
        foreach (var worker in workers)
        {
            if (worker is not null)
                factors += worker.production_boost_factor;
        }
        if (controller.GetTemplate(data.templateId) is not { } template)
            return -1;
        // The workers' share is of what was produced: a base run that trims a store above its cap (a negative
        // amount) is no production, and the workers take nothing more away.
        var bonus = Math.Floor(factors * Math.Max(0, produced));
        var index = BuildingsController.ClampIndex(template.resource_production, data.level);
        // The cap limits what the bonus adds; it never takes away an amount the room already holds, as a level
        // with no storage entry (a cap of 0) would otherwise empty the room.
        var room = Math.Max(0L, (long)BuildingsController.At(template.resource_storage, index) - data.storedResources);
        data.storedResources = (int)(data.storedResources + Math.Min(bonus, room));
        return data.storedResources - before;
    }
}
