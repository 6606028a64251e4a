/*
 * Turns the state of the rankings service into the models that the ranking screens read. Most
 * models receive this service itself and call back into its live properties, so they follow later
 * changes of score, place or avatar; the rows of other players and the tier of the relative
 * position are fixed when made. Tier prizes take a path of their own: the tier's reward ids are
 * resolved through the events system, then given a state and a sprite. The static helpers hold the
 * avatar, nick and medal rules, so rows and menu builders can use them without an instance.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Server.Rankings;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>
/// Makes the ranking screens' models over the rankings service. The tier of the player's place is always the current
/// event's own (<see cref="IRankingsService.RankTier"/>): a tier table holding several events never lends another
/// event's medal or prizes.
/// </summary>
public sealed class RankingUIModelsService : IRankingUIModelsService
{
    public const string MedalPrefix = "icon_medal_";
    public const string SmallSuffix = "_small";

    [Inject] private IRankingsService _rankings = null!;
    [Inject] private IRankingNickService _nick = null!;
    [Inject] private IRankingUIService _ui = null!;
    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject] private IRotatingEventSummary _eventScreens = null!;
    /// <summary>
    /// When absent, CurrentAvatarIcon answers the default avatar id.
    /// </summary>
    [Inject(Optional = true)] private IAvatarService? _avatars = null;

    public IRankingMenuUIModel GetRankingMenuModel() => new RankingMenuUIModel(this);

    /// <summary>
    /// The lookup may find no tier; the model is made all the same and then reports HasTier false
    /// and a top limit of 0.
    /// </summary>
    public IRankingTierUIModel GetRankingTierModel(eRankingType rankingType) => new RankingTierUIModel(_rankings.GetRankingTier(rankingType), rankingType, _ui, this);

    public IReadOnlyList<IRankingTierRewardUIModel> GetTierRewards(eRankingType rankingType)
    {
        var rewards = new List<IRankingTierRewardUIModel>();
        foreach (var reward in Rewards(rankingType))
        {
            // Upper-casing lets "hero" and "HERO" match alike; a type that is neither hero nor
            // gacha is drawn as a resource.
            var state = reward.Type.ToUpperInvariant() switch
            {
                "HERO" => eRankingTierRewardState.HERO,
                "GACHA" => eRankingTierRewardState.GACHA,
                _ => eRankingTierRewardState.RESOURCE,
            };
            var icon = _eventScreens.GetMilestoneRewardSprite(reward.Type, reward.InternalId);
            rewards.Add(new RankingTierRewardUIModel(state, icon, reward.Amount));
        }
        return rewards;
    }

    public bool TryGetTierRewardSpinId(eRankingType rankingType, out string spinId)
    {
        // The first gacha reward in the tier's order wins; without one spinId is empty and the
        // answer is false.
        spinId = Rewards(rankingType).FirstOrDefault(r => r.Type == "GACHA")?.InternalId ?? "";
        return spinId.Length > 0;
    }

    public IRankingPlayerUIModel GetRankingPlayerUIModel() => new RankingPlayerUIModel(this);

    public IReadOnlyList<IRankingPlayerUIModel>? GetRankingRelativePlayerUIModels()
    {
        // Null means there is no list to show: either no ranking is loaded or the score is zero or
        // less. A scored player gets at least their own row.
        if (_rankings.Ranking is not { score: > 0 } ranking)
        {
            return null;
        }
        var position = ranking.position;
        var models = new List<IRankingPlayerUIModel>();
        if (_rankings.UpperRanking is { } upper)
        {
            // The upper rows end directly above the player, so numbering starts count places
            // earlier: with position 10 and 3 rows they get indexes 7, 8 and 9.
            var count = upper.GetRankingCount();
            for (var i = 0; i < count; i++)
            {
                models.Add(new RankingRelativePlayerUIModel(upper.GetRankingItem(i), position - count + i, this));
            }
        }
        // Added between the two loops to keep the list in ascending place.
        models.Add(new RankingRelativePlayerSelfUIModel(position, this));
        if (_rankings.LowerRanking is { } lower)
        {
            for (var i = 0; i < lower.GetRankingCount(); i++)
            {
                // Continues directly below the player: position 10 gives the first lower row index
                // 11.
                models.Add(new RankingRelativePlayerUIModel(lower.GetRankingItem(i), position + 1 + i, this));
            }
        }
        return models;
    }

    public IRankingRelativeCurrentPositionUIModel GetRankingRelativeCurrentPositionUIModel() => new RankingRelativeCurrentPositionUIModel(this);

    public IRankingOverviewUIModel GetRankingOverviewModel() => new RankingOverviewUIModel(this);

    public string GetMedalIcon(eRankingType rankingType, bool smallIcon) => MedalIcon(rankingType, smallIcon);

    /// <summary>"icon_medal_" and the lower-case tier (with "_small"); empty for UNDEFINED.</summary>
    public static string MedalIcon(eRankingType rankingType, bool smallIcon) =>
        rankingType == eRankingType.UNDEFINED ? "" : MedalPrefix + rankingType.ToString().ToLowerInvariant() + (smallIcon ? SmallSuffix : "");

    /// <summary>
    /// UNDEFINED stands for no score or no tier, and MedalIcon turns it into an empty icon name.
    /// </summary>
    public eRankingType GetRankingType() => CurrentTier?.RankingType ?? eRankingType.UNDEFINED;

    public bool HasRanking => _rankings.Ranking != null;

    public int Position => _rankings.Position;

    public int Score => _rankings.Score;

    /// <summary>
    /// Zero without a ranking, which leaves the overview with no top cells.
    /// </summary>
    public int RowCount => _rankings.Ranking?.GetRankingCount() ?? 0;

    /// <summary>
    /// Null without a ranking or past its last row. Only the upper bound is tested, so the index
    /// must not be negative.
    /// </summary>
    public RankingItemModel? Row(int index) => _rankings.Ranking is { } ranking && index < ranking.GetRankingCount() ? ranking.GetRankingItem(index) : null;

    /// <summary>Only a player with a score has a place, whatever position the ranking gives an unscored one.</summary>
    public IRankingTierStaticModel? CurrentTier => Score > 0 ? _rankings.RankTier : null;

    public string FullNick => _nick.Nick;

    /// <summary>
    /// The default id covers both a missing avatar service and a player with no current avatar.
    /// </summary>
    public string CurrentAvatarIcon => _avatars?.CurrentAvatar?.Id ?? AvatarConstants.DEFAULT_AVATAR_ID;

    /// <summary>A row's avatar, the default one when the player never chose one.</summary>
    public static string Avatar(string? avatarCharacter) => string.IsNullOrEmpty(avatarCharacter) ? AvatarConstants.DEFAULT_AVATAR_ID : avatarCharacter;

    /// <summary>The nick before its "#" and number.</summary>
    public static string ShortNick(string fullNick) => fullNick.IndexOf('#') is var hash and >= 0 ? fullNick[..hash] : fullNick;

    /// <summary>The tier's reward rows that exist, in the tier's order.</summary>
    private IEnumerable<IRotatingEventRewardStaticModel> Rewards(eRankingType rankingType) =>
        _rankings.GetRankingTier(rankingType)?.Rewards.Select(_events.GetRewardStaticModel).OfType<IRotatingEventRewardStaticModel>() ?? [];
}
