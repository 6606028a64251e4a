using Duskwold.GameServer.Content;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// The player's main character, the one character the server keeps: its template (the server's "player" table
/// names the first one, an evolution replaces it) and its level, the player's level.
/// </summary>
public sealed class MainCharacters(GameData data, Accounts accounts, StoredProfiles profiles)
{
    private const string TemplateKey = StoredProfiles.TemplateKey;

    public static string Id(string user) => "MAIN_PLAYER-" + user;

    /// <summary>The template, from the account's row as the writer keeps it and its profile's parts as kept (every reply
    /// with the player's records names it).</summary>
    public string TemplateId(IStoreTransaction tx, string user) =>
        profiles.Of(user, Account(tx, user).Text("profile")).TemplateId ?? (string?)data.ServerTable("player")[TemplateKey] ?? "MAIN_CHARACTER";

    public int Level(IStoreTransaction tx, string user) => Account(tx, user).Int("level");

    private static StoreRow Account(IStoreTransaction tx, string user) =>
        tx.Row(Accounts.Users, user) ?? throw new InvalidOperationException($"No account {user} for its main character.");

    /// <summary>Turns the character into its evolution, back at level 1 when the configuration resets levels on evolving.</summary>
    public void Evolve(IStoreTransaction tx, string user, string templateId)
    {
        accounts.UpdateProfile(tx, user, profile => profile[TemplateKey] = templateId);
        if ((bool?)data.Row("config", "config")?["evolution_reset"] == true)
            tx.Execute("UPDATE users SET level = 1 WHERE id_user = @p0", user);
    }

    /// <summary>The dynamic data's row; its lists are sent empty, as the client appends any list it is sent.</summary>
    public JObject Row(IStoreTransaction tx, string user) => new()
    {
        ["id"] = Id(user),
        ["templateId"] = TemplateId(tx, user),
        ["level"] = Level(tx, user),
        ["xp"] = 0,
        ["fragments"] = 0,
        ["current_health"] = 0,
        ["equipped_items"] = new JArray(),
        ["inventories"] = new JArray(),
    };
}
