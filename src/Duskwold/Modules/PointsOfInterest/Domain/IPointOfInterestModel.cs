namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>The state of one point of interest; only its controller writes it.</summary>
public interface IPointOfInterestModel
{
    /// <summary>The result of the last availability check.</summary>
    bool IsAvailable { get; }

    ePointOfInterestState State { get; }

    /// <summary>Completions so far: adventure claims, dungeon completions.</summary>
    int TimesClaimed { get; }

    /// <summary>The map region of a placed repeatable point; null otherwise.</summary>
    string? RegionId { get; }

    /// <summary>The map slot of a placed repeatable point; null otherwise.</summary>
    string? SlotId { get; }

    IPointOfInterestStaticModel StaticModel { get; }
}
