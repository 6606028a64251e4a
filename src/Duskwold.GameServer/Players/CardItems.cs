using System.Security.Cryptography;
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
        if ((string?)tx.Scalar("SELECT id FROM items WHERE id_user = @p0 AND template_id = @p1 AND inventory = '' ORDER BY id LIMIT 1", user, templateId) is { } held)
        {
            tx.Execute("UPDATE items SET quantity = quantity + @p1 WHERE id = @p0", held, quantity);
            return held;
        }
        var id = NewId(templateId);
        tx.Execute("INSERT INTO items (id, id_user, template_id, quantity) VALUES (@p0, @p1, @p2, @p3)", id, user, templateId, quantity);
        return id;
    }

    /// <summary>
    /// A new item's instance id: the template and 64 random bits. Item ids reach other players (a friend's cards), so
    /// they never carry the user id, which logs in.
    /// </summary>
    private static string NewId(string templateId) => templateId + "-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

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
