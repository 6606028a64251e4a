/*
 * Checks that DungeonLootPayout.FinalizeDungeon turns the loot of a run into one reward screen,
 * finalises the dungeon's point and calls back. LootRooms lays out a three-room dungeon, the tests
 * clear rooms to gather loot, and Service wires the payout to nested fakes. Deck deals queued
 * cards, Points returns one fixed controller, and Screens records what it was asked to show and
 * holds the callback until Close. The assertions read that record, the Finalized count and a
 * callback counter.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Decks.Persistence;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Tests.Modules.PointsOfInterest;
using Duskwold.Tests.Modules.Dungeons;
using Duskwold.UI.Screens.Dungeons.Services;
using static Duskwold.Tests.Modules.Dungeons.DungeonRows;

namespace Duskwold.Tests.UI.Dungeons;

public sealed class DungeonLootPayoutTests
{
    /// <summary>
    /// L1 gives gold and three arcane, L2 gives the reward under test, and the boss room L3 is left
    /// uncleared, so its single gold stays out of the expected texts.
    /// </summary>
    private static (Action<Duskwold.Server.Model.DuskwoldGameStaticModel>, Duskwold.Modules.Dungeons.Domain.DungeonsSettings) LootRooms(string treasure) =>
        Straight(0, 0,
            Single("L1", "Treasure", [], "Resources: gold x100", "Arcane: arcane x3"),
            Single("L2", "Treasure", [], treasure),
            Single("L3", "BossBattle", ["SOLDIER x5"], "Resources: gold x1"));

    /// <summary>
    /// Arcane x3 draws CARD_A, CARD_B and CARD_A, which are summed to CARD_A x2 and CARD_B x1 in
    /// the order first drawn. Resources alone go to the plain rewards screen; a hero in the loot
    /// makes it the opening of a "common" chest.
    /// </summary>
    [Theory]
    [InlineData("Resources: iron x2", "rewards Dungeons DUNGEON_TEST: Resources gold x100, Arcane CARD_A x2, Arcane CARD_B x1, Resources iron x2")]
    [InlineData("Hero: WARRIOR x1", "opening common Dungeons DUNGEON_TEST: Resources gold x100, Arcane CARD_A x2, Arcane CARD_B x1, Hero WARRIOR x1")]
    public void Closing_a_run_pays_its_loot_once_with_arcana_drawn_card_by_card_and_finalises_the_point(string treasure, string shown)
    {
        var (configure, settings) = LootRooms(treasure);
        using var world = new DungeonsWorld(configure, settings);
        var poi = new DungeonPoi();
        var (service, screens) = Service(world, new Points(poi), "CARD_A", "CARD_B", "CARD_A");
        var dungeon = world.Started(TestDungeon);
        DungeonsWorld.Clear(dungeon, "L1");
        DungeonsWorld.Clear(dungeon, "L2");

        // A counter, not a flag, so that a second callback would show as 2.
        var closed = 0;
        service.FinalizeDungeon(dungeon, () => closed++);

        Assert.Equal([shown], screens.Shown);
        // The point is already finalised while the reward screen is still open.
        Assert.Equal(1, poi.Finalized);
        screens.Close();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_run_without_loot_calls_back_at_once_and_one_without_a_dungeon_point_pays_nothing()
    {
        var (configure, settings) = LootRooms("Resources: iron x2");
        using var world = new DungeonsWorld(configure, settings);
        var poi = new DungeonPoi();
        var (service, screens) = Service(world, new Points(poi));
        var empty = world.Started(TestDungeon);

        var closed = 0;
        // No room was cleared, so there is no loot: no screen opens, yet the point is finalised
        // and the callback runs without a Close.
        service.FinalizeDungeon(empty, () => closed++);
        Assert.Equal((0, 1, 1), (screens.Shown.Count, poi.Finalized, closed));

        using var unmappedWorld = new DungeonsWorld(configure, settings);
        var dungeon = unmappedWorld.Started(TestDungeon);
        DungeonsWorld.Clear(dungeon, "L1");
        // Three cards are queued to cover L1's arcane x3, since drawing from an empty queue
        // throws. The null makes every point lookup fail.
        var (unmapped, unmappedScreens) = Service(unmappedWorld, new Points(null), "CARD_A", "CARD_A", "CARD_A");
        unmapped.FinalizeDungeon(dungeon, () => closed++);
        Assert.Empty(unmappedScreens.Shown);
        // Still 1 from the first half of the test: with no dungeon point the callback is not run.
        Assert.Equal(1, closed);
        Assert.Contains("Poi with id = DUNGEON_TEST is not a dungeonPoi!", unmappedWorld.Lines);
    }

    /// <summary>
    /// The cards are dealt in the order they are passed.
    /// </summary>
    private static (DungeonLootPayout, Screens) Service(DungeonsWorld world, Points points, params string[] cards)
    {
        var screens = new Screens();
        var container = new DiContainer(world.Heroes.Container, "dungeon screens test");
        container.BindInstance<IDeckSystem>(new Deck(new Queue<string>(cards))).AsSingle();
        container.BindInstance<IRewardScreens>(screens).AsSingle();
        container.BindInstance<IPointsOfInterestSystem>(points).AsSingle();
        return (container.Instantiate<DungeonLootPayout>(), screens);
    }

    /// <summary>
    /// Writes a shown screen down as one line of text, such as "rewards Dungeons DUNGEON_TEST:
    /// Resources gold x100", and ignores the credited flag.
    /// </summary>
    private sealed class Screens : IRewardScreens
    {
        private Action? _onClosed;

        public List<string> Shown { get; } = [];

        public void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed, bool credited = false) =>
            Show($"opening {chestId} {itemType} {itemId}: ", rewards, onClosed);

        public void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed, bool credited = false) =>
            Show($"rewards {itemType} {itemId}: ", rewards, onClosed);

        public void Credit(IReadOnlyList<IChestReward> rewards, string itemType, string itemId) =>
            throw new NotSupportedException("a run's loot is credited by the screen that shows it");

        /// <summary>
        /// Stands for the player closing the screen. The callback is not cleared, so a second call
        /// would run it again.
        /// </summary>
        public void Close() => _onClosed?.Invoke();

        private void Show(string head, IReadOnlyList<IChestReward> rewards, Action? onClosed)
        {
            // Joining uses the ToString of each reward, so the expected texts depend on that
            // format.
            Shown.Add(head + string.Join(", ", rewards));
            _onClosed = onClosed;
        }
    }

    private sealed class DungeonPoi : IPointOfInterestDungeonController
    {
        public int Finalized { get; private set; }

        public void FinalizeDungeon() => Finalized++;

        public IPointOfInterestModel Model => throw new NotSupportedException("the pay-out reads no point model");

        public void ResetTimesClaimed()
        {
        }
    }

    /// <summary>
    /// Answers any id with the same controller, or with null to act as a map without the point.
    /// </summary>
    private sealed class Points(IPointOfInterestController? poi) : PointsOfInterestSystemFake
    {
        public override IPointOfInterestController? Find(string poiId) => poi;
    }

    /// <summary>
    /// Peeking and drawing share one queue and ignore the deck id; both throw once the queue is
    /// empty.
    /// </summary>
    private sealed class Deck(Queue<string> cards) : IDeckSystem
    {
        public IEnumerable<string> Decks => [DungeonLootPayout.ARCANA_REWARD_DECK];

        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        public int GetDeckCardsToFullDraw(string deckId) => cards.Count;

        public string PeekCard(string deckId) => cards.Peek();

        public string DrawCard(string deckId) => cards.Dequeue();

        public void PrepareCustomDeck(CustomDeckPrepareInfo info)
        {
        }

        public void LoadPersistentData(DecksSaveModel? saveModel)
        {
        }

        public DecksSaveModel GeneratePersistentData() => new();
    }
}
