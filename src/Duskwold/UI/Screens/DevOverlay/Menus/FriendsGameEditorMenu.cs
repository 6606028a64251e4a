using Duskwold.Engine.Injection;
using Duskwold.Modules.FriendshipRewards.UseCases;
using Duskwold.Modules.PlayerExchange.UseCases;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "Friends": the friends' shortcuts of the developer overlay. For a friend typed by user id, the cards they hold
/// twice or more; the exchanges offered to the player and those sent, each with both offers; and the claim of a
/// friendship reward chosen by id, the server's answer logged.
/// </summary>
public sealed class FriendsGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "Friends";
    public const string RewardPickerName = "FriendsReward";

    private bool _rewardPickerOpen;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor)
    {
    }

    public void Disable() => _rewardPickerOpen = false;

    public void Draw(GameEditorPane pane)
    {
        if (Scene<FriendsExchangeShortcuts>() is not { } exchanges || Scene<FriendshipRewardsShortcuts>() is not { } rewards)
        {
            pane.Label("No game scene", "FriendsNoScene");
            return;
        }
        pane.TextField("FriendId", exchanges.friendId, text => exchanges.friendId = text.Trim());
        pane.Button("Log the friend's duplicates", exchanges.PrintFriendDuplicatedItems, "FriendsPrintDuplicates");
        pane.Button("Log the incoming exchanges", exchanges.PrintIncomingExchangeRequests, "FriendsPrintIncoming");
        pane.Button("Log the outgoing exchanges", exchanges.PrintOutgoingExchanges, "FriendsPrintOutgoing");
        pane.Separator();
        var ids = rewards.RewardIds;
        if (ids.Count == 0)
        {
            pane.Label("No friendship rewards", "FriendsNoRewards");
            return;
        }
        rewards.rewardId = ids[GameEditorPane.IndexOf(ids, rewards.rewardId)];
        pane.ListPicker("Reward", rewards.rewardId, ids, _rewardPickerOpen, id => rewards.rewardId = id, open => _rewardPickerOpen = open, RewardPickerName);
        pane.Button("Claim the reward", rewards.ClaimReward, "FriendsClaimReward");
    }

    private T? Scene<T>() where T : class => GameEditorScene.Resolve<T>(container);
}
