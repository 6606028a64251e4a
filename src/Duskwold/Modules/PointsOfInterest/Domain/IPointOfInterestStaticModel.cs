using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>The configuration of one point of interest.</summary>
public interface IPointOfInterestStaticModel
{
    string Id { get; }

    ePointOfInterestType Type { get; }

    ePointOfInterestGameplay Gameplay { get; }

    /// <summary>The point belongs to the weekly rotating events.</summary>
    bool IsEvent { get; }

    int MinCity { get; }

    int MaxCity { get; }

    string LocalizationKey { get; }

    string Banner { get; }

    string Pin { get; }

    string Icon { get; }
}
