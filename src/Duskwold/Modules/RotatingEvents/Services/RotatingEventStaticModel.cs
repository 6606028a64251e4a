/*
 * Presents an event template row through the module's read-only interface. Each property reads the
 * row again on access and makes no copy here, so the lists are handed out as the row gives them.
 */
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>An event template row.</summary>
public sealed class RotatingEventStaticModel(RotatingEventGameStaticModel row) : IRotatingEventStaticModel
{
    public string Id => row.id;

    public string CityId => row.city_id;

    public IReadOnlyList<string> RewardIds => row.rewards;

    public IReadOnlyList<string> PremiumRewardIds => row.premium_rewards;

    public IReadOnlyList<int> ProgressGoals => row.progress_goals;

    public IReadOnlyList<string> Battles => row.battles;

    public string BannerIcon => row.banner_icon;
}
