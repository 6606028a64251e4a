namespace Duskwold.Modules.Attack.Domain;

/// <summary>The raid under way, as the screens read it.</summary>
public interface IAttackModel
{
    string EnemyNick { get; }

    string EnemyAvatar { get; }

    float EnemyCityProgress { get; }

    int LootMultiplier { get; }

    /// <summary>Taps left; −1 until the village is ready.</summary>
    int RemainingAttacks { get; }

    /// <summary>Taps of the current series.</summary>
    int TotalAttacks { get; }

    string TreasureCurrency { get; }

    int TreasureAmount { get; }

    bool HasFoundTreasure { get; }

    bool HasSeenAttacksVideo { get; }

    /// <summary>Loot gathered so far, before the loot multiplier, in the order the currencies were first looted.</summary>
    IReadOnlyList<KeyValuePair<string, double>> Rewards { get; }
}
