using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>One of the player's items as stored; <see cref="Inventory"/> is empty for items held outside inventories (cards).</summary>
public sealed record HeldItem(string Id, string TemplateId, int Level, int Quantity, string Inventory)
{
    /// <summary>An item of the "items" table, read with every column.</summary>
    public static HeldItem From(StoreRow row) =>
        new(row.Text("id"), row.Text("template_id"), row.Int("level"), row.Int("quantity"), row.Text("inventory"));

    /// <summary>The dynamic data's item row.</summary>
    public JObject ToJson() => new()
    {
        ["id"] = Id,
        ["templateId"] = TemplateId,
        ["level"] = Level,
        ["quantity"] = Quantity,
        ["inventory"] = Inventory,
    };
}
