namespace Duskwold.Modules.Currencies.Domain;

/// <summary>The ribbon and background sprites of one resource's reward slot.</summary>
public sealed record ResourceSettings(string resourceType, string resourceRibbonSprite, string backgroundSprite);
