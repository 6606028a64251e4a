/*
 * Checks how chest prizes become the rewards a player is shown, and the rules that feed that step.
 * The broader tests start a chests world, spin or build raw prizes, and compare the rewards by
 * their text, where "(server)" marks a server reward. The later tests build one class at a time
 * over fakes, to pin the spin's dimension, the city resource roll and the merge of two rewards.
 * The expected lists are compared in order, so the position of a reward is part of what is
 * checked.
 */
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Chests.UseCases;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.ChestRewards.Services;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.Chests;

public sealed class ChestRewardsTests
{
    /// <summary>
    /// Builds a raw prize; the json text carries the id of the item, hero or currency won.
    /// </summary>
    private static GachaPrizesModel Prize(string type, string json, int value) => new() { type = type, json = json, value = value };

    [Fact]
    public async Task Prizes_merge_by_kind_and_id_city_resources_are_rolled_and_unhandled_kinds_are_left_out()
    {
        await using var world = await ChestsWorld.StartAsync();

        // The two ITEMS rows for WOLF join as 1 + 2 = 3, while the ARCANE row with the same id
        // stays apart because its kind differs. CHARACTERS is not handled and yields nothing.
        var rewards = world.Rewards.CreateChestRewards(
        [
            Prize("ITEMS", "WOLF", 1), Prize("ARCANE", "WOLF", 2), Prize("ITEMS", "WOLF", 2), Prize("RESOURCES", "CITY_CURRENCY", 3),
            Prize("RESOURCES", "jewel", 4), Prize("CHARACTERS", "KNIGHT", 1), Prize("RESOURCES", "CITY_CURRENCY", 0),
        ]);

        // the test's city makes 12 wood a minute and its deck always draws wood; a roll is 30 minutes of it (the content's global)
        var jewel = world.Device.Resolve<Duskwold.Modules.Jewels.Domain.IJewelsService>().Jewel;
        // One roll is 12 × 30 = 360 wood, and the prize of 3 gives 1080; the prize of 0 adds
        // nothing. The jewel's id is read from the service because the generic "jewel" prize is
        // turned into the jewel current there.
        Assert.Equal(["Card WOLF x3 (server)", "Arcane WOLF x2 (server)", "Resources wood x1080 (server)", $"Resources {jewel} x4 (server)"],
            rewards.Select(r => r.ToString()));
    }

    /// <summary>
    /// The hero takes as many fragments as still fit, capacity less owned, and the rest become
    /// tokens. With 8 of 10 owned and 5 won, 2 fit and 3 turn into tokens. When nothing fits, the
    /// hero reward disappears instead of showing a zero, and when everything fits there are no
    /// tokens. The tokens lose the server mark that the fragments keep.
    /// </summary>
    [Theory]
    [InlineData(8, 10, 5, "Hero WARRIOR x2 (server)|Resources token_common x3")]
    [InlineData(8, 8, 5, "Resources token_common x5")]
    [InlineData(0, 0, 4, "Resources token_common x4")]
    [InlineData(2, 10, 5, "Hero WARRIOR x5 (server)")]
    public async Task Fragments_a_hero_cannot_use_become_tokens_of_its_rarity(int owned, int capacity, int won, string expected)
    {
        await using var world = await ChestsWorld.StartAsync(new TestHeroes().Hero("WARRIOR", owned, capacity));

        var rewards = world.Rewards.CreateChestRewards([Prize("HERO", "WARRIOR", won)]);

        Assert.Equal(expected.Split('|'), rewards.Select(r => r.ToString()));
    }

    [Fact]
    public async Task Tokens_of_one_rarity_are_summed_and_placed_after_every_other_reward_and_an_unknown_hero_is_dropped()
    {
        // All three heroes are full, with the witch's capacity at 0, so each fragment below must
        // be converted.
        await using var world = await ChestsWorld.StartAsync(new TestHeroes().Hero("WARRIOR", 5, 5).Hero("CLERIC", 6, 6).Hero("WITCH", 0, 0, eCollectionCardRarity.Rare));

        var rewards = world.Rewards.TryConvertHeroTokenRewards(
        [
            new ChestReward(eRewardType.Hero, "WARRIOR", 3, false), new ChestReward(eRewardType.Hero, "WITCH", 1, false),
            new ChestReward(eRewardType.Hero, "NOBODY", 2, false), new ChestReward(eRewardType.Hero, "CLERIC", 4, false),
            new ChestReward(eRewardType.Resources, "gold", 10, false),
        ]);

        // The warrior's 3 and the cleric's 4 share a rarity and become 7 common tokens. Gold was
        // last in the input but comes before the tokens.
        Assert.Equal(["Resources gold x10", "Resources token_common x7", "Resources token_rare x1"], rewards.Select(r => r.ToString()));
    }

    [Fact]
    public async Task The_starter_chest_gives_the_warriors_unlock_fragments_two_animal_cards_and_gold_and_the_server_holds_the_cards()
    {
        // An empty warrior with room for 150 takes all 10 fragments, so no tokens appear in the
        // result.
        await using var world = await ChestsWorld.StartAsync(new TestHeroes().Hero("WARRIOR", 0, 150));

        var (prizes, error) = world.Spin("STARTER_CHEST_SPIN");

        Assert.Equal(0, error);
        Assert.Equal(["Hero WARRIOR x10 (server)", "Card WOLF x1 (server)", "Card BEAR x1 (server)", "Resources gold x150 (server)"],
            world.Rewards.CreateChestRewards(prizes!).Select(r => r.ToString()));
        // The server's own counts are checked as well as the collection, so the two sides must
        // agree on the cards won.
        Assert.Equal((1, 1), (world.ServerCards("WOLF"), world.ServerCards("BEAR")));
        Assert.Equal(2, world.Collections.GetOwnedCardsForCollection("ANIMALS").Count());
    }

    [Fact]
    public async Task A_spin_the_client_can_see_is_refused_fails_at_once_with_its_code_and_a_log_line()
    {
        await using var world = await ChestsWorld.StartAsync();
        var lines = new List<string>();
        // The listener must be in place before the spin, because the refusal is logged during the
        // call.
        world.Device.Harness.Engine.Log.MessageLogged += entry => lines.Add(entry.Message);

        var (prizes, error) = world.Spin("NO_SUCH_SPIN");

        Assert.Null(prizes);
        Assert.Equal(ErrorCodes.SpinNotFound, error);
        Assert.Contains("Failed to launch card spin NO_SUCH_SPIN with error 703", lines);
    }

    [Fact]
    public async Task A_spin_launched_without_callbacks_still_goes_and_its_failure_is_logged()
    {
        await using var world = await ChestsWorld.StartAsync();
        var lines = new List<string>();
        world.Device.Harness.Engine.Log.MessageLogged += entry => lines.Add(entry.Message);

        // Both callbacks are null, so the log line is the only trace of the failure and the launch
        // must not throw over them.
        world.Rewards.LaunchSpin("NO_SUCH_SPIN", null, null);

        Assert.Contains("Failed to launch card spin NO_SUCH_SPIN with error 703", lines);
    }

    /// <summary>The card-reward dimension a spin is rolled with: 99 for the new heroes' variant, else the tier of a built
    /// tavern, else 0 (no tavern, or one not built yet).</summary>
    [Theory]
    [InlineData(true, true, 3, 99)]
    [InlineData(false, true, 2, 2)]
    [InlineData(false, false, 2, 0)]
    [InlineData(false, null, 0, 0)]
    public void The_dimension_is_the_new_heroes_variant_else_the_built_taverns_tier_else_0(bool newHeroes, bool? tavernBuilt, int tier, int dimension)
    {
        var tavern = tavernBuilt is { } built
            ? Fake.Of<ICastleRoomController>(("Model",
                Fake.Of<ICastleRoomModel>(("IsBuilt", built), ("Tier", tier))))
            : null;
        // The fake castle knows only TAVERN, so asking for another room would give 0 and fail the
        // second case.
        var castle = Fake.Of<ICastleSystem>(("Find",
            (Fake.Answer)(args => (string?)args[0] == "TAVERN" ? tavern : null)));
        var abTest = Fake.Of<IHeroTypeABTestService>(("IsNew", newHeroes));

        Assert.Equal(dimension, new ChestDimensionUseCases(castle, abTest).GetCurrentDimension());
    }

    /// <summary>A city resource prize is the drawn resource's output over the configured minutes with every producer
    /// staffed, rounded down, and never less than 1, even where nothing makes it; without the global a minute counts.</summary>
    [Theory]
    [InlineData(12.5, 30f, 375d)]
    [InlineData(0.3, 2f, 1d)]
    [InlineData(0, 30f, 1d)]
    [InlineData(7.9, null, 7d)]
    public void A_city_resource_roll_is_the_minutes_output_of_the_drawn_resource_and_at_least_1(double perMinute, float? minutes, double amount)
    {
        var asked = new List<ProductionPerSecondParams>();
        // Records each request, so the test can check which resource was asked for and with which
        // flag.
        var buildings = Fake.Of<IBuildingResourcesUseCases>(("DrawNextProducingResourceCard", "stone"),
            ("GetProductionPerMinute", (Fake.Answer)(args =>
            {
                asked.Add((ProductionPerSecondParams)args[0]!);
                return perMinute;
            })));
        // For a missing global the fake returns the caller's own default, so the last case tests
        // the default that the service passes in.
        var globals = Fake.Of<IGlobalsSystem>(("GetFloat", (Fake.Answer)(args =>
            (string?)args[0] == ChestsConstants.CHEST_RESOURCE_CARD_PRODUCTION_MINUTES_ID && minutes is { } set ? set : args[1])));

        var rolled = new ChestRewardsResourcesService(buildings, globals).GetRandomResourceProductionPerMinute();

        Assert.Equal(("stone", amount), rolled);
        // One request only, for the resource that was drawn, so the amount and the name cannot
        // come from different draws.
        Assert.Equal([new ProductionPerSecondParams("stone", true)], asked);
    }

    /// <summary>A merge adds the other's amount only for the same kind and id (ids compared exactly), and keeps the
    /// first reward's server flag whatever the other's.</summary>
    [Theory]
    [InlineData(eRewardType.Card, "WOLF", 3d)]
    [InlineData(eRewardType.Arcane, "WOLF", 1d)]
    [InlineData(eRewardType.Card, "wolf", 1d)]
    public void A_merge_adds_only_the_same_kind_and_id_and_keeps_the_first_rewards_server_flag(eRewardType otherType, string otherId, double amount)
    {
        var first = new ChestReward(eRewardType.Card, "WOLF", 1, true);

        first.Merge(new ChestReward(otherType, otherId, 2, false));

        Assert.Equal((amount, true), (first.Amount, first.IsServerReward));
    }
}
