/*
 * Drives crafting, moving, swapping, removing and improving items through the server's routes and
 * checks both the replies and what is kept. Each test starts its own ItemFixture, crafts the wood
 * or swords it needs, makes the calls under test and then usually logs in again. That last login
 * matters, because it reads the player's state apart from the reply that claimed the change. The
 * expected numbers follow from the fixture's content and the 50 gems a new player holds.
 */
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;
using static Duskwold.GameServer.Tests.Items.ItemFixture;

namespace Duskwold.GameServer.Tests.Items;

public class ItemRouteTests
{
    /// <summary>
    /// Five wood and then four more make nine under ID1. Two swords take 2 x 3 = 6 wood and 2 x 5 =
    /// 10 gems, which leaves 3 wood and 40 gems.
    /// </summary>
    [Fact]
    public async Task Crafting_stacks_onto_the_held_item_spends_materials_and_gems_and_outlives_a_new_login()
    {
        await using var items = await StartAsync();
        var first = await items.Craft("WOOD", 5, items.Bag, "ID1");
        TestServer.AssertOk(first, ErrorCodes.ItemsNone);
        Assert.Equal(5, (int)first["dynamicData"]!["items"]!["ID1"]!["quantity"]!);
        Assert.Equal(new Dictionary<int, string> { [0] = "ID1" }, Slots((JObject)first, items.Bag));

        // ID2 is offered as the new item's id but is not used, since the wood joins the stack in
        // ID1; the login below finds no ID2 at all.
        TestServer.AssertOk(await items.Craft("WOOD", 4, items.Bag, "ID2"), ErrorCodes.ItemsNone);
        var sword = await items.Craft("SWORD", 2, items.Bag, "ID3");
        TestServer.AssertOk(sword, ErrorCodes.ItemsNone);
        Assert.Equal(40, (int)sword["model"]!["resources"]!["gems"]!);

        var login = await items.Login();
        Assert.Equal(new Dictionary<int, string> { [0] = "ID1", [1] = "ID3" }, Slots(login, items.Bag));
        Assert.Equal(3, Quantity(login, "ID1"));
        Assert.Equal(2, Quantity(login, "ID3"));
        Assert.Equal(-1, Quantity(login, "ID2"));
        Assert.Equal(items.Bag, (string?)login["dynamicData"]!["items"]!["ID3"]!["inventory"]);
        Assert.Equal(40, (int)login["player"]!["resources"]!["gems"]!);
    }

    /// <summary>
    /// Each row breaks one rule while the bag holds two wood. One sword needs three, so the bag is
    /// short; the chest has no wood, so the material is not found there. Eleven swords cost 55 of
    /// 50 gems, and that answer comes before the one about the missing wood. GEAR is empty but has
    /// no slot for wood, so it counts as full. SEED already names an item.
    /// </summary>
    [Theory]
    [InlineData("SWORD", 1, "BAG", "S1", ErrorCodes.ItemsCraftingInsufficientItems)]
    [InlineData("SWORD", 1, "CHEST", "S1", ErrorCodes.ItemsSourceItemNotFound)]
    [InlineData("SWORD", 11, "BAG", "S1", ErrorCodes.ItemsCraftingNotEnoughResources)]
    [InlineData("HELM", 1, "GEAR", "H1", ErrorCodes.ItemsInvalidOperation)]
    [InlineData("NOPE", 1, "BAG", "N1", ErrorCodes.ItemsInvalidInstanceId)]
    [InlineData("WOOD", 0, "BAG", "W1", ErrorCodes.ItemsNoQuantity)]
    [InlineData("WOOD", 1, "GEAR", "W1", ErrorCodes.InventoryFull)]
    [InlineData("WOOD", 1, "NONE", "W1", ErrorCodes.InventoryInvalidInstanceId)]
    [InlineData("WOOD", 1, "CHEST", "../W1", ErrorCodes.BadParameters)]
    [InlineData("WOOD", 1, "CHEST", "SEED", ErrorCodes.ItemsInvalidInstanceId)]
    public async Task A_refused_craft_spends_nothing_and_makes_no_item(string template, int quantity, string inventory, string id, int code)
    {
        await using var items = await StartAsync();
        TestServer.AssertOk(await items.Craft("WOOD", 2, items.Bag, "SEED"), ErrorCodes.ItemsNone);

        // The inventory's id is put together here, because the player's id is only known once the
        // server has registered one.
        TestServer.AssertRefused(await items.Craft(template, quantity, inventory + "-" + items.User, id), code);

        var login = await items.Login();
        // SEED must be the only item left, so a refused craft may not leave even an empty row
        // behind.
        Assert.Equal(["SEED"], ((JObject)login["dynamicData"]!["items"]!).Properties().Select(p => p.Name));
        Assert.Equal(2, Quantity(login, "SEED"));
        Assert.Equal(50, (int)login["player"]!["resources"]!["gems"]!);
        Assert.Empty(Slots(login, items.Chest));
        Assert.Empty(Slots(login, items.Gear));
    }

    /// <summary>
    /// One sword takes three of the six wood, so the bag starts with three wood in slot 0 and the
    /// sword in slot 1.
    /// </summary>
    [Fact]
    public async Task Moves_respect_slot_categories_swaps_stay_inside_the_inventory_and_nothing_is_counted_twice()
    {
        await using var items = await StartAsync();
        TestServer.AssertOk(await items.Craft("WOOD", 6, items.Bag, "W"), ErrorCodes.ItemsNone);
        TestServer.AssertOk(await items.Craft("SWORD", 1, items.Bag, "S"), ErrorCodes.ItemsNone);

        // Slot 1 of GEAR is the head slot, so the sword is refused there and stays in the bag for
        // the next move.
        TestServer.AssertRefused(await items.Move(items.Bag, 1, items.Gear, 1), ErrorCodes.InventoryInvalidSlot);
        var moved = await items.Move(items.Bag, 1, items.Gear, 0);
        TestServer.AssertOk(moved, ErrorCodes.InventoryNone);
        Assert.Equal(new Dictionary<int, string> { [0] = "S" }, Slots(moved, items.Gear));
        Assert.Equal(items.Gear, (string?)moved["dynamicData"]!["items"]!["S"]!["inventory"]);
        TestServer.AssertRefused(await items.Move(items.Bag, 0, items.Gear, 1), ErrorCodes.InventoryInvalidSlot);

        // The wood goes to slot 3, the bag's last, and slot 0 becomes empty. Slot 4 is then out of
        // range, and slots 0 and 1 are both empty, so there is nothing to swap.
        TestServer.AssertOk(await items.Swap(items.Bag, 0, 3), ErrorCodes.InventoryNone);
        TestServer.AssertRefused(await items.Swap(items.Bag, 3, 4), ErrorCodes.InventoryInvalidSlot);
        TestServer.AssertRefused(await items.Swap(items.Bag, 0, 1), ErrorCodes.InventoryInvalidSlot);

        // Five more wood into the bag, which already holds three: eight in all, held once.
        TestServer.AssertOk(await items.Craft("WOOD", 5, items.Chest, "CW"), ErrorCodes.ItemsNone);
        // Wood moved to an empty slot stays an item of its own and does not join the stack in slot
        // 3.
        TestServer.AssertOk(await items.Move(items.Chest, 0, items.Bag, 0), ErrorCodes.InventoryNone);
        var login = await items.Login();
        Assert.Equal(new Dictionary<int, string> { [0] = "CW", [3] = "W" }, Slots(login, items.Bag));
        Assert.Empty(Slots(login, items.Chest));
        var wood = ((JObject)login["dynamicData"]!["items"]!).Properties().Select(p => p.Value).Where(row => (string?)row["templateId"] == "WOOD");
        Assert.Equal(8, wood.Sum(row => (int)row["quantity"]!));

        // The bag's id is real, but the session belongs to another player, so the answer is the
        // one for an inventory that does not exist.
        var (_, stranger) = await items.Server.RegisterAsync();
        var foreign = await items.Server.CallAsync("/InventoryService/Swap",
            new { time = "0", dynamicInventoryId = items.Bag, sourceSlotId = "0", targetSlotId = "1" }, stranger);
        TestServer.AssertRefused(foreign, ErrorCodes.InventoryInvalidInstanceId);
    }

    /// <summary>
    /// A refusal of 0 means the call is accepted, and left is the wood afterwards, with -1 for an
    /// item that is gone. Taking -3 from 5 would give 8 if it were simply subtracted, so it must be
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("W", 2, 0, 3)]
    [InlineData("W", 5, 0, -1)]
    [InlineData("W", 6, ErrorCodes.ItemsNoQuantity, 5)]
    [InlineData("W", 0, ErrorCodes.ItemsNoQuantity, 5)]
    [InlineData("W", -3, ErrorCodes.ItemsNoQuantity, 5)]
    [InlineData("OTHER", 1, ErrorCodes.InventoryInvalidSlot, 5)]
    public async Task Removing_lowers_or_deletes_the_item_and_never_adds(string item, int quantity, int refusal, int left)
    {
        await using var items = await StartAsync();
        TestServer.AssertOk(await items.Craft("WOOD", 5, items.Bag, "W"), ErrorCodes.ItemsNone);

        var reply = await items.Remove(items.Bag, item, quantity);

        if (refusal == 0)
            TestServer.AssertOk(reply, ErrorCodes.InventoryNone);
        else
            TestServer.AssertRefused(reply, refusal);
        var login = await items.Login();
        Assert.Equal(left, Quantity(login, "W"));
        Assert.Equal(left > 0, Slots(login, items.Bag).ContainsValue("W"));
    }

    /// <summary>
    /// Crafting the sword leaves three wood and the improvement takes exactly those three.
    /// </summary>
    [Fact]
    public async Task Improving_takes_the_materials_from_the_items_inventory_and_raises_one_level()
    {
        await using var items = await StartAsync();
        TestServer.AssertOk(await items.Craft("WOOD", 6, items.Bag, "W"), ErrorCodes.ItemsNone);
        TestServer.AssertOk(await items.Craft("SWORD", 1, items.Bag, "S"), ErrorCodes.ItemsNone);

        var improved = await items.Improve("S");
        TestServer.AssertOk(improved, ErrorCodes.ItemsNone);
        Assert.Equal(1, (int)improved["dynamicData"]!["items"]!["S"]!["level"]!);
        // Spent to the last unit as a material, the wood stays as an item of quantity 0, unlike an
        // item removed down to nothing, which is deleted.
        Assert.Equal(0, (int)improved["dynamicData"]!["items"]!["W"]!["quantity"]!);
        TestServer.AssertRefused(await items.Improve("S"), ErrorCodes.ItemsCraftingInsufficientItems);
        TestServer.AssertRefused(await items.Improve("NOPE"), ErrorCodes.ItemsInvalidInstanceId);

        var login = await items.Login();
        Assert.Equal(1, (int)login["dynamicData"]!["items"]!["S"]!["level"]!);
        Assert.Equal(0, Quantity(login, "W"));
    }
}
