/*
 * Runs the friends, avatar, mail and popup screens end to end: a test taps and types on a real
 * screen tree, the controllers call the device's modules, and those talk to a local server started
 * for that test. InitializeAsync builds the server, the screens and Anna's device, and
 * DisposeAsync takes them down. Other players are further devices on the same server, so what they
 * do reaches Anna's device only when it asks the server again. Because answers arrive over later
 * engine steps, a test acts, waits with Until for a visible effect, and only then asserts. Popups
 * and saves are recording doubles that the tests read back.
 */
using Duskwold.TestSupport;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Avatars.Installer;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Friends.Installer;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.FriendshipRewards.Installer;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.Mail.Installer;
using Duskwold.Modules.Names.Installer;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.SocialRefresh.Domain;
using Duskwold.Modules.SocialRefresh.Installer;
using Duskwold.Server.Save;
using Duskwold.Tests.Content;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Exchanges.Installer;
using Duskwold.UI.Screens.Friends.Installer;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Friends;

/// <summary>
/// Each friends screen built alone over the real friends, rewards, mail and refresh modules of a device logged in to
/// the local server: the screens read and act on what the server answers.
/// </summary>
public sealed class FriendsScreensTests : IAsyncLifetime
{
    /// <summary>
    /// These four fields are null until InitializeAsync has run, which xUnit awaits before each
    /// test; the null-forgiving initialisers only silence the compiler.
    /// </summary>
    private EntityServer _server = null!;
    private ScreenFixture _screen = null!;
    private EntityClient _device = null!;
    /// <summary>
    /// The same instance the screens get from their container, kept here so that a test can cancel
    /// it in the middle of an operation.
    /// </summary>
    private Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource _cancellation = null!;

    /// <summary>The waiting popup and the connection errors the screens ask for.</summary>
    private readonly PurchaseWorld.Popups _popups = new();

    /// <summary>The open screens, as the modules' events reach them; none on a device without screens.</summary>
    private sealed class ScreenMenus(Func<DuskwoldUISystem?> ui) : IOpenScreens
    {
        /// <summary>
        /// The delegate is called on each request, so the answer follows the menus as they are at
        /// that moment; a null UI system gives an empty sequence instead of a null one.
        /// </summary>
        public IEnumerable<T> GetListeningMenus<T>() where T : class => ui()?.GetListeningMenus<T>() ?? [];
    }

    /// <summary>
    /// Bindings for one device. The popups double comes in from outside so that the test can read
    /// what was asked of it, and the UI system comes as a delegate because the device is
    /// constructed before Show is called on the screens.
    /// </summary>
    private sealed class SocialModules(PurchaseWorld.Popups popups, Func<DuskwoldUISystem?> ui) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance<IOpenScreens>(new ScreenMenus(ui));
            Container.BindInstance(new Texts(Path.Combine(ContentSet.ContentRoot(), "texts")));
            // The Saves property casts the resolved service back to this concrete type, so binding
            // another implementation here breaks the save counts.
            Container.Bind<ISaveService>().To<PurchaseWorld.Saves>().AsSingle();
            Container.BindInstance<IPurchasePopups>(popups).AsSingle();
            // no friendship reward is claimed and no trade made in these stories: no currency moves here
            Container.BindInstance(Fake.Of<ICurrencyRewardGrants>());
            Container.BindInstance(Fake.Of<ICurrencyService>(("IsPremiumCurrency", true)));
            // A fixed seed keeps whatever the modules draw from IRandom repeatable from one run to
            // the next.
            Container.BindInstance<IRandom>(new SeededRandom(7));
            Container.Install(new GlobalsModuleInstaller());
            Container.Install(new AvatarInstaller());
            Container.Install(new NamesInstaller());
            Container.Install(new FriendsModuleInstaller());
            Container.Install(new DuskwoldFriendsGameInstaller());
            Container.Install(new FriendshipRewardsModuleInstaller());
            Container.Install(new MailInstaller());
            Container.Install(new SocialRefreshModuleInstaller());
            // no trade is open in these screens' stories: the exchange mails have nothing to list
            Container.BindInstance(Fake.Of<IExchangeService>(("GetIncomingExchanges", Array.Empty<IExchangeModel>()), ("GetResponseExchanges", Array.Empty<IExchangeModel>()),
                ("GetOutgoingExchanges", Array.Empty<IExchangeModel>()), ("AvailableDailyExchanges", 5), ("MaxDailyExchanges", 5), ("CanMakeExchange", true)));
        }
    }

    /// <summary>
    /// The order matters: the device's constructor takes the running server and the screen
    /// fixture's engine, Show takes the device's container, and the modules are initialised last,
    /// once the screens they may look up through IOpenScreens have been set up.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await EntityServer.StartAsync();
        _screen = new ScreenFixture();
        _device = new EntityClient(_server, _screen.Engine, new SocialModules(_popups, () => _screen.Menus));
        // Passing the device's own container is what ties the screens to the same service
        // instances the tests resolve from the device; the callback adds only what the screens
        // need beyond those modules.
        _screen.Show(new FriendsScreensInstaller(), _device.Harness.Container, container =>
        {
            container.BindInterfacesAndSelfTo<PopupLayer>().AsSingle();
            // the profile's trade buttons lead to the exchange screens, which these stories never open
            new ExchangeScreensInstaller().InstallViews(container);
            container.BindInstance(Fake.Of<IJewelsService>(("Jewel", "emerald"), ("IsJewel", true)));
            container.BindInstance(Fake.Of<ICollectionSystem>(("Collections", new List<ICollectionController>())));
            container.BindInstance(Fake.Of<ICurrencyUIModelsService>(("GetCurrencyIcon", "icon_currency_purple_scale_big")));
            container.BindInstance(Fake.Of<ICollectionUIModelsService>(("GetCardSprite", "icon_collection_card_owl")));
            container.BindInstance(Fake.Of<ICardsUIModelsService>());
            container.BindInstance(Fake.Of<IRewardScreens>());
            // Built from the screen engine's application and stored before it is bound, so the
            // field and the binding are one object.
            _cancellation = new Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource(_screen.Engine.Application);
            container.BindInstance(_cancellation);
        });
        _device.Resolve<IFriendsService>().Initialize();
        _device.Resolve<IFriendshipRewardsSystem>().Initialize();
        _device.Resolve<IMailSystem>().Initialize();
        _device.Resolve<ISocialRefreshService>().Initialize();
    }

    /// <summary>
    /// Takes things down in the reverse order of use: the screens rest on the device's modules and
    /// the device on the server, so the server goes last.
    /// </summary>
    public async Task DisposeAsync()
    {
        _screen.Dispose();
        _device.Dispose();
        await _server.DisposeAsync();
    }

    /// <summary>What went wrong on the screens; the UI root here has no HUD, so its missing notifications strip is
    /// no fault of theirs.</summary>
    private IEnumerable<string> Faults() =>
        _screen.Problems.Where(p => !p.StartsWith("[Warning]", StringComparison.Ordinal) && !p.Contains("Notifications widget", StringComparison.Ordinal));

    /// <summary>
    /// Tests compare its Count before and after an action to tell how many saves that action
    /// caused.
    /// </summary>
    private PurchaseWorld.Saves Saves => (PurchaseWorld.Saves)_device.Resolve<ISaveService>();

    /// <summary>A second player with a nick, on a device of its own.</summary>
    private (EntityClient Device, string FullNick) Other(string nick)
    {
        // This device gets its own popups, so nothing it asks for lands in the recorded list of
        // Anna's, and a UI delegate that returns null, so its events find no open screens. The
        // caller owns the device and must dispose it.
        var other = new EntityClient(_server, new SocialModules(new PurchaseWorld.Popups(), () => null));
        return (other, other.Nick(nick));
    }

    /// <summary>Another player sends the player (Anna) a friend request, answered by the server.</summary>
    private void AsksAnna(EntityClient other)
    {
        // Only the success callback sets the flag, so a refused request cannot pass for a sent
        // one. The loop runs the other player's device, which leaves Anna's device unaware of the
        // request until it refreshes.
        var sent = false;
        other.Resolve<IFriendsService>().SendFriendRequest(_device.Nick("Anna"), () => sent = true, _ => { });
        other.RunUntil(() => sent);
    }

    /// <summary>Steps the screens' engine until <paramref name="done"/> holds, giving the server's answers the real
    /// time they take.</summary>
    private void Until(Func<bool> done, string what)
    {
        try
        {
            // A timeout is turned into a test failure that names the awaited step, since the bare
            // exception would not say which of a test's many waits ran out.
            _device.Harness.RunUntil(done);
        }
        catch (TimeoutException)
        {
            Assert.Fail(what + " did not happen");
        }
    }

    /// <summary>
    /// Showing a menu does not make it usable at once, so this returns only when the given button
    /// can be tapped. Pick a button that appears in the state under test: waiting for it then also
    /// proves that state.
    /// </summary>
    private void Open<TController>(Action<TController> show, string readyButton) where TController : class, IDuskwoldMenuController
    {
        show(_screen.Controller<TController>());
        Until(() => _screen.CanTap(readyButton), "the screen with " + readyButton);
    }

    [Fact]
    public void The_friends_menu_asks_for_a_nick_first_then_shows_the_full_nick_the_server_made_and_the_sent_requests()
    {
        var (bert, bertNick) = Other("Bert");
        using var _ = bert;
        // No nick has been set for this device, which is what brings up the nick entry in place of
        // the friends list.
        Open<FriendsMenuController>(c => c.ShowMenu(), FriendsMenu.CloseButtonName);
        var menu = (FriendsMenu)_screen.Menus.TopmostMenu!;
        Assert.NotNull(_screen.TryFind("ChooseNickFirst"));
        Assert.Null(_screen.TryFind(FriendsMenu.AddFriendButtonName));
        Assert.False(menu.CanAcceptNick);

        // Accepting was impossible just before, with the entry empty, so the change to true comes
        // from the random nick alone.
        _screen.Tap(FriendsMenu.RandomNickButtonName);
        Assert.True(menu.CanAcceptNick);
        _screen.Tap(FriendsMenu.AcceptNickButtonName);
        Until(() => _screen.TryFind(FriendsMenu.FullNickLabelName) != null, "the full nick");
        // The label must match the value held by the device's user, and the pattern below then
        // checks its form: 3 to 15 capitals, digits or underscores, then "#" and four digits.
        Assert.Equal(_device.User.nick.Value, _screen.Find(FriendsMenu.FullNickLabelName).Text);
        Assert.Matches("^[A-Z0-9_]{3,15}#[0-9]{4}$", _device.User.nick.Value);
        Assert.StartsWith("Friends 0/50", _screen.Find("FriendsCount").Text, StringComparison.Ordinal);

        // This request goes through the service and not through the menu, so the menu is told to
        // refresh before its new row is awaited.
        var sent = false;
        _device.Resolve<IFriendsService>().SendFriendRequest(bertNick, () => sent = true, _ => { });
        _device.RunUntil(() => sent);
        _screen.Controller<FriendsMenuController>().Refresh();
        Until(() => _screen.TryFind(FriendsListItemWidget.NamePrefix + bertNick) != null, "the sent request's row");
        Assert.Single(menu.Rows);
        Assert.Null(_screen.TryFind("NoFriends"));
        Assert.Contains("Request sent, waiting for an answer", _screen.TextsWithin(FriendsListItemWidget.NamePrefix + bertNick));
        Assert.Empty(Faults());
    }

    /// <summary>The nick entry takes 3 to 15 letters, digits or "_" once the spaces around them are trimmed (a space
    /// inside is refused); the field keeps no more than 15 characters, and the trimmed nick is what is sent.</summary>
    [Theory]
    [InlineData("an", false)]
    [InlineData("ann", true)]
    [InlineData("an na", false)]
    [InlineData("anna!", false)]
    [InlineData("  anna  ", true)]
    [InlineData("abcdefghijklmnopq", true)]
    public void The_nick_entry_accepts_a_trimmed_nick_of_3_to_15_letters_digits_or_underscores(string typed, bool accepted)
    {
        Open<FriendsMenuController>(c => c.ShowMenu(), FriendsMenu.CloseButtonName);
        var menu = (FriendsMenu)_screen.Menus.TopmostMenu!;

        _screen.Tap(FriendsMenu.NickFieldName);
        _screen.Type(typed);

        // Checked straight after typing, without a wait: the entry is judged on the device. For
        // "an na" trimming changes nothing and the inner space refuses it, while "  anna  " comes
        // down to four letters and passes.
        Assert.Equal(accepted, menu.CanAcceptNick);
        if (!accepted)
            return;
        var trimmed = typed.Trim();
        // The start of the full nick the server should make. "abcdefghijklmnopq" has 17
        // characters, so its first 15 give "ABCDEFGHIJKLMNO#", and "  anna  " gives "ANNA#". The
        // number after "#" is not known beforehand, so only this prefix is compared.
        var sent = trimmed[..Math.Min(trimmed.Length, 15)].ToUpperInvariant() + "#";
        _screen.Tap(FriendsMenu.AcceptNickButtonName);
        Until(() => _screen.TryFind(FriendsMenu.FullNickLabelName)?.Text?.StartsWith(sent, StringComparison.Ordinal) == true, "the full nick " + sent);
        Assert.Empty(Faults());
    }

    [Fact]
    public void The_add_friend_popup_sends_nothing_to_the_players_own_full_nick_in_another_case_and_holds_a_longest_full_nick()
    {
        // The player needs a nick before the popup opens, as the popup has to recognise it as the
        // player's own.
        var own = _device.Nick("Anna");
        Open<AddFriendPopupController>(c => c.ShowMenu(), AddFriendPopup.CloseButtonName);
        var popup = (AddFriendPopup)_screen.Menus.TopmostMenu!;

        _screen.Tap(AddFriendPopup.NickFieldName);
        // Lower case makes the text differ from the stored nick in letters' case only, so the
        // refusal shows that the comparison ignores case.
        _screen.Type(own.ToLowerInvariant());
        Assert.False(popup.CanAdd);

        // a nick of 15 with its number fills the field's 20 characters; what is typed beyond them is not taken
        for (var i = 0; i < own.Length; i++)
            _screen.PressKey(Duskwold.Engine.Input.Key.Backspace);
        // These are 23 characters: 15 letters, "#" and 7 digits. The first 20 stay, which cuts the
        // number to 1234, and the result is still a nick that can be added.
        _screen.Type("ABCDEFGHIJKLMNO#1234567");
        Assert.Contains("ABCDEFGHIJKLMNO#1234", _screen.TextsWithin(AddFriendPopup.NickFieldName));
        Assert.True(popup.CanAdd);
    }

    /// <summary>
    /// Walks one open popup through four answers in turn: unknown nick, receiver's limit reached,
    /// sender's limit reached, and success. Each stage removes the obstacle of the one before, so
    /// every message has a single possible cause.
    /// </summary>
    [Fact]
    public void The_add_friend_popup_refuses_an_unknown_nick_and_a_player_with_too_many_requests_waits_for_a_new_text_and_sends_a_known_one()
    {
        var (bert, bertNick) = Other("Bert");
        using var _ = bert;
        _device.Nick("Anna");
        Open<AddFriendPopupController>(c => c.ShowMenu(), AddFriendPopup.CloseButtonName);
        var popup = (AddFriendPopup)_screen.Menus.TopmostMenu!;

        _screen.Tap(AddFriendPopup.NickFieldName);
        _screen.Type("nobody#0000");
        _screen.Tap(AddFriendPopup.AddButtonName);
        // The same wait is used after each tap below, which works because new text clears the old
        // status; a status left standing would end the wait at once and fail the next comparison.
        Until(() => popup.StatusText.Length > 0, "the refusal");
        Assert.Equal("No player has that nickname and number.", popup.StatusText);
        // Adding stays blocked after a refusal until the text changes, which is why every later
        // stage types something before it taps the button.
        Assert.False(popup.CanAdd);

        // Bert has as many strangers' requests waiting as a player may: Anna's is refused until he answers one
        var bertId = _server.Transaction(tx => (string)tx.Scalar("SELECT id_user FROM users WHERE full_nick = @p0", bertNick)!);
        // The limit is read from the running server's settings, so the test fills it exactly
        // whatever its value.
        var most = _server.Service<GameServer.GameServerSettings>().MaxPendingFriendRequests;
        // Sum is there to run one insert for each number and hand the transaction a result;
        // without something to enumerate it, the lazy Select would insert nothing. The senders are
        // made-up ids from stranger0 upwards.
        _server.Transaction(tx => Enumerable.Range(0, most).Sum(i => tx.Execute("INSERT INTO invitations (from_id, to_id, time) VALUES (@p0, @p1, 0)", "stranger" + i, bertId)));
        _screen.Tap(AddFriendPopup.NickFieldName);
        for (var i = 0; i < "nobody#0000".Length; i++)
            _screen.PressKey(Duskwold.Engine.Input.Key.Backspace);
        _screen.Type(bertNick);
        _screen.Tap(AddFriendPopup.AddButtonName);
        Until(() => popup.StatusText.Length > 0, "the refusal");
        Assert.Equal("This player has too many requests waiting. Try again later.", popup.StatusText);
        // a long refusal reads whole
        _screen.Step(2);
        Assert.Empty(LabelFit.Misfits(_screen.VisibleTree.Where(e => e.Name == AddFriendPopup.StatusLabelName).ToList()).Select(m => m.Fault));
        // The misfit check above also passes on an empty list, so this makes sure that exactly one
        // status label was there to be measured.
        Assert.Single(_screen.VisibleTree, e => e.Name == AddFriendPopup.StatusLabelName);
        // Frees one place among Bert's waiting requests. Otherwise the next refusal could come
        // from his limit and not from Anna's.
        _server.Transaction(tx => tx.Execute("DELETE FROM invitations WHERE from_id = @p0", "stranger0"));

        // Anna has as many of her own requests waiting as a player may: hers to Bert waits until one is answered
        var annaId = _device.User.id_user;
        var sent = _server.Service<GameServer.GameServerSettings>().MaxSentFriendRequests;
        _server.Transaction(tx => Enumerable.Range(0, sent).Sum(i => tx.Execute("INSERT INTO invitations (from_id, to_id, time) VALUES (@p0, @p1, 0)", annaId, "asked" + i)));
        _screen.Tap(AddFriendPopup.NickFieldName);
        // A single trailing space counts as new text and lets the button work again, while the
        // trimmed nick stays Bert's.
        _screen.Type(" ");
        _screen.Tap(AddFriendPopup.AddButtonName);
        Until(() => popup.StatusText.Length > 0, "the refusal");
        Assert.Equal("Too many of your requests are waiting. Try again later.", popup.StatusText);
        _screen.Step(2);
        Assert.Empty(LabelFit.Misfits(_screen.VisibleTree.Where(e => e.Name == AddFriendPopup.StatusLabelName).ToList()).Select(m => m.Fault));
        // Clears Anna's side completely, so that the last attempt meets neither limit.
        _server.Transaction(tx => tx.Execute("DELETE FROM invitations WHERE from_id = @p0", annaId));

        _screen.Tap(AddFriendPopup.NickFieldName);
        // One key press more than the nick is long, to take away the trailing space typed in the
        // previous stage too.
        for (var i = 0; i < bertNick.Length + 1; i++)
            _screen.PressKey(Duskwold.Engine.Input.Key.Backspace);
        _screen.Type(" " + bertNick.ToLowerInvariant() + " ");
        Assert.True(popup.CanAdd);
        _screen.Tap(AddFriendPopup.AddButtonName);
        Until(() => popup.StatusText.Length > 0, "the request sent");
        Assert.Equal("Friend request sent!", popup.StatusText);
        // The pending list holds the nick as the server spells it, though it was typed in lower
        // case with spaces around it.
        Assert.Equal([bertNick], _device.User.PendingFriendInvitations);
        Assert.Empty(Faults());
    }

    /// <summary>The player (Anna) asks another to be friends and opens the profile of that sent request.</summary>
    private void OpenSentRequestsProfile(string fullNick)
    {
        // Anna must have a nick before she can ask. The request is sent and answered before the
        // profile opens, and waiting for its cancel button confirms that the popup treats this
        // player as a sent request.
        _device.Nick("Anna");
        var sent = false;
        _device.Resolve<IFriendsService>().SendFriendRequest(fullNick, () => sent = true, _ => { });
        _device.RunUntil(() => sent);
        Open<FriendProfilePopupController>(c => c.ShowMenu(fullNick), FriendProfilePopup.CancelButtonName);
    }

    [Fact]
    public void A_sent_requests_profile_withdraws_it_only_when_the_question_is_confirmed()
    {
        var (bert, bertNick) = Other("Bert");
        using var _ = bert;
        OpenSentRequestsProfile(bertNick);
        Assert.Contains(bertNick, _screen.TextsWithin(nameof(FriendProfilePopup)));
        // Removal belongs to an accepted friend, so a request still waiting offers only its
        // withdrawal.
        Assert.Null(_screen.TryFind(FriendProfilePopup.RemoveButtonName));

        _screen.Tap(FriendProfilePopup.CancelButtonName);
        Until(() => _screen.CanTap(PopupLayer.CancelButtonName), "the withdrawal question");
        // the question asks in its own words and answers with the popup's usual buttons
        Assert.Contains("Withdraw your friend request to " + bertNick + "?", _screen.TextsWithin(FriendProfilePopupController.ConfirmPopupName));
        Assert.Equal(["OK"], _screen.TextsWithin(PopupLayer.ConfirmButtonName));
        Assert.Equal(["Cancel"], _screen.TextsWithin(PopupLayer.CancelButtonName));
        _screen.Tap(PopupLayer.CancelButtonName);
        // Thirty steps give a wrongly started withdrawal time to show itself before the test
        // asserts that nothing changed.
        _screen.Step(30);
        Assert.True(_screen.Menus.IsMenuOpened(FriendProfilePopup.Id));
        Assert.Equal([bertNick], _device.User.PendingFriendInvitations);

        _screen.Tap(FriendProfilePopup.CancelButtonName);
        Until(() => _screen.CanTap(PopupLayer.ConfirmButtonName), "the withdrawal question again");
        // Taken right before the confirmation, so that only saves made by the withdrawal itself
        // could alter the count.
        var saves = Saves.Count;
        _screen.Tap(PopupLayer.ConfirmButtonName);
        Until(() => !_screen.Menus.IsMenuOpened(FriendProfilePopup.Id), "the profile closing");
        Assert.Empty(_device.User.PendingFriendInvitations);
        // a withdrawal files no mail and saves nothing
        Assert.Equal(saves, Saves.Count);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_restart_while_the_waiting_popup_opens_ends_the_withdrawal_before_its_call_and_leaves_the_profile_alone()
    {
        var (bert, bertNick) = Other("Bert");
        using var _ = bert;
        OpenSentRequestsProfile(bertNick);

        // Makes the popups double keep the opening of the waiting popup pending and expose its
        // completion as HeldOpening, which gives the test a gap between the confirmation and the
        // server call.
        _popups.HoldOpening = true;
        _screen.Tap(FriendProfilePopup.CancelButtonName);
        Until(() => _screen.CanTap(PopupLayer.ConfirmButtonName), "the withdrawal question");
        _screen.Tap(PopupLayer.ConfirmButtonName);
        Until(() => _popups.HeldOpening != null, "the waiting popup opening");
        // The cancellation must come before the held opening is completed: the withdrawal then
        // resumes with its token already cancelled and has to stop before calling the server.
        _cancellation.Cancel();
        _popups.HeldOpening!();

        // no call went out: the request still waits on the server, so withdrawing it now is answered as done
        var answered = false;
        // Stays null when the withdrawal succeeds. The failure callback sets both values, so a
        // refusal ends the wait as well and is then reported by its code.
        int? refused = null;
        _device.Resolve<IFriendsService>().WithdrawFriendRequest(bertNick, () => answered = true, code => (answered, refused) = (true, code));
        _device.RunUntil(() => answered);
        Assert.Null(refused);
        _screen.Step(30);
        // and the profile is as the player left it
        Assert.True(_screen.Menus.IsMenuOpened(FriendProfilePopup.Id));
        // A cancelled operation is no connection error, so nothing may have been shown to the
        // player.
        Assert.Empty(_popups.Shown);
    }

    /// <summary>
    /// Anna's device and the server are made to disagree on purpose: she befriends Bert through the
    /// normal calls, then the friendship is deleted in the database alone, so her profile still
    /// offers a removal that the server must refuse.
    /// </summary>
    [Fact]
    public void A_removal_the_server_refuses_shows_its_code_once_the_waiting_popup_is_gone_and_keeps_the_profile_open()
    {
        var (bert, bertNick) = Other("Bert");
        using var _ = bert;
        AsksAnna(bert);
        // Bert's request was made on his own device, so Anna's has to fetch it before it can be
        // found and accepted.
        _device.Resolve<ISocialRefreshService>().RefreshAll(forceManualRefresh: true);
        Until(() => _device.Resolve<Duskwold.Modules.Friends.UseCases.FriendsUseCases>().FindFriendInvitation(bertNick) is not null, "Bert's request");
        // No callbacks are passed, so the friend count is what tells that the server's answer has
        // arrived.
        _device.Resolve<Duskwold.Modules.Friends.UseCases.FriendsUseCases>().AcceptFriendRequest(bertNick, null, null);
        Until(() => _device.Resolve<IFriendsService>().FriendsCount == 1, "Bert accepted");
        Open<FriendProfilePopupController>(c => c.ShowMenu(bertNick), FriendProfilePopup.RemoveButtonName);

        // Bert is no friend of Anna's any more on the server, though her device has not heard of it yet
        _server.Transaction(tx => tx.Execute("DELETE FROM friends WHERE id_user = @p0 OR friend_id = @p0", _device.User.id_user));
        _screen.Tap(FriendProfilePopup.RemoveButtonName);
        Until(() => _screen.CanTap(PopupLayer.ConfirmButtonName), "the removal question");
        _screen.Tap(PopupLayer.ConfirmButtonName);
        Until(() => _popups.Shown.Count > 0, "the refusal");

        Assert.Equal(["connection error " + Duskwold.Rules.Protocol.ErrorCodes.FriendsNotFriends], _popups.Shown);
        // Zero means that each waiting popup opened for the call has been closed again by the time
        // the error is shown.
        Assert.Equal(0, _popups.Waiting);
        _screen.Step(30);
        Assert.True(_screen.Menus.IsMenuOpened(FriendProfilePopup.Id));
    }

    [Fact]
    public void One_tap_in_the_avatar_picker_stores_the_portrait_on_the_server_and_closes_it()
    {
        Open<AvatarPickerPopupController>(c => c.ShowMenu(), AvatarPickerPopup.CloseButtonName);
        // The close button can be ready before the portraits are, so the portrait about to be
        // tapped gets a wait of its own.
        Until(() => _screen.CanTap(AvatarPickerWidget.NamePrefix + "avatar_lady"), "the portraits");
        var picker = (AvatarPickerPopup)_screen.Controller<AvatarPickerPopupController>().View;
        // Reads the items afresh on each call, which lets the same helper check the marks again
        // after the picker has been closed and reopened.
        string[] Marked() => [.. picker.Items.Where(item => item.Selected).Select(item => item.Model!.Id)];
        // the portrait worn is the one marked; one that is not among the portraits to choose marks none
        var worn = _device.User.avatar_character;
        Assert.Equal(picker.Items.Any(item => item.Model!.Id == worn) ? [worn] : [], Marked());
        // Guards the rest of the test: if this portrait were already worn, the later checks would
        // pass without anything being stored.
        Assert.NotEqual("avatar_lady", worn);

        _screen.Tap(AvatarPickerWidget.NamePrefix + "avatar_lady");
        Until(() => !_screen.Menus.IsMenuOpened(AvatarPickerPopup.Id), "the picker closing");
        Assert.Equal("avatar_lady", _device.User.avatar_character);
        // the server kept it: the next reply that carries the player says so too
        var refreshed = false;
        _device.Resolve<Duskwold.Server.Entities.Social.FriendsSystem>().RefreshFriends(() => refreshed = true, _ => refreshed = true);
        _device.RunUntil(() => refreshed);
        Assert.Equal("avatar_lady", _device.User.avatar_character);

        // the next opening marks the portrait chosen, and only it
        Open<AvatarPickerPopupController>(c => c.ShowMenu(), AvatarPickerPopup.CloseButtonName);
        Assert.Equal(["avatar_lady"], Marked());
        Assert.Empty(Faults());
    }

    /// <summary>
    /// Follows one request through the inbox: absent at first, fetched by the refresh button,
    /// answered in the popup, then listed as an accepted mail.
    /// </summary>
    [Fact]
    public void The_inbox_brings_a_request_on_its_refresh_button_and_answers_it_from_the_popup()
    {
        var (bert, bertNick) = Other("Bert");
        using var _ = bert;
        AsksAnna(bert);
        Open<MailMenuController>(c => c.ShowMenu(), MailMenu.CloseButtonName);
        var inbox = (MailMenu)_screen.Menus.TopmostMenu!;
        Assert.Empty(inbox.Mails);

        Until(() => _screen.CanTap(MailMenu.RefreshButtonName), "the refresh button");
        _screen.Tap(MailMenu.RefreshButtonName);
        // Read directly after the tap, before the engine steps on, so the button is blocked while
        // the refresh is still under way.
        Assert.False(inbox.CanRefresh);
        Until(() => inbox.Mails.Count == 1, "the request in the inbox");
        Assert.Contains(bertNick + " wants to be your friend.", _screen.TextsWithin(MailBaseWidget.NamePrefix + bertNick));

        Until(() => _screen.CanTap(MailFriendRequestWidget.AnswerButtonPrefix + bertNick), "the answer button");
        _screen.Tap(MailFriendRequestWidget.AnswerButtonPrefix + bertNick);
        Until(() => _screen.CanTap(PopupLayer.ConfirmButtonName), "the answer popup");
        // the general accept and reject words, the mail's description between the title and them
        Assert.Equal(["Friend request", bertNick + " wants to be your friend.", "Decline", "OK"],
            _screen.TextsWithin(MailMenuController.AnswerPopupName).Where(t => t.Length > 0).Distinct());
        // Counted once the popup is open, so saves caused by the refresh that brought the request
        // are left out.
        var saves = Saves.Count;
        _screen.Tap(PopupLayer.ConfirmButtonName);
        Until(() => _device.Resolve<IFriendsService>().FriendsCount == 1, "Bert accepted");
        // The friend count and the inbox row are waited for separately, since the count alone does
        // not show that the list has been redrawn.
        Until(() => inbox.Mails.OfType<MailFriendRequestWidget>().Any(m => m.Request!.IsAccepted), "the accepted mail");
        // the answer files its one mail and saves once
        Assert.Equal(saves + 1, Saves.Count);
        // The accepted mail takes the place of the request, so Bert must not appear twice.
        Assert.Single(inbox.Mails.OfType<MailFriendRequestWidget>(), m => m.Request!.Nick == bertNick);
        Assert.NotNull(_screen.TryFind(MailMenu.OldTitleName));
        Assert.Contains("You and " + bertNick + " are friends now.", _screen.TextsWithin(MailBaseWidget.NamePrefix + bertNick));
        Assert.Empty(Faults());
    }
}
