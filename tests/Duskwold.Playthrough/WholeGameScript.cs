using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Screens.Inventory.Views;
using Duskwold.UI.Screens.Quests.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough;

/// <summary>
/// A new player's first days over the whole game, in order, by the input a player has, with the tutorials on: the
/// steward's lines read and her pointing hand followed wherever a tutorial guides, the rest played through the
/// features' own journeys. Each step checks what the player sees against the save and the server's record.
/// What cannot be reached by input yet is done directly through <see cref="Directly"/>, the one place that says why.
/// </summary>
public static class WholeGameScript
{
    public const string FirstCity = FirstHourScript.FirstCity;

    public static IReadOnlyList<FirstHourStep> Steps { get; } =
    [
        new("boot a new player with the tutorials on: the steward's first lines", BootWithTheTutorials),
        new("follow the steward: the sawmill levelled, the house levelled, the first quest claimed", FollowTheFirstTutorials),
        new("level the farm from its quest and claim it as the steward asks", LevelTheFarmFromItsQuest),
        new("build the quarry, claim the chapter and grow the village", GrowTheVillage),
        new("open the starter chest: the warrior and the animal cards", ChestsScript.OpenTheStarterChest),
        new("the first village complete: the steward points the way to the map", CompleteTheFirstVillage),
        new("travel to the islands on the map and follow the arrival's tutorials", TravelToTheIslands),
    ];

    /// <summary>
    /// What the script does directly, each with why a player's input cannot do it here yet. Nothing else in the
    /// script reaches past the input a player has.
    /// </summary>
    private static readonly Dictionary<string, string> Shortcuts = new()
    {
        ["the first village's later chapters"] =
            "the house, the carpentry, its planks and the sawmill's tier are played by the first hour's script; " +
            "its second and third chapters would replay it here at length, so an earlier session is taken to have claimed them",
    };

    /// <summary>Does what a player's input cannot do yet; the key names its reason in <see cref="Shortcuts"/>.</summary>
    private static void Directly(string shortcut, Action action)
    {
        Assert.True(Shortcuts.ContainsKey(shortcut), shortcut + " has no reason given");
        action();
    }

    private static void BootWithTheTutorials(VillagePlayer player)
    {
        player.Tutorials = true;
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstCity), what: "entering the first city");
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        game.StepUntil(() => dialog.IsShown && game.TryFind("Welcome to Dusk Hollow, my lord! I am Celeste, your steward.") is not null,
            maxFrames: 300, what: "the first dialog");
        Assert.Equal("Celeste the Steward", game.FindWithin(DialogPopup.TitleName, "Text").Text);
        Assert.Equal("Dusk Hollow", game.FindWithin("Title", "Text").Text);
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
        Assert.NotEmpty(player.Device.UserId);
    }

    private static void FollowTheFirstTutorials(VillagePlayer player)
    {
        var game = player.Game;
        var played = TutorialGuide.Follow(game);
        Assert.Equal(["Tutorial_Initial_Part2_2", "Tutorial_Initial_Part3"], played);
        Assert.Equal(2, game.Game<IBuildingsSystem>()!.Find("C01_SAWMILL")!.Model.Level);
        // the chain pauses with the sawmill's menu open; back on the village the steward goes on
        FirstHourScript.CloseTheBuildingMenu(game, "the sawmill");
        var house = game.Game<IBuildingsSystem>()!.Find("C01_HOUSE_01")!;
        var level = house.Model.Level;
        Assert.Equal(["Tutorial_Initial_Part4"], TutorialGuide.Follow(game));
        Assert.Equal(level + 1, house.Model.Level);
        FirstHourScript.CloseTheBuildingMenu(game, "the house");
        // the steward's hand leads to the quests and the sawmill's claim: its gold is the player's, and saved
        var gold = game.Game<ICurrencyService>()!.Get("gold");
        Assert.Equal(["Tutorial_Initial_Part7"], TutorialGuide.Follow(game));
        Assert.True(game.Game<ILocalQuestsSystem>()!.FindQuest("C01_QUEST_01")!.IsClaimed);
        Assert.InRange(game.Game<ICurrencyService>()!.Get("gold") - gold, 40, 45);
        Assert.True(game.Game<DuskwoldUISystem>()!.IsMenuOpened(QuestsMenu.Id));
        game.Step(2);
        Assert.Contains(player.Device.LocalDocument()["tutorials"]!["completedTutorials"]!.Select(t => (string?)t), t => t == "Tutorial_Initial_Part7");
    }

    private static void LevelTheFarmFromItsQuest(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        // the quests menu the steward opened is still up, on the village's tab
        game.StepUntil(() => game.CanTap("C01_QUEST_02_GoButton"), maxFrames: 120, what: "the farm's quest");
        FirstHourScript.GoToTheFarmsQuest(player);
        var played = TutorialGuide.Follow(game);
        Assert.Contains("Tutorial_Initial_Part7_2", played);
        Assert.True(game.Game<ILocalQuestsSystem>()!.FindQuest("C01_QUEST_02")!.IsClaimed);
    }

    private static void GrowTheVillage(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        if (ui.IsMenuOpened(QuestsMenu.Id))
        {
            game.Tap(QuestsMenu.CloseButtonName);
            game.StepUntil(() => !ui.IsMenuOpened(QuestsMenu.Id), maxFrames: 120, what: "the quests menu closing");
        }
        // back on the bare village the steward shows where the starter chest waits; it is opened a step later
        Assert.Equal(["Tutorial_Chests_Part1"], TutorialGuide.Follow(game));
        game.Tap(InventoryMenu.CloseButtonName);
        game.StepUntil(() => !ui.IsMenuOpened(InventoryMenu.Id), maxFrames: 120, what: "the inventory closing");
        FirstHourScript.BuildOnThePlot(player, "C01_QUARRY", "wood");
        FirstHourScript.ClaimTheChaptersQuests(player);
        FirstHourScript.GrowTheVillage(player);
        Assert.Empty(TutorialGuide.Follow(game));
    }

    private static void CompleteTheFirstVillage(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        var village = game.Game<IPrestigeSystem>()!.CurrentVillage!;
        var house = game.Game<IBuildingsSystem>()!.Find("C01_HOUSE_01")!;
        Directly("the first village's later chapters", () => MapTour.EnterTheLastChapterWithOneQuestLeft(game, "C01_QUEST_05"));
        // the cottage's fourth level is the one quest left: the footer's strip leads to the cottage, and its claim
        // there completes the village
        game.StepUntil(() => game.CanTap(FooterQuestsView.GoButtonName), maxFrames: 300, what: "the footer strip's go button");
        Assert.Equal("Raise the cottage to level 4", game.FindWithin(FooterQuestsView.Name, "Description").Text);
        game.Tap(FooterQuestsView.GoButtonName);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.ImproveButtonName), maxFrames: 300, what: "the cottage's menu");
        game.Tap(BuildingMenuBuilder.ImproveButtonName);
        game.StepUntil(() => house.Model.Level == 4, maxFrames: 120, what: "the cottage at level 4");
        FirstHourScript.CloseTheBuildingMenu(game, "the cottage");
        game.StepUntil(() => !ui.IsMenuOpened(BuildingMenu.Id) && game.CanTap(FooterQuestsView.ClaimButtonName), maxFrames: 300, what: "the footer's claim");
        game.Step(30);
        game.Tap(FooterQuestsView.ClaimButtonName);
        game.StepUntil(() => village is { IsLastChapter: true, IsChapterCompleted: true }, maxFrames: 120, what: "the village's last claim");

        // the steward's hand is on the header's way to the next village, which opens the world map
        Assert.Equal(["Tutorial_Prestige_Part1"], TutorialGuide.Follow(game));
        Assert.True(MapTour.Map(game) is { IsVisible: true }, "the steward's way leads to the world map");
    }

    private static void TravelToTheIslands(VillagePlayer player)
    {
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        MapTour.ArriveOnTheIslands(game);
        Assert.Equal(["Tutorial_Prestige_Part2"], TutorialGuide.Follow(game).Take(1));
        // the islands' first quest is the sawmill's second level: its claim is guided on the footer's strip, and the
        // witch comes to the islands once the quests are shown
        TutorialPlaythroughTests.LevelTheIslandsSawmill(game);
        var played = TutorialGuide.Follow(game);
        Assert.Subset(played.ToHashSet(), new HashSet<string> { "TUT_QUESTS_01", "TUT_QUESTS_02", "Tutorial_Witch_Part1" });
        Assert.True(game.Game<ILocalQuestsSystem>()!.FindQuest("C02_QUEST_01")!.IsClaimed);
        Assert.Equal(MineTour.Islands, (string?)player.Device.LocalDocument()["cities"]!["currentCityLevelId"]);
        Assert.True(currencies.Get("wood") >= 0);
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }
}
