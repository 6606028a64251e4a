namespace Duskwold.Modules.CastleImprovements.Domain;

/// <summary>An improvement level of an old save, to be refunded.</summary>
public sealed record ImprovementCompensationData(string Id, int Level);
