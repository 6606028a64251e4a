namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The primary output of a producer or converter: a base amount raised by a bonus per level.</summary>
public sealed class OutputResourceStaticModel(string resourceType, int baseAmount, int bonusPerLevel)
{
    public string ResourceType { get; } = resourceType;

    public int BaseAmount { get; } = baseAmount;

    public int BonusPerLevel { get; } = bonusPerLevel;

    public int GetAmountForLevel(int level) => level < 0 ? 0 : BaseAmount + level * BonusPerLevel;
}
