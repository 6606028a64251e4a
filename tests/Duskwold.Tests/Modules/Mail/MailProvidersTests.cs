/*
 * Checks which live mails the three mail providers produce, in what order and under whose names.
 * Providers() wires the real providers to fake friend and exchange services whose answers come
 * from three list fields. A test fills those lists, walks GetMails and compares each mail as a
 * line of text made by Describe. The mapping from exchange state to answer type is checked
 * directly on TransformState, without a container.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.Mail.Services;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Tests.Framework;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Mail;

/// <summary>The live mails: the friends module's pending requests, then the proposals received (named from the friend
/// list), then the answers to the player's proposals (named as the exchange carries them), read as they are walked.</summary>
public sealed class MailProvidersTests
{
    private readonly List<IFriendRequestModel> _requests = [];
    private readonly List<IExchangeModel> _incoming = [];
    private readonly List<IExchangeModel> _answers = [];

    /// <summary>
    /// The returned order is relied on by index: 0 for friend requests, 1 for attacks, 2 for
    /// exchanges. The fakes copy the lists at each call, so a mail added after this method returns
    /// is still seen by the next walk.
    /// </summary>
    private List<IMailProvider> Providers()
    {
        var container = new DiContainer();
        var friend = Fake.Of<IFriendModel>(("Id", "P-ALDRIC"), ("Nick", "ALDRIC#1000"), ("Avatar", "avatar_monk"));
        container.BindInstance(Fake.Of<IFriendsService>(
            ("GetFriends", (Fake.Answer)(_ => new[] { friend })),
            ("GetFriendsInvitations", (Fake.Answer)(_ => _requests.ToList()))));
        container.BindInstance(Fake.Of<IExchangeService>(
            ("GetIncomingExchanges", (Fake.Answer)(_ => _incoming.ToList())),
            ("GetResponseExchanges", (Fake.Answer)(_ => _answers.ToList()))));
        // The real name lookup is used here, so a proposal's nick is resolved through the fake
        // GetFriends above.
        container.Bind<IMailFriendsService>().To<MailFriendsService>().AsSingle();
        container.Bind<FriendsMailProvider>().AsSingle();
        container.Bind<AttackMailProvider>().AsSingle();
        container.Bind<ExchangeRequestsMailProvider>().AsSingle();
        return [container.Resolve<FriendsMailProvider>(), container.Resolve<AttackMailProvider>(), container.Resolve<ExchangeRequestsMailProvider>()];
    }

    private static IFriendRequestModel Request(string id, string nick) =>
        Fake.Of<IFriendRequestModel>(("MessageId", id), ("Nick", nick), ("Avatar", "avatar_lady"), ("Timestamp", 100));

    /// <summary>
    /// The nick and avatar carried by the exchange differ from ALDRIC's entry in the friend list,
    /// so the text of a mail shows which of the two sources its name came from.
    /// </summary>
    private static IExchangeModel Exchange(string id, string friendId, eExchangeState state) =>
        Fake.Of<IExchangeModel>(("ExchangeId", id), ("FriendId", friendId), ("FriendNick", "GONE#0002"), ("FriendAvatar", "avatar_smith"),
            ("Timestamp", 200), ("State", state));

    /// <summary>
    /// A mail of another kind falls through to its type name, so it makes the comparison fail
    /// visibly instead of being skipped.
    /// </summary>
    private static string Describe(IMailModel mail) => mail switch
    {
        IFriendRequestMailModel request => $"friend {request.Id} {request.Nick}",
        IExchangeRequestMailModel proposal => $"proposal {proposal.Id} {proposal.Nick} {proposal.Avatar} {proposal.State}",
        IExchangeResponseMailModel answer => $"answer {answer.Id} {answer.Nick} {answer.Avatar} {answer.ResponseType} {answer.State}",
        _ => mail.Type.ToString(),
    };

    [Fact]
    public void The_providers_give_the_requests_then_the_proposals_then_the_answers_as_the_lists_stand_when_walked()
    {
        var providers = Providers();
        // SelectMany is lazy: each assertion that walks this sequence calls GetMails again on
        // every provider.
        var mails = providers.SelectMany(p => p.GetMails());
        Assert.Empty(mails);

        _requests.Add(Request("m1", "BERT#0002"));
        _incoming.Add(Exchange("x1", "P-ALDRIC", eExchangeState.RECEIVED));
        _answers.Add(Exchange("x2", "P-GONE", eExchangeState.ACCEPTED));

        // the sequence made before the lists filled reads them now
        Assert.Equal(
        [
            "friend m1 BERT#0002",
            "proposal x1 ALDRIC#1000 avatar_monk PENDING",
            "answer x2 GONE#0002 avatar_smith ACCEPTED PENDING",
        ], mails.Select(Describe));
        Assert.Empty(providers[1].GetMails());
    }

    [Fact]
    public void A_proposal_from_someone_not_in_the_friend_list_reads_as_unknown_and_an_answer_keeps_the_exchanges_names()
    {
        var provider = Providers()[2];
        _incoming.Add(Exchange("x1", "P-GONE", eExchangeState.RECEIVED));
        _answers.Add(Exchange("x2", "P-GONE", eExchangeState.REJECTED));
        // The capture has to start before GetMails is walked, as the failed lookup is logged
        // during the walk. Both exchanges name P-GONE but a single error is expected, from the
        // proposal; the answer takes its name from the exchange.
        using var log = new LogCapture();

        Assert.Equal(["proposal x1 ??? defaultAvatar PENDING", "answer x2 GONE#0002 avatar_smith REJECTED PENDING"], provider.GetMails().Select(Describe));
        Assert.Equal(["could not find friend with id = P-GONE in friendList!"], log.Errors);
    }

    /// <summary>
    /// SENT, UNKNOWN and RECEIVED are not answers in themselves, yet they too must map to CANCELED
    /// rather than throw.
    /// </summary>
    [Theory]
    [InlineData(eExchangeState.ACCEPTED, IExchangeResponseMailModel.eResponseType.ACCEPTED)]
    [InlineData(eExchangeState.REJECTED, IExchangeResponseMailModel.eResponseType.REJECTED)]
    [InlineData(eExchangeState.CANCELED, IExchangeResponseMailModel.eResponseType.CANCELED)]
    [InlineData(eExchangeState.SENT, IExchangeResponseMailModel.eResponseType.CANCELED)]
    [InlineData(eExchangeState.UNKNOWN, IExchangeResponseMailModel.eResponseType.CANCELED)]
    [InlineData(eExchangeState.RECEIVED, IExchangeResponseMailModel.eResponseType.CANCELED)]
    public void An_answer_is_accepted_or_rejected_by_its_exchange_and_cancelled_otherwise(eExchangeState state, IExchangeResponseMailModel.eResponseType expected) =>
        Assert.Equal(expected, ExchangeRequestsMailProvider.TransformState(state));
}
