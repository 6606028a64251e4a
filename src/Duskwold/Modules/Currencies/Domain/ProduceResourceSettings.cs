namespace Duskwold.Modules.Currencies.Domain;

/// <summary>The sprites of the production bar and roll of one currency or resource generator.</summary>
public sealed record ProduceResourceSettings(string ResourceId, string RollBG, string RollFill, string BarBG, string BarFill, string BarOutline);
