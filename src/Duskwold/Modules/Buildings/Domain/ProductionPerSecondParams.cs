namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A production-rate query: the resource, and whether buildings short of workers count as staffed.</summary>
public readonly record struct ProductionPerSecondParams(string ResourceType, bool BypassWorkersRequirement);
