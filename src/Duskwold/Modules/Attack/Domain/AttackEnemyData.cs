namespace Duskwold.Modules.Attack.Domain;

/// <summary>One neighbour a raid may hit: who they are, where their marker goes, how far their village has grown and the treasure it hides.</summary>
public sealed record AttackEnemyData(string Nick, string Avatar, string RegionId, float Progress, string TreasureCurrency, int TreasureAmount);
