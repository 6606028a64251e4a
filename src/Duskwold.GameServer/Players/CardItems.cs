using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// The player's items: one row per template (collection cards are items whose template is the card id). Used-up
/// items stay at quantity 0, because a reply can only add or overwrite rows on the client, never remove one.
/// </summary>
public sealed class CardItems
{
    /// <summary>Adds to the player's item of that template, creating it; returns the item's instance id.</summary>
    public string Add(IStoreTransaction tx, string user, string templateId, int quantity)
    {
        var id = $"{templateId}-{user}";
        tx.Upsert("items", "id", "id, id_user, template_id, quantity", "quantity = quantity + excluded.quantity", id, user, templateId, quantity);
        return id;
    }

    /// <summary>Takes <paramref name="quantity"/> of the player's item of that template; false, taking nothing, when they hold fewer.</summary>
    public bool Take(IStoreTransaction tx, string user, string templateId, int quantity) =>
        tx.Execute("UPDATE items SET quantity = quantity - @p2 WHERE id_user = @p0 AND template_id = @p1 AND quantity >= @p2", user, templateId, quantity) == 1;

    public JObject Rows(IStoreTransaction tx, string user)
    {
        var rows = new JObject();
        foreach (var row in tx.Query("SELECT * FROM items WHERE id_user = @p0 ORDER BY id", user))
            rows[row.Text("id")] = HeldItem.From(row).ToJson();
        return rows;
    }
}
