namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A unit a recruitment building trains and the building tier that unlocks it.</summary>
public sealed class RecruitmentUnitStaticModel(string id, int rank, string baseUnit, int requiredTier)
{
    public string Id { get; } = id;

    public int Rank { get; } = rank;

    public string BaseUnit { get; } = baseUnit;

    public int RequiredTier { get; } = requiredTier;
}
