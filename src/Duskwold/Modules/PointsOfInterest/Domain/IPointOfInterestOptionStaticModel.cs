using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.PointsOfInterest.Domain;

public interface IPointOfInterestOptionStaticModel
{
    string Id { get; }

    string LocalizationKey { get; }

    /// <summary>The attribute the option tests.</summary>
    eHeroAttribute RequiredHeroAttribute { get; }

    /// <summary>The minimum attribute on the first run.</summary>
    int BaseMinAttribute { get; }

    /// <summary>Added to the minimum per earlier claim of a repeatable adventure.</summary>
    int MinAttributePerLevel { get; }

    IReadOnlyList<IPointOfInterestRewardStaticModel> Rewards { get; }
}
