namespace Duskwold.Modules.Attack.Domain;

/// <summary>What a raid starts from: its taps and loot multiplier, and the chosen neighbour.</summary>
public readonly record struct StartAttackData(int TotalAttacks, int LootMultiplier, string EnemyNick, string EnemyAvatar, float EnemyProgress,
    string TreasureCurrency, int TreasureAmount);
