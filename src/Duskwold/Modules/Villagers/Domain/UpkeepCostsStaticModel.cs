namespace Duskwold.Modules.Villagers.Domain;

/// <summary>The upkeep that applies from a population on.</summary>
public sealed record UpkeepCostsStaticModel(int Population, IReadOnlyList<UpkeepCostData> VillagersUpkeepCost);
