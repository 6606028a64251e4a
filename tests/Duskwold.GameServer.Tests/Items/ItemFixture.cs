/*
 * Starts a test server on a small content bundle of its own and wraps the item and inventory
 * calls, so a test states only templates, slots and amounts. StartAsync writes the content, starts
 * the server on that folder, registers one player and hands all of it to the fixture. The call
 * helpers send that player's session and return the raw reply, accepted or refused, for the test
 * to judge. Login reads the state back, and Slots and Quantity pick values out of a login reply.
 */
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests.Items;

/// <summary>
/// A server whose main character has three inventories: "BAG" (4 slots of any item), "CHEST" (2 slots of any
/// item) and "GEAR" (a weapon slot, then a head slot). "WOOD" is made from nothing; a "SWORD" takes 3 wood and
/// 5 gems a unit; a "HELM" names a "none" material and cannot be made.
/// </summary>
public sealed class ItemFixture(BundleCopy bundle, TestServer server, string user, string session) : IAsyncDisposable
{
    public TestServer Server { get; } = server;

    public string User { get; } = user;

    public string Session { get; } = session;

    /// <summary>
    /// An inventory's id in a call is its content id, a hyphen and the player's id, so two players'
    /// bags have different ids.
    /// </summary>
    public string Bag => "BAG-" + User;

    public string Chest => "CHEST-" + User;

    public string Gear => "GEAR-" + User;

    /// <summary>
    /// The caller must dispose the result, as the fixture owns both the server and the bundle from
    /// here on.
    /// </summary>
    public static async Task<ItemFixture> StartAsync()
    {
        var bundle = new BundleCopy(("inventories", Inventories()), ("items", Items()));
        // Written before the server starts on this folder, so that the player registered below
        // gets these three inventories.
        File.WriteAllText(Path.Combine(bundle.Path, "server", "player.json"),
            """{"main_character": "MAIN_CHARACTER", "inventories": ["BAG", "CHEST", "GEAR"]}""");
        var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (user, session) = await server.RegisterAsync();
        return new ItemFixture(bundle, server, user, session);
    }

    public Task<JObject> Craft(string template, int quantity, string inventory, string id) =>
        Server.CallAsync("Item/Craft", new { Time = "0", dynamic_id = id, item = template, quantity, craft_inventory = inventory }, Session);

    public Task<JObject> Swap(string inventory, int source, int target) =>
        Server.CallAsync("/InventoryService/Swap", new { time = "0", dynamicInventoryId = inventory, sourceSlotId = Text(source), targetSlotId = Text(target) }, Session);

    public Task<JObject> Move(string source, int sourceSlot, string target, int targetSlot) =>
        Server.CallAsync("/InventoryService/Move", new
        {
            time = "0", dynamicInventoryId = source, sourceSlotId = Text(sourceSlot), targetInventoryId = target, targetSlotId = Text(targetSlot),
        }, Session);

    public Task<JObject> Remove(string inventory, string item, int quantity) =>
        Server.CallAsync("/InventoryService/Remove", new { time = "0", dynamicInventoryId = inventory, dynamicItemId = item, quantity = Text(quantity) }, Session);

    public Task<JObject> Improve(string item) => Server.CallAsync("/ItemService/ImproveItem", new { Time = "0", Id = item }, Session);

    /// <summary>The player's dynamic data and record as a fresh login answers them.</summary>
    public async Task<JObject> Login()
    {
        var reply = await Server.CallAsync("User/Login", new { id_user = User, lang = "en", country = "GB" });
        TestServer.AssertOk(reply);
        return reply;
    }

    /// <summary>Slot position to item id of one inventory in a login reply.</summary>
    public static Dictionary<int, string> Slots(JObject login, string inventory) =>
        login["dynamicData"]!["inventories"]![inventory]!["slots"]!.ToDictionary(slot => (int)slot["position"]!, slot => (string)slot["itemId"]!);

    /// <summary>
    /// Answers -1 for an item that is not in the reply, which keeps a deleted item apart from one
    /// still held at quantity 0.
    /// </summary>
    public static int Quantity(JObject login, string item) => (int?)login["dynamicData"]!["items"]![item]?["quantity"] ?? -1;

    public async ValueTask DisposeAsync()
    {
        // The server goes first, because it was started on the bundle's folder.
        await Server.DisposeAsync();
        bundle.Dispose();
    }

    /// <summary>
    /// Slots and removed quantities travel as text; the invariant culture keeps a value such as -3
    /// written the same on every machine.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// GEAR lists one group per slot, so position 0 takes weapons and position 1 takes head items.
    /// BAG and CHEST take anything through the single group "ALL".
    /// </summary>
    private static JObject Inventories() => JObject.Parse("""
        {
          "BAG": {"id": "BAG", "affect_owner": false, "size": [4], "upgrade_resource": "gems", "upgrade_cost": [0], "slot_groups": ["ALL"]},
          "CHEST": {"id": "CHEST", "affect_owner": false, "size": [2], "upgrade_resource": "gems", "upgrade_cost": [0], "slot_groups": ["ALL"]},
          "GEAR": {"id": "GEAR", "affect_owner": true, "size": [2], "upgrade_resource": "gems", "upgrade_cost": [0], "slot_groups": ["WEAPON", "HEAD"]}
        }
        """);

    private static JObject Items()
    {
        // Materials and amounts pair up by index: ["WOOD"] with [3] means three wood a unit. The
        // cost is also per unit, so two swords at 5 come to 10 gems.
        static JObject Row(string id, string[] categories, string[] materials, int[] amounts, string currency, int cost) => new()
        {
            ["id"] = id, ["type"] = "ITEM", ["is_stackable"] = true, ["stack_size"] = 99, ["categories"] = new JArray(categories),
            ["definition_key"] = id, ["stats_modified"] = new JArray(), ["stats_modified_values"] = new JArray(),
            ["crafting_materials"] = new JArray(materials), ["crafting_amount"] = new JArray(amounts),
            ["crafting_stats"] = new JArray(), ["crafting_stats_amount"] = new JArray(),
            ["crafting_currency"] = currency, ["crafting_cost"] = cost, ["find_in_levels"] = new JArray(), ["sell_price"] = new JArray(),
        };
        // The category of WOOD matches neither GEAR slot, which lets a test ask for wood where no
        // slot will take it.
        return new JObject
        {
            ["WOOD"] = Row("WOOD", ["CRAFTING"], [], [], "gems", 0),
            ["SWORD"] = Row("SWORD", ["WEAPON", "EQUIPPABLE"], ["WOOD"], [3], "gems", 5),
            ["HELM"] = Row("HELM", ["HEAD"], ["None"], [1], "gems", 0),
        };
    }
}
