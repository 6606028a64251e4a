using Duskwold.GameServer.Content;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Items;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// The player's inventories, their slots and the items in them. The inventories themselves are made by the server:
/// one of each template the main character's template ("inventories" of the server's "player" table) names.
/// </summary>
public sealed class Inventories(GameData data)
{
    /// <summary>Makes the inventories the player should have and does not have yet.</summary>
    public void Ensure(IStoreTransaction tx, string user)
    {
        foreach (var template in data.ServerTable("player")["inventories"]?.Values<string>() ?? [])
        {
            if (!data.InventoryTemplates.ContainsKey(template ?? ""))
                throw new InvalidOperationException($"The main character's inventory '{template}' is not an inventory template.");
            Open(tx, user, $"{template}-{user}", template!);
        }
    }

    /// <summary>Gives the player an empty inventory of the template under the id, unless the id is already theirs.</summary>
    public void Open(IStoreTransaction tx, string user, string id, string templateId) =>
        tx.InsertIfAbsent("inventories", "id, id_user, template_id", id, user, templateId);

    public HeldInventory? Find(IStoreTransaction tx, string user, string id)
    {
        if (tx.Query("SELECT template_id, level FROM inventories WHERE id_user = @p0 AND id = @p1", user, id).SingleOrDefault() is not { } row)
            return null;
        var template = data.InventoryTemplates.GetValueOrDefault(row.Text("template_id"));
        var categories = ItemRules.SlotCategories(template?.slot_groups ?? [], template?.size ?? []);
        var slots = tx.Query("SELECT position, item_id FROM inventory_slots WHERE id_user = @p0 AND inventory_id = @p1", user, id)
            .ToDictionary(slot => slot.Int("position"), slot => slot.Text("item_id"));
        return new HeldInventory(id, row.Text("template_id"), row.Int("level"), categories, slots);
    }

    public HeldItem? Item(IStoreTransaction tx, string user, string? id) =>
        id is null ? null : tx.Query("SELECT * FROM items WHERE id_user = @p0 AND id = @p1", user, id).SingleOrDefault() is { } row
            ? HeldItem.From(row)
            : null;

    /// <summary>The item in a slot, null for an empty one.</summary>
    public HeldItem? At(IStoreTransaction tx, string user, HeldInventory inventory, int position) =>
        Item(tx, user, inventory.Slots.GetValueOrDefault(position));

    /// <summary>The inventory's first item of the template with some quantity, else its last empty one, in slot order.</summary>
    public HeldItem? OfTemplate(IStoreTransaction tx, string user, HeldInventory inventory, string templateId)
    {
        HeldItem? empty = null;
        foreach (var (_, id) in inventory.Slots.OrderBy(slot => slot.Key))
        {
            if (Item(tx, user, id) is not { } item || item.TemplateId != templateId)
                continue;
            if (item.Quantity > 0)
                return item;
            empty = item;
        }
        return empty;
    }

    /// <summary>Puts an item in a slot (an empty id empties it) and records where the item lies.</summary>
    public void SetSlot(IStoreTransaction tx, string user, string inventoryId, int position, string? itemId)
    {
        if (string.IsNullOrEmpty(itemId))
        {
            tx.Execute("DELETE FROM inventory_slots WHERE id_user = @p0 AND inventory_id = @p1 AND position = @p2", user, inventoryId, position);
            return;
        }
        tx.Upsert("inventory_slots", "id_user, inventory_id, position", "id_user, inventory_id, position, item_id", "item_id = excluded.item_id",
            user, inventoryId, position, itemId);
        tx.Execute("UPDATE items SET inventory = @p2 WHERE id_user = @p0 AND id = @p1", user, itemId, inventoryId);
    }

    public void SetQuantity(IStoreTransaction tx, string user, string itemId, long quantity) =>
        tx.Execute("UPDATE items SET quantity = @p2 WHERE id_user = @p0 AND id = @p1", user, itemId, quantity);

    public void SetLevel(IStoreTransaction tx, string user, string itemId, int level) =>
        tx.Execute("UPDATE items SET level = @p2 WHERE id_user = @p0 AND id = @p1", user, itemId, level);

    public void Delete(IStoreTransaction tx, string user, string itemId) =>
        tx.Execute("DELETE FROM items WHERE id_user = @p0 AND id = @p1", user, itemId);

    /// <summary>Makes a new item; false when the id is already taken (by any player).</summary>
    public bool Create(IStoreTransaction tx, string user, string itemId, string templateId, int quantity) =>
        tx.InsertIfAbsent("items", "id, id_user, template_id, quantity", itemId, user, templateId, quantity) == 1;

    /// <summary>The player's inventories as the dynamic data's "inventories" map; the slot lists replace the client's whole.</summary>
    public JObject Rows(IStoreTransaction tx, string user)
    {
        var rows = new JObject();
        foreach (var row in tx.Query("SELECT id FROM inventories WHERE id_user = @p0 ORDER BY id", user))
            rows[row.Text("id")] = ToJson(Find(tx, user, row.Text("id"))!);
        return rows;
    }

    public static JObject ToJson(HeldInventory inventory) => new()
    {
        ["id"] = inventory.Id,
        ["templateId"] = inventory.TemplateId,
        ["level"] = inventory.Level,
        ["slots"] = new JArray(inventory.Slots.OrderBy(slot => slot.Key)
            .Select(slot => new JObject { ["position"] = slot.Key, ["itemId"] = slot.Value })),
    };

    /// <summary>The item template's categories (empty for an unknown template).</summary>
    public IReadOnlyList<string> Categories(string templateId) => data.Items.GetValueOrDefault(templateId)?.categories ?? [];
}
