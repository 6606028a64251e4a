/*
 * Exercises the upgrade of card collections against the local server, from the spend of the cards
 * to the grant of the level's own card. A test starts its own ChestsWorld, puts cards on the
 * server with GiveCards, starts an upgrade and runs the device's frames until the callback or a
 * counter ends the wait. It then compares what both sides hold: item counts on the server, and
 * levels, save data and recorded screens on the client. GiveCards has to come before the upgrade,
 * because the spin it ends with is what brings the new items to the client.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.GameServer.Storage;
using Duskwold.Modules.Collections.Persistence;
using Duskwold.Modules.Collections.Services;

namespace Duskwold.Tests.Modules.Chests;

public sealed class CollectionsTests
{
    /// <summary>
    /// The six cards of the ANIMALS collection. Their order gives the expected arrays their
    /// meaning: in [1, 0, 0, 0, 0, 1] the first number is WOLF and the last is FOX.
    /// </summary>
    private static readonly string[] Animals = ["WOLF", "BEAR", "OWL", "STAG", "BOAR", "FOX"];

    /// <summary>
    /// Starts the upgrade and runs frames until its callback has answered. The nullable result
    /// tells "no answer yet" from a refusal, which also arrives through the callback, as false.
    /// </summary>
    private static bool Upgrade(ChestsWorld world, string collection = "ANIMALS")
    {
        bool? result = null;
        world.Collections.GetCollection(collection)!.Upgrade(done => result = done);
        world.Device.RunUntil(() => result != null);
        return result!.Value;
    }

    [Fact]
    public async Task A_full_collection_spends_one_of_each_card_on_the_server_rises_a_level_and_shows_its_rewards_with_the_cards_the_server_granted()
    {
        // The warrior holds 4 fragments of at most 10, so 6 of the level's 10 fragments fit and
        // the other 4 turn into gold.
        await using var world = await ChestsWorld.StartAsync(new TestHeroes().Hero("WARRIOR", 4, 10));
        world.GiveCards(Animals);
        // With a second wolf the spend can be told from a wipe: 2 held less 1 spent leaves 1.
        world.GiveCards("WOLF");
        // Counted after the cards are given, so that only saves made by the upgrade enter the
        // comparison below.
        var saves = world.Recorded.Saves.Count;

        Assert.True(Upgrade(world));

        var animals = world.Collections.GetCollection("ANIMALS")!;
        Assert.Equal(1, animals.Model.Level);
        // one of each spent on the server, the level's fox granted by it; the warrior takes 6 of the 10 fragments, 4 are gold
        Assert.Equal([1, 0, 0, 0, 0, 1], Animals.Select(world.ServerCards));
        // The client's amounts must agree with the server's without another spin to refresh them.
        Assert.Equal([1, 0, 0, 0, 0, 1], animals.Model.Cards.Select(c => c.Amount));
        // credited when the server confirms, the granted fox once the server has granted it, then shown as credited
        const string batch = "Resources gold x500, Resources gems x20, Hero WARRIOR x6, Resources gold x20";
        // The 4 fragments that do not fit bring 5 gold each, which is the second gold entry of 20.
        // The screen comes last and shows both credited batches as one, marked as credited so that
        // nothing is paid twice.
        Assert.Equal(["credit Social ANIMALS: " + batch, "credit Social ANIMALS: Card FOX x1 (server)", "opening credited sun Social ANIMALS: " + batch + ", Card FOX x1 (server)"],
            world.Recorded.Shown);
        Assert.Equal(1, world.Recorded.Statistics.Counters["COLLECTION_COMPLETE Global"]);
        Assert.Contains("RefreshQuests()", world.Recorded.QuestRefreshes);
        Assert.True(world.Recorded.Saves.Count >= saves + 2, "the level and its rewards are saved when the server confirms it, and again once its cards are granted");
        Assert.Equal(1, world.Collections.CompletedCollectionsCount);
        // A cardsGrantedLevel equal to the level means that no cards are owed for it.
        Assert.Equal([("ANIMALS", 1, 1)], world.Collections.Save().collections!.Select(c => (c.id!, c.level, c.cardsGrantedLevel!.Value)));
    }

    [Fact]
    public async Task A_game_ended_while_the_upgrades_waiting_popup_closes_keeps_the_level_its_rewards_and_the_quests_count()
    {
        // With 0 of 10 fragments held the whole hero reward fits, so the batch has no second gold
        // entry.
        await using var world = await ChestsWorld.StartAsync(new TestHeroes().Hero("WARRIOR", 0, 10));
        world.GiveCards(Animals);
        var animals = world.Collections.GetCollection("ANIMALS")!;
        var cancellation = world.Device.Resolve<Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource>();

        // the game ends as the level's rewards are credited, before the server can answer the level's cards (a check of
        // the level after a frame would come too late on a busy machine, where one frame can hold both answers)
        world.Recorded.OnCredited = cancellation.Cancel;
        // No callback is passed; the test follows the model's level instead, since the game ends
        // during the upgrade.
        animals.Upgrade(null);
        world.Device.RunUntil(() => animals.Model.Level == 1);
        var frames = 0;
        // Lets further frames pass, so that a fox credit or a screen arriving late would show up
        // in the list checked next.
        world.Device.RunUntil(() => ++frames > 120);

        Assert.Equal(["credit Social ANIMALS: Resources gold x500, Resources gems x20, Hero WARRIOR x10"], world.Recorded.Shown);
        Assert.Equal(1, world.Recorded.Statistics.Counters["COLLECTION_COMPLETE Global"]);
        // the level's cards are owed: the next load asks the server for them
        Assert.Equal([("ANIMALS", 1, 0)], world.Collections.Save().collections!.Select(c => (c.id!, c.level, c.cardsGrantedLevel!.Value)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_cards_are_spent_only_once_the_waiting_popup_has_opened_and_a_game_ended_before_spends_nothing(bool endedWhileOpening)
    {
        await using var world = await ChestsWorld.StartAsync();
        world.GiveCards(Animals);
        var popups = world.Recorded.Popups;
        // Holds the popup half open until the test calls HeldOpening itself.
        popups.HoldOpening = true;
        bool? result = null;

        world.Collections.GetCollection("ANIMALS")!.Upgrade(done => result = done);
        var frames = 0;
        // No answer is expected here, so the frame counter ends the wait. The server must still
        // hold all six cards after it.
        world.Device.RunUntil(() => result != null || ++frames > 300);

        Assert.Null(result);
        Assert.Equal([1, 1, 1, 1, 1, 1], Animals.Select(world.ServerCards));
        // The cancellation has to precede the release of the popup, otherwise the upgrade would go
        // on to its spend.
        if (endedWhileOpening)
            world.Device.Resolve<Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource>().Cancel();
        popups.HeldOpening!();
        frames = 0;
        // An ended game never answers, so only that case is bounded by frames; the other waits for
        // the result.
        world.Device.RunUntil(() => result != null || (endedWhileOpening && ++frames > 300));

        Assert.Equal(endedWhileOpening ? null : true, result);
        Assert.Equal(endedWhileOpening ? 0 : 1, world.Collections.GetCollection("ANIMALS")!.Model.Level);
        // On success all six cards are spent and the level then grants one fox, hence the single 1
        // at the end.
        Assert.Equal(endedWhileOpening ? [1, 1, 1, 1, 1, 1] : [0, 0, 0, 0, 0, 1], Animals.Select(world.ServerCards));
    }

    [Fact]
    public async Task A_collection_held_in_full_again_rises_to_level_two_for_the_same_rewards()
    {
        await using var world = await ChestsWorld.StartAsync();
        world.GiveCards(Animals);
        Assert.True(Upgrade(world));
        // A copy is needed, because the recorded list goes on growing during the second upgrade.
        var first = world.Recorded.Shown.ToList();

        // The fox of the first level is still held, so its count runs 1, 2 with this gift, 1 after
        // the spend and 2 after the second grant.
        world.GiveCards(Animals);
        Assert.True(Upgrade(world));

        Assert.Equal(2, world.Collections.GetCollection("ANIMALS")!.Model.Level);
        Assert.Equal([.. first, .. first], world.Recorded.Shown);
        // each level spent one of each card and was given its own fox
        Assert.Equal([0, 0, 0, 0, 0, 2], Animals.Select(world.ServerCards));
        Assert.Equal(2, world.Recorded.Statistics.Counters["COLLECTION_COMPLETE Global"]);
        Assert.Equal([("ANIMALS", 2, 2)], world.Collections.Save().collections!.Select(c => (c.id!, c.level, c.cardsGrantedLevel!.Value)));
    }

    [Theory]
    [InlineData("GONE", 0)]
    [InlineData("ANIMALS", 3)]
    public async Task A_saved_level_is_taken_only_by_a_collection_that_still_exists(string savedId, int animalsLevel)
    {
        await using var world = await ChestsWorld.StartAsync();

        // PLANTS is unknown in both cases, and so is GONE. Their levels are dropped on load and do
        // not come back in the next save, which lists ANIMALS even at level 0.
        world.Collections.Load(new CollectionsSaveModel { collections = [new() { id = savedId, level = 3 }, new() { id = "PLANTS", level = 5 }] });

        Assert.Equal(animalsLevel, world.Collections.GetCollection("ANIMALS")!.Model.Level);
        Assert.Equal([("ANIMALS", animalsLevel)], world.Collections.Save().collections!.Select(c => (c.id!, c.level)));
    }

    [Fact]
    public async Task A_collection_missing_a_card_is_refused_at_once_and_a_refused_spend_changes_nothing()
    {
        await using var world = await ChestsWorld.StartAsync();
        // The first five cards leave out FOX.
        world.GiveCards(Animals[..5]);

        Assert.False(world.Collections.GetCollection("ANIMALS")!.CanUpgrade(out var reason));
        Assert.Equal(eCantUpgradeCollectionReason.NotEnoughCards, reason);
        // The second argument names a reason to overlook, so the same incomplete collection now
        // passes.
        Assert.True(world.Collections.GetCollection("ANIMALS")!.CanUpgrade(out _, eCantUpgradeCollectionReason.NotEnoughCards));
        Assert.False(Upgrade(world));

        // the client believes it holds every card, but the server's fox was spent elsewhere: the server refuses it all
        world.GiveCards("FOX");
        // Changes the server's row directly, with no spin after it, so the client goes on counting
        // one fox.
        world.Server.Transaction(tx => tx.Execute("UPDATE items SET quantity = 0 WHERE template_id = 'FOX'"));
        var saves = world.Recorded.Saves.Count;
        Assert.False(Upgrade(world));

        Assert.Equal(0, world.Collections.GetCollection("ANIMALS")!.Model.Level);
        Assert.Equal(saves, world.Recorded.Saves.Count);
        Assert.Empty(world.Recorded.Shown);
        // The spend is all or nothing: one missing fox leaves the other five cards untouched.
        Assert.Equal([1, 1, 1, 1, 1], Animals[..5].Select(world.ServerCards));
    }

    [Fact]
    public async Task A_level_whose_cards_the_server_never_confirmed_is_asked_for_again_after_a_load_and_a_second_grant_is_refused()
    {
        await using var world = await ChestsWorld.StartAsync();
        world.GiveCards(Animals);
        Assert.True(Upgrade(world));
        Assert.Equal(1, world.ServerCards("FOX"));

        // a document saved between the spend and the grant's answer: level 1, its cards not settled
        world.Collections.Load(new CollectionsSaveModel { collections = [new() { id = "ANIMALS", level = 1, cardsGrantedLevel = 0 }] });
        // The granted level 0 is below level 1, so the cards count as owed and are requested
        // again.
        world.Collections.GrantPendingCards();
        // The refused repeat settles the debt as well; otherwise each load would ask once more.
        world.Device.RunUntil(() => world.Collections.Save().collections![0].cardsGrantedLevel == 1);

        Assert.Equal(1, world.ServerCards("FOX"));
        Assert.Equal(1, world.Server.Transaction(tx => tx.ScalarInt("SELECT count(*) FROM reward_grants")));
    }

    [Fact]
    public async Task A_collection_opens_with_its_requirements_with_a_level_or_with_one_card_held()
    {
        await using var world = await ChestsWorld.StartAsync();
        var animals = world.Collections.GetCollection("ANIMALS")!;

        Assert.False(animals.IsUnlocked);
        world.Recorded.RequirementsPending = false;
        Assert.True(animals.IsUnlocked);
        world.Recorded.RequirementsPending = true;
        // One card opens the collection although its requirements are pending again.
        world.GiveCards("OWL");
        Assert.True(world.Collections.GetCollection("ANIMALS")!.IsUnlocked);
        Assert.Equal(1f / 6, animals.Progress, 3);
    }

    /// <summary>
    /// Each fragment beyond the maximum brings 5 gold at the default Common rarity. With 95 of 100
    /// held, 5 of the 10 fit and 5 become 25 gold; with 100 held, all 10 become 50.
    /// </summary>
    [Theory]
    [InlineData(95, 100, 10, "Hero WARRIOR x5|Resources gold x25")]
    [InlineData(100, 100, 10, "Resources gold x50")]
    [InlineData(0, 100, 10, "Hero WARRIOR x10")]
    public async Task Hero_fragments_beyond_the_heros_use_become_gold_at_the_rarity_rate(int have, int max, int reward, string expected)
    {
        await using var world = await ChestsWorld.StartAsync(new TestHeroes().Hero("WARRIOR", have, max));

        // NOBODY is not in the roster. A hero that cannot be found has no maximum to compare with,
        // so its reward passes through unchanged and keeps its place in the order.
        var converted = world.Device.Resolve<Duskwold.Modules.Collections.Domain.ICollectionRewardService>()
            .ConvertRewards([new CollectionReward(eRewardType.Hero, "WARRIOR", reward), new CollectionReward(eRewardType.Hero, "NOBODY", 3)]);

        Assert.Equal(expected.Split('|').Append("Hero NOBODY x3"), converted.Select(r => $"{r.Type} {r.Id} x{r.Amount}"));
    }

    [Fact]
    public async Task The_server_grants_a_collection_levels_cards_only_for_upgrades_it_counted_and_only_what_the_content_gives()
    {
        await using var world = await ChestsWorld.StartAsync();
        var grants = world.Device.Resolve<Duskwold.Modules.ChestRewards.Domain.IDeviceRewardGrants>();
        Duskwold.Modules.ChestRewards.Domain.eDeviceRewardGrant? answer = null;

        // Asks for a fox for ANIMALS:1 although no upgrade has taken place, so the server has
        // nothing to match the request with.
        grants.GrantCards(CollectionRemoteService.CollectionSource, "ANIMALS:1", new Dictionary<string, int> { ["FOX"] = 1 }, a => answer = a);
        world.Device.RunUntil(() => answer != null);

        Assert.Equal(Duskwold.Modules.ChestRewards.Domain.eDeviceRewardGrant.Refused, answer);
        Assert.Equal(0, world.ServerCards("FOX"));
        // A refused request leaves no row behind.
        Assert.Equal(0, world.Server.Transaction(tx => tx.ScalarInt("SELECT count(*) FROM reward_grants")));
    }
}
