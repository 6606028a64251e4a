using System.Numerics;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough;

/// <summary>
/// The world map by play: the footer's Map button, a region's details, and the journey to the next village from
/// its Travel button.
/// </summary>
public static class MapTour
{
    public const string VillageQuests = "C01_QUESTS";
    public const string LastQuest = "C01_QUEST_01";

    public static DuskwoldUISystem Ui(CityTour game) => game.Game<DuskwoldUISystem>()!;

    public static PrestigeMenu? Map(CityTour game) => Ui(game).GetMenuController<PrestigeMenuController>()?.View as PrestigeMenu;

    public static PrestigeInfoMenu? Info(CityTour game) => Ui(game).GetMenuController<PrestigeInfoMenuController>()?.View as PrestigeInfoMenu;

    /// <summary>The footer's Map button opens the world map with its regions drawn.</summary>
    public static PrestigeMenu OpenTheMap(CityTour game)
    {
        game.StepUntil(() => game.CanTap("FooterButton_PRESTIGE"), maxFrames: 300, what: "the footer's map button");
        game.Tap("FooterButton_PRESTIGE");
        // the map opens on the village played, so the regions in view are that village's and its neighbours'
        game.StepUntil(() => Map(game) is { IsVisible: true } && game.Loop.Ui.VisibleElements.Any(e => e.Name.EndsWith(MapRegionMarker.ButtonSuffix, StringComparison.Ordinal)),
            maxFrames: 300, what: "the world map");
        game.Step(20);
        return Map(game)!;
    }

    public static string RegionButton(string cityId) => cityId + MapRegionMarker.ButtonSuffix;

    /// <summary>Drags the map down, a third of the viewport at a time, until the region's plate can be tapped.</summary>
    public static void ScrollTo(CityTour game, string cityId)
    {
        for (var drag = 0; drag < 8 && !game.CanTap(RegionButton(cityId)); drag++)
        {
            var viewport = VisibleElementSearch.Centre(game.Find("Viewport"));
            game.Drag(viewport, viewport + new Vector2(0f, viewport.Y * 0.6f), frames: 20);
            game.Step(30);
        }
    }

    /// <summary>Taps a region on the open map (scrolled into view) and waits for its details.</summary>
    public static PrestigeInfoMenu OpenTheRegion(CityTour game, string cityId)
    {
        ScrollTo(game, cityId);
        game.Tap(RegionButton(cityId));
        game.StepUntil(() => Info(game) is { IsVisible: true } info && info.Model?.CityID == cityId, maxFrames: 300, what: "the details of " + cityId);
        game.Step(20);
        return Info(game)!;
    }

    /// <summary>
    /// The first village as an earlier session left it: in its last chapter with every quest of it claimed but the
    /// sawmill's, which is then done and claimed by play on the footer's strip, completing the village.
    /// </summary>
    public static void CompleteTheFirstVillage(CityTour game)
    {
        var quests = game.Game<ILocalQuestsSystem>()!;
        EnterTheLastChapterWithOneQuestLeft(game, LastQuest);
        BuildingMenuTour.TapBuilding(game, "C01_SAWMILL");
        game.Tap(BuildingMenuBuilder.ImproveButtonName);
        game.Step(10);
        game.Tap(BuildingMenuBuilder.CloseButtonName);
        game.StepUntil(() => !Ui(game).IsMenuOpened(BuildingMenu.Id) && game.CanTap(FooterQuestsView.ClaimButtonName), maxFrames: 300, what: "the footer's claim");
        game.Step(30);
        game.Tap(FooterQuestsView.ClaimButtonName);
        game.StepUntil(() => quests.FindQuestGroup(VillageQuests)!.AllQuestsClaimed, maxFrames: 120, what: "the village's last claim");
        game.Step(60);
    }

    /// <summary>The village put in its last chapter with every quest of its group claimed but <paramref name="lastQuest"/>.</summary>
    public static void EnterTheLastChapterWithOneQuestLeft(CityTour game, string lastQuest, string villageQuests = VillageQuests)
    {
        var quests = game.Game<ILocalQuestsSystem>()!;
        game.OnMainThread(() =>
        {
            var village = game.Game<IPrestigeSystem>()!.CurrentVillage!;
            village.CurrentChapterIndex = village.ChapterCount - 1;
            foreach (var id in quests.FindQuestGroup(villageQuests)!.Model.StaticModel.Quests.Select(q => q.Id).Where(q => q != lastQuest))
                ((LocalQuestModel)quests.FindQuest(id)!.Model).IsClaimed = true;
            quests.RefreshQuestGroups();
        });
    }

    /// <summary>From the open map of the completed first village: the islands' details, Travel, and the islands' main screen.</summary>
    public static void TravelToTheIslands(CityTour game)
    {
        ArriveOnTheIslands(game);
        game.StepUntil(() => game.CanTap("FooterButton_QUESTS"), maxFrames: 600, what: "the islands' main screen");
    }

    /// <summary>From the open map of the completed first village: the islands' details, Travel, and the islands entered.</summary>
    public static void ArriveOnTheIslands(CityTour game) => TravelTo(game, MineTour.Islands);

    /// <summary>From the open map of a completed village: the next village's details, Travel, and that village entered.</summary>
    public static void TravelTo(CityTour game, string cityId)
    {
        OpenTheRegion(game, cityId);
        game.StepUntil(() => game.CanTap(PrestigeInfoMenu.NextButtonName), maxFrames: 120, what: "the travel button");
        game.Tap(PrestigeInfoMenu.NextButtonName);
        game.StepUntil(() => game.IsPlayingIn(cityId), maxFrames: 3000, what: "arriving in " + cityId);
    }
}
