namespace Duskwold.Server.Model;

/// <summary>The game's user model: the framework's record plus the player's claims on the rotating events.</summary>
public class DuskwoldUserModel : UserModel
{
    /// <summary>The rotating event the player's claims refer to.</summary>
    public string rotating_event_id = "";

    /// <summary>Ids of the free-track rewards already claimed, joined by commas.</summary>
    public string rotating_events_claimed_rewards = "";

    /// <summary>Ids of the premium-track rewards already claimed, joined by commas.</summary>
    public string rotating_events_claimed_premium_rewards = "";

    /// <summary>The event whose ranking rewards were last claimed.</summary>
    public string rotating_events_last_claimed_event_ranking = "";

    public List<string> RotatingEventsClaimedRewards => SplitIds(rotating_events_claimed_rewards);

    public List<string> RotatingEventsClaimedPremiumRewards => SplitIds(rotating_events_claimed_premium_rewards);

    /// <summary>The text split at every comma, in order and untrimmed (empty pieces stay); nothing for an empty text.</summary>
    private static List<string> SplitIds(string? ids) => string.IsNullOrEmpty(ids) ? [] : [.. ids.Split(',')];
}
