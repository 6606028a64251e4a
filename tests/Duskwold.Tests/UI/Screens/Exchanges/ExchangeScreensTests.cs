/*
 * Drives the trade screens through a ScreenFixture: menus open through their controllers, buttons
 * are tapped by name, and frames are stepped until the awaited menu or widget is there. The
 * installer supplies the UI models and flows, while the exchange service, the picker's models, the
 * reward screens and the waiting popups are fakes that mostly record what reaches them. Each test
 * calls Show first, since it fills the container that everything else is resolved from. The fakes'
 * settings, such as Known, Refusal and Answers, are read at the moment of a call, so a test can
 * change them while a screen is open.
 */
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Collections.Services;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Rules.Protocol;
using Duskwold.Tests.Content;
using Duskwold.Tests.Modules;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.UI.Screens.Rankings;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Exchanges.Installer;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Screens.Exchanges.Views;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Shell.Popups;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Exchanges;

/// <summary>
/// The exchange screens built alone over the real exchange models and actions, with the exchange domain faked: the
/// friend ALDRIC#1000 (ruby) with his spare owl and boar, and a player who can afford the offers or not.
/// </summary>
public sealed class ExchangeScreensTests : IDisposable
{
    /// <summary>
    /// The id is what the recorded calls carry ("claim P-ALDRIC m1"), while TRADE is opened by the
    /// full nick.
    /// </summary>
    private static readonly OwnUIModel Aldric = new("P-ALDRIC", "ruby", "ALDRIC#1000", "avatar_monk");

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the fixture and the
    /// recording fakes start empty every time.
    /// </summary>
    private readonly ScreenFixture _screen = new();
    private readonly Exchanges _exchanges = new();
    private readonly Rewards _rewards = new();
    private readonly RankingScreensTests.RecordingPopups _popups = new();
    /// <summary>
    /// Empty unless a test adds to it; whether a card can be offered is worked out from these
    /// collections.
    /// </summary>
    private readonly List<ICollectionController> _collections = [];
    // the friend the social models know by any nick (none: a nick that is no friend)
    private IFriendUIModel? _friend = Aldric;

    /// <summary>Aldric with another jewel, or as a player the friend request only went to.</summary>
    private sealed record Other(string Jewel, eFriendListItemState State) : IFriendUIModel
    {
        /// <summary>
        /// Id, nick and avatar are Aldric's, so the cases that use this record differ from one
        /// another only in jewel and friend state.
        /// </summary>
        public string Id => Aldric.Id;
        public string ExchangeId => "";
        public string FullNick => Aldric.FullNick;
        public string Avatar => Aldric.Avatar;
        public string JewelSmallIcon => "";
    }

    /// <summary>
    /// Shorthand for tests that do not look at the held amount: Get answers 0, while CanAfford
    /// still follows the flag.
    /// </summary>
    private void Show(bool affordable, params string[] friendCards) => Show(affordable, 0d, friendCards);

    /// <summary>
    /// Binds the fakes next to the installer's own services and shows the screens. The cards go to
    /// Picker, which serves the same ones for either side, so BOAR can be picked as the player's
    /// card although the parameter speaks of the friend's.
    /// </summary>
    private void Show(bool affordable, double held, params string[] friendCards) => _screen.Show(new ExchangeScreensInstaller(), bind: container =>
    {
        container.BindInstance(new Texts(Path.Combine(ContentSet.ContentRoot(), "texts")));
        container.BindInstance<IExchangeService>(_exchanges);
        container.BindInstance<IRewardScreens>(_rewards);
        container.BindInstance<IPurchasePopups>(_popups);
        // The restart test resolves this same instance and cancels it in the middle of a claim.
        container.BindInstance(new GameCancellationTokenSource(_screen.Engine.Application));
        container.BindInstance<IGlobalsSystem>(new DefaultGlobals());
        container.BindInstance(Fake.Of<IJewelsService>(("Jewel", "emerald")));
        // Both answers are fixed whatever currency is asked for, so scales and jewels become
        // affordable or not together. The two values are independent, and a test that uses both
        // has to keep them consistent.
        container.BindInstance(Fake.Of<ICurrencyService>(("CanAfford", affordable), ("Get", held)));
        container.BindInstance(Fake.Of<ICollectionSystem>(("Collections", _collections)));
        container.BindInstance(Fake.Of<ICurrencyUIModelsService>(("GetCurrencyIcon", "icon_currency_purple_scale_big")));
        container.BindInstance(Fake.Of<ICollectionUIModelsService>(("GetCardSprite", "icon_collection_card_owl")));
        container.BindInstance<ICardsUIModelsService>(new Picker(friendCards));
        // The value of _friend is taken here, so a test that wants another friend, or none, has to
        // set it before calling Show.
        container.BindInstance(Fake.Of<ISocialUIModelsService>(("Nick", "ANNA#1234"), ("AvatarId", "avatar_lady"), ("GetFriendModelByNick", _friend),
            ("GetOwnModel", new OwnUIModel("me", "emerald", "ANNA#1234", "avatar_lady"))));
        // Bound as the real class, so the cancel question and the refusal notices can be found and
        // tapped by name, while _popups only records.
        container.Bind<PopupLayer>().AsSingle();
    });

    /// <summary>
    /// xUnit calls this after each test case, also after a failed one, so the engine inside the
    /// fixture does not outlive its test.
    /// </summary>
    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Trade_sends_one_choice_of_each_side_and_only_the_players_unaffordable_offers_are_disabled()
    {
        Show(affordable: false, "OWL", "BOAR");
        _screen.Controller<ExchangeMenuController>().ShowMenu(Aldric.FullNick);
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is ExchangeMenu, "TRADE");
        _screen.Step(30);
        var menu = (ExchangeMenu)_screen.Menus.TopmostMenu!;
        var (own, friend) = (menu.OwnResources!.Widgets, menu.FriendResources!.Widgets);
        // The order is fixed as scales, jewel, card slot; later lines rely on it when they take
        // friend[2] as the card slot and friend[0] as the scales.
        Assert.Equal(["purple_scale", "emerald", "NO_CARD"], own.Select(w => w.ResourceId));
        Assert.Equal(["purple_scale", "ruby", "NO_CARD"], friend.Select(w => w.ResourceId));
        Assert.Equal([10, 3, 1], own.Select(w => w.Model!.Amount));
        // CanAfford answers false for everything, yet the player's third offer stays selectable,
        // because an empty card slot costs nothing. The friend's offers are not measured against
        // the player's holdings.
        Assert.Equal([eSelectableExchangeResourceWidgetState.DISABLED, eSelectableExchangeResourceWidgetState.DISABLED, eSelectableExchangeResourceWidgetState.NOT_SELECTED],
            own.Select(w => w.State));
        Assert.All(friend, w => Assert.Equal(eSelectableExchangeResourceWidgetState.NOT_SELECTED, w.State));
        Assert.Contains("x10", _screen.TextsWithin(ExchangeMenu.OwnPrefix + "Scales"));

        // the friend's owl from his picker, then his purple scales: the card slot goes back to the empty slot
        _screen.Tap(ExchangeMenu.FriendPrefix + "Card");
        _screen.StepUntil(() => _screen.CanTap(SelectableCardWidget.NamePrefix + "OWL"), "his cards");
        _screen.Tap(SelectableCardWidget.NamePrefix + "OWL");
        _screen.Tap(SelectCardPopup.AcceptButtonName);
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is ExchangeMenu, "TRADE again");
        _screen.Step(30);
        Assert.Equal(("OWL", true), (menu.FriendResources.SelectedResourceId, menu.FriendResources.IsCardSelected));
        Assert.Contains("Night Owl", _screen.TextsWithin(ExchangeMenu.FriendPrefix + "Card"));
        // Only the friend's side has a choice so far, and sending needs one from each side.
        Assert.False(menu.CanSend);
        _screen.Tap(ExchangeMenu.FriendPrefix + "Scales");
        Assert.Equal("NO_CARD", friend[2].ResourceId);
        // pressing the selected offer again keeps it
        _screen.Tap(ExchangeMenu.FriendPrefix + "Scales");
        Assert.Equal(eSelectableExchangeResourceWidgetState.SELECTED, friend[0].State);

        // a disabled offer cannot be pressed; the player's own card slot opens the player's picker
        _screen.Tap(ExchangeMenu.OwnPrefix + "Scales");
        Assert.False(menu.OwnResources.HasSelectedResource);
        _screen.Tap(ExchangeMenu.OwnPrefix + "Card");
        _screen.StepUntil(() => _screen.CanTap(SelectableCardWidget.NamePrefix + "BOAR"), "the player's cards");
        // Both sides use the same popup, so IsOwn is what tells whose card is being chosen.
        Assert.True(((SelectCardPopup)_screen.Menus.TopmostMenu!).Model!.IsOwn);
        _screen.Tap(SelectableCardWidget.NamePrefix + "BOAR");
        _screen.Tap(SelectCardPopup.AcceptButtonName);
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is ExchangeMenu && menu.CanSend, "both sides chosen");
        _screen.Step(30);

        _screen.Tap(ExchangeMenu.SendButtonName);
        _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(ExchangeMenu.Id), "TRADE closing");
        // The player's offer stands first and the friend's after "for". The scales tapped on the
        // player's side left no trace, and the friend's owl was replaced by his scales before
        // sending.
        Assert.Equal(["send P-ALDRIC Collectable:BOAR:1 for PurpleScales::10"], _exchanges.Calls);
        // One call gives one waiting popup, shown before it and hidden after the answer; a failure
        // would add an "error" entry.
        Assert.Equal(["show", "hide"], _popups.Done);
    }

    /// <summary>Either side offers the scales, its jewel and the empty card slot, which is always affordable; a card of the
    /// player's is offered only while a duplicate is held, and one the collections do not know never.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_offers_are_the_scales_the_jewel_and_the_empty_slot_and_a_card_goes_only_as_a_duplicate(int copies, bool affordable)
    {
        var owl = new CollectionCardModel(new CollectionCardStaticModel { Id = "OWL", LocalizationKey = "OWL", Sprite = "owl", Collection = Fake.Of<ICollectionStaticModel>() })
        {
            // The number of copies is the only thing that varies: one copy leaves no duplicate to
            // give away, two leave one.
            Amount = copies,
        };
        _collections.Add(Fake.Of<ICollectionController>(("Model", Fake.Of<ICollectionModel>(("Cards", new List<ICollectionCardModel> { owl })))));
        Show(affordable: true);
        var models = _screen.Resolve<IExchangeUIModelsService>();

        var offers = models.GetFriendExchangeResources(Aldric).ResourceList;
        Assert.Equal(["purple_scale", "ruby", "NO_CARD"], offers.Select(o => o.ResourceID));
        // The empty slot already reports itself as a card, which is why filtering on IsCard
        // elsewhere removes the slot as well.
        Assert.Equal((1, true, true, "no_card"), (offers[2].Amount, offers[2].IsCard, offers[2].IsAffordable, offers[2].Icon));
        // CanAfford answers true in this test, so the false expected for a single copy can only
        // come from the count in the collections.
        var card = models.GetCardResource("OWL");
        Assert.Equal((1, true, affordable), (card.Amount, card.IsCard, card.IsAffordable));
        // No bound collection holds WOLF; the lookup has to answer with a resource that is not
        // affordable instead of throwing.
        Assert.False(models.GetCardResource("WOLF").IsAffordable);
    }

    /// <summary>While TRADE is up the currency bar shows the purple scales, the player's jewel and the friend's when it
    /// is another. A nick that is no friend opens nothing and is logged, and so does one the player's friend request
    /// only went to: the server would refuse a trade with them.</summary>
    [Theory]
    [InlineData("ruby", eFriendListItemState.FRIEND_NOT_EXCHANGING, "purple_scale,emerald,ruby")]
    [InlineData("emerald", eFriendListItemState.FRIEND_NOT_EXCHANGING, "purple_scale,emerald")]
    [InlineData("ruby", eFriendListItemState.FRIEND_REQUEST_SENT, null)]
    [InlineData(null, eFriendListItemState.FRIEND_NOT_EXCHANGING, null)]
    public void Trade_lists_the_scales_and_each_jewel_once_and_opens_for_friends_only(string? friendJewel, eFriendListItemState state, string? currencies)
    {
        _friend = friendJewel == null ? null : new Other(friendJewel, state);
        Show(affordable: true);
        _screen.Controller<ExchangeMenuController>().ShowMenu(Aldric.FullNick);
        _screen.Step(30);

        // Null marks the cases in which TRADE must stay shut. The unknown nick and the pending
        // request end in the same log line.
        if (currencies == null)
        {
            Assert.False(_screen.Menus.IsMenuOpened(ExchangeMenu.Id));
            Assert.Contains("[Error] #EXCHANGE MENU CONTROLLER# Friend with id ALDRIC#1000 is not added or doesn't exist.", _screen.Problems);
            return;
        }
        var menu = Assert.IsType<ExchangeMenu>(_screen.Menus.TopmostMenu);
        // The player's jewel is emerald, so a friend with ruby gives three entries and a friend
        // with emerald only two.
        Assert.Equal(currencies, string.Join(",", menu.PreShow_GetRelevantCurrencies.Select(c => c.CurrencyType)));
    }

    /// <summary>An existing exchange's currency bar shows the currencies of the offers that are no cards, the player's first.</summary>
    [Fact]
    public void An_exchange_lists_the_currencies_of_its_offers_that_are_no_cards()
    {
        Show(affordable: true);
        _exchanges.Known["m1"] = Exchange("m1", eExchangeState.RECEIVED);
        _exchanges.Known["m2"] = new ExchangeModel("m2", Aldric.Id, Aldric.FullNick, Aldric.Avatar, 100, eExchangeState.SENT, eExchangeType.Outgoing,
            new ExchangeOfferModel { OfferType = eExchangeOfferType.Jewels, Extra = "emerald", Amount = 3 },
            new ExchangeOfferModel { OfferType = eExchangeOfferType.PurpleScales, Extra = "purple_scale", Amount = 10 });
        var controller = _screen.Controller<ExchangeDoneMenuController>();
        controller.ShowMenu("m1");
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is ExchangeDoneMenu, "the exchange");
        var menu = (ExchangeDoneMenu)_screen.Menus.TopmostMenu!;
        // the scales asked of the player; the friend's card is none
        Assert.Equal("purple_scale", string.Join(",", menu.PreShow_GetRelevantCurrencies.Select(c => c.CurrencyType)));

        // Gives the open menu another exchange without closing it. The currencies are worked out
        // anew: the player's emerald comes first, then the friend's scales.
        Assert.True(menu.SetData("m2"));
        Assert.Equal("emerald,purple_scale", string.Join(",", menu.PreShow_GetRelevantCurrencies.Select(c => c.CurrencyType)));
    }

    /// <summary>What the screen names of one side becomes the domain's offer: a card counts one, purple scales and any other
    /// id (a jewel, whichever the screen names) their traded amounts.</summary>
    [Theory]
    [InlineData("collectable", "OWL", "Collectable:OWL:1")]
    [InlineData("purple_scale", "", "PurpleScales::10")]
    [InlineData("ruby", "", "Jewels::3")]
    [InlineData("amber", "", "Jewels::3")]
    public void An_offer_the_screen_names_becomes_the_domains_offer_with_its_traded_amount(string type, string extra, string expected)
    {
        Show(affordable: true);
        var offer = _screen.Resolve<ExchangeUIModelsService>().ToOffer(type, extra);
        // The jewel's name is not carried over: ruby and amber both end as Jewels with an empty
        // extra and the amount 3. A card takes its id from the second argument.
        Assert.Equal(expected, $"{offer.OfferType}:{offer.Extra}:{offer.Amount}");
    }

    [Fact]
    public void A_card_back_from_the_picker_for_a_side_without_a_card_slot_is_logged_and_keeps_the_choice()
    {
        Show(affordable: true, "OWL");
        _screen.Controller<ExchangeMenuController>().ShowMenu(Aldric.FullNick);
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is ExchangeMenu, "TRADE");
        _screen.Step(30);
        var menu = (ExchangeMenu)_screen.Menus.TopmostMenu!;
        var side = menu.FriendResources!;
        var offers = _screen.Resolve<ExchangeUIModelsService>().GetFriendExchangeResources(Aldric).ResourceList;
        // Refills the friend's side with scales and jewel only. Without the card slot there is no
        // widget left that could take a card.
        side.SetData(false, new ExchangeResourceListUIModel([.. offers.Where(o => !o.IsCard)]), Aldric.Id);
        _screen.Tap(ExchangeMenu.FriendPrefix + "Scales");

        // Hands the card over directly, as no card slot is left to tap. The call must not disturb
        // the scales chosen just before.
        menu.SelectCard("OWL", isOwn: false);
        Assert.Contains("[Error] #TRADE RESOURCE LIST WIDGET# No card widget available", _screen.Problems);
        Assert.Equal(("purple_scale", false), (side.SelectedResourceId, side.IsCardSelected));
    }

    [Fact]
    public void The_card_picker_starts_with_nothing_chosen_keeps_one_choice_and_says_when_there_is_no_card()
    {
        Show(affordable: true, "OWL", "BOAR");
        var picker = _screen.Controller<SelectCardPopupController>();
        var chosen = new List<(string, bool)>();
        var listener = new Listener(chosen);
        // The first argument is the side: false for the friend's cards, true for the player's own.
        // It comes back to the listener with the chosen card.
        picker.ShowMenu(false, Aldric.Id, listener);
        _screen.StepUntil(() => _screen.CanTap(SelectableCardWidget.NamePrefix + "OWL"), "his cards");
        var popup = (SelectCardPopup)_screen.Menus.TopmostMenu!;
        Assert.Equal("Your friend's cards", popup.TitleLabel!.Value);
        Assert.False(popup.CanAccept);
        _screen.Tap(SelectableCardWidget.NamePrefix + "OWL");
        _screen.Tap(SelectableCardWidget.NamePrefix + "BOAR");
        // The second tap moves the choice instead of adding to it, so only BOAR is left selected.
        Assert.Equal(["BOAR"], popup.Cards.Where(c => c.IsSelected).Select(c => c.Model!.Id));
        _screen.Tap(SelectCardPopup.AcceptButtonName);
        // The listener hears once, on Accept, and only of the last choice; the earlier tap on OWL
        // is not reported.
        Assert.Equal([("BOAR", false)], chosen);

        picker.HideMenu();
        _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(SelectCardPopup.Id), "the picker closing");
        picker.ShowMenu(false, Aldric.Id, listener);
        _screen.StepUntil(() => _screen.CanTap(SelectableCardWidget.NamePrefix + "OWL"), "his cards again");
        // The popup variable still holds the object from the first opening, so this shows that
        // opening again clears the old choice and not just that a new popup starts empty.
        Assert.DoesNotContain(popup.Cards, c => c.IsSelected);
        Assert.False(popup.CanAccept);
        Assert.Null(_screen.TryFind(SelectCardPopup.NoCardsName));

        ((Picker)_screen.Resolve<ICardsUIModelsService>()).Cards = [];
        // The popup is still open here and gets new content for the other side. The fake has just
        // been emptied, so the answer holds no collection at all and the notice has to appear.
        picker.ShowMenu(true, Aldric.Id, listener);
        _screen.Step(5);
        Assert.NotNull(_screen.TryFind(SelectCardPopup.NoCardsName));
        Assert.False(popup.CanAccept);
    }

    /// <summary>The friend's inventory could not be fetched: the picker says so in the log and stays on its loading
    /// face, with no card and nothing to accept, until it is closed.</summary>
    [Fact]
    public void A_failed_fetch_of_the_friends_cards_is_logged_and_leaves_the_picker_loading()
    {
        Show(affordable: true, "OWL", "BOAR");
        ((Picker)_screen.Resolve<ICardsUIModelsService>()).Refusal = 7;
        // The refusal is read when the picker fetches its cards, so it has to be set before the
        // popup is opened.
        _screen.Controller<SelectCardPopupController>().ShowMenu(false, Aldric.Id, new Listener([]));
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is SelectCardPopup { IsVisible: true }, "the picker");
        _screen.Step(5);
        var popup = (SelectCardPopup)_screen.Menus.TopmostMenu!;

        Assert.Contains("[Error] error select card popup model 7", _screen.Problems);
        Assert.True(popup.Model!.IsLoading);
        Assert.NotNull(_screen.TryFind("Looking at the cards..."));
        // The fake had OWL and BOAR to give, so the empty list comes from the refused fetch.
        Assert.Empty(popup.Cards);
        // A failed fetch must not look like an empty collection, so the notice for having no cards
        // stays away.
        Assert.Null(_screen.TryFind(SelectCardPopup.NoCardsName));
        Assert.False(popup.CanAccept);
    }

    /// <summary>The answer of a fetch the player left (the picker closed and opened again for the other side before it
    /// came) is dropped: the picker shows the side it was opened for and reports its cards as that side's.</summary>
    [Fact]
    public void A_fetch_answered_after_the_picker_was_opened_again_is_dropped()
    {
        Show(affordable: true, "OWL");
        var cards = (Picker)_screen.Resolve<ICardsUIModelsService>();
        // From here on fetches are queued instead of answered at once: index 0 will be the
        // player's fetch, index 1 the friend's.
        cards.Answers = [];
        var picker = _screen.Controller<SelectCardPopupController>();
        var chosen = new List<(string, bool)>();
        picker.ShowMenu(true, Aldric.Id, new Listener(chosen));
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is SelectCardPopup { IsVisible: true }, "the player's picker");
        picker.HideMenu();
        _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(SelectCardPopup.Id), "the picker closing");
        picker.ShowMenu(false, Aldric.Id, new Listener(chosen));
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is SelectCardPopup { IsVisible: true }, "the friend's picker");

        // The answers come in the wrong order, the current one first and the abandoned one after
        // it. If the late answer were accepted, IsOwn would turn true and the listener would get
        // ("OWL", true).
        cards.Answers[1]();
        cards.Answers[0]();
        _screen.StepUntil(() => _screen.CanTap(SelectableCardWidget.NamePrefix + "OWL"), "his cards");
        Assert.False(((SelectCardPopup)_screen.Menus.TopmostMenu!).Model!.IsOwn);
        _screen.Tap(SelectableCardWidget.NamePrefix + "OWL");
        _screen.Tap(SelectCardPopup.AcceptButtonName);
        Assert.Equal([("OWL", false)], chosen);
    }

    /// <summary>Each collection's block sits on a darker face when its place among the blocks is odd.</summary>
    [Fact]
    public void The_collections_blocks_alternate_their_face_by_their_place()
    {
        Show(affordable: true, "OWL", "BOAR");
        ((Picker)_screen.Resolve<ICardsUIModelsService>()).Categories = 3;
        _screen.Controller<SelectCardPopupController>().ShowMenu(true, Aldric.Id, new Listener([]));
        _screen.StepUntil(() => _screen.CanTap(SelectableCardWidget.NamePrefix + "OWL"), "the cards");
        var popup = (SelectCardPopup)_screen.Menus.TopmostMenu!;

        // Blocks are looked up by place, Category_0 to Category_2, and the colour is read from the
        // image on each block's Face child.
        var faces = Enumerable.Range(0, 3).Select(i => popup.List!.FindChild("Category_" + i)!.FindChild("Face")!.GetComponent<Duskwold.Engine.UI.Image>()!.Color);
        // Places 0 and 2 are even and light, place 1 is odd and dark; three blocks are the fewest
        // that show the light face coming back.
        Assert.Equal([UiPalette.ParchmentLight, UiPalette.ParchmentDark, UiPalette.ParchmentLight], faces);
    }

    [Theory]
    [InlineData(eExchangeState.RECEIVED, false, "Received", "Trade")]
    [InlineData(eExchangeState.SENT, true, "Sent", "Trade")]
    [InlineData(eExchangeState.ACCEPTED, true, "Claim", "Trade accepted")]
    [InlineData(eExchangeState.REJECTED, true, "Recover", "Trade refused")]
    [InlineData(eExchangeState.CANCELED, true, "Recover", "Trade cancelled")]
    public void The_exchange_shows_the_buttons_of_its_state(eExchangeState state, bool affordable, string block, string title)
    {
        Show(affordable);
        _exchanges.Known["m1"] = Exchange("m1", state);
        _screen.Controller<ExchangeDoneMenuController>().ShowMenu("m1");
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is ExchangeDoneMenu, "the exchange");
        _screen.Step(30);
        var menu = (ExchangeDoneMenu)_screen.Menus.TopmostMenu!;
        Assert.Equal(title, menu.TitleLabel!.Value);
        // The four blocks are filtered by their active flag and compared with a single name, so
        // the test also fails when a second block is left visible.
        Assert.Equal([block], new[] { menu.SentState, menu.ReceivedState, menu.ClaimState, menu.RecoverState }.Where(b => b!.ActiveSelf).Select(b => b!.Name));
        if (state == eExchangeState.RECEIVED)
        {
            // the player cannot pay what is asked: accept is off, reject stays
            Assert.False(menu.AcceptButton!.Interactable);
            Assert.True(_screen.CanTap(ExchangeDoneMenu.RejectButtonName));
        }
        Assert.Contains("ALDRIC#1000", _screen.TextsWithin("FriendUser"));
        // The offers are the same in every state: ten scales on the player's side, and the card
        // OWL on the friend's, which the screen names "Night Owl".
        Assert.Contains("x10", _screen.TextsWithin("OwnOffer"));
        Assert.Contains("Night Owl", _screen.TextsWithin("FriendOffer"));
    }

    /// <summary>A trade asks 10 scales of a player holding 3: the trade says what is held, in red, and the greyed Accept,
    /// tapped, says why it is refused; one the player can pay says what is held in the plain colour.</summary>
    [Theory]
    [InlineData(false, 3d)]
    [InlineData(true, 12d)]
    public void A_received_trade_shows_what_is_held_of_what_it_asks_and_a_refused_accept_says_why(bool affordable, double held)
    {
        // CanAfford and Get are faked separately, so each case gives a pair that agrees with the
        // ten scales asked for: 3 is not enough, 12 is.
        Show(affordable, held);
        _exchanges.Known["m1"] = Exchange("m1", eExchangeState.RECEIVED);
        _screen.Controller<ExchangeDoneMenuController>().ShowMenu("m1");
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is ExchangeDoneMenu, "the exchange");
        _screen.Step(30);
        var shown = _screen.Find(ExchangeDoneMenu.HeldName);
        // The amounts are doubles but have to be printed without decimals, as "You hold 3".
        Assert.Equal("You hold " + held, shown.Text);
        Assert.Equal(affordable ? UiPalette.WoodDark : UiPalette.Danger, shown.Object.GetComponent<Duskwold.Engine.UI.Text>()!.Color);
        // When the trade can be paid, Accept would really send it, so the rest applies only to the
        // refused case.
        if (affordable)
            return;

        // Unlike a disabled offer in TRADE, which ignores the tap, this greyed button still reacts
        // and opens the explanation.
        _screen.Tap(ExchangeDoneMenu.AcceptButtonName);
        _screen.StepUntil(() => _screen.TryFind(ExchangeDoneMenuController.NotHeldPopupName) != null, "the reason the trade is refused");
        Assert.Contains(_screen.TextsWithin(ExchangeDoneMenuController.NotHeldPopupName), t => t.StartsWith("This trade asks for 10", StringComparison.Ordinal) && t.EndsWith("You hold 3.", StringComparison.Ordinal));
        // The popup has to replace the call and not accompany it: no accept may have reached the
        // exchange service.
        Assert.DoesNotContain(_exchanges.Calls, c => c.StartsWith("accept", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ErrorCodes.ExchangeNotEnoughResources, "What this trade asks for is no longer held.")]
    [InlineData(ErrorCodes.ExchangeNotFriend, "This player is no longer your friend.")]
    [InlineData(ErrorCodes.ConnectionError, null)]
    public void A_refused_claim_tells_its_reason_or_the_failure_its_code_and_keeps_the_exchange_and_a_granted_one_shows_the_card(int code, string? reason)
    {
        Show(affordable: true);
        _exchanges.Known["m1"] = Exchange("m1", eExchangeState.ACCEPTED);
        // Makes the fake refuse each call with this code until it is set back to 0.
        _exchanges.Refusal = code;
        _screen.Controller<ExchangeDoneMenuController>().ShowMenu("m1");
        _screen.StepUntil(() => _screen.CanTap(ExchangeDoneMenu.ClaimButtonName), "the accepted exchange");
        _screen.Tap(ExchangeDoneMenu.ClaimButtonName);
        _screen.Step(30);
        // a refusal the game expects is no lost connection: its own notice says why
        Assert.Equal(reason is null ? ["show", "hide", "error " + code] : ["show", "hide"], _popups.Done);
        // A null reason stands for the connection error, which gets the error popup with its code
        // and no notice. Otherwise the notice holds its title, the reason and its button, in that
        // order.
        Assert.Equal(reason is null ? [] : ["Trade not possible", reason, "OK"], _screen.TextsWithin(ExchangeFlows.RefusedPopupName));
        Assert.True(_screen.Menus.IsMenuOpened(ExchangeDoneMenu.Id));
        Assert.Empty(_rewards.Shown);
        if (reason is not null)
        {
            // The notice is dismissed first, so the next tap on Claim finds the exchange
            // uncovered.
            _screen.Tap(PopupLayer.CloseButtonName);
            _screen.Step(30);
        }

        // Zero makes the fake grant calls again. The exchange stayed open after the refusal, so
        // the same button can be tried a second time.
        _exchanges.Refusal = 0;
        _screen.Tap(ExchangeDoneMenu.ClaimButtonName);
        _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(ExchangeDoneMenu.Id) && _rewards.Shown.Count > 0, "the exchange closing and the owl shown");
        // Only the granted claim shows the card, so there is one entry although Claim was tapped
        // twice.
        Assert.Equal(["Card OWL x1 (server)"], _rewards.Shown);
        // The refused attempt is listed too, because the fake records a call before it looks at
        // the refusal.
        Assert.Equal(["claim P-ALDRIC m1", "claim P-ALDRIC m1"], _exchanges.Calls);
        // an id the exchange service does not know opens nothing
        _screen.Controller<ExchangeDoneMenuController>().ShowMenu("gone");
        _screen.Step(10);
        Assert.False(_screen.Menus.IsMenuOpened(ExchangeDoneMenu.Id));
    }

    /// <summary>Once the exchange has closed a card that changed hands is shown: the friend's on an accept, the player's
    /// own back on a take-back; scales show nothing. A cancel whose answer the server files at once takes the offer
    /// back under a second waiting popup.</summary>
    [Theory]
    [InlineData(eExchangeState.RECEIVED, ExchangeDoneMenu.AcceptButtonName, "OWL", "", "accept m1", "Card OWL x1 (server)")]
    [InlineData(eExchangeState.RECEIVED, ExchangeDoneMenu.AcceptButtonName, "", "", "accept m1", null)]
    [InlineData(eExchangeState.REJECTED, ExchangeDoneMenu.RecoverButtonName, "OWL", "BOAR", "recover P-ALDRIC m1", "Card BOAR x1 (server)")]
    [InlineData(eExchangeState.SENT, ExchangeDoneMenu.CancelButtonName, "OWL", "BOAR", "cancel m1,recover P-ALDRIC r1", "Card BOAR x1 (server)")]
    public void A_card_that_changes_hands_is_shown_once_the_exchange_has_closed(eExchangeState state, string button, string friendCard, string playerCard,
        string calls, string? shown)
    {
        Show(affordable: true);
        _exchanges.Known["m1"] = Exchange("m1", state, Offer(playerCard), Offer(friendCard));
        // The cancelled exchange that the SENT case goes on to recover after "cancel m1". The
        // other cases never act on it.
        _exchanges.Known["r1"] = Exchange("r1", eExchangeState.CANCELED, Offer(playerCard), Offer(friendCard));
        _screen.Controller<ExchangeDoneMenuController>().ShowMenu("m1");
        _screen.StepUntil(() => _screen.CanTap(button), "the exchange");
        _screen.Tap(button);
        // Only cancelling asks for confirmation; accept and recover act on the first tap.
        if (state == eExchangeState.SENT)
        {
            _screen.StepUntil(() => _screen.CanTap(PopupLayer.ConfirmButtonName), "the cancel question");
            _screen.Tap(PopupLayer.ConfirmButtonName);
        }
        // With scales no card is expected, so the wait ends when the menu closes; otherwise it
        // also needs the first reward to arrive.
        _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(ExchangeDoneMenu.Id) && (shown is null || _rewards.Shown.Count > 0), "the exchange closing");
        // The extra frames give a card shown by mistake, or shown twice, time to turn up before
        // the lists are compared.
        _screen.Step(30);

        // The SENT case splits into two calls, "cancel m1" and "recover P-ALDRIC r1", in that
        // order; the other cases hold one.
        Assert.Equal(calls.Split(','), _exchanges.Calls);
        Assert.Equal(shown is null ? [] : [shown], _rewards.Shown);
        // Each call has its own waiting popup, so cancelling and then recovering gives two pairs.
        Assert.Equal(state == eExchangeState.SENT ? ["show", "hide", "show", "hide"] : ["show", "hide"], _popups.Done);
    }

    /// <summary>A restart while the waiting popup shows (before the call is sent) or while it closes on the answer: the
    /// flow stops there, the exchange stays open and no card is shown.</summary>
    [Theory]
    [InlineData("show", new string[0])]
    [InlineData("hide", new[] { "claim P-ALDRIC m1" })]
    public void A_restart_during_an_exchange_action_touches_no_screen(string restartAt, string[] calls)
    {
        Show(affordable: true);
        _exchanges.Known["m1"] = Exchange("m1", eExchangeState.ACCEPTED);
        _screen.Controller<ExchangeDoneMenuController>().ShowMenu("m1");
        _screen.StepUntil(() => _screen.CanTap(ExchangeDoneMenu.ClaimButtonName), "the accepted exchange");
        // The callback gets the name of the popup step, so the token is cancelled from inside the
        // running flow and not between two frames.
        _popups.Along = step =>
        {
            if (step == restartAt) _screen.Resolve<GameCancellationTokenSource>().Cancel();
        };
        _screen.Tap(ExchangeDoneMenu.ClaimButtonName);
        // A fixed number of frames, since there is no event to wait for: the flow is expected to
        // stop, and this gives it time to go wrong.
        _screen.Step(30);

        Assert.Equal(calls, _exchanges.Calls);
        Assert.True(_screen.Menus.IsMenuOpened(ExchangeDoneMenu.Id));
        Assert.Empty(_rewards.Shown);
    }

    /// <summary>A card offer, or ten purple scales when no card is named.</summary>
    private static ExchangeOfferModel Offer(string card) => card.Length > 0
        ? new ExchangeOfferModel { OfferType = eExchangeOfferType.Collectable, Extra = card, Amount = 1 }
        : new ExchangeOfferModel { OfferType = eExchangeOfferType.PurpleScales, Extra = "purple_scale", Amount = 10 };

    /// <summary>
    /// The first offer is what the player gives, the second what the friend gives. RECEIVED is the
    /// one state built as incoming; in the other states the player counts as the sender.
    /// </summary>
    private static ExchangeModel Exchange(string id, eExchangeState state, ExchangeOfferModel player, ExchangeOfferModel friend) =>
        new(id, Aldric.Id, Aldric.FullNick, Aldric.Avatar, 100, state, state == eExchangeState.RECEIVED ? eExchangeType.Incoming : eExchangeType.Outgoing, player, friend);

    /// <summary>
    /// The usual trade of these tests: the player pays ten scales for the friend's owl.
    /// </summary>
    private static ExchangeModel Exchange(string id, eExchangeState state) => Exchange(id, state, Offer(""), Offer("OWL"));

    /// <summary>The exchange domain: known exchanges by id, each call recorded and answered at once (refused with <see cref="Refusal"/> when set).</summary>
    private sealed class Exchanges : IExchangeService
    {
        public Dictionary<string, IExchangeModel> Known { get; } = new();
        public List<string> Calls { get; } = [];
        /// <summary>
        /// Zero means granted. Any other value goes to the failure callback of each later call
        /// until a test changes it.
        /// </summary>
        public int Refusal { get; set; }

        /// <summary>
        /// The daily limit never stands in the way here: an exchange can be made and all five of
        /// five are left.
        /// </summary>
        public bool CanMakeExchange() => true;
        public int AvailableDailyExchanges() => 5;
        public int MaxDailyExchanges() => 5;
        public void Initialize() { }
        public void Dispose() { }
        /// <summary>
        /// An unknown id gives null instead of throwing, which is the case tested with "gone".
        /// </summary>
        public IExchangeModel? GetExchange(string exchangeId) => Known.GetValueOrDefault(exchangeId);
        public IEnumerable<IExchangeModel> GetIncomingExchanges() => Known.Values.Where(e => e.State == eExchangeState.RECEIVED);
        public IEnumerable<IExchangeModel> GetOutgoingExchanges() => Known.Values.Where(e => e.State == eExchangeState.SENT);
        public IEnumerable<IExchangeModel> GetResponseExchanges() => Known.Values.Where(e => e.State > eExchangeState.RECEIVED);
        /// <summary>
        /// Answers at once with an empty inventory. The cards in the picker come from Picker and
        /// not from here.
        /// </summary>
        public void GetFriendInventory(string friendId, Action<IFriendInventoryModel>? onComplete, Action<int>? onFailure) => onComplete?.Invoke(new FriendInventoryModel([]));

        public void SendExchange(ISendExchangeModel exchange, Action? onComplete, Action<int>? onFailure) =>
            Answer($"send {exchange.FriendId} {Offer(exchange.PlayerOffer)} for {Offer(exchange.FriendOffer)}", onComplete, onFailure);

        public void AcceptExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => Answer("accept " + exchange.ExchangeId, onComplete, onFailure);
        public void RejectExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => Answer("reject " + exchange.ExchangeId, onComplete, onFailure);
        public void ClaimExchange(string friendId, string exchangeId, Action? onComplete, Action<int>? onFailure) => Answer($"claim {friendId} {exchangeId}", onComplete, onFailure);
        public void RecoverExchange(string friendId, string exchangeId, Action? onComplete, Action<int>? onFailure) => Answer($"recover {friendId} {exchangeId}", onComplete, onFailure);
        public void CancelExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => Answer("cancel " + exchange.ExchangeId, onComplete, onFailure);

        /// <summary>
        /// Type, extra and amount joined by colons; an empty extra leaves two colons side by side,
        /// as in "PurpleScales::10".
        /// </summary>
        private static string Offer(IExchangeOfferModel offer) => $"{offer.OfferType}:{offer.Extra}:{offer.Amount}";

        /// <summary>
        /// Records the call first, so refused calls are listed as well. Then exactly one of the two
        /// callbacks is run, before the service method returns to the flow, so there is no frame
        /// between call and answer.
        /// </summary>
        private void Answer(string call, Action? onComplete, Action<int>? onFailure)
        {
            Calls.Add(call);
            if (Refusal != 0)
                onFailure?.Invoke(Refusal);
            else
                onComplete?.Invoke();
        }
    }

    /// <summary>The card picker's content: the named cards of the animals collection, for either side.</summary>
    private sealed class Picker(string[] cards) : ICardsUIModelsService
    {
        /// <summary>
        /// Starts with the cards given to Show and can be replaced later; the new set counts from
        /// the next answer on.
        /// </summary>
        public string[] Cards { get; set; } = cards;

        /// <summary>How many collections hold the cards (each the same cards).</summary>
        public int Categories { get; set; } = 1;

        /// <summary>The server's refusal of the fetch, when it refuses.</summary>
        public int? Refusal { get; set; }

        /// <summary>When set, each fetch's answer waits here, in the order asked, until the test gives it.</summary>
        public List<Action>? Answers { get; set; }

        /// <summary>
        /// A refusal comes first, even when answers are being queued; then the queue, and without
        /// either the answer is given before the method returns. The friend's id plays no part, so
        /// both sides get the same cards.
        /// </summary>
        public void GetPopupModel(bool isOwnCards, string friendId, Action<ISelectCardPopupUIModel> onComplete, Action<int> onError)
        {
            if (Refusal is { } code)
            {
                onError(code);
                return;
            }
            if (Answers != null)
            {
                // The side and the callback are kept from the time of asking, but Cards and
                // Categories are read only when the test runs the queued answer.
                Answers.Add(() => Answer(isOwnCards, onComplete));
                return;
            }
            Answer(isOwnCards, onComplete);
        }

        /// <summary>
        /// No cards means no collection at all, not empty ones. Otherwise each collection repeats
        /// the same cards: OWL and BOAR with three categories give six card models in which each id
        /// occurs three times.
        /// </summary>
        private void Answer(bool isOwnCards, Action<ISelectCardPopupUIModel> onComplete) =>
            onComplete(new SelectCardPopupUIModel(isOwnCards, Cards.Length == 0 ? [] : [.. Enumerable.Range(0, Categories).Select(order =>
                Fake.Of<ICardCategoryUIModel>(("Title", "Animals"), ("Order", order),
                ("Cards", Cards.Select((c, i) => Fake.Of<ISelectableCardUIModel>(("State", eSelectableCardState.SELECTABLE), ("Id", c), ("Order", i),
                    ("Icon", "icon_collection_card_" + c.ToLowerInvariant()), ("RibbonIcon", "tab_collections_title_ribbon_rare"), ("AmountFormatted", "2"),
                    ("Name", c))).ToList())))]));

        /// <summary>
        /// The model for the time before the cards arrive. It knows its side already, and after a
        /// refused fetch it is what stays on screen.
        /// </summary>
        public ISelectCardPopupUIModel GetLoadingPopupModel(bool isOwnCards) => new LoadingSelectCardPopupUIModel(isOwnCards);
        public string GetRarityLocalized(eCollectionCardRarity rarity) => rarity.ToString();
        public string GetRarityRibbon(eCollectionCardRarity rarity) => "tab_collections_title_ribbon_rare";
        public string GetRarityBanner(eCollectionCardRarity rarity) => "";
        public string GetCollectionCardRewardIcon(string collectionId) => "";
    }

    private sealed class Rewards : IRewardScreens
    {
        public List<string> Shown { get; } = [];

        /// <summary>
        /// Records nothing, so a flow that opened a chest in place of the reward screen would leave
        /// Shown empty and fail the tests that expect a card.
        /// </summary>
        public void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed, bool credited = false) { }

        /// <summary>
        /// Adds one text per reward. The onClosed callback is not called, so nothing that waits for
        /// the reward screen to close goes on in these tests.
        /// </summary>
        public void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed, bool credited = false) =>
            Shown.AddRange(rewards.Select(r => r.ToString()!));

        /// <summary>
        /// A flow that credited the card on the player's side as well would run into this
        /// exception.
        /// </summary>
        public void Credit(IReadOnlyList<IChestReward> rewards, string itemType, string itemId) =>
            throw new NotSupportedException("an exchange's card is credited by the server");
    }

    /// <summary>
    /// Writes into the list the test passed in, so the test reads the choices there together with
    /// the side each was reported for.
    /// </summary>
    private sealed class Listener(List<(string, bool)> chosen) : ICardSelectionListener
    {
        public void OnCardSelected(string cardId, bool isOwn) => chosen.Add((cardId, isOwn));
    }
}
