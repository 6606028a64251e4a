namespace Duskwold.Modules.Managers.Domain;

/// <summary>One bonus of a manager: a bonus id and its value.</summary>
public sealed record ManagerBonusStaticModel(string Type, float Value);
