using Duskwold.GameServer.Players;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Model;
using SyncErrorEvent = Duskwold.Framework.Kernel.Restart.SyncErrorEvent;

namespace Duskwold.Tests.Entities;

/// <summary>
/// A player with a bag (any item, 4 slots) and hands (weapons only, 2 slots, worn by the owner), held alike by the
/// local server and the client. A sword is a weapon; ore is a material made from nothing; an axe takes 2 ore and 10
/// gems; a rune names a "NoNe" material and cannot be made.
/// </summary>
public sealed class ItemWorld : IDisposable
{
    public static readonly IReadOnlyDictionary<string, string> Tables = new Dictionary<string, string>
    {
        ["gameData/inventories.json"] = """
            {
              "BAG": {"id": "BAG", "affect_owner": false, "size": [4], "upgrade_resource": "gems", "upgrade_cost": [0], "slot_groups": ["ALL"]},
              "HANDS": {"id": "HANDS", "affect_owner": true, "size": [2], "upgrade_resource": "gems", "upgrade_cost": [0], "slot_groups": ["WEAPON"]}
            }
            """,
        ["gameData/items.json"] = """
            {
              "SWORD": {"id": "SWORD", "type": "ITEM", "categories": ["WEAPON"], "crafting_materials": [], "crafting_amount": []},
              "ORE": {"id": "ORE", "type": "CRAFTING", "is_stackable": true, "stack_size": 99, "categories": ["CRAFTING"], "crafting_materials": ["none"], "crafting_amount": [1]},
              "AXE": {"id": "AXE", "type": "ITEM", "categories": ["WEAPON"], "crafting_materials": ["ORE"], "crafting_amount": [2], "crafting_currency": "gems", "crafting_cost": 10},
              "RUNE": {"id": "RUNE", "type": "ITEM", "categories": ["WEAPON"], "crafting_materials": ["NoNe"], "crafting_amount": [1]}
            }
            """,
        ["server/player.json"] = """{"main_character": "MAIN_CHARACTER", "inventories": ["BAG", "HANDS"]}""",
    };

    private readonly EntityServer _server;
    private readonly EntityClient _device;

    public ItemWorld(EntityServer server)
    {
        _server = server;
        _device = new EntityClient(server, new ItemBindings());
        Bag = Held("BAG");
        Hands = Held("HANDS");
        _device.Harness.Bus.SubscribeToGlobalBus<SyncErrorEvent>(e => SyncErrors.Add((SyncErrorEvent)e));
    }

    public Inventory Bag { get; }
    public Inventory Hands { get; }
    public ItemSystem Items => _device.Resolve<ItemSystem>();
    public EntityClient Device => _device;
    public List<SyncErrorEvent> SyncErrors { get; } = [];

    /// <summary>The player's inventory of a template as the login brought it, made an entity.</summary>
    private Inventory Held(string templateId)
    {
        var data = _device.Dynamic.GetInventoryByTemplateId(templateId) ?? throw new InvalidOperationException("the login brought no " + templateId);
        var inventory = _device.Resolve<Inventory.Factory>().Create(_device.Resolve<IGameStaticModel>().GetInventory(templateId)!, data);
        _device.Resolve<IWarehouse<Inventory>>().Register(data.id!, inventory);
        return inventory;
    }

    /// <summary>Gives the player an item in a slot, on the server and on the client.</summary>
    public Item Put(Inventory inventory, int slot, string id, string templateId, int quantity = 1)
    {
        var inventories = _server.Service<Inventories>();
        _server.Transaction(tx =>
        {
            inventories.Create(tx, _device.User.id_user, id, templateId, quantity);
            inventories.SetSlot(tx, _device.User.id_user, inventory.Id, slot, id);
            return 0;
        });
        var data = new ItemDynamicModel { id = id, templateId = templateId, quantity = quantity, inventory = inventory.Id };
        var item = _device.Resolve<Item.Factory>().Create(_device.Resolve<IGameStaticModel>().GetItem(templateId)!, data);
        _device.Dynamic.SetItem(id, data);
        _device.Resolve<IWarehouse<Item>>().Register(id, item);
        inventory.SetOrRemoveSlot(slot, id);
        return item;
    }

    /// <summary>Changes an item's quantity on the server only, so the two sides disagree.</summary>
    public void SetServerQuantity(string id, int quantity)
    {
        var inventories = _server.Service<Inventories>();
        _server.Transaction(tx =>
        {
            inventories.SetQuantity(tx, _device.User.id_user, id, quantity);
            return 0;
        });
    }

    /// <summary>Sets the player's gems on both sides.</summary>
    public void SetGems(int amount)
    {
        var wallet = _server.Service<Wallet>();
        var user = _device.User.id_user;
        _server.Transaction(tx =>
        {
            var change = amount - wallet.Balance(tx, user, "gems");
            if (change > 0)
                wallet.Credit(tx, user, "gems", change, LedgerFlow.Earned, "test", _server.Clock.Now);
            else if (change < 0)
                wallet.Debit(tx, user, "gems", -change, ErrorCodes.ItemsCraftingNotEnoughResources, "test", _server.Clock.Now);
            return 0;
        });
        _device.User.resources["gems"].Value = amount;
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
