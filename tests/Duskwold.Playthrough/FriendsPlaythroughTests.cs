using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Friends.UseCases;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Entities.Social;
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
        var (done, code) = (false, (int?)null);
        send(() => done = true, c => (done, code) = (true, c));
        tour.StepUntil(() => done, what: "the server's answer");
        return code;
    }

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
        Assert.Equal(ErrorCodes.FriendsUserAlreadyPending, Answer(tour, (ok, fail) => friends.SendFriendRequest("ALDRIC#1000", ok, fail)));
        Assert.Empty(friends.GetFriends());

        tour.AdvanceClocks(TimeSpan.FromMinutes(2));
        Assert.Null(Answer(tour, (ok, fail) => tour.Game<FriendsSystem>()!.RefreshFriends(ok, fail)));

        var aldric = Assert.Single(friends.GetFriends());
        Assert.Equal(("ALDRIC#1000", "avatar_knight", "ruby"), (aldric.Nick, aldric.Avatar, aldric.Jewel));
        Assert.NotEmpty(aldric.Id);
        Assert.Equal(1, friends.FriendsCount);
        Assert.True(friends.TryGetFriendByNick("ALDRIC#1000", out var found) && found!.Id == aldric.Id);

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

        Assert.Empty(friends.GetFriendsInvitations());
        Assert.Equal(FriendsUseCases.NoInvitation, Answer(tour, (ok, fail) => tour.Game<FriendsUseCases>()!.AcceptFriendRequest("aldric#1000", ok, fail)));
    }
}
