/*
 * Runs CollectionShortcuts against a fake collection system and compares the text it logs,
 * character for character. The constructor builds one real CollectionModel, ANIMALS at level 2
 * with three WOLF and no BEAR, and lets the fake answer from it. What the shortcuts log lands in
 * _logged, where the tests look for it.
 */
using Duskwold.Engine;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Collections.Services;
using Duskwold.Modules.Collections.UseCases;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Collections;

/// <summary>The developer's prints of the collections: a collection's level and cards, and the owned and duplicated cards.</summary>
public sealed class CollectionShortcutsTests
{
    private readonly List<LogEntry> _logged = [];
    private readonly CollectionShortcuts _shortcuts;

    public CollectionShortcutsTests()
    {
        var statics = new CollectionStaticModel { Id = "ANIMALS", LocalizationKey = "ANIMALS", Banner = "", BaseRewards = [] };
        foreach (var card in new[] { "WOLF", "BEAR" })
            statics.CardList.Add(new CollectionCardStaticModel { Id = card, LocalizationKey = card, Sprite = "", Collection = statics });
        // The model writes to a log of its own, so that _logged holds nothing but what the
        // shortcuts print.
        var model = new CollectionModel(statics, new Log()) { Level = 2 };
        ((CollectionCardModel)model.Cards[0]).Amount = 3;
        var collection = Fake.Of<ICollectionController>(("Model", model));
        // Both card lists are queries over the model: with WOLF at 3 and BEAR at 0, each comes out
        // as WOLF alone.
        var system = Fake.Of<ICollectionSystem>(
            ("GetCollection", (Fake.Answer)(args => (string?)args[0] == "ANIMALS" ? collection : null)),
            ("GetOwnedCards", model.Cards.Where(c => c.HasCards)),
            ("GetDuplicatedCards", model.Cards.Where(c => c.HasDuplicatedCards)));
        var log = new Log();
        log.MessageLogged += _logged.Add;
        _shortcuts = new CollectionShortcuts(system, log);
    }

    [Fact]
    public void A_collection_prints_as_one_error_with_its_level_and_every_card_and_a_missing_one_prints_nothing()
    {
        _shortcuts.PrintCollection("PLANTS");
        _shortcuts.PrintCollection("ANIMALS");

        // The fake answers null for PLANTS, which must leave no entry. Single proves that, and
        // also that the whole collection prints as one entry rather than one per card.
        var entry = Assert.Single(_logged);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Equal("### COLLECTION ANIMALS ###\n\tlevel: 2\n\tCards:\n\t\tid: WOLF amount: 3\n\t\tid: BEAR amount: 0", entry.Message);
    }

    [Fact]
    public void The_owned_and_the_duplicated_cards_print_under_their_titles()
    {
        _shortcuts.PrintOwnedCards();
        _shortcuts.PrintDuplicatedCards();

        Assert.Equal(["#COLLECTION#--- OWNED CARDS INFO ---\n\tid: WOLF amount: 3", "#COLLECTION#--- DUPLICATED CARDS INFO ---\n\tid: WOLF amount: 3"],
            _logged.Select(e => e.Message));
    }
}
