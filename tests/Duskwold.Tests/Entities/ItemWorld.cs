using Duskwold.Engine.Injection;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Model;
using SyncErrorEvent = Duskwold.Framework.Kernel.SyncErrorEvent;

namespace Duskwold.Tests.Entities;

/// <summary>A player with a bag (any item, 4 slots) and hands (weapons only, 2 slots).</summary>
public sealed class ItemWorld : IDisposable
{
    private readonly EntityClient _device;

    public ItemWorld(EntityServer server)
    {
        _device = new EntityClient(server, new ItemBindings());
        var rows = _device.Resolve<IGameStaticModel>();
        rows.SetItem("SWORD", new ItemStaticModel { id = "SWORD", type = "ITEM", categories = ["WEAPON"], stats_modified = ["HP"], stats_modified_values = ["5"] });
        rows.SetItem("ORE", new ItemStaticModel { id = "ORE", type = "CRAFTING", is_stackable = true, categories = ["CRAFTING"], crafting_materials = ["none"] });
        rows.SetItem("AXE", new ItemStaticModel
        {
            id = "AXE", type = "ITEM", categories = ["WEAPON"], crafting_materials = ["ORE"], crafting_amount = [2],
            crafting_currency = "gems", crafting_cost = 10,
        });
        rows.SetItem("RUNE", new ItemStaticModel { id = "RUNE", type = "ITEM", categories = ["WEAPON"], crafting_materials = ["NoNe"] });
        rows.SetInventory("BAG", new InventoryStaticModel { id = "BAG", size = [4], slot_groups = ["ALL"] });
        rows.SetInventory("HANDS", new InventoryStaticModel { id = "HANDS", size = [2], slot_groups = ["WEAPON"], affect_owner = true });
        Bag = NewInventory("bag", "BAG");
        Hands = NewInventory("hands", "HANDS");
        _device.Harness.Bus.SubscribeToGlobalBus<SyncErrorEvent>(e => SyncErrors.Add((SyncErrorEvent)e));
    }

    public Inventory Bag { get; }
    public Inventory Hands { get; }
    public ItemSystem Items => _device.Resolve<ItemSystem>();
    public EntityClient Device => _device;
    public List<SyncErrorEvent> SyncErrors { get; } = [];

    public Inventory NewInventory(string id, string templateId)
    {
        var data = new InventoryDynamicModel { id = id, templateId = templateId };
        var inventory = _device.Resolve<Inventory.Factory>().Create(_device.Resolve<IGameStaticModel>().GetInventory(templateId)!, data);
        _device.Dynamic.SetInventory(id, data);
        _device.Resolve<IWarehouse<Inventory>>().Register(id, inventory);
        return inventory;
    }

    public Item Put(Inventory inventory, int slot, string id, string templateId, int quantity = 1)
    {
        var data = new ItemDynamicModel { id = id, templateId = templateId, quantity = quantity, inventory = inventory.Id };
        var item = _device.Resolve<Item.Factory>().Create(_device.Resolve<IGameStaticModel>().GetItem(templateId)!, data);
        _device.Dynamic.SetItem(id, data);
        _device.Resolve<IWarehouse<Item>>().Register(id, item);
        inventory.SetOrRemoveSlot(slot, id);
        return item;
    }

    public int Sent => _device.Harness.Events.OfType<CallStartedEvent>().Count();

    /// <summary>Runs an operation and steps until its call is answered (nothing is waited for on a refusal).</summary>
    public int Settled(Func<int> operation)
    {
        var events = _device.Harness.Events;
        int Answers() => events.Count(e => e is CallSuccessEvent or CallServerErrorEvent);
        var answered = Answers();
        var code = operation();
        if (code == ErrorCodes.ItemsNone)
            _device.RunUntil(() => Answers() > answered);
        return code;
    }

    public string[] Slots(Inventory inventory) =>
        Enumerable.Range(0, inventory.CategoriesAllowed.Length).Select(i => inventory.Data.GetSlotByPosition(i).itemId).ToArray();

    public void Dispose() => _device.Dispose();
}
