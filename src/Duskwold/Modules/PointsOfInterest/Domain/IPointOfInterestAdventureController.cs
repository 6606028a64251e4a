namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>
/// An adventure: a few options offered at activation, each testing one hero attribute against a minimum; one hero
/// leaves on a timed expedition with the chosen option and brings its rewards back at the claim.
/// </summary>
public interface IPointOfInterestAdventureController : IPointOfInterestController
{
    IPointOfInterestAdventureModel AdventureModel { get; }

    IPointOfInterestRewardsSubController Rewards { get; }

    /// <summary>The option is offered and the hero (none: only a minimum of 0) meets its minimum.</summary>
    bool IsOptionAvailable(string optionId, string? heroId);

    /// <summary>The attribute value the option asks of a hero; it grows with the times a repeatable adventure was claimed.</summary>
    int GetMinAttributeForOption(string optionId);

    /// <summary>Seconds the expedition takes with that hero (none: the castle's bonus only).</summary>
    float GetTotalDurationForHero(string? heroId);

    void Start(string optionId, string? heroId);

    /// <summary>The player turns the adventure down: it leaves the map, its hero is freed.</summary>
    void Dismiss();

    /// <summary>Ends the expedition now (its time ran out, or the player paid to finish early).</summary>
    void Complete();

    /// <summary>Grants the rewards, rests the hero and takes the adventure off the map; false when it is not completed.</summary>
    bool Claim();
}
