namespace Duskwold.Modules.Attack.Domain;

/// <summary>One raid target: a made-up neighbour on the map region of <see cref="RegionId"/>, its village's progress (0 to 1) and its treasure.</summary>
public sealed record AttackEnemyData(string Nick, string Avatar, string RegionId, float Progress, string TreasureCurrency, int TreasureAmount);
