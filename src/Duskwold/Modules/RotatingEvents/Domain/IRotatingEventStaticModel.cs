namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>An event template: its city, its two reward tracks on one list of score goals, its battles.</summary>
public interface IRotatingEventStaticModel
{
    string Id { get; }

    string CityId { get; }

    IReadOnlyList<string> RewardIds { get; }

    IReadOnlyList<string> PremiumRewardIds { get; }

    IReadOnlyList<int> ProgressGoals { get; }

    IReadOnlyList<string> Battles { get; }

    string BannerIcon { get; }
}
