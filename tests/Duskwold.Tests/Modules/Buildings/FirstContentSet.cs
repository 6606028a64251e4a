/*
 * Gathers the listed content tables into one JSON object and passes its text to the configuration
 * fixture, which returns the static model.
 */
using Duskwold.Server.Model;
using Duskwold.Tests.Server.Configuration;
using Duskwold.TestSupport;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>The buildings' tables of the first content set, read as the login reads the bundle.</summary>
public static class FirstContentSet
{
    /// <summary>
    /// Each name is used both to find the table's file and as its key in the JSON.
    /// </summary>
    private static readonly string[] Tables =
    [
        "buildingsNew", "buildingTiers", "buildingProducers", "buildingConverters", "buildingWorkers", "buildingWorkshops",
        "buildingWorkshopRecipes", "buildingRecruitments", "units", "resources", "globals",
    ];

    public static DuskwoldGameStaticModel Load()
    {
        var gameData = new JObject();
        foreach (var table in Tables)
            gameData[table] = JToken.Parse(File.ReadAllText(BundleCopy.Table(table)));
        return ConfigurationFixture.Load(gameData.ToString());
    }
}
