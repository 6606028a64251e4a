namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>The map place given to a repeatable point.</summary>
public readonly record struct PointOfInterestWorldData(string? RegionId, string? SlotId);
