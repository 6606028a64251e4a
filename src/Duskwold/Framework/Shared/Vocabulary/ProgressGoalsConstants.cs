/*
 * Fixes the text names under which progress goal values are kept and found again. The strings
 * matter more than the constant names: a value kept under an old string is not found under a
 * changed one. Names are only distinct within a group, since the general and the event playtime
 * share one text.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Names of the values kept for progress goals.</summary>
public static class ProgressGoalsConstants
{
    public const string GOAL_MONSTER_EYES_EARNED = "monster_eyes_earned";
    public const string GOAL_MONSTER_EYES_PURCHASED = "monster_eyes_purchased";
    public const string GOAL_MONSTER_EYES_SPENT = "monster_eyes_spent";
    public const string GOAL_WITCH_VIDEO_OFFERED = "witch_video_offered";
    public const string GOAL_WITCH_VIDEO_WATCHED = "witch_video_watched";
    public const string GOAL_WITCH_MORE_EYES_VIDEO = "witch_more_eyes_video";
    /// <summary>
    /// The four usage names below differ only in their number: 1, 3, 5 and 10.
    /// </summary>
    public const string GOAL_WITCH_X1_USAGE = "witch_x1_usage";
    public const string GOAL_WITCH_X3_USAGE = "witch_x3_usage";
    public const string GOAL_WITCH_X5_USAGE = "witch_x5_usage";
    public const string GOAL_WITCH_X10_USAGE = "witch_x10_usage";
    public const string GOAL_X2_VIDEO_WATCHED = "x2_video_watched";
    public const string GOAL_X2_VIDEO_REWARD = "x2_video_reward";
    public const string GOAL_ATTACKS_COUNT = "attacks_count";
    public const string GOAL_MINE_PICKS_EARNED = "mine_picks_earned";
    public const string GOAL_MINE_PICKS_PURCHASED = "mine_picks_purchased";
    public const string GOAL_MINE_PICKS_SPENT = "mine_picks_spent";
    public const string GOAL_MINE_DRILLS_SPENT = "mine_drills_spent";
    public const string GOAL_MINE_TNT_SPENT = "mine_tnt_spent";
    public const string GOAL_COLLECTION_CARDS = "collection_cards";
    public const string GOAL_GEMS_SPENT_BUILDINGS = "gems_spent_buildings";
    public const string GOAL_GEMS_SPENT_EYES = "gems_spent_eyes";
    public const string GOAL_PLAYTIME = "playtime";
    public const string GOAL_SESSIONS = "sessions";
    /// <summary>
    /// The start and enter names have no "event_" prefix, while the seen name between them has one,
    /// so the text cannot be derived from the constant's name.
    /// </summary>
    public const string GOAL_EVENT_START_TIMESTAMP = "start_timestamp";
    public const string GOAL_EVENT_SEEN_TIMESTAMP = "event_seen_timestamp";
    public const string GOAL_EVENT_ENTER_TIMESTAMP = "enter_timestamp";
    /// <summary>
    /// The value differs from the constant's name: it reads "event_number_of_player".
    /// </summary>
    public const string GOAL_EVENTS_PLAYED_COUNT = "event_number_of_player";
    public const string GOAL_EVENT_TYPE = "event_type";
    public const string GOAL_PREMIUM_START = "premium_start";
    public const string GOAL_PREMIUM_END = "premium_end";
    public const string GOAL_TOTAL_USD_START = "total_usd_start";
    public const string GOAL_TOTAL_PURCHASES_START = "total_purchases_start";
    public const string GOAL_PURCHASES = "purchases";
    public const string GOAL_PURCHASES_USD = "purchases_usd";
    public const string GOAL_PREMIUM_EARNED = "premium_earned";
    public const string GOAL_PREMIUM_SPENT = "premium_spent";
    public const string GOAL_PAYER_CONVERTED = "payer_converted";
    public const string GOAL_NOADS_CONVERTED = "noads_converted";
    /// <summary>
    /// Same text as GOAL_PLAYTIME. The two values stay apart only if they are kept in separate
    /// collections; in one dictionary they would share a single entry.
    /// </summary>
    public const string GOAL_EVENT_PLAYTIME = "playtime";
}
