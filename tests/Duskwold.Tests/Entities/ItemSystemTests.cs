/*
 * Drives ItemSystem through moves, removals and crafting, comparing the client's slots and
 * balances with what the server accepts. An operation is checked on the client first: a refusal
 * comes back as the returned code and sends nothing, while an accepted one changes the client and
 * sends a call. A later refusal by the server arrives separately, through SyncErrors. The tests
 * provoke that case by lowering a quantity on the server alone. Each test opens its own ItemWorld
 * on the server started for it, which supplies the bag, the hands and a logged-in device.
 */
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Items;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Model;

using Duskwold.Tests.Server;

namespace Duskwold.Tests.Entities;

/// <summary>Items moving, stacking and being crafted, on the client and then on the local server.</summary>
public class ItemSystemTests : IAsyncLifetime
{
    private EntityServer _server = null!;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync(ItemWorld.Tables);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private ItemWorld NewWorld() => new(_server);

    /// <summary>
    /// The layouts list slot contents from slot 0, split by "|": four slots in the bag, two in the
    /// hands. Slot 3 is valid but empty and slot 4 is past the end, yet both give the invalid slot
    /// code. The ore stack holds 5, so removing 2 leaves 3, removing 5 clears the slot, and
    /// removing 0 or 6 is refused.
    /// </summary>
    [Theory]
    [InlineData("swap into an empty slot", ErrorCodes.ItemsNone, "|o1|s1|", "")]
    [InlineData("swap two templates", ErrorCodes.ItemsNone, "o1|s1||", "")]
    [InlineData("swap from an empty slot", ErrorCodes.InventoryInvalidSlot, "s1|o1||", "")]
    [InlineData("swap in an unknown inventory", ErrorCodes.InventoryInvalidInstanceId, "s1|o1||", "")]
    [InlineData("swap past the last slot", ErrorCodes.InventoryInvalidSlot, "s1|o1||", "")]
    [InlineData("move a sword to the hands", ErrorCodes.ItemsNone, "|o1||", "s1|")]
    [InlineData("move ore to the hands", ErrorCodes.InventoryInvalidSlot, "s1|o1||", "|")]
    [InlineData("remove part of the ore", ErrorCodes.ItemsNone, "s1|o1||", "|")]
    [InlineData("remove all the ore", ErrorCodes.ItemsNone, "s1|||", "|")]
    [InlineData("remove too much ore", ErrorCodes.ItemsNoQuantity, "s1|o1||", "|")]
    [InlineData("remove no ore", ErrorCodes.ItemsNoQuantity, "s1|o1||", "|")]
    public void Item_operations_change_the_slots_or_refuse_and_send_nothing(string operation, int expected, string bag, string hands)
    {
        using var world = NewWorld();
        world.Put(world.Bag, 0, "s1", "SWORD");
        world.Put(world.Bag, 1, "o1", "ORE", 5);
        var sent = world.Sent;
        var items = world.Items;
        var (bagId, handsId) = (world.Bag.Id, world.Hands.Id);
        var code = world.Settled(() => operation switch
        {
            "swap into an empty slot" => items.Swap(bagId, 0, 2),
            "swap two templates" => items.MoveOrSwap(bagId, 0, bagId, 1),
            "swap from an empty slot" => items.Swap(bagId, 3, 0),
            "swap in an unknown inventory" => items.Swap("nowhere", 0, 1),
            "swap past the last slot" => items.Swap(bagId, 0, 4),
            "move a sword to the hands" => items.MoveOrSwap(bagId, 0, handsId, 0),
            "move ore to the hands" => items.Move(bagId, 1, handsId, 1),
            "remove part of the ore" => items.Remove(bagId, 1, 2),
            "remove all the ore" => items.Remove(bagId, 1, 5),
            "remove no ore" => items.Remove(bagId, 1, 0),
            _ => items.Remove(bagId, 1, 6),
        });
        Assert.Equal(expected, code);
        Assert.Equal(bag, string.Join("|", world.Slots(world.Bag)));
        // Rows that give no layout for the hands skip this comparison.
        Assert.Equal(hands, hands == "" ? "" : string.Join("|", world.Slots(world.Hands)));
        // An accepted operation sends exactly one call, and a refused one sends none.
        Assert.Equal(expected == ErrorCodes.ItemsNone ? sent + 1 : sent, world.Sent);
        Assert.Empty(world.SyncErrors);
        if (operation == "remove part of the ore")
            Assert.Equal(3, world.Device.Dynamic.GetItem("o1")!.quantity);
        // An emptied stack has to leave both the state and the warehouse, or one of them would
        // still find an item that no slot holds.
        if (operation == "remove all the ore")
            Assert.Equal((null, null), (world.Device.Dynamic.GetItem("o1"), world.Device.Resolve<IWarehouse<Item>>().Find("o1")));
    }

    [Theory]
    [InlineData("swap")]
    [InlineData("move")]
    [InlineData("remove")]
    public void An_operation_whose_call_cannot_be_made_changes_nothing_and_says_so(string operation)
    {
        using var world = NewWorld();
        world.Put(world.Bag, 0, "s1", "SWORD");
        world.Put(world.Bag, 1, "o1", "ORE", 5);
        var factory = world.Device.Resolve<CallFactory>();
        // From here the factory cannot make these three calls. The items are placed beforehand, so
        // the operations fail for that reason and not for an empty slot.
        UncreatableCall.For<CallSwap>(factory);
        UncreatableCall.For<CallMove>(factory);
        UncreatableCall.For<CallRemove>(factory);
        var sent = world.Sent;

        var code = operation switch
        {
            "swap" => world.Items.Swap(world.Bag.Id, 0, 2),
            "move" => world.Items.Move(world.Bag.Id, 0, world.Hands.Id, 0),
            _ => world.Items.Remove(world.Bag.Id, 1, 2),
        };

        Assert.Equal(ErrorCodes.NotImplemented, code);
        // Slots and quantities must be as before, because a change kept without its call would
        // leave the client ahead of the server.
        Assert.Equal("s1|o1||", string.Join("|", world.Slots(world.Bag)));
        Assert.Equal(5, world.Device.Dynamic.GetItem("o1")!.quantity);
        Assert.Equal(sent, world.Sent);
    }

    [Fact]
    public void A_swap_the_server_refuses_raises_a_sync_error_with_its_code()
    {
        using var world = NewWorld();
        world.Put(world.Bag, 0, "s1", "SWORD");
        // The server holds none of the sword any more; the client still sees one and swaps it.
        world.SetServerQuantity("s1", 0);
        // The swap returns ItemsNone because the client's own checks pass; the server's refusal
        // comes afterwards as a sync error.
        Assert.Equal(ErrorCodes.ItemsNone, world.Settled(() => world.Items.Swap(world.Bag.Id, 0, 1)));
        Assert.Equal(ErrorCodes.ItemsNoQuantity, world.SyncErrors.Single().ErrorCode);
        // The refusal does not undo the swap on the client: the sword stays in slot 1.
        Assert.Equal("s1", world.Bag.Data.GetSlotByPosition(1).itemId);
    }

    /// <summary>
    /// One axe costs 10 gems and 2 ore, so the first row ends with 90 gems and 3 ore. Having 5 gems
    /// or 1 ore is too little, and having no ore at all has a code of its own. RUNE and GHOST are
    /// refused for the template itself, although gems and ore would be enough.
    /// </summary>
    [Theory]
    [InlineData("AXE", 100, 5, ErrorCodes.ItemsNone)]
    [InlineData("AXE", 5, 5, ErrorCodes.ItemsCraftingNotEnoughResources)]
    [InlineData("AXE", 100, 1, ErrorCodes.ItemsCraftingInsufficientItems)]
    [InlineData("AXE", 100, 0, ErrorCodes.ItemsSourceItemNotFound)]
    [InlineData("RUNE", 100, 5, ErrorCodes.ItemsInvalidOperation)]
    [InlineData("GHOST", 100, 5, ErrorCodes.ItemsInvalidInstanceId)]
    public void A_craft_checks_everything_before_it_makes_or_spends_anything(string templateId, int gems, int ore, int expected)
    {
        using var world = NewWorld();
        world.SetGems(gems);
        if (ore > 0)
            world.Put(world.Bag, 1, "o1", "ORE", ore);
        var itemsBefore = world.Device.Dynamic.GetItemCount();
        bool? done = null;
        var code = world.Settled(() => world.Items.CraftItem(templateId, world.Bag, ok => done = ok, 1));
        Assert.Equal(expected, code);
        if (expected != ErrorCodes.ItemsNone)
        {
            // After a refusal done is still null: the callback is not invoked, and the caller
            // learns the reason from the returned code alone.
            Assert.Equal((itemsBefore, gems, (bool?)null), (world.Device.Dynamic.GetItemCount(), world.Device.User.resources["gems"].Value, done));
            return;
        }
        // The returned code covers the client's checks; the callback brings the outcome of the
        // call, so it is waited for separately.
        world.Device.RunUntil(() => done != null);
        Assert.True(done);
        Assert.Equal(gems - 10, world.Device.User.resources["gems"].Value);
        Assert.Equal(ore - 2, world.Bag.GetitemByTemplate("ORE")!.Quantity);
        // A new item's id comes from the run's random id generator: "ID", the UTC timestamp, "-", a number.
        Assert.Matches("^ID[0-9]{10}-[0-9]{6,10}$", world.Bag.GetitemByTemplate("AXE")!.Id);
        Assert.Empty(world.SyncErrors);
    }

    [Fact]
    public void A_craft_the_server_refuses_answers_false_after_raising_a_sync_error()
    {
        using var world = NewWorld();
        world.SetGems(100);
        world.Put(world.Bag, 1, "o1", "ORE", 5);
        // The server holds one ore; the client still sees five and goes ahead.
        world.SetServerQuantity("o1", 1);
        bool? done = null;
        var errorsAtTheAnswer = -1;
        // Keeps the number of sync errors at the moment of the answer, which is what proves the
        // order of the two.
        void Answer(bool ok)
        {
            done = ok;
            errorsAtTheAnswer = world.SyncErrors.Count;
        }

        Assert.Equal(ErrorCodes.ItemsNone, world.Items.CraftItem("AXE", world.Bag, Answer, 1));
        world.Device.RunUntil(() => done != null && world.SyncErrors.Count > 0);
        Assert.False(done);
        // The error was already raised when the callback ran, so a caller told false can rely on
        // it being there.
        Assert.Equal(1, errorsAtTheAnswer);
        Assert.Equal(ErrorCodes.ItemsCraftingInsufficientItems, world.SyncErrors.Single().ErrorCode);
    }

    [Fact]
    public void Crafting_a_material_down_to_nothing_takes_it_out_of_the_inventory()
    {
        using var world = NewWorld();
        world.Put(world.Bag, 1, "o1", "ORE", 2);
        // The two ore are exactly what one axe uses, so the stack reaches 0 and must leave the
        // bag. The callback may be null.
        Assert.Equal(ErrorCodes.ItemsNone, world.Settled(() => world.Items.CraftItem("AXE", world.Bag, null, 1)));
        Assert.False(world.Bag.Contains("o1"));
    }

    [Fact]
    public void Stacks_prefer_an_item_with_quantity_and_a_slot_of_the_same_template_counts_as_free()
    {
        using var world = NewWorld();
        world.Put(world.Bag, 0, "e1", "ORE", 0);
        var full = world.Put(world.Bag, 2, "o1", "ORE", 4);
        // The empty stack comes first, in slot 0, but the lookup passes it over for the one
        // holding 4.
        Assert.Same(full, world.Bag.GetitemByTemplate("ORE"));
        // Slot 0 already holds ore, so it is chosen ahead of the truly empty slot 1.
        Assert.Equal(0, world.Bag.FindFreeValidSlotForItem(full));
        // Levels count from 1 while the state stores them from 0.
        Assert.Equal(1, world.Put(world.Hands, 0, "s1", "SWORD").Level);
        // The hands have a free slot but do not take ore, and -1 says that no slot fits.
        Assert.Equal(-1, world.Hands.FindFreeValidSlotForItem(full));
    }

    [Fact]
    public void An_item_grants_the_modifiers_of_its_own_state_and_skips_what_names_no_stat()
    {
        using var world = NewWorld();
        var sword = world.Put(world.Bag, 0, "s1", "SWORD");
        Assert.Empty(sword.Modifiers);
        // Names and values pair up by position. HP gets 5, while the blank name and NONE are
        // dropped together with their values 7 and 9.
        sword.Data.stats_modified = ["HP", "", "NONE"];
        sword.Data.stats_modified_values = ["5", "7", "9"];
        // The modifiers are rebuilt from the edited state here, before they are read again.
        sword.Refresh();
        var modifier = Assert.Single(sword.Modifiers);
        Assert.Equal((Duskwold.Server.Entities.Stats.StatType.HP, 5f, Duskwold.Server.Entities.Stats.EStatValueType.Equipped),
            (modifier.type, modifier.GetValue(), modifier.valueType));
    }
}
