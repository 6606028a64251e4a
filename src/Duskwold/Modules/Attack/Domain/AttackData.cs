namespace Duskwold.Modules.Attack.Domain;

/// <summary>A raid offered by the witch: its taps, its loot multiplier and the neighbours to choose from, in map order.</summary>
public sealed record AttackData(int TotalAttacks, int LootMultiplier, IReadOnlyList<AttackEnemyData> EnemiesData);
