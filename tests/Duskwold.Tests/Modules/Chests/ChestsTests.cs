/*
 * Checks how chests are counted and opened, how their table rows are read, and how chest paths
 * deal them in turn. Most tests start a chests world and use its services; two build their own
 * small configuration, to reach rows and paths that the normal tables do not have. A path keeps a
 * position that wraps at its end, and the heroes-unlocked flag picks which path is current.
 * Moving, saving and loading all act on those positions, so many tests make several moves on one
 * world and depend on their order.
 */
using Newtonsoft.Json;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.ChestPaths.Services;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Tests.Game;
using Duskwold.Framework;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.ChestPaths.Persistence;
using Duskwold.Modules.Chests.Services;
using Duskwold.Modules.SmartRewards.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Tests.Modules.Chests;

public sealed class ChestsTests
{
    /// <summary>
    /// Halves go to the even neighbour: 0.5 gives 0, while 1.5 and 2.5 both give 2. Keys are
    /// rounded too, so for the rare chest 1.4 keys are too few and 1.6 are enough. Keys without a
    /// chest open nothing, and the event chest opens with no keys at all.
    /// </summary>
    [Theory]
    [InlineData("event_monster", 0.5, 0, 0, false)]
    [InlineData("event_monster", 1.5, 0, 2, true)]
    [InlineData("event_monster", 2.5, 0, 2, true)]
    [InlineData("rare", 1, 1.4, 1, false)]
    [InlineData("rare", 1, 1.6, 1, true)]
    [InlineData("rare", 0, 5, 0, false)]
    public async Task Chests_are_counted_to_the_nearest_whole_halves_to_even_and_open_only_with_their_keys(string chestId, double held, double keys, int amount, bool canOpen)
    {
        await using var world = await ChestsWorld.StartAsync();
        // A chest is held as a currency named after its id, so adding the currency is what gives
        // the player the chest.
        world.Currencies.Add(chestId + "_chest", held);
        world.Currencies.Add("key", keys);

        var chest = world.Chests.GetChest(chestId)!;

        Assert.Equal((amount, canOpen), (chest.Amount, chest.CanOpen()));
    }

    [Fact]
    public async Task The_starter_chest_is_held_from_the_start_and_needs_no_key_and_chests_list_in_the_tables_order()
    {
        await using var world = await ChestsWorld.StartAsync();

        // No currency was added here, so the chest comes from the world's starting state.
        Assert.True(world.Chests.GetChest("starter")!.CanOpen());
        Assert.Equal("starter", world.Chests.FindFirst(c => c.Model.StaticModel.SpinId == "STARTER_CHEST_SPIN")!.Model.StaticModel.Id);
        Assert.Equal(["starter", "common", "rare", "epic", "legendary", "heroes_common", "heroes_rare", "heroes_epic", "moon", "sun", "event_monster"],
            world.Chests.GetChests().Select(c => c.Model.StaticModel.Id));
        Assert.Null(world.Chests.FindFirst(_ => false));
        Assert.Null(world.Chests.GetChest("nope"));
    }

    /// <summary>The rows as the configuration brings them: a row that names no rarity has none, not an empty one.</summary>
    [Theory]
    [InlineData("\"rarity\": \"Mythic\", ", "could not parse Mythic as eCollectionCardRarity")]
    [InlineData("", "null argument - can't be parsed as eCollectionCardRarity")]
    public void A_row_keeps_the_content_and_chance_rows_its_three_columns_share_and_an_unknown_or_missing_rarity_is_common(string rarity, string logged)
    {
        var configuration = new Duskwold.Server.Model.DuskwoldGameStaticModel();
        // The three columns have 3, 2 and 4 entries. Only the first two rows exist in all of them,
        // so the rest are dropped rather than filled in.
        var row = JsonConvert.DeserializeObject<ChestGameStaticModel>("{\"id\": \"odd\", " + rarity
            + "\"chance_of\": [\"a\", \"b\", \"c\"], \"chance_of_percentages\": [\"1%\", \"2%\"], \"chance_of_amount\": [\"x1\", \"x2\", \"x3\", \"x4\"]}")!;
        configuration.chestsNew = new Dictionary<string, ChestGameStaticModel> { ["odd"] = row };
        var errors = new List<string>();

        // Declared outside the using block so that it outlives the listener, which covers only the
        // building and reading of the row.
        IChestStaticModel chest;
        using (FrameworkLog.Listen((level, message) =>
               {
                   if (level == FrameworkLogLevel.Error)
                       errors.Add(message);
               }))
            chest = new ChestsRepository(configuration).Find("odd")!;

        Assert.Equal(eCollectionCardRarity.Common, chest.Rarity);
        // Exactly one error is expected: falling back to Common must be reported, and the uneven
        // columns must not be.
        Assert.Equal([logged], errors);
        Assert.Equal(["a 1% x1", "b 2% x2"], chest.ChancesOf.Select(c => $"{c.Type} {c.Percentage} {c.Amount}"));
        // The row has no content columns at all, which must read as an empty list and not fail.
        Assert.Empty(chest.Contains.Items);
    }

    [Fact]
    public async Task The_current_path_deals_its_chests_in_turn_and_unlocking_heroes_moves_to_the_other_keeping_each_place()
    {
        await using var world = await ChestsWorld.StartAsync();

        // The path has five chests, so the sixth draw wraps round to its first.
        var before = Enumerable.Range(0, 6).Select(_ => world.Paths.GetNextAndAdvance()).ToList();
        world.Recorded.HeroesUnlocked = true;
        var after = world.Paths.GetNextAndAdvance();
        world.Recorded.HeroesUnlocked = false;

        Assert.Equal(["common", "common", "rare", "common", "epic", "common"], before);
        Assert.Equal("heroes_common", after);
        // Back on the first path the next chest is its second, common. Had the switch reset the
        // path or moved it on, its place would have been lost.
        Assert.Equal("common", world.Paths.GetNextAndAdvance());
        // TryGetNext only looks, so asking twice gives the same chest, and the first real draw
        // below still starts at the beginning.
        Assert.True(world.Paths.TryGetNext("free_daily", out var first) && world.Paths.TryGetNext("free_daily", out var again) && first == again);
        Assert.True(world.Paths.TryGetNextAndAdvance("free_daily", out var one));
        Assert.True(world.Paths.TryGetNextAndAdvance("free_daily", out var two));
        Assert.Equal(("common", "rare"), (one, two));
        Assert.False(world.Paths.TryAdvance("nope"));
    }

    [Fact]
    public async Task Saved_positions_come_back_clamped_to_the_path_and_unknown_paths_are_ignored()
    {
        await using var world = await ChestsWorld.StartAsync();

        // 7 is past the end of a five-chest path and becomes 4, its last index; -3 becomes 0. The
        // id "gone" matches no path and is skipped, and post_heroes, which the save leaves out,
        // stays at 0.
        world.Paths.Load(new ChestPathsSaveModel
        {
            chests = [new() { id = "pre_heroes", position = 7 }, new() { id = "free_daily", position = -3 }, new() { id = "gone", position = 1 }],
        });

        Assert.Equal([("pre_heroes", 4), ("post_heroes", 0), ("free_daily", 0)], world.Paths.Save().chests!.Select(c => (c.id, c.position)));
        // Index 4 holds epic, and the draw after it wraps to the start, so a clamped position
        // deals on as usual.
        Assert.Equal("epic", world.Paths.GetNextAndAdvance());
        Assert.Equal("common", world.Paths.GetNextAndAdvance());
    }

    [Fact]
    public async Task Each_save_holds_the_paths_positions_as_they_stand_after_every_kind_of_move()
    {
        // The steps share one world, so each expected row builds on the moves before it. The
        // columns are pre_heroes, post_heroes and free_daily. Looking and advancing an unknown
        // path change nothing, and a load touches only the paths it names. In the last step
        // post_heroes is at its last index, 5, and wraps to 0.
        await using var world = await ChestsWorld.StartAsync();
        (Action Move, int[] Positions)[] steps =
        [
            (() => world.Paths.GetNextAndAdvance(), [1, 0, 0]),
            (() => world.Paths.TryGetNext("free_daily", out _), [1, 0, 0]),
            (() => world.Paths.TryAdvance("free_daily"), [1, 0, 1]),
            (() => world.Paths.TryGetNextAndAdvance("free_daily", out _), [1, 0, 2]),
            (() => world.Paths.TryAdvance("nope"), [1, 0, 2]),
            (() => world.Paths.Load(new ChestPathsSaveModel { chests = [new() { id = "post_heroes", position = 5 }] }), [1, 5, 2]),
            (() => { world.Recorded.HeroesUnlocked = true; world.Paths.GetNextAndAdvance(); }, [1, 0, 2]),
        ];

        foreach (var (move, positions) in steps)
        {
            move();
            var saved = world.Paths.Save();
            Assert.Equal(positions, saved.chests!.Select(c => c.position));
            // Saving again with no move between must return the very same object, not merely an
            // equal one.
            Assert.Same(saved, world.Paths.Save());
        }
    }

    [Fact]
    public async Task A_dealt_chest_card_is_the_currency_of_the_current_paths_next_chest()
    {
        await using var world = await ChestsWorld.StartAsync();

        var chestPath = world.Device.Resolve<ISmartRewardsChestPath>();

        // The third card is rare_chest, so each take moves the path on, and the result is the
        // chest's currency rather than its id.
        Assert.Equal(["common_chest", "common_chest", "rare_chest"], new[] { chestPath.TakeNextChest()!, chestPath.TakeNextChest()!, chestPath.TakeNextChest()! });
    }

    /// <summary>
    /// Paths over a table of one chest: a path entry the table lacks yields no chest (logged) and still moves the path
    /// on, a path without chests yields none and stays at its start, and without its current path nothing is dealt
    /// (logged) and nothing moves.
    /// </summary>
    [Fact]
    public void A_chest_the_table_lacks_yields_none_and_moves_on_and_a_missing_or_empty_path_deals_nothing()
    {
        // There is no post_heroes path here, which is what the last part of the test relies on
        // when heroes become unlocked.
        var configuration = new Duskwold.Server.Model.DuskwoldGameStaticModel
        {
            chestsNew = new Dictionary<string, ChestGameStaticModel> { ["common"] = new() { id = "common", rarity = "Common", currency_type = "common_chest" } },
            chestPaths = new Dictionary<string, ChestPathGameStaticModel>
            {
                ["pre_heroes"] = new() { id = "pre_heroes", chests = ["gone", "common"] },
                ["empty"] = new() { id = "empty", chests = [] },
            },
        };
        var log = new Log();
        var errors = new List<string>();
        // Takes entries of every level, so the exact comparisons below also show that nothing else
        // was logged.
        log.MessageLogged += entry => errors.Add(entry.Message);
        var heroes = false;
        var container = new DiContainer();
        container.BindInstance(configuration).AsSingle();
        container.BindInstance(log).AsSingle();
        container.BindInstance(CallLog.Create<ICurrencyService>([])).AsSingle();
        // The answer reads the local variable on each call, so setting it later in the test
        // switches the current path.
        container.BindInstance(CallLog.Create<IChestHeroesService>([], c => c.Answers["get_AreHeroesUnlocked"] = _ => heroes)).AsSingle();
        container.Bind<IKeysAmountService>().To<KeysAmountService>().AsSingle();
        container.Bind<IChestsRepository>().To<ChestsRepository>().AsSingle();
        container.Bind<IChestsControllerFactory>().To<ChestsControllerFactory>().AsSingle();
        container.Bind<IChestsSystem>().To<ChestsSystem>().AsSingle();
        container.Bind<IChestPathsRepository>().To<ChestPathsRepository>().AsSingle();
        container.Bind<IChestPathsService>().To<ChestPathsService>().AsSingle();
        // The chests are initialized before the paths, which look chests up by id when they deal.
        container.Resolve<IChestsSystem>().Initialize();
        var paths = container.Resolve<IChestPathsService>();
        paths.Initialize();

        // The entry "gone" yields null but still uses up its place. Without that, the path would
        // stick there and never reach common.
        Assert.Null(paths.GetNextAndAdvance());
        Assert.Equal(["could not find chest with id = gone"], errors);
        Assert.Equal("common", paths.GetNextAndAdvance());
        Assert.False(paths.TryGetNextAndAdvance("empty", out var none));
        Assert.Null(none);

        // Cleared so that the next comparison sees only the message about the missing path.
        errors.Clear();
        heroes = true;
        Assert.Null(paths.GetNextAndAdvance());
        Assert.Equal(["Could not find path with id = post_heroes!"], errors);
        // pre_heroes stands at 0 because its two draws went round a path of two, and the failed
        // draw after them did not move it.
        Assert.Equal([("pre_heroes", 0), ("empty", 0)], paths.Save().chests!.Select(c => (c.id, c.position)));
    }
}

