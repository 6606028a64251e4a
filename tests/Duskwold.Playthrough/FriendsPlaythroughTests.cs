/*
 * Drives the friends feature end to end by calling the game's own services rather than tapping its
 * screens. Each test starts from a fresh tour whose player has taken the nick ANNA, then sends
 * requests through one helper that turns success and failure callbacks into a single nullable
 * code. Time is moved by advancing the clocks, and the friend list is read again after an explicit
 * refresh. The last test befriends a neighbour first, then claims a friendship reward and compares
 * currency balances before and after.
 */
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.Friends.UseCases;
using Duskwold.Rules.Protocol;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Entities.Social;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Server.Session;

namespace Duskwold.Playthrough;

/// <summary>The friends module against the embedded server: a request by full nick, the neighbour's answer after its
/// reply time, and the refusals a player can meet.</summary>
public sealed class FriendsPlaythroughTests
{
    /// <summary>Sends through <paramref name="send"/> and steps until it answers: null on success, else the code.</summary>
    private static int? Answer(CityTour tour, Action<Action, Action<int>> send)
    {
        // Both callbacks write to these locals, so an answer given during the send itself is kept
        // too. The flag is separate from the code because a null code alone could mean either
        // success or no answer yet.
        var (done, code) = (false, (int?)null);
        send(() => done = true, c => (done, code) = (true, c));
        tour.StepUntil(() => done, what: "the server's answer");
        return code;
    }

    /// <summary>
    /// Waits until saving is enabled before changing the nick, and asserts that the change was
    /// accepted. The caller owns the returned tour and has to dispose it.
    /// </summary>
    private static CityTour PlayerNamedAnna()
    {
        var tour = new CityTour();
        tour.StepUntil(() => tour.Game<ISaveService>() is { IsSavingEnabled: true }, what: "the game saving");
        Assert.Null(Answer(tour, (ok, fail) => tour.Game<CallUserController>()!.ChangeNick("ANNA", ok, fail)));
        return tour;
    }

    [Fact]
    public void A_request_typed_in_lower_case_reaches_the_neighbour_who_accepts_it_after_the_reply_time()
    {
        using var tour = PlayerNamedAnna();
        var friends = tour.Game<IFriendsService>()!;

        Assert.Null(Answer(tour, (ok, fail) => friends.SendFriendRequest("aldric#1000", ok, fail)));
        // Asking again in upper case is refused as pending, which shows that the lower-case nick
        // was matched to the same neighbour. A pending request does not yet count as a friend.
        Assert.Equal(ErrorCodes.FriendsUserAlreadyPending, Answer(tour, (ok, fail) => friends.SendFriendRequest("ALDRIC#1000", ok, fail)));
        Assert.Empty(friends.GetFriends());

        // The two minutes carry the clocks past the neighbour's reply time, and the refresh then
        // brings the acceptance into the client's list.
        tour.AdvanceClocks(TimeSpan.FromMinutes(2));
        Assert.Null(Answer(tour, (ok, fail) => tour.Game<FriendsSystem>()!.RefreshFriends(ok, fail)));

        var aldric = Assert.Single(friends.GetFriends());
        Assert.Equal(("ALDRIC#1000", "avatar_knight", "ruby"), (aldric.Nick, aldric.Avatar, aldric.Jewel));
        Assert.NotEmpty(aldric.Id);
        Assert.Equal(1, friends.FriendsCount);
        Assert.True(friends.TryGetFriendByNick("ALDRIC#1000", out var found) && found!.Id == aldric.Id);

        // Deletion also takes the nick in lower case, and the list is empty once it answers, with
        // no refresh asked for here.
        Assert.Null(Answer(tour, (ok, fail) => friends.DeleteFriends(["aldric#1000"], ok, fail)));
        Assert.Empty(friends.GetFriends());
        Assert.False(friends.TryGetFriendByNick("ALDRIC#1000", out var gone));
        Assert.Null(gone);
    }

    [Fact]
    public void Refusals_reach_the_caller_with_their_code_and_an_unknown_invitation_sends_nothing()
    {
        using var tour = PlayerNamedAnna();
        var friends = tour.Game<IFriendsService>()!;

        Assert.Equal(ErrorCodes.FriendsInvalidUser, Answer(tour, (ok, fail) => friends.SendFriendRequest("NOBODY#1", ok, fail)));
        Assert.Null(Answer(tour, (ok, fail) => friends.SendFriendRequest("BRENNA#1137", ok, fail)));
        Assert.Null(Answer(tour, (ok, fail) => friends.WithdrawFriendRequest("brenna#1137", ok, fail)));
        // the request is gone: a second one is accepted again rather than refused as pending
        Assert.Null(Answer(tour, (ok, fail) => friends.SendFriendRequest("BRENNA#1137", ok, fail)));

        // The request still pending was sent by this player, so it is not listed as an invitation.
        // Accepting a nick that never invited them gives the use case's own code.
        Assert.Empty(friends.GetFriendsInvitations());
        Assert.Equal(FriendsUseCases.NoInvitation, Answer(tour, (ok, fail) => tour.Game<FriendsUseCases>()!.AcceptFriendRequest("aldric#1000", ok, fail)));
    }

    [Fact]
    public void A_friendship_reward_pays_its_resource_prizes_on_the_client_the_jewel_as_the_players_own_and_nothing_else()
    {
        using var tour = PlayerNamedAnna();
        var friends = tour.Game<IFriendsService>()!;
        Assert.Null(Answer(tour, (ok, fail) => friends.SendFriendRequest("ALDRIC#1000", ok, fail)));
        tour.AdvanceClocks(TimeSpan.FromMinutes(2));
        Assert.Null(Answer(tour, (ok, fail) => tour.Game<FriendsSystem>()!.RefreshFriends(ok, fail)));
        Assert.Equal(1, friends.FriendsCount);

        // the first reward as the device knows it: the server's gems, a jewel and a prize of no currency
        var row = tour.Game<DuskwoldGameStaticModel>()!.GetFriendshipReward("FRIENDS_01")!;
        // The three arrays are read by position: 10 gems, 3 of the jewel and 5 purple_scale, the
        // last typed as an item instead of a resource.
        tour.OnMainThread(() =>
        {
            row.rewards = ["resource", "resource", "item"];
            row.reward_ids = ["gems", "jewel", "purple_scale"];
            row.reward_amounts = [10, 3, 5];
        });
        var currencies = tour.Game<ICurrencyService>()!;
        var jewel = tour.Game<IJewelsService>()!.Jewel;
        // Balances are noted before the claim so that the final check compares differences,
        // whatever the player started with.
        var (gems, jewels, scales) = (currencies.Get("gems"), currencies.Get(jewel), currencies.Get("purple_scale"));
        var reward = tour.Game<IFriendshipRewardsSystem>()!.FindFriendshipRewardById("FRIENDS_01")!;
        Assert.True(reward.CanBeClaimed);

        string? prizes = null;
        tour.OnMainThread(() => reward.ClaimReward(p => prizes = p, code => Assert.Fail("refused with " + code)));
        tour.StepUntil(() => prizes != null, what: "the claim's answer");
        // The jewel's credit is awaited separately, since the claim's answer is not taken as proof
        // that it has arrived.
        tour.StepUntil(() => currencies.Get(jewel) > jewels, what: "the jewel credited");

        // Gems rise by 10 and the player's own jewel by 3, while purple_scale stays level because
        // its prize is an item.
        Assert.Equal((gems + 10, jewels + 3, scales), (currencies.Get("gems"), currencies.Get(jewel), currencies.Get("purple_scale")));
        Assert.True(reward.Model.IsClaimed);
        Assert.False(reward.CanBeClaimed);
    }
}
