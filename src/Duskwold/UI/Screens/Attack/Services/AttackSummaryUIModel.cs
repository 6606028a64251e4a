namespace Duskwold.UI.Screens.Attack.Services;

/// <summary>What the raid's summary lists: the loot times the multiplier in currency order, and the treasure if found.</summary>
public sealed record AttackSummaryUIModel(bool HasFoundTreasure, string TreasureCurrency, int TreasureAmount, string TreasureAmountLabel,
    IReadOnlyList<KeyValuePair<string, double>> MultipliedStolenResources, string TreasureIcon);
