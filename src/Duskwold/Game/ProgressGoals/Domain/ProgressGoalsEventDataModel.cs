/*
 * Holds the figures of one event, setting values recorded at its start beside those read when the
 * snapshot is made, so that a reader can tell what changed in between. The dictionaries start
 * empty rather than null, while event_type is null until it is filled.
 */
namespace Duskwold.Game.ProgressGoals.Domain;

/// <summary>The weekly-event snapshot sent when an event ends; the fields are its JSON keys, in their order.</summary>
public class ProgressGoalsEventDataModel
{
    public int start_timestamp;
    public int event_seen_timestamp;
    public int enter_timestamp;
    public int event_number_for_player;
    public string? event_type;
    public int premium_start;
    public int premium_end;
    public double total_usd_start;
    public int total_purchases_start;
    public Dictionary<string, int> purchases = [];
    public double purchases_usd;
    public Dictionary<string, int> premium_earned = [];
    public Dictionary<string, int> premium_spent = [];
    public bool is_payer;
    public bool payer_converted;
    public bool is_noads;
    public bool noads_converted;
    /// <summary>
    /// Excludes the seconds played under the video multiplier, which are in playtime_x2; the
    /// event's whole play time is the sum of the two.
    /// </summary>
    public int playtime;
    public int playtime_x2;
    public int highest_battle_victory;
    public bool has_event_pass;
    public int event_pass_on_battle;
    public int highest_reward_claimed;
    public Dictionary<int, int> battle_power_delta_for_victory = [];
    public Dictionary<int, int> battle_attemps = [];
    public Dictionary<int, float> city_progress_on_battle = [];
    public Dictionary<int, int> artifacts_on_battle = [];
    public Dictionary<string, int> blacksmith_upgrades = [];
    public int event_adventures_activated;
    public int event_adventures_shown;
    public int event_adventures_completed;
    public int event_points;
}
