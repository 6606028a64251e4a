namespace Duskwold.UI.Screens.Attack.Services;

/// <summary>What the raid screen shows: read from the raid at every read, but for the two lists taken when made.</summary>
public interface IAttackUIModel
{
    string EnemyNick { get; }

    /// <summary>The sprite name of the neighbour's avatar.</summary>
    string EnemyAvatar { get; }

    int RemainingAttacks { get; }

    int TotalAttacks { get; }

    bool HasFoundTreasure { get; }

    int TreasureAmount { get; }

    int LootMultiplier { get; }

    string LootMultiplierFormatted { get; }

    /// <summary>The treasure's currency icon, big and outlined.</summary>
    string TreasureIcon { get; }

    /// <summary>The stolen-resource slots: what the city makes or is about to, and anything already looted, in currency order, at 0.</summary>
    IReadOnlyList<KeyValuePair<string, double>> AvailableResources { get; }
}
