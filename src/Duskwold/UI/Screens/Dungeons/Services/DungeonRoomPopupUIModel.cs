namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>
/// A door or treasure room's popup: its title and story, the banner drawn over it, the rewards it gives (after the
/// loot multiplier), whether its first reward is a blessing, and the door's costs (currency, amount; none for a treasure).
/// </summary>
public sealed record DungeonRoomPopupUIModel(string TitleLocalized, string DescLocalized, string BannerId, bool IsBlessingReward,
    IReadOnlyList<DungeonRewardUIModel> Rewards, IReadOnlyList<KeyValuePair<string, double>> Costs)
{
    public const string BlessingBanner = "banner_blessing_room";
    public const string TreasureBanner = "banner_treasure_room";
}
