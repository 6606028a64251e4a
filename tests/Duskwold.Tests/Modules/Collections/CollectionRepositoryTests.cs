/*
 * Builds a one-collection configuration, runs it through the real CollectionRepository and checks
 * the resulting static model together with the errors logged on the way. Each test calls Animals
 * with the rows it wants to vary, and the handler attached in the constructor gathers error
 * messages in _errors for the test to read afterwards. The last test puts a CollectionModel and a
 * CollectionController on top of the same static model, with fakes for the services around them.
 */
using Duskwold.Engine;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Collections.Services;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Collections;

/// <summary>The collections as the configuration rows make them, and the lines their faulty rows leave.</summary>
public sealed class CollectionRepositoryTests
{
    private readonly List<string> _errors = [];
    private readonly Log _log = new();

    public CollectionRepositoryTests() => _log.MessageLogged += entry =>
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
    };

    /// <summary>
    /// The card list names LYNX but collectionCards has no row for it, so building the collection
    /// logs a missing-model error in each test. Assertions on _errors have to allow for that line
    /// and can't demand an empty list.
    /// </summary>
    private ICollectionStaticModel Animals(List<string> types, List<string> ids, List<int> amounts, string bearRarity = "Rare")
    {
        var configuration = new DuskwoldGameStaticModel
        {
            collections = new()
            {
                ["ANIMALS"] = new() { id = "ANIMALS", cards = ["WOLF", "LYNX", "BEAR"], reward_types = types, reward_ids = ids, reward_amounts = amounts },
            },
            collectionCards = new()
            {
                ["WOLF"] = new() { id = "WOLF", rarity = "Common" },
                ["BEAR"] = new() { id = "BEAR", rarity = bearRarity },
            },
        };
        // The fake rewrites only the id "jewel" and hands other ids back, so a transformed id can
        // be told from one passed through.
        var jewels = Fake.Of<IJewelsService>(("TransformJewel", (Fake.Answer)(args => (string)args[0]! == "jewel" ? "ruby" : args[0])));
        return Assert.Single(new CollectionRepository(configuration, jewels, _log).Collections);
    }

    [Fact]
    public void The_rewards_are_as_many_as_the_shortest_list_and_a_resource_jewel_becomes_the_players_own()
    {
        // Three types and ids but two amounts: the FOX card has no amount and is dropped without a
        // parse error, leaving ruby 3 and gold 500.
        var animals = Animals(["Resources", "Resources", "Card"], ["jewel", "gold", "FOX"], [3, 500]);

        Assert.Equal([(eRewardType.Resources, "ruby", 3), (eRewardType.Resources, "gold", 500)], animals.BaseRewards.Select(r => (r.Type, r.Id, r.Amount)));
        Assert.DoesNotContain(_errors, e => e.Contains("eRewardType", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_type_that_names_no_reward_kind_is_logged_as_such_and_left_out()
    {
        var animals = Animals(["Resources", "Trinket"], ["gold", "FOX"], [500, 1]);

        Assert.Equal(["gold"], animals.BaseRewards.Select(r => r.Id));
        Assert.Contains("could not parse Trinket as eRewardType", _errors);
    }

    [Fact]
    public void A_card_without_a_row_is_logged_as_a_missing_static_model_and_a_rarity_of_no_kind_is_common()
    {
        var animals = Animals([], [], [], bearRarity: "Mythic");

        // LYNX has no row and is left out, while BEAR stays in with Common in place of the unknown
        // Mythic.
        Assert.Equal([("WOLF", eCollectionCardRarity.Common), ("BEAR", eCollectionCardRarity.Common)], animals.Cards.Select(c => (c.Id, c.Rarity)));
        Assert.Contains("#COLLECTION# could not find static model for id = LYNX", _errors);
        Assert.Contains("Rarity of type Mythic not setup on CollectionCardStaticModel", _errors);
    }

    [Fact]
    public void A_card_of_another_collection_is_never_enough_to_upgrade_and_says_it_does_not_belong()
    {
        var model = new CollectionModel(Animals([], [], []), _log);
        foreach (var card in model.Cards)
            ((CollectionCardModel)card).Amount = 1;
        var controller = new CollectionController(model, Fake.Of<ICollectionUnlockStatusService>(), Fake.Of<ICollectionRewardService>(),
            Fake.Of<ICollectionRemoteService>(), Fake.Of<ICollectionEventsEmitter>(), Fake.Of<ISaveService>());

        Assert.True(controller.HasEnoughCardsToUpgrade("BEAR"));
        Assert.False(controller.HasEnoughCardsToUpgrade("OWL"));
        // The filter is needed because _errors already holds the LYNX line from building the
        // collection.
        Assert.Equal(["card with id = OWL does not belong to collection = ANIMALS!"], _errors.Where(e => e.StartsWith("card with id", StringComparison.Ordinal)));
    }
}
