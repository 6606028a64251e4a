namespace Duskwold.Modules.Buildings.Domain;

/// <summary>One tier of a building: its build step and the level-ups inside it.</summary>
public sealed class BuildingTierStaticModel
{
    public string Id { get; init; } = "";

    /// <summary>Counted from 1; the tier at index i has number i + 1.</summary>
    public int Tier { get; init; }

    /// <summary>Level-ups inside the tier, not counting its build step.</summary>
    public int Levels { get; init; }

    public int RawLevels => Levels + 1;

    public int AccumulatedLevels { get; init; }

    /// <summary>The last raw level of this tier.</summary>
    public int AccumulatedRawLevels { get; init; }

    public string BuildingId { get; init; } = "";

    public float BuildTime { get; init; }

    public int BuildRequiredPopulation { get; init; }

    public float ExpectedCityProgress { get; init; }

    public IReadOnlyList<TierResourceCostStaticModel> BuildCosts { get; init; } = [];

    public IReadOnlyList<TierResourceCostStaticModel> LevelUpCosts { get; init; } = [];
}
