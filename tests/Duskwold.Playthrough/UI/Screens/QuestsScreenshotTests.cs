using Duskwold.Engine.Assets;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Quests.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough.UI.Screens;

/// <summary>The quests in the window: the footer's strip with a quest to claim, the menu's village tab with it, and each
/// other tab.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuestsScreenshotTests
{
    [ScreenshotFact]
    public void The_quests_menu_is_drawn_on_each_of_its_tabs()
    {
        var folder = Path.Combine(Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS")!, "quests");
        Directory.CreateDirectory(folder);
        using var tour = BuildingMenuTour.EnterFirstCity(window: true);
        // the sawmill's second level completes the first quest
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        tour.Tap(BuildingMenuBuilder.ImproveButtonName);
        tour.Step(10);
        tour.Tap(BuildingMenuBuilder.CloseButtonName);
        tour.StepUntil(() => !tour.Game<DuskwoldUISystem>()!.IsMenuOpened(BuildingMenu.Id) && tour.CanTap("QuestsButton"), maxFrames: 120, what: "the footer");
        // the header's bar of currencies slides back from the building menu's
        tour.Step(90);
        // the footer's strip shows the quest done with its Claim
        Assert.True(tour.CanTap(FooterQuestsView.ClaimButtonName));
        Shoot(tour, folder, "village_footer_quest");
        tour.Tap("QuestsButton");
        tour.StepUntil(() => tour.CanTap("C01_QUEST_01" + QuestCompletedState.ClaimSuffix), maxFrames: 120, what: "the quests menu");
        tour.Step(30);
        Shoot(tour, folder, "quests_village");
        foreach (var tab in new[] { "GLOBAL", "DAILY", "WEEKLY" })
        {
            tour.Tap(QuestsMenu.TabPrefix + tab);
            tour.Step(20);
            Shoot(tour, folder, "quests_" + tab.ToLowerInvariant());
        }
        Assert.True(tour.Game<DuskwoldUISystem>()!.IsMenuOpened(QuestsMenu.Id));
        Assert.True(tour.Game<IBuildingsSystem>()!.Find("C01_SAWMILL")!.Model.Level >= 2);
    }

    private static void Shoot(CityTour tour, string folder, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        Assert.True(tour.Screenshot(path, out var error), error);
        Assert.True(PngCodec.Decode(File.ReadAllBytes(path)).Width > 0);
    }
}
