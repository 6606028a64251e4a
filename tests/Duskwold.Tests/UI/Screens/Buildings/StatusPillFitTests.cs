/*
 * Puts the status pill of one producer building on a canvas and walks it through the status
 * values, measuring its drawn labels after each change. The test world is started on the screen
 * fixture's engine, and the canvas joins that engine's persistent scene, so a step of the screen
 * reaches the pill. Failure texts carry the state, which tells the broken one apart from the rest
 * of the loop.
 */
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Engine.Localization;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>
/// The pill over a building reads whole for the longest names the game's cities give, in every state: the tier moves
/// off a long name's line and a longer name takes two, and no line runs into the next.
/// </summary>
public sealed class StatusPillFitTests
{
    [Theory]
    [InlineData("C01_SAWMILL")]
    [InlineData("C02_SAWMILL")]
    [InlineData("C02_MONUMENT")]
    [InlineData("C02_HOUSE_03")]
    public void A_building_name_reads_whole_on_its_pill_in_every_state(string unique)
    {
        using var screen = new ScreenFixture();
        var row = Building("MILL", "Producer", "MILL", initialLevel: 1);
        (row.localization_key, row.unique_localization_key) = ("SAWMILL", unique);
        using var world = new Config().Add(row, Tier("MILL", 1, 5, 0, levelResources: ["wood"], levelCosts: [10])).Producer("MILL", "wood", 2, 1)
            .Start(w => w.Container.BindInstance(GameTexts.Load()).AsSingle(), screen.Engine);
        var mill = world.Create<ProducerBuildingController>("MILL");
        var canvas = UiKit.Screen("Pills", null, 100);
        screen.Engine.Scenes.PersistentScene.AddRoot(canvas);
        var pill = BuildingWorld_StatusWidget.Create(canvas, default, world.Container.Instantiate<BuildingScreenTexts>(), world.Container.Resolve<Localization>(), null);
        pill.SetData(mill);
        // Reading the values from the enum means that a state added later is measured too, with no
        // change here.
        foreach (var state in Enum.GetValues<eBuildingWorldStatusType>().Where(s => s != eBuildingWorldStatusType.None))
        {
            pill.ChooseState(state);
            screen.Step(2);
            // The pattern "Name" or "Rank" is one test of the name, so a label of either name
            // still needs text and a Status ancestor.
            var labels = screen.VisibleTree.Where(e => e.Text is { Length: > 0 } && VisibleElementSearch.HasAncestor(e.Object, "Status") && e.Name is "Name" or "Rank").ToList();
            Assert.Empty(LabelFit.Misfits(labels).Select(m => $"{state}: \"{m.Label.Text}\" {m.Fault}"));
            var lines = labels.Select(e => LabelFit.Drawn(e)!.Value).ToList();
            // With one label drawn there is nothing to run into, so the overlap counts only for
            // two.
            Assert.False(lines.Count == 2 && lines[0].IntersectsWith(lines[1]), $"{state}: the name and the line under it run into each other: {string.Join(", ", lines)}");
        }
    }
}
