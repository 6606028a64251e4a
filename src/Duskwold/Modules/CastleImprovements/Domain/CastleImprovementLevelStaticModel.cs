namespace Duskwold.Modules.CastleImprovements.Domain;

/// <summary>One level of an improvement: its bonus and its price.</summary>
public sealed record CastleImprovementLevelStaticModel(float Bonus, IReadOnlyList<KeyValuePair<string, double>> Costs);
