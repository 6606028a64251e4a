namespace Duskwold.Modules.Improvements.Domain;

/// <summary>A permanent improvement seen from one building: everything but the building reads the shared state.</summary>
public sealed class ImprovementWrapperModel(IImprovementModel shared, string buildingId) : IImprovementModel
{
    public string Id => shared.Id;

    public string BuildingId { get; } = buildingId;

    public int Level => shared.Level;

    public float Bonus => shared.Bonus;

    public float NextLevelBonus => shared.NextLevelBonus;

    public IEnumerable<KeyValuePair<string, double>> NextLevelCosts => shared.NextLevelCosts;

    public bool IsMaxed => shared.IsMaxed;

    public int MaxLevel => shared.MaxLevel;

    public IImprovementStaticModel StaticModel => shared.StaticModel;
}
