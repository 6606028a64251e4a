namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>
/// A blessing offer of a room: how many blessings it offers (the room's first reward, a blessing, plus the castle's
/// extra choices), whether it is taken by watching a video (the reward id "Blessing"), the rerolls one showing allows
/// and the run's next reroll price in monster eyes, read live.
/// </summary>
public sealed class BlessingSelectionPopupUIModel(string dungeonId, bool isVideo, int blessingsAmount, int maxRerolls, Func<int> nextRerollCost)
{
    public const string VideoRewardId = "Blessing";
    public const string RerollCurrency = "monster_eye";

    public string DungeonId => dungeonId;

    public bool IsVideo => isVideo;

    public int BlessingsAmount => blessingsAmount;

    public int MaxRerolls => maxRerolls;

    public int NextDungeonRerollCost => nextRerollCost();
}
