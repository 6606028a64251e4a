/*
 * Holds one raid's state: what the start data fixed, the counters and flags that AttackSystem
 * changes, and the loot gathered so far. StartAttack makes a new one for each raid, so no rewards
 * carry over.
 */
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Modules.Attack.Services;

/// <summary>The raid under way.</summary>
public sealed class AttackModel(StartAttackData data) : IAttackModel
{
    private readonly List<KeyValuePair<string, double>> _rewards = [];

    public string EnemyNick { get; } = data.EnemyNick;

    public string EnemyAvatar { get; } = data.EnemyAvatar;

    public float EnemyCityProgress { get; } = data.EnemyProgress;

    public int LootMultiplier { get; } = data.LootMultiplier;

    /// <summary>
    /// Stays at -1 until ResetAttack sets it to TotalAttacks; AttackBuilding needs a count above 0,
    /// so taps before then do nothing.
    /// </summary>
    public int RemainingAttacks { get; set; } = -1;

    public int TotalAttacks { get; set; } = data.TotalAttacks;

    public string TreasureCurrency { get; } = data.TreasureCurrency;

    public int TreasureAmount { get; } = data.TreasureAmount;

    public bool HasFoundTreasure { get; set; }

    public bool HasSeenAttacksVideo { get; set; }

    public IReadOnlyList<KeyValuePair<string, double>> Rewards => _rewards;

    /// <summary>Adds each amount to its currency's entry, made at 0 the first time.</summary>
    public void AddRewards(IEnumerable<KeyValuePair<string, double>> pairs)
    {
        foreach (var (currency, amount) in pairs)
        {
            // Entries keep the order of first gain: wood 10, then wood 5, leaves one wood entry of
            // 15.
            var index = _rewards.FindIndex(r => r.Key == currency);
            if (index < 0) _rewards.Add(new(currency, amount));
            else _rewards[index] = new(currency, _rewards[index].Value + amount);
        }
    }
}
