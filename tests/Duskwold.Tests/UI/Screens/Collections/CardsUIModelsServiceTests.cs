/*
 * Tests CardsUIModelsService in a container that joins it to a real CollectionSystem and fakes the
 * services around them. xUnit builds a new instance for each test case, so the catalogue, the
 * recorded errors and the friend's inventory start afresh. A test sets the player's amounts with
 * Hold and the friend's side through _friendItems or _inventoryError, and only then asks for a
 * model. The faked inventory reads those two fields when it is called, so they have to be set
 * before the request but may be set after construction.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Collections.Services;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Screens.Currency.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Collections;

/// <summary>
/// The trade card picker over the real collections: the player offers a duplicate the friend holds none of, and asks
/// for a duplicate of the friend's that the player holds none of; locked collections never show; collections come by
/// their order and cards by theirs.
/// </summary>
public sealed class CardsUIModelsServiceTests
{
    /// <summary>
    /// Collects only messages logged at Error level, so a test can look for one expected complaint
    /// without sifting through the rest.
    /// </summary>
    private readonly List<string> _errors = [];
    private readonly CollectionSystem _collections;
    private readonly CardsUIModelsService _service;
    private IReadOnlyList<IFriendItemModel> _friendItems = [];
    /// <summary>
    /// Null lets the fetch succeed with _friendItems; any number, zero included, makes it fail with
    /// that code.
    /// </summary>
    private int? _inventoryError;

    public CardsUIModelsServiceTests()
    {
        var log = new Log();
        // Subscribed before anything is resolved, so errors raised while the collections
        // initialise are caught too.
        log.MessageLogged += entry =>
        {
            if (entry.Level == LogLevel.Error) _errors.Add(entry.Message);
        };
        // The order numbers run against the order of declaration: FOREST (5) stands before SEA
        // (2), so a picker that kept the declared order would fail the tests below.
        var statics = new[]
        {
            Collection("FOREST", 5, ("OWL", 2), ("FOX", 1), ("DEER", 3), ("BOAR", 4)),
            Collection("SEA", 2, ("CRAB", 1)),
            Collection("CAVE", 1, ("BAT", 1)),
        };
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        container.BindInstance(Fake.Of<ICollectionRepository>(("Collections", statics)));
        container.BindInstance(Fake.Of<ICollectionRemoteService>(("RefreshCards", null)));
        // Decided per call from the controller passed as first argument, so CAVE reads as locked
        // and the other two as open whatever amounts are held.
        container.BindInstance(Fake.Of<ICollectionUnlockStatusService>(("IsUnlocked",
            (Fake.Answer)(a => ((ICollectionController)a[0]!).Model.StaticModel.Id != "CAVE"))));
        container.BindInstance(Fake.Of<ICollectionRewardService>());
        container.BindInstance(Fake.Of<ICollectionEventsEmitter>());
        container.BindInstance(Fake.Of<ISaveService>());
        // Argument 1 is the success callback and argument 2 the error callback. Exactly one of
        // them runs, and it runs before the fake returns, which is what lets Picker hand back its
        // model without waiting.
        container.BindInstance(Fake.Of<IExchangeService>(("GetFriendInventory",
            (Fake.Answer)(a =>
            {
                if (_inventoryError is { } code) ((Action<int>)a[2]!)(code);
                else ((Action<IFriendInventoryModel>)a[1]!)(new FriendInventoryModel(_friendItems));
                return null;
            }))));
        container.BindInstance(Fake.Of<ICollectionUIModelsService>(("GetCardSprite", (Fake.Answer)(a => "card_" + a[0]))));
        container.BindInstance(Fake.Of<ICurrencyUIModelsService>());
        // no sheets: a title reads as its key
        container.BindInstance(new Texts(Path.Combine(Path.GetTempPath(), "no-texts")));
        // A single shared instance: the system that Hold changes through _collections must be the
        // same one the picker reads, or the amounts set by a test would not show.
        container.Bind<ICollectionSystem>().To<CollectionSystem>().AsSingle();
        container.Bind<CardsUIModelsService>().AsSingle();
        _collections = (CollectionSystem)container.Resolve<ICollectionSystem>();
        _collections.Initialize();
        _service = container.Resolve<CardsUIModelsService>();
    }

    [Fact]
    public void The_own_picker_offers_the_players_duplicates_the_friend_holds_none_of()
    {
        Hold(("OWL", 3), ("FOX", 2), ("DEER", 1), ("BOAR", 2), ("CRAB", 2), ("BAT", 5));
        _friendItems = [Item("FOX", 1)];

        var model = Picker(isOwn: true);

        // the sea (order 2) before the forest (order 5); in the forest the boar (4) after the owl (2); the fox is the
        // friend's already, the deer no duplicate, and the cave locked
        Assert.True(model.IsOwn);
        // With no texts loaded the title is the bare key, built around the collection's
        // LocalizationKey: SEA gives COLLECTION_SEA_NAME.
        Assert.Equal(["COLLECTION_SEA_NAME", "COLLECTION_FOREST_NAME"], model.Cards.Select(c => c.Title));
        Assert.Equal([["CRAB"], ["OWL", "BOAR"]], model.Cards.Select(c => c.Cards.Select(card => card.Id)));
        // Flattened in picker order these are CRAB, OWL and BOAR. The owl's "3" shows that the
        // whole holding is displayed, not the two copies that could be spared.
        Assert.Equal(["2", "3", "2"], model.Cards.SelectMany(c => c.Cards).Select(card => card.AmountFormatted));
        Assert.All(model.Cards.SelectMany(c => c.Cards), card => Assert.Equal(eSelectableCardState.SELECTABLE, card.State));
    }

    [Fact]
    public void The_friend_picker_asks_for_the_friends_duplicates_the_player_holds_none_of_and_a_card_of_no_collection_is_logged()
    {
        Hold(("OWL", 1));
        // OWL drops out because the player holds one, FOX because a single copy is no duplicate,
        // GHOST because no collection has it, and BAT because CAVE is locked. That leaves DEER and
        // CRAB.
        _friendItems = [Item("DEER", 2), Item("OWL", 4), Item("FOX", 1), Item("GHOST", 3), Item("BAT", 2), Item("CRAB", 2)];

        var model = Picker(isOwn: false);

        Assert.False(model.IsOwn);
        // CRAB comes last in the friend's list yet first here, since SEA's order 2 precedes
        // FOREST's 5.
        Assert.Equal([["CRAB"], ["DEER"]], model.Cards.Select(c => c.Cards.Select(card => card.Id)));
        Assert.Equal(["2", "2"], model.Cards.SelectMany(c => c.Cards).Select(card => card.AmountFormatted));
        // The unknown card costs only an error entry; the friend's other cards still reach the
        // picker.
        Assert.Contains("#COLLECTION# could not find card with id = GHOST", _errors);

        // once the player holds a crab, the friend's crabs are no longer asked for
        Hold(("CRAB", 1));
        // SEA has no other card, so its whole group disappears instead of staying as an empty one.
        // The owl held earlier still counts, because Hold leaves unnamed cards alone.
        Assert.Equal([["DEER"]], Picker(isOwn: false).Cards.Select(c => c.Cards.Select(card => card.Id)));
    }

    [Fact]
    public void The_loading_model_has_no_cards_and_the_rarity_art_and_texts_follow_the_rarity_name()
    {
        var loading = _service.GetLoadingPopupModel(isOwnCards: false);

        Assert.True(loading.IsLoading);
        Assert.Empty(loading.Cards);
        // Sprite names take the rarity in lower case and the text key takes it in upper case: Epic
        // becomes "epic" in the banner and "EPIC" in the key.
        Assert.Equal("tab_collections_title_ribbon_legendary", _service.GetRarityRibbon(eCollectionCardRarity.Legendary));
        Assert.Equal("tab_collections_card_rank_epic", _service.GetRarityBanner(eCollectionCardRarity.Epic));
        Assert.Equal("UI_RARITY_HERO_EPIC", _service.GetRarityLocalized(eCollectionCardRarity.Epic));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_inventory_fetch_reaches_only_the_error_callback_with_its_code(bool isOwn)
    {
        // Even with an owl to spare the own picker yields no model here, because its offer also
        // depends on what the friend holds.
        Hold(("OWL", 3));
        _inventoryError = 7;
        var completed = false;
        var errors = new List<int>();

        _service.GetPopupModel(isOwn, "ALDRIC", _ => completed = true, errors.Add);

        Assert.False(completed);
        // Comparing the whole list proves that the callback ran once and that the code arrived
        // unchanged.
        Assert.Equal([7], errors);
    }

    /// <summary>
    /// Returns the model captured by the completion callback, which works only while the faked
    /// inventory answers synchronously. A failed fetch ends the test at once with its code.
    /// </summary>
    private ISelectCardPopupUIModel Picker(bool isOwn)
    {
        ISelectCardPopupUIModel? model = null;
        _service.GetPopupModel(isOwn, "ALDRIC", m => model = m, code => Assert.Fail("the inventory failed: " + code));
        return model!;
    }

    /// <summary>
    /// Sets each amount outright instead of adding to it, so Hold(("OWL", 1)) after Hold(("OWL",
    /// 3)) leaves one. The cards must belong to the catalogue, as the lookup result is used without
    /// a null check.
    /// </summary>
    private void Hold(params (string Card, int Amount)[] cards)
    {
        foreach (var (card, amount) in cards)
            ((CollectionCardModel)_collections.GetCard(card)!).Amount = amount;
    }

    private static FriendItemModel Item(string card, int amount) => new(card, card + "_1", amount);

    /// <summary>
    /// The collection is created before its cards because each card points back to it, while the
    /// collection lists the cards in turn.
    /// </summary>
    private static CollectionStaticModel Collection(string id, int order, params (string Card, int Order)[] cards)
    {
        var collection = new CollectionStaticModel { Id = id, LocalizationKey = id, Banner = "", Order = order, BaseRewards = [] };
        foreach (var (card, cardOrder) in cards)
            collection.CardList.Add(new CollectionCardStaticModel { Id = card, LocalizationKey = card, Sprite = "", Collection = collection, Order = cardOrder });
        return collection;
    }
}
