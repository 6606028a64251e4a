/*
 * Combines a season's template with its list of rewards. AssociateWith parses mode and period
 * once, while the other settings are read from the template on each access. Rewards are added
 * separately and are kept when the template changes.
 */
using System.Collections;

namespace Duskwold.Server.Entities.Seasons;

public class Season : ISeason
{
    private readonly List<ISeasonReward> _rewards = [];

    public SeasonStaticModel Template { get; private set; } = new();
    public ESeasonMode Mode { get; private set; }
    public ESeasonPeriod Period { get; private set; }

    public string Id
    {
        get => Template.id;
        set => Template.id = value;
    }

    /// <summary>Mode and period are read from their names as given, else upper-case, else lower-case; the first
    /// members when none matches.</summary>
    public void AssociateWith(SeasonStaticModel template)
    {
        Template = template;
        Mode = Parse(template.mode, ESeasonMode.Synchronous);
        Period = Parse(template.start, ESeasonPeriod.DAILY);
    }

    public string PrizesPrefix => Template.prizes_prefix;
    public int RankingsCount => Template.ranking_names.Length;
    public int PreSeasonDuration => Template.pre_season_duration;

    /// <summary>
    /// A position outside the names gives an empty string instead of throwing.
    /// </summary>
    public string GetRankingName(int rankingPosition) =>
        rankingPosition >= 0 && rankingPosition < Template.ranking_names.Length ? Template.ranking_names[rankingPosition] : "";

    public void AddReward(ISeasonReward? reward)
    {
        if (reward != null)
            _rewards.Add(reward);
    }

    public bool HasReward(ISeasonReward? reward) => reward != null && _rewards.Contains(reward);

    public IEnumerator<ISeasonReward> GetEnumerator() => _rewards.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Matching is case-sensitive at each step: "weekly" fails as given, then matches WEEKLY in
    /// upper case. TryParse also accepts numbers, so IsDefined rejects one such as "7" that names
    /// no member.
    /// </summary>
    private static T Parse<T>(string text, T fallback) where T : struct, Enum =>
        Enum.TryParse<T>(text, false, out var exact) && Enum.IsDefined(exact) ? exact
        : Enum.TryParse<T>(text.ToUpperInvariant(), false, out var upper) && Enum.IsDefined(upper) ? upper
        : Enum.TryParse<T>(text.ToLowerInvariant(), false, out var lower) && Enum.IsDefined(lower) ? lower
        : fallback;
}
