/*
 * Checks the inbox's UI models against mails held in a plain list that stands in for the mail
 * system. The constructor binds the real model service, importance checker and texts over faked
 * surroundings; each test then adds mails with Received and reads the result through Models.
 * Because the fake hands out the same list the tests fill, a mail has to be added before Models is
 * read for it to show up. The tests cover the kind and order of models, a friend request whose
 * state changes after its model was handed out, and the states of an exchange answer.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.Mail.Services;
using Duskwold.Server.Clock;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.Server;
using Duskwold.UI.Screens.Friends.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Friends;

/// <summary>
/// The inbox's models read the mails as they are now: one model per mail in the inbox's order, what waits for the
/// player, and the text with the other player's nick in the inbox's brown.
/// </summary>
public sealed class MailUIModelsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the inbox starts empty and
    /// the container unshared every time.
    /// </summary>
    private readonly List<IMailController> _inbox = [];
    private readonly DiContainer _container = new();

    public MailUIModelsTests()
    {
        _container.BindInstance(Fake.Of<IMessageBusGlobalSubscriber>());
        _container.BindInstance<TimeProvider>(new ManualDeviceClock(DateTimeOffset.Parse("2026-12-23T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture)));
        _container.BindInstance(new Time());
        _container.Bind<ServerTimeController>().AsSingle();
        // The list itself is handed over while still empty; mails added to it later are what
        // GetMails returns.
        _container.BindInstance(Fake.Of<IMailSystem>(("GetMails", _inbox)));
        _container.BindInstance(Fake.Of<IMailFriendsService>());
        _container.Bind<IMailImportanceCheckerService>().To<MailImportanceCheckerService>().AsSingle();
        // The expected sentences below are compared whole, so rewording these texts in the game's
        // localization breaks the tests.
        _container.BindInstance<Texts>(GameTexts.Load());
        _container.Bind<MailUIModelsService>().AsSingle();
    }

    /// <summary>
    /// Asks the service anew on each read, so two reads can differ if a mail was added between
    /// them.
    /// </summary>
    private IReadOnlyList<IMailBaseUIModel> Models => _container.Resolve<MailUIModelsService>().GetMailModels();

    /// <summary>
    /// The nick alone is wrapped; the comparison is exact, so the colour code and its letter case
    /// must match what the service writes.
    /// </summary>
    private static string Brown(string nick) => "<color=#8F623E>" + nick + "</color>";

    /// <summary>
    /// Injects the controller, which the tests create with new, before the inbox can expose it, and
    /// returns it in its own type so a test can still reach its model.
    /// </summary>
    private T Received<T>(T controller) where T : IMailController
    {
        _container.Inject(controller);
        _inbox.Add(controller);
        return controller;
    }

    [Fact]
    public void Each_mail_gets_the_model_of_its_kind_in_the_inboxs_order_and_an_empty_inbox_none()
    {
        // Has to run before the first mail is added.
        Assert.Empty(Models);

        Received(new ExchangeResponseMailController(ExchangeResponseMailModel.CreatePendingMailModel("E2", IExchangeResponseMailModel.eResponseType.ACCEPTED, "F1", "BORIS", "avatar_2", 400)));
        Received(new FriendRequestMailController(FriendRequestMailModel.CreatePendingMailModel("R1", "ANNA", "avatar_1", 300)));
        Received(new AttackReportMailController(new AttackReportMailModel("A1") { AttackerNick = "KARL", AttackerAvatar = "avatar_3", Timestamp = 200 }));
        Received(new ExchangeRequestMailController(ExchangeRequestMailModel.CreatePendingMailModel("E1", "F2", "DORA", "avatar_4", 100)));

        // Read once, so the checks by position below all look at the same list.
        var models = Models;
        Assert.Equal([eMailUIType.EXCHANGE_RESPONSE, eMailUIType.FRIEND_REQUEST, eMailUIType.ATTACK_REPORT, eMailUIType.EXCHANGE_REQUEST], models.Select(m => m.Type));
        Assert.Equal(["avatar_2", "avatar_1", "avatar_3", "avatar_4"], models.Select(m => m.Icon));
        // a raid never waits for the player and is read as old from the start
        var raid = Assert.IsAssignableFrom<IMailAttackReportUIModel>(models[2]);
        Assert.Equal(("KARL", false, true, Brown("KARL") + " raided your village."), (raid.AttackerNick, raid.RequireInteraction, raid.IsOld, raid.DescriptionText));
        var proposal = Assert.IsAssignableFrom<IMailExchangeRequestUIModel>(models[3]);
        Assert.Equal(("E1", true, false, Brown("DORA") + " offers you a trade."), (proposal.ExchangeId, proposal.RequireInteraction, proposal.IsOld, proposal.DescriptionText));
    }

    [Fact]
    public void A_friend_request_waits_for_an_answer_and_reads_its_new_state_once_accepted()
    {
        // The controller is kept because the test later changes the state on its model.
        var mail = Received(new FriendRequestMailController(FriendRequestMailModel.CreatePendingMailModel("R1", "ANNA", "avatar_1", 300)));
        var request = Assert.IsAssignableFrom<IMailFriendRequestUIModel>(Assert.Single(Models));
        Assert.Equal(("ANNA", true, true, false), (request.Nick, request.IsPending, request.RequireInteraction, request.IsOld));
        Assert.Equal(Brown("ANNA") + " wants to be your friend.", request.DescriptionText);

        ((FriendRequestMailModel)mail.FriendRequestModel).State = IFriendRequestMailModel.eState.ACCEPTED;

        // The same request object as before is read again, without asking Models, so the model
        // must look up the mail's state on every read rather than copy it when built.
        Assert.Equal((true, false, false, true), (request.IsAccepted, request.IsPending, request.RequireInteraction, request.IsOld));
        Assert.Equal("You and " + Brown("ANNA") + " are friends now.", request.DescriptionText);
    }

    [Theory]
    [InlineData(IExchangeResponseMailModel.eResponseType.REJECTED, IExchangeResponseMailModel.eState.PENDING, false, "BORIS refused your trade.")]
    [InlineData(IExchangeResponseMailModel.eResponseType.REJECTED, IExchangeResponseMailModel.eState.RECOVERED, true, "BORIS refused your trade.")]
    [InlineData(IExchangeResponseMailModel.eResponseType.ACCEPTED, IExchangeResponseMailModel.eState.PENDING, false, "BORIS accepted your trade.")]
    [InlineData(IExchangeResponseMailModel.eResponseType.ACCEPTED, IExchangeResponseMailModel.eState.CLAIMED, true, "BORIS accepted your trade.")]
    [InlineData(IExchangeResponseMailModel.eResponseType.CANCELED, IExchangeResponseMailModel.eState.PENDING, false, "You cancelled your trade with BORIS.")]
    public void An_exchange_answer_waits_until_it_is_collected_or_taken_back_and_reads_as_its_answer(
        IExchangeResponseMailModel.eResponseType answer, IExchangeResponseMailModel.eState state, bool solved, string text)
    {
        Received(new ExchangeResponseMailController(new ExchangeResponseMailModel("E2", "F1", "BORIS", "avatar_2", 400) { ResponseType = answer, State = state }));

        var response = Assert.IsAssignableFrom<IMailExchangeResponseUIModel>(Assert.Single(Models));

        // The mail's answer and the UI model's answer are separate enums, compared by number, so
        // their members must keep matching values. One flag sets three expectations: a CLAIMED
        // mail is solved and old and needs no interaction, a PENDING one the reverse.
        Assert.Equal(("E2", (int)answer, solved, !solved, solved), (response.ExchangeId, (int)response.ResponseType, response.IsSolved, response.RequireInteraction, response.IsOld));
        // The rows hold the plain nick; "BORIS refused your trade." becomes
        // "<color=#8F623E>BORIS</color> refused your trade." before the comparison.
        Assert.Equal(text.Replace("BORIS", Brown("BORIS"), StringComparison.Ordinal), response.DescriptionText);
    }
}
