/*
 * Holds the figures of one city snapshot, which ProgressGoalsExternalDataService fills and
 * ProgressGoalsExtraDataService turns into JSON. All the fields are ints, so a new instance with
 * nothing set is already the empty snapshot of a new player.
 */
namespace Duskwold.Game.ProgressGoals.Domain;

/// <summary>The city snapshot sent with a city's progress goals; the fields are its JSON keys, in their order.</summary>
public class ProgressGoalsCityDataModel
{
    public int monster_eyes_earned;
    public int monster_eyes_purchased;
    public int monster_eyes_spent;
    public int witch_video_offered;
    public int witch_video_watched;
    public int witch_more_eyes_video;
    public int witch_x1_usage;
    public int witch_x3_usage;
    public int witch_x5_usage;
    public int witch_x10_usage;
    public int x2_video_watched;
    public int x2_video_reward;
    public int friends;
    public int attacks_count;
    public int mine_picks_earned;
    public int mine_picks_purchased;
    public int mine_picks_spent;
    public int mine_drills_spent;
    public int mine_tnt_spent;
    public int collection_cards;
    public int collections_completed;
    public int gems_spent_buildings;
    public int gems_spent_eyes;
    /// <summary>
    /// Whole seconds, rounded from the float statistic of the city.
    /// </summary>
    public int playtime;
    public int sessions;
}
