using System.Drawing;
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough;

/// <summary>
/// The panels over the buildings as every city first shows them: no two drawn over each other, none under the header
/// or the footer nor under a button or badge of theirs (the witch's eyes float over the footer), every name whole on its panel.
/// </summary>
public sealed class BuildingIndicatorsLayoutPlaythroughTests
{
    internal static readonly string[] Cities = ["CITY_01", "CITY_02", "CITY_03", "CITY_50"];

    [Fact]
    public void In_every_citys_first_frame_the_panels_lie_apart_clear_of_the_bars_and_read_whole() => Walk(window: false, shoot: null);

    /// <summary>Walks the cities in turn, checks each one's first frame and, in the window, keeps a picture of it.</summary>
    internal static void Walk(bool window, Func<string, string>? shoot)
    {
        using var tour = new CityTour(window);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var origin = "CITY_01";
        var faults = new List<string>();
        var shown = 0;
        foreach (var city in Cities)
        {
            if (city != origin)
            {
                tour.StartTravel(city, origin);
                tour.StepUntil(() => tour.IsPlayingIn(city), what: "arriving in " + city);
                origin = city;
            }
            BuildEverything(tour);
            // the panels fade in over their first frames
            tour.Step(60);
            if (shoot?.Invoke(city) is { } path) Assert.True(tour.Screenshot(path, out var error), error);
            faults.AddRange(Faults(tour).Select(f => city + ": " + f));
            // and from the camera's farthest, where the most panels stand side by side
            tour.Game<ICameraService>()!.ZoomTo(1f, 0f);
            tour.Step(60);
            if (shoot?.Invoke(city + "_far") is { } far) Assert.True(tour.Screenshot(far, out var error), error);
            faults.AddRange(Faults(tour).Select(f => city + " from afar: " + f));
            // a city may have nothing to tell (the event city's camp); the others' panels stand side by side
            shown += tour.Game<BuildingWorldIndicatorsPool>()!.Indicators.Count(i => i.IsShown && i.IsInView);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(shown >= 4, $"{shown} panels seen from afar");
    }

    /// <summary>The city grown as a long-played one is: every building it can build built, each paid for and its job
    /// finished at once, over as many rounds as its buildings wait on one another.</summary>
    private static void BuildEverything(CityTour tour)
    {
        tour.OnMainThread(() =>
        {
            var currencies = tour.Game<ICurrencyService>()!;
            foreach (var resource in currencies.PrimaryResourceTypes)
                currencies.Add(resource, 1e7);
        });
        var buildings = tour.Game<IBuildingsSystem>()!;
        for (var round = 0; round < 6; round++)
        {
            // one at a time: the city has one builder
            foreach (var building in buildings.Buildings.Where(b => !b.Model.IsBuilt).ToList())
            {
                tour.OnMainThread(() => _ = building.LevelUpSubController.TryLevelUp(null));
                tour.Step(2);
                tour.OnMainThread(() => building.LevelUpSubController.TryFinalizeTimedLevelUp());
                tour.Step(2);
            }
        }
    }

    private static IEnumerable<string> Faults(CityTour tour)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        var (top, bottom) = (ui.Header!.CoveredHeight, tour.Loop.Ui.Screen.Height - ui.Footer.CoveredHeight);
        var shown = tour.Game<BuildingWorldIndicatorsPool>()!.Indicators.Where(i => i.IsShown && i.IsInView).ToList();
        // the bars' buttons and badges, also those that stand over a bar's band (the witch's eyes over the footer)
        var hud = tour.Loop.Ui.VisibleElements.Where(e => e.Object.GetComponent<Duskwold.UI.Framework.Game.Buttons.DuskwoldButtonBase>() is not null
            && Above(e.Object, o => o.GetComponent<Duskwold.UI.Screens.Hud.Footer.FooterWidget>() is not null || o.GetComponent<Duskwold.UI.Screens.Hud.Header.HeaderWidget2>() is not null)).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var (panel, name) = (shown[i].ScreenRect, shown[i].Building!.StaticModel.Id);
            if (panel.Top < top - LabelFit.Slack || panel.Bottom > bottom + LabelFit.Slack) yield return $"{name}'s panel at {panel} reaches under the bars ({top}–{bottom})";
            foreach (var badge in hud)
                if (Overlap(panel, badge.ScreenRect) is { } covered)
                    yield return $"{name}'s panel at {panel} lies under {badge.Name} at {badge.ScreenRect} ({covered})";
            for (var j = i + 1; j < shown.Count; j++)
                if (Overlap(panel, shown[j].ScreenRect) is { } shared)
                    yield return $"{name}'s panel at {panel} lies over {shown[j].Building!.StaticModel.Id}'s at {shown[j].ScreenRect} ({shared})";
            var texts = tour.Loop.Ui.VisibleElements.Where(e => VisibleElementSearch.IsUnder(e.Object, shown[i].SceneObject)).ToList();
            foreach (var (label, fault) in LabelFit.Misfits(texts))
                yield return $"{name}'s \"{label.Text}\" {fault}";
        }
    }

    /// <summary>The rectangle two panels share, beyond a pixel of their soft edges; null when they lie apart.</summary>
    private static RectangleF? Overlap(RectangleF a, RectangleF b)
    {
        var shared = RectangleF.Intersect(a, b);
        return shared.Width > LabelFit.Slack && shared.Height > LabelFit.Slack ? shared : null;
    }

    /// <summary>Whether the node or one of its parents is what <paramref name="holds"/> looks for.</summary>
    private static bool Above(Duskwold.Engine.Scenes.SceneObject node, Func<Duskwold.Engine.Scenes.SceneObject, bool> holds)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (holds(at)) return true;
        return false;
    }
}

/// <summary>The same walk in the window, a picture of each city's first frame in the folder DUSKWOLD_SCREENSHOTS names
/// ("badges" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class BuildingIndicatorsLayoutScreenshotTests
{
    [ScreenshotFact]
    public void Every_citys_first_frame_is_drawn()
    {
        var folder = ScreenshotFolder.Of("badges");
        Directory.CreateDirectory(folder);
        BuildingIndicatorsLayoutPlaythroughTests.Walk(window: true, shoot: city => Path.Combine(folder, city + ".png"));
    }
}
