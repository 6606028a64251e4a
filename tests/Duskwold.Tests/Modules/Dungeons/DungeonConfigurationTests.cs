/*
 * Checks how text in the static tables becomes dungeon data: room rows through
 * IDungeonRoomsRepository, blessing rows through IDungeonBlessingsRepository and reward texts
 * through IDungeonRewardsCalculator. Rows are put in the table while the DungeonsWorld is being
 * built, and the services are then resolved from its container, so no dungeon has to be started.
 * Malformed entries are expected to be dropped and logged, not thrown.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Tests.Modules.Dungeons;

public sealed class DungeonConfigurationTests
{
    [Fact]
    public void A_room_row_keeps_the_variants_every_list_covers_and_reads_its_entries()
    {
        using var world = new DungeonsWorld(table =>
        {
            var room = DungeonRows.Room("ODD", "40%",
                ("Battle", "0.5", ["SOLDIER x0", "SOLDIER 7", "ARCHER x7", "KNIGHT  4"], ["-"]),
                ("Door", "0.25", ["jewel x30", "gold 0"], ["-", "Resources: gold x10"]),
                ("Treasure", "0.25", [], ["Resources: gold x10"]));
            // The row holds its variants as parallel lists. Taking the third text away leaves two
            // complete variants, so Treasure is dropped and the mismatch is logged once.
            room.localization.RemoveAt(2);
            table.dungeonRooms["ODD"] = room;
        });
        var rooms = world.Heroes.Container.Resolve<IDungeonRoomsRepository>();

        var odd = rooms.Find("ODD")!;

        Assert.Equal(0.4f, odd.VisibleChance, 5);
        Assert.Equal(2, odd.Variants.Count);
        Assert.Single(world.Lines, l => l == "Room = ODD has invalid array sizes!");
        var battle = odd.Variants[0];
        // "SOLDIER x0" is dropped for its zero, "SOLDIER 7" counts without the x, and "KNIGHT  4"
        // is lost to its doubled space.
        Assert.Equal([("SOLDIER", 7), ("ARCHER", 7)], battle.Enemies.Select(e => (e.UnitId, e.Amount)));
        Assert.Contains("Null or empty string: ", world.Lines);
        // A lone "-" means no rewards, while the door's "-" beside a real reward is kept as an
        // entry of its own below.
        Assert.Empty(battle.RawRewards);
        var door = odd.Variants[1];
        Assert.Equal(eDungeonRoomType.Door, door.RoomType);
        Assert.Equal(0.25f, door.Chance, 5);
        // the generic jewel becomes the player's own; a cost of 0 is no cost
        var cost = Assert.Single(door.Costs);
        Assert.NotEqual("jewel", cost.CurrencyType);
        Assert.Equal(30, cost.Amount);
        Assert.Equal(["-", "Resources: gold x10"], door.RawRewards);
    }

    /// <summary>
    /// The count is stored as written, -1 included; 0 is an ordinary finite count.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(3, false)]
    public void Only_a_battles_count_of_minus_one_makes_a_blessing_last_the_whole_run(int battles, bool infinite)
    {
        using var world = new DungeonsWorld(table => table.dungeonBlessings["BLESSING_GREED"] = new()
        {
            id = "BLESSING_GREED", battles_count = battles, blessingType = "REWARDS_MULTIPLIER", blessingData = "{\"multiplier\":0.5}",
        });

        var greed = world.Heroes.Container.Resolve<IDungeonBlessingsRepository>().Find("BLESSING_GREED")!;

        Assert.Equal((infinite, battles, eBlessingType.REWARDS_MULTIPLIER), (greed.IsInfinite, greed.BaseBattlesCount, greed.Type));
        Assert.Equal(0.5f, greed.BlessingData.Value<float>("multiplier"));
    }

    /// <summary>
    /// Plain amounts round to whole numbers, halves to the even one (2.5 to 2, 3.5 to 4), and do
    /// not fall below 1 (0.2 to 1). DAILY multiplies a daily income of 1000 here and keeps its
    /// fraction: 0.0013 gives 1.3. A text without a type prefix gives 10 gold whatever its own
    /// amount.
    /// </summary>
    [Theory]
    [InlineData("Resources: gold x2.5", eRewardType.Resources, "gold", 2)]
    [InlineData("Resources: gold x3.5", eRewardType.Resources, "gold", 4)]
    [InlineData("Resources: gold x0.2", eRewardType.Resources, "gold", 1)]
    [InlineData("Resources: gold DAILY x0.5", eRewardType.Resources, "gold", 500)]
    [InlineData("Resources: gold DAILY x0.0013", eRewardType.Resources, "gold", 1.3)]
    [InlineData("DungeonBlessing: Blessing x1", eRewardType.DungeonBlessing, "Blessing", 1)]
    [InlineData("Treasures: gold x3", eRewardType.Card, "gold", 3)]
    [InlineData("gold x3", eRewardType.Resources, "gold", 10)]
    public void A_reward_text_becomes_a_loot_item(string text, eRewardType type, string id, double amount)
    {
        using var world = new DungeonsWorld();

        var item = world.Heroes.Container.Resolve<IDungeonRewardsCalculator>().CalculateReward(text);

        Assert.Equal((type, id), (item.RewardType, item.Id));
        Assert.Equal(amount, item.BaseAmount, 6);
    }
}
