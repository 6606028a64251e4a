using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.Mail.Persistence;
using Duskwold.Modules.Mail.Services;

using Duskwold.Tests.Framework;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Mail;

/// <summary>The inbox: live mails merged with registered ones newest first, the saved ones capped and read back one
/// record at a time.</summary>
public sealed class MailSystemTests
{
    /// <summary>
    /// Hands out its list itself, so a test can add live mails after the inbox was initialized and
    /// the next GetMails finds them.
    /// </summary>
    private sealed class Live : IMailProvider
    {
        public List<IMailModel> Mails { get; } = [];

        public IEnumerable<IMailModel> GetMails() => Mails;
    }

    /// <summary>
    /// Answers the mail cap alone, and just when a size was given; every other setting falls back
    /// to the caller's default. With a null size the cap is therefore MailSystem's own default.
    /// </summary>
    private sealed class Cap(int? size) : IGlobalsSystem
    {
        public int GetInt(string id, int defaultValue) => id == MailSystem.MAIL_MAX_SIZE_ID && size is { } s ? s : defaultValue;
        /// <summary>
        /// Sets the out value and returns false in one expression: the assignment yields 0, and 0
        /// != 0 is false.
        /// </summary>
        public bool TryGetInt(string id, out int value) => (value = 0) != 0;
        public float GetFloat(string id, float defaultValue) => defaultValue;
        public string GetString(string id, string defaultValue) => defaultValue;
        public bool GetBool(string id, bool defaultValue) => defaultValue;
    }

    /// <summary>
    /// Knows one friend and gives the unknown nick and default avatar for any other id, matching
    /// what MailFriendsService returns for a player it can't find.
    /// </summary>
    private sealed class Names : IMailFriendsService
    {
        public (string Nick, string Avatar) GetNickAndAvatar(string friendId) =>
            friendId == "P-ALDRIC" ? ("ALDRIC#1000", "avatar_monk") : (MailFriendsService.UnknownNick, AvatarConstants.DEFAULT_AVATAR_ID);
    }

    /// <summary>
    /// Shared by every inbox that one test builds. xUnit makes a new instance of the class for each
    /// test case, so the list starts empty.
    /// </summary>
    private readonly Live _live = new();

    /// <summary>
    /// Each call makes a new container and so a separate inbox, already initialized. A null cap
    /// leaves the default size in force.
    /// </summary>
    private MailSystem Mail(int? cap = null)
    {
        var container = new DiContainer();
        container.BindInstance<IMailProvider>(_live);
        container.BindInstance<IGlobalsSystem>(new Cap(cap));
        container.Bind<IMailImportanceCheckerService>().To<MailImportanceCheckerService>().AsSingle();
        container.BindInstance<IMailFriendsService>(new Names());
        container.Bind<MailFactory>().AsSingle();
        container.Bind<MailSystem>().AsSingle();
        var mail = container.Resolve<MailSystem>();
        mail.Initialize();
        return mail;
    }

    /// <summary>
    /// Writes the ids in the order given and marks an important mail with "!", so one string checks
    /// order, content and importance together.
    /// </summary>
    private static string Ids(IEnumerable<IMailController> mails) =>
        string.Join(",", mails.Select(m => m.Model.Id + (m.IsImportant ? "!" : "")));

    [Fact]
    public void Live_mails_come_before_registered_ones_of_the_same_second_and_only_they_are_important()
    {
        var mail = Mail();
        Assert.False(mail.HasImportantMails());
        mail.RegisterMail(FriendRequestMailModel.CreateAcceptedMailModel("a", "ANNA#0001", "avatar_lady", 100));
        // Same id as the mail before it but a later time: had this one replaced the first, "a"
        // would lead the list at 300 instead of closing it at 100.
        mail.RegisterMail(FriendRequestMailModel.CreateRejectedMailModel("a", "ANNA#0001", "avatar_lady", 300));
        mail.RegisterMail(FriendRequestMailModel.CreateRejectedMailModel("b", "BERT#0002", "", 200));
        Assert.False(mail.HasImportantMails());

        _live.Mails.Add(FriendRequestMailModel.CreatePendingMailModel("c", "CARA#0003", "", 100));
        _live.Mails.Add(FriendRequestMailModel.CreatePendingMailModel("d", "DORA#0004", "", 250));

        // newest first; at 100 the live request before the registered one; the first registration of "a" holds
        Assert.Equal("d!,b,c!,a", Ids(mail.GetMails()));
        Assert.True(mail.HasImportantMails());
    }

    /// <summary>
    /// The null row pins the default cap at 30; the other row shows that the global setting
    /// overrides it.
    /// </summary>
    [Theory]
    [InlineData(null, 30)]
    [InlineData(5, 5)]
    public void The_save_keeps_the_newest_answered_requests_up_to_the_cap_and_never_a_pending_one(int? cap, int kept)
    {
        var mail = Mail(cap);
        for (var i = 0; i < 35; i++)
            mail.RegisterMail(FriendRequestMailModel.CreateAcceptedMailModel("m" + i, "NICK#" + i, "", 1000 + i));
        // At 5000 this is newer than all the accepted mails, whose times run from 1000 to 1034. If
        // it were saved it would stand first and take a place under the cap.
        mail.RegisterMail(FriendRequestMailModel.CreatePendingMailModel("pending", "LATE#0000", "", 5000));

        var saved = mail.GeneratePersistentModel().mails;

        // Order is checked as well as content. With a cap of 5 the range is 30 to 34, reversed, so
        // the save must hold m34, m33, m32, m31, m30.
        Assert.Equal(Enumerable.Range(35 - kept, kept).Reverse().Select(i => "m" + i), saved.Select(r => r.id));
        Assert.All(saved, r => Assert.Equal(("FRIEND_REQUEST", "ACCEPTED"), (r.type, ((FriendRequestMailSaveModel)r).state)));
    }

    [Fact]
    public void A_saved_inbox_reads_back_through_its_type_tags_and_a_bad_record_costs_only_itself()
    {
        // The binder ties each tag to its save class, which is how a record in the list regains
        // its concrete type when read.
        var binder = new JsonTypeBinder();
        binder.Register<FriendRequestMailSaveModel>(FriendRequestMailSaveModel.TypeTag);
        binder.Register<AttackReportMailSaveModel>(AttackReportMailSaveModel.TypeTag);
        var json = new JsonSystem(binder);
        var first = Mail();
        first.RegisterMail(FriendRequestMailModel.CreateRejectedMailModel("a", "ANNA#0001", "avatar_lady", 100));
        first.RegisterMail(new AttackReportMailModel("raid") { AttackerNick = "RAIDER", AttackerAvatar = "avatar_monk", Timestamp = 50 });
        var text = json.SerializeObject(first.GeneratePersistentModel());
        Assert.Contains("\"$type\":\"FriendRequestMailSaveModel\"", text, StringComparison.Ordinal);

        // a record of a state nobody knows, and one of a kind the save never holds, between the good ones
        var damaged = text.Replace("\"mails\":[", "\"mails\":[{\"$type\":\"FriendRequestMailSaveModel\",\"id\":\"x\",\"type\":\"FRIEND_REQUEST\",\"state\":\"LOST\",\"timestamp\":1},"
            + "{\"$type\":\"AttackReportMailSaveModel\",\"id\":\"y\",\"type\":\"EXCHANGE_REQUEST\",\"timestamp\":2},", StringComparison.Ordinal);
        var second = Mail();
        second.LoadPersistentModel(json.DeserializeObject<MailSystemSaveModel>(damaged), 9);

        // Neither x nor y appears, and the good mails keep their order: a at 100, then raid at 50.
        Assert.Equal("a,raid", Ids(second.GetMails()));
        var request = second.GetMails().OfType<IFriendRequestMailController>().Single().FriendRequestModel;
        Assert.Equal(("ANNA#0001", "avatar_lady", IFriendRequestMailModel.eState.REJECTED, 100), (request.Nick, request.Avatar, request.State, request.Timestamp));
        Assert.Equal("RAIDER", second.GetMails().OfType<IAttackReportMailController>().Single().AttackReportModel.AttackerNick);
    }

    /// <summary>An answered exchange is saved once resolved, a received proposal never; a document older than version 9
    /// kept no names, so they come from the friend list ("???" for a player who left), from 9 on from the record.</summary>
    [Theory]
    [InlineData(8, "ALDRIC#1000", "avatar_monk", "???")]
    [InlineData(9, "OLD#0001", "avatar_lady", "GONE#0002")]
    public void Exchange_answers_are_saved_once_resolved_and_read_back_with_their_names(int version, string firstNick, string firstAvatar, string secondNick)
    {
        // Both exchange kinds are registered because the first inbox holds proposals as well as
        // answers.
        var binder = new JsonTypeBinder();
        binder.Register<ExchangeRequestMailSaveModel>(ExchangeRequestMailSaveModel.TypeTag);
        binder.Register<ExchangeResponseMailSaveModel>(ExchangeResponseMailSaveModel.TypeTag);
        var json = new JsonSystem(binder);
        var first = Mail();
        // The saved name OLD#0001 differs on purpose from the friend list's ALDRIC#1000, so the
        // result tells whether the record or the list was read. Neither this factory nor the next
        // is given a response type; the checks below expect ACCEPTED for a claimed mail and
        // REJECTED for a recovered one.
        first.RegisterMail(ExchangeResponseMailModel.CreateClaimedMailModel("claimed", "P-ALDRIC", "OLD#0001", "avatar_lady", 300));
        first.RegisterMail(ExchangeResponseMailModel.CreateRecoveredMailModel("recovered", "P-GONE", "GONE#0002", "avatar_monk", 200));
        first.RegisterMail(ExchangeRequestMailModel.CreateAcceptedMailModel("accepted", "P-ALDRIC", "ALDRIC#1000", "", 400));
        first.RegisterMail(ExchangeResponseMailModel.CreatePendingMailModel("pending", IExchangeResponseMailModel.eResponseType.ACCEPTED, "P-ALDRIC", "", "", 500));
        // The order follows the times 400, 300, 200. The pending answer, at 500, would come first
        // if it were among the unimportant mails.
        Assert.Equal("accepted,claimed,recovered", Ids(first.GetMails().Where(m => !m.IsImportant)));

        var second = Mail();
        // The JSON is the same for both rows; the version passed here alone decides where the
        // names are taken from.
        second.LoadPersistentModel(json.DeserializeObject<MailSystemSaveModel>(json.SerializeObject(first.GeneratePersistentModel())), version);

        var answers = second.GetMails().OfType<IExchangeResponseMailController>().Select(c => c.ExchangeResponseModel).ToList();
        Assert.Equal(["claimed", "recovered"], answers.Select(a => a.Id));
        Assert.Equal((IExchangeResponseMailModel.eState.CLAIMED, IExchangeResponseMailModel.eResponseType.ACCEPTED, firstNick, firstAvatar),
            (answers[0].State, answers[0].ResponseType, answers[0].Nick, answers[0].Avatar));
        Assert.Equal((IExchangeResponseMailModel.eState.RECOVERED, IExchangeResponseMailModel.eResponseType.REJECTED, "P-GONE", secondNick),
            (answers[1].State, answers[1].ResponseType, answers[1].FriendId, answers[1].Nick));
    }

    /// <summary>A friend's name and portrait come from the friend list; one who is not in it reads as "???" with the
    /// default portrait, and the line says whom the list lacked.</summary>
    [Fact]
    public void A_friend_missing_from_the_list_reads_as_unknown_with_the_default_avatar_and_is_logged()
    {
        var container = new DiContainer();
        var friend = Fake.Of<IFriendModel>(("Id", "P-ALDRIC"), ("Nick", "ALDRIC#1000"), ("Avatar", "avatar_monk"));
        container.BindInstance(Fake.Of<IFriendsService>(("GetFriends", (Fake.Answer)(_ => new[] { friend }))));
        container.Bind<MailFriendsService>().AsSingle();
        var names = container.Resolve<MailFriendsService>();
        using var log = new LogCapture();

        Assert.Equal(("ALDRIC#1000", "avatar_monk"), names.GetNickAndAvatar("P-ALDRIC"));
        // Checked between the two lookups, so the error below can only come from the second: a
        // friend who is found logs nothing.
        Assert.Empty(log.Errors);
        Assert.Equal(("???", AvatarConstants.DEFAULT_AVATAR_ID), names.GetNickAndAvatar("P-GONE"));
        Assert.Equal(["could not find friend with id = P-GONE in friendList!"], log.Errors);
    }
}
