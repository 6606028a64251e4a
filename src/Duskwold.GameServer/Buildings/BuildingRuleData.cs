using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;

namespace Duskwold.GameServer.Buildings;

/// <summary>
/// The configuration rows the framework building routes run on: the building templates of the bundle table
/// "buildings" and the resource definitions of "resources", the same rows the client's building service loads.
/// </summary>
public sealed class BuildingRuleData(IReadOnlyList<BuildingStaticModel> templates, IReadOnlyList<ResourceStaticModel> resources)
{
    /// <summary>The premium currency every framework building price is paid in, on client and server alike.</summary>
    public const string PremiumId = "gems";

    public IReadOnlyList<BuildingStaticModel> Templates { get; } = templates;

    public IReadOnlyList<ResourceStaticModel> Resources { get; } = resources;

    /// <summary>Reads the two tables from the bundle's "gameData" object; a missing table counts as empty.</summary>
    /// <exception cref="InvalidDataException">A row does not fit its type.</exception>
    public static BuildingRuleData FromTables(JObject gameData) =>
        new(Rows<BuildingStaticModel>(gameData, "buildings"), Rows<ResourceStaticModel>(gameData, "resources"));

    /// <summary>
    /// A controller loaded as the client's building service loads its own: the templates, the player's rows,
    /// the definitions, and every configured resource set to the player's amount (0 when the player holds none).
    /// </summary>
    public BuildingsController NewController(PlayerBuildings player)
    {
        var controller = new BuildingsController { resources = new PinnedPremiumWarehouse(PremiumId) };
        controller.SetTemplates(Templates);
        controller.SetData(player.Buildings);
        controller.resources.InitWithArray(Resources);
        foreach (var definition in Resources)
            controller.resources.Set(definition.id, player.Amounts.GetValueOrDefault(definition.id));
        return controller;
    }

    private static List<T> Rows<T>(JObject gameData, string table)
    {
        if (gameData[table] is not JObject rows)
            return [];
        try
        {
            return rows.Properties().Select(row => row.Value.ToObject<T>()!).ToList();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"A row of the bundle table '{table}' does not fit {typeof(T).Name}: {e.Message}", e);
        }
    }
}
