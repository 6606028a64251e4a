namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The worker configuration of a building subtype.</summary>
public sealed class BuildingWorkersInfoStaticModel
{
    public static BuildingWorkersInfoStaticModel Placeholder() =>
        new() { MinRequiredWorkers = 0, ExtraWorkerBonus = 0.1f, WorkerSlots = [1, 2, 4, 8, 16], InitialWorkers = 0 };

    public int MinRequiredWorkers { get; init; }

    /// <summary>Output bonus per worker above the minimum.</summary>
    public float ExtraWorkerBonus { get; init; }

    /// <summary>Slots per tier index; the last entry serves all higher tiers.</summary>
    public IReadOnlyList<int> WorkerSlots { get; init; } = [];

    public int InitialWorkers { get; init; }
}
