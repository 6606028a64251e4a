namespace Duskwold.Modules.Improvements.Domain;

/// <summary>An improvement's state as one building shows it.</summary>
public interface IImprovementModel
{
    /// <summary>The template id of a permanent improvement; building id + "_IMP_" + template id otherwise.</summary>
    string Id { get; }

    /// <summary>The building that shows it; "-" for the shared state of a permanent improvement.</summary>
    string BuildingId { get; }

    int Level { get; }

    /// <summary>0 below level 1.</summary>
    float Bonus { get; }

    float NextLevelBonus { get; }

    IEnumerable<KeyValuePair<string, double>> NextLevelCosts { get; }

    bool IsMaxed { get; }

    int MaxLevel { get; }

    IImprovementStaticModel StaticModel { get; }
}
