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

    public string PremiumResearchRewardID => row.final_premium_research_reward;

    public bool HasSoloRanking => row.solo_ranking;

    public bool hasCountryRanking => row.country_ranking;

    public IReadOnlyList<string> SoloRankingRewards => row.solo_ranking_reward_tiers;

    public string EventType => row.event_type;

    public string BannerIcon => row.banner_icon;
}
