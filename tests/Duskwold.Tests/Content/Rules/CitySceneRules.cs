using Duskwold.Content.Scenes.Cities;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// Every city names a city scene of the content, and the scene's building plots and the city's building rows name
/// the same buildings. The plots and the rows are still being brought together, so a mismatch is a warning for now.
/// </summary>
public sealed class CitySceneRules : IContentRule
{
    public void Check(ContentCheckContext context)
    {
        var layouts = FirstCities.All.ToDictionary(l => l.SceneName, StringComparer.Ordinal);
        var buildings = context.Model.buildingsNew ?? [];
        foreach (var (id, city) in context.Model.cities ?? [])
        {
            if (!layouts.TryGetValue(city.scene, out var layout))
            {
                context.Fail("cities", id, "scene", "\"" + city.scene + "\" is not a city scene of the content");
                continue;
            }
            var code = CityRules.CityCode(id);
            var plots = layout.Plots.Select(p => p.BuildingId).ToHashSet(StringComparer.Ordinal);
            foreach (var plot in plots.Where(p => !buildings.ContainsKey(p)))
                context.Warn("cities", id, "scene", "the plot " + plot + " of " + city.scene + " has no building row");
            foreach (var building in buildings.Keys.Where(b => b.StartsWith(code + "_", StringComparison.Ordinal) && !plots.Contains(b)))
                context.Warn("buildingsNew", building, "id", "the building has no plot in " + city.scene);
        }
    }
}
