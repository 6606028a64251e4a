/*
 * Joins the bundle's building table with a resource table fixed here, so costs and durations
 * follow the content while conversion rates and the wood capacity stay put. Data turns the two
 * into the rules that the commands run on. Player.Load hands a command a copy of the state, and
 * Player.Apply stores the outcome for the next call.
 */
using Duskwold.GameServer.Buildings;
using Newtonsoft.Json.Linq;
using Duskwold.Rules.Buildings;

namespace Duskwold.GameServer.Tests.Buildings;

/// <summary>The bundle's framework building table with a small resource table, and one player's state.</summary>
internal static class BuildingFixture
{
    /// <summary>
    /// Of these rows, wood alone sets a capacity, and the refund test counts on its 500.
    /// </summary>
    public static readonly JObject Resources = JObject.Parse("""
        {
          "gold": {"id":"gold","initial":0,"interpolate_conversion":true,"premium_conversion_range":[100],"premium_conversion_value":[1]},
          "wood": {"id":"wood","initial":0,"min_warehouse_capacity":500,"interpolate_conversion":true,"premium_conversion_range":[100],"premium_conversion_value":[1]},
          "food": {"id":"food","initial":0},
          "storage_box": {"id":"storage_box","premium":true},
          "gems": {"id":"gems","premium":true},
          "dungeon_party_extra_slots": {"id":"dungeon_party_extra_slots","premium":true},
          "time": {"id":"time","interpolate_conversion":true,"premium_conversion_range":[60,3600],"premium_conversion_value":[1,30]}
        }
        """);

    /// <summary>
    /// Json.NET clones a token that already has a parent, so calls after the first put a copy of
    /// Resources into their table.
    /// </summary>
    public static BuildingRuleData Data() => BuildingRuleData.FromTables(new JObject
    {
        ["buildings"] = JObject.Parse(File.ReadAllText(BundleTable("buildings"))),
        ["resources"] = Resources,
    });

    public static string BundleTable(string table) => BundleCopy.Table(table);

    /// <summary>A player's state the way the store would give it back: fresh row objects every call.</summary>
    public sealed class Player
    {
        public Dictionary<string, int> Amounts { get; } = new();

        public Dictionary<string, BuildingDynamicModel> Rows { get; } = new();

        /// <summary>
        /// Rows go through JSON and back, so a command that alters its row leaves Rows as it was
        /// until Apply.
        /// </summary>
        public PlayerBuildings Load() => new(new Dictionary<string, int>(Amounts),
            Rows.Values.Select(row => JObject.FromObject(row).ToObject<BuildingDynamicModel>()!).ToList());

        /// <summary>Keeps what a call decided, as the route writes it back.</summary>
        public BuildingOutcome Apply(BuildingOutcome outcome)
        {
            var id = outcome.Record.buildingDataId!;
            // Amounts are new totals, not differences. They are written before the success check,
            // so a refused outcome that carried changes would show in the player's amounts.
            foreach (var (resource, amount) in outcome.ChangedAmounts)
                Amounts[resource] = amount;
            if (!outcome.Succeeded)
                return outcome;
            if (outcome.Building is null)
                Rows.Remove(id);
            else
                Rows[id] = outcome.Building;
            return outcome;
        }
    }
}
