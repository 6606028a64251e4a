namespace Duskwold.Modules.Villagers.Domain;

/// <summary>One resource of an upkeep entry: what one villager consumes per upkeep period.</summary>
public sealed record UpkeepCostData(string Resource, float Amount);
