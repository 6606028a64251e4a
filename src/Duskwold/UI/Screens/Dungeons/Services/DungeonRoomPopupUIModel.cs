namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>
/// A door or treasure room's popup: its title and story, the rewards it gives (after the loot multiplier), whether its
/// first reward is a blessing (a shrine), and the door's costs (currency, amount; none for a treasure).
/// </summary>
public sealed record DungeonRoomPopupUIModel(string TitleLocalized, string DescLocalized, bool IsBlessingReward,
    IReadOnlyList<DungeonRewardUIModel> Rewards, IReadOnlyList<KeyValuePair<string, double>> Costs)
{
    public const string BlessingBannerId = "banner_blessing_room";
    public const string TreasureBannerId = "banner_treasure_room";

    /// <summary>The banner a treasure shows: the shrine's for a blessing, the treasure's otherwise.</summary>
    public string BannerId => IsBlessingReward ? BlessingBannerId : TreasureBannerId;
}
