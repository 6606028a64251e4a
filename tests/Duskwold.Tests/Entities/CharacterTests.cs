/*
 * Checks how a character is built from its static row and its player state: health from a leveling
 * curve, worn items from its inventories, and array getters that hand out copies. Tests that need
 * a world share one server per test case and open their own ItemWorld on it. Make stores the curve
 * and row values first and then lets CharacterFactory combine them, so stats and worn items are
 * ready when it returns.
 */
using Duskwold.Server.Entities.Characters;
using Duskwold.Server.Entities.Stats;
using Duskwold.Server.Model;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Entities;

public class CharacterTests : IAsyncLifetime
{
    private EntityServer _server = null!;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync(ItemWorld.Tables);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private static Character Make(ItemWorld world, int level, int maxLevel, params string[] inventories)
    {
        var rows = world.Device.Resolve<IGameStaticModel>();
        // The curve must be stored before Create runs, because the factory refuses a row whose
        // curve it cannot find.
        rows.SetLeveling("HP_CURVE", new LevelingStaticModel { id = "HP_CURVE", curve = [0f, 0.25f, 0.5f, 0.75f, 1f] });
        var row = new CharacterStaticModel { id = "KNIGHT", max_level = maxLevel, hp = [100, 300], hp_curve = "HP_CURVE" };
        var state = new CharacterDynamicModel { id = "k1", templateId = "KNIGHT", inventories = inventories };
        state.level.Value = level;
        return world.Device.Resolve<CharacterFactory>().Create(row, state);
    }

    /// <summary>
    /// Health is the low value plus the curve point times the range: level 4 of 10 lands on 0.5, so
    /// 100 + 0.5 * 200 = 200. Level 15 is held at the last point, and a maximum level of 0 gives
    /// the first point instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 200f)]
    [InlineData(10, 10, 300f)]
    [InlineData(15, 10, 300f)]
    [InlineData(3, 0, 100f)]
    [InlineData(1, 10, 100f)]
    public void Health_comes_from_the_curve_point_of_the_level(int level, int maxLevel, float hp)
    {
        using var world = new ItemWorld(_server);
        var knight = Make(world, level, maxLevel);
        Assert.Equal((hp, hp), (knight.GetStatValue(StatType.MAX_HP), knight.GetStatValue(StatType.HP)));
        Assert.Equal("k1[KNIGHT]", knight.ToString());
    }

    [Fact]
    public void Items_of_inventories_that_affect_the_owner_are_worn_from_the_start()
    {
        using var world = new ItemWorld(_server);
        var worn = world.Put(world.Hands, 0, "s1", "SWORD");
        worn.Data.stats_modified = ["HP"];
        worn.Data.stats_modified_values = ["20"];
        // The sword's state was edited after it was put in place, so its modifiers are rebuilt
        // before the character reads them.
        worn.Refresh();
        var carried = world.Put(world.Bag, 0, "s2", "SWORD");
        // The hands affect their owner and the bag does not, so one sword is worn. The id "lost"
        // matches no inventory and is passed over without failing the creation.
        var knight = Make(world, 4, 10, world.Hands.Id, world.Bag.Id, "lost");
        Assert.Equal([worn], knight.EquippedItems);
        Assert.Equal(220f, knight.GetStatValue(StatType.HP));
        Assert.Same(world.Bag, knight.GetInventoryByTemplate("BAG"));

        using var log = new LogCapture();
        // Taking off an item that is not worn logs an error and leaves the rest alone; taking off
        // the worn one drops health from 220 back to 200.
        knight.UnEquipitem(carried);
        Assert.Equal(["#Item# trying to delete unequiped item"], log.Errors);
        knight.UnEquipitem(worn);
        Assert.Equal(200f, knight.GetStatValue(StatType.HP));
        knight.EquipItem(null);
        Assert.Equal(["#Item# trying to add null item"], log.Warnings);
    }

    [Fact]
    public void A_row_naming_a_missing_curve_is_refused_clearly()
    {
        using var world = new ItemWorld(_server);
        var row = new CharacterStaticModel { id = "GHOST", hp = [1, 2], hp_curve = "NOPE" };
        var error = Assert.Throws<InvalidDataException>(() => world.Device.Resolve<CharacterFactory>().Create(row, new CharacterDynamicModel()));
        Assert.Contains("NOPE", error.Message);
    }

    [Fact]
    public void A_rows_arrays_are_handed_out_as_copies()
    {
        var row = new CharacterStaticModel { evolution_items = ["RUNE"], hp = [1, 2] };
        row.EvolutionItems[0] = "STONE";
        row.HP[0] = 9;
        Assert.Equal(["RUNE"], row.evolution_items);
        Assert.Equal([1, 2], row.hp);
        // An unset array reads as a fixed number of blank entries, so callers need no null check.
        Assert.Equal(Enumerable.Repeat("", CharacterStaticModel.EmptyEvolutionResources), row.EvolutionResources);
        row.evolution_resources = ["gold"];
        Assert.NotSame(row.evolution_resources, row.EvolutionResources);
        Assert.Equal(["gold"], row.EvolutionResources);
        var curve = new LevelingStaticModel { curve = [0.5f] };
        curve.Curve[0] = 1f;
        Assert.Equal([0.5f], curve.curve);
    }
}
