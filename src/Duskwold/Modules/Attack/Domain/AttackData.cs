namespace Duskwold.Modules.Attack.Domain;

/// <summary>A raid on offer: its taps, the loot multiplier and the neighbours to choose from, in marker order.</summary>
public sealed record AttackData(int TotalAttacks, int LootMultiplier, IReadOnlyList<AttackEnemyData> EnemiesData);
