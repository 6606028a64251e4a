/*
 * Runs the collection screens' model service and action service against a real CollectionSystem
 * and a real NewsService, with their other collaborators, apart from the texts and the log, faked
 * in one container. xUnit makes a new instance of the class for each test case, so the constructor
 * gives every case its own collections and marks. Tests set the scene by writing card amounts with
 * Hold, registering news, and changing the _pending and _unlocked fields, which the fakes read
 * back when asked. Results are then read through the two UI service interfaces.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Collections.Services;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.News.Services;
using Duskwold.Server.Save;
using Duskwold.Tests.Content;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Screens.Collections.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Collections;

/// <summary>
/// The collection screens' models and actions over the real collections and the real news marks, with the game's
/// texts: a collection's progress and completion, what opens a locked one, ids that name nothing, and the "new" marks
/// that a tap clears for good and a closed collection only forgets.
/// </summary>
public sealed class CollectionUIModelsServiceTests
{
    /// <summary>
    /// The model must list the cards in this order, and the progress figures rest on there being
    /// eight of them (5 / 8 = 0.625), so adding an id here changes the expected numbers.
    /// </summary>
    private static readonly string[] ForestCards = ["OWL", "FOX", "DEER", "BOAR", "HARE", "WOLF", "BEAR", "STAG"];

    private readonly CollectionSystem _collections;
    private readonly NewsService _news;
    private readonly ICollectionUIModelsService _models;
    private readonly ICollectionUIService _actions;
    private readonly Texts _texts;
    /// <summary>
    /// Answer of the faked requirement system; while it is empty, the requirement text is an empty
    /// string.
    /// </summary>
    private IRequirementController[] _pending = [];
    /// <summary>
    /// Answer of the faked unlock status for whichever collection is asked about, since the fake
    /// ignores its argument.
    /// </summary>
    private bool _unlocked = true;

    public CollectionUIModelsServiceTests()
    {
        var log = new Log();
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        // SEA gives the list a second entry, so a test has to pick FOREST out by id.
        container.BindInstance(Fake.Of<ICollectionRepository>(("Collections", new[] { Collection("FOREST", ForestCards), Collection("SEA", "CRAB") })));
        container.BindInstance(Fake.Of<ICollectionRemoteService>(("RefreshCards", null)));
        // Passed as a delegate and not as a value, so that a test can lock the collections after
        // the services are built; a plain _unlocked would stay at the true it had here. _pending
        // is passed the same way for the same reason.
        container.BindInstance(Fake.Of<ICollectionUnlockStatusService>(("IsUnlocked", (Fake.Answer)(_ => _unlocked))));
        // Hands the rewards it was given back in a new list, unconverted.
        container.BindInstance(Fake.Of<ICollectionRewardService>(("ConvertRewards", (Fake.Answer)(a => ((IReadOnlyList<ICollectionReward>)a[0]!).ToList()))));
        container.BindInstance(Fake.Of<ICollectionEventsEmitter>());
        container.BindInstance(Fake.Of<ISaveService>());
        container.BindInstance(Fake.Of<IRequirementsSystem>(("GetPendingLevelRequirements", (Fake.Answer)(_ => _pending))));
        _news = new NewsService(Fake.Of<INewsEventsListener>(("OnElementBecomesNew", null), ("OnElementBecomesSeen", null), ("OnElementForgotten", null)));
        _news.Initialize();
        container.BindInstance<INewsService>(_news);
        _texts = new Texts(Path.Combine(ContentSet.ContentRoot(), "texts"), log: log);
        container.BindInstance(_texts);
        container.BindInstance(Fake.Of<ICardsUIModelsService>(("GetCollectionCardRewardIcon", "icon_wood")));
        container.BindInstance(Fake.Of<IRewardsUIModelsService>(("ConvertToUIModels", Array.Empty<IRewardSlotUIModel>())));
        container.Bind<ICollectionSystem>().To<CollectionSystem>().AsSingle();
        container.Bind<ICollectionUIModelsService>().To<CollectionUIModelsService>().AsSingle();
        container.Bind<ICollectionUIService>().To<CollectionUIService>().AsSingle();
        _collections = (CollectionSystem)container.Resolve<ICollectionSystem>();
        // Initialized by hand, before the UI services are resolved and before Hold asks it for a
        // card.
        _collections.Initialize();
        _models = container.Resolve<ICollectionUIModelsService>();
        _actions = container.Resolve<ICollectionUIService>();
    }

    /// <summary>
    /// Completion is held over total, 5 / 8 = 0.625, and the upgrade opens only when it reaches 1.
    /// </summary>
    [Theory]
    [InlineData(5, "5 / 8", 0.625f, false)]
    [InlineData(8, "8 / 8", 1f, true)]
    public void A_collections_progress_counts_its_held_cards_and_it_completes_with_all_of_them(int held, string progress, float completion, bool complete)
    {
        // Cards are held from the front of the list, so the first card, whose amount is checked
        // last, is held in both rows. Two copies of each show that progress counts different cards
        // and not copies: five cards make ten copies and still read "5 / 8".
        foreach (var card in ForestCards.Take(held)) Hold(card, 2);

        var item = _models.GetCollectionListItemModels().Single(i => i.Id == "FOREST");
        Assert.Equal((progress, completion, 8, complete), (item.ProgressLocalized, item.CompletionProgress, item.TotalCards, item.CanUpgrade));
        var collection = _models.GetCollectionModel("FOREST")!;
        Assert.Equal(complete, collection.CanUpgrade);
        Assert.Equal(_texts.Get(complete ? "UI_COMPLETED" : "UI_COLLECTION_INCOMPLETE", "UI"), collection.LevelLocalized);
        Assert.Equal(ForestCards, collection.Cards.Select(c => c.Id));
        Assert.Equal(held, collection.Cards.Count(c => c.HasCards));
        Assert.Equal("2", collection.Cards[0].AmountsFormatted);
    }

    [Fact]
    public void A_locked_collection_names_the_room_and_level_that_open_it_and_an_unknown_id_gives_nothing()
    {
        // A known collection with nothing pending gives an empty text, while an unknown id gives
        // null further down.
        Assert.Equal("", _models.GetCollectionRequirementText("FOREST"));

        // Two requirements are pending, but the text names only the first, the Throne Room at
        // level 3.
        _pending = [Requirement("THRONE_ROOM", 3), Requirement("TAVERN", 5)];
        Assert.Equal(_texts.Format("UI_COLLECTION_CASTLE_ROOM_UNLOCK", "UI", _texts.Get("THRONE_ROOM_NAME", "CASTLE"), 3),
            _models.GetCollectionRequirementText("FOREST"));
        // Checks the wording itself, which the comparison above cannot do because both of its
        // sides come from the same texts.
        Assert.Equal("Opens with the Throne Room at level 3", _models.GetCollectionRequirementText("FOREST"));

        Assert.Null(_models.GetCollectionRequirementText("NO_SUCH"));
        Assert.Null(_models.GetCollectionModel("NO_SUCH"));
        Assert.Null(_models.GetCollectionBannerSprite("NO_SUCH"));
        Assert.Null(_models.GetCardSprite("NO_SUCH"));
        // Starts as null so that a callback that never ran fails the check: Assert.False does not
        // accept null. The callback must also run before UpgradeCollection returns.
        bool? answer = null;
        _actions.UpgradeCollection("NO_SUCH", ok => answer = ok);
        Assert.False(answer);
        // Has no assertion; the test fails here only if an unknown id throws.
        _actions.ForgetCollectionCards("NO_SUCH");
    }

    [Fact]
    public void A_tapped_card_is_seen_for_good_while_a_closed_collection_only_forgets_its_unread_cards()
    {
        foreach (var card in new[] { "OWL", "FOX", "DEER" })
        {
            // A mark shows only for a card that is held, so each card needs an amount as well as a
            // registration.
            Hold(card, 1);
            _news.RegisterAsNew(card);
        }
        Assert.True(_models.HasNewCards("FOREST"));

        // the player taps the owl, then leaves the collection with the fox and the deer unread
        _models.SetCardAsSeen("OWL");
        Assert.False(_models.IsCardNew("OWL"));
        _actions.ForgetCollectionCards("FOREST");
        Assert.False(_models.IsCardNew("FOX"));
        Assert.False(_models.IsCardNew("DEER"));
        Assert.False(_models.HasNewCards("FOREST"));

        // trades bring a fox and an owl: the forgotten fox is new again, the seen owl is not
        _news.RegisterAsNew("FOX");
        _news.RegisterAsNew("OWL");
        Assert.True(_models.IsCardNew("FOX"));
        Assert.False(_models.IsCardNew("OWL"));
        // The deer was not registered again, so its mark stays forgotten while the fox's returns.
        Assert.False(_models.IsCardNew("DEER"));
    }

    [Fact]
    public void A_new_card_not_held_marks_nothing_and_a_locked_collection_marks_nothing_with_new_held_cards_and_an_upgrade_ready()
    {
        // The mark is stored although the card is not held: once the cards are held below,
        // HasNewCards turns true without a second registration.
        _news.RegisterAsNew("OWL");
        Assert.False(_models.IsCardNew("OWL"));
        Assert.False(_models.HasNewCards("FOREST"));

        foreach (var card in ForestCards) Hold(card, 2);
        Assert.True(_models.HasNewCards("FOREST"));
        Assert.True(_models.CanUpgradeCollection("FOREST"));
        // Amounts and marks stay as they were, so the lock alone turns both answers to false.
        _unlocked = false;
        Assert.False(_models.HasNewCards("FOREST"));
        Assert.False(_models.CanUpgradeCollection("FOREST"));
    }

    /// <summary>
    /// Sets the amount on the model itself, replacing what was there. It needs a card id from one
    /// of the constructor's collections, since a null from GetCard would throw here.
    /// </summary>
    private void Hold(string card, int amount) => ((CollectionCardModel)_collections.GetCard(card)!).Amount = amount;

    /// <summary>
    /// Nests three fakes because the room and level are read through Model and then StaticModel.
    /// </summary>
    private static IRequirementController Requirement(string roomId, int level) =>
        Fake.Of<IRequirementController>(("Model", Fake.Of<IRequirementModel>(("StaticModel",
            Fake.Of<IRequirementStaticModel>(("RequiredId", roomId), ("RequiredLevel", level))))));

    /// <summary>
    /// The collection is made before its cards because each card points back to it. Order follows
    /// the argument order, which the check on the listed card ids relies on.
    /// </summary>
    private static CollectionStaticModel Collection(string id, params string[] cards)
    {
        var collection = new CollectionStaticModel { Id = id, LocalizationKey = id, Banner = "", Order = 1, BaseRewards = [] };
        for (var i = 0; i < cards.Length; i++)
            collection.CardList.Add(new CollectionCardStaticModel { Id = cards[i], LocalizationKey = cards[i], Sprite = "", Collection = collection, Order = i });
        return collection;
    }
}
