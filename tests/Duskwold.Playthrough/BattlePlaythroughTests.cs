using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.BattleTest.Services;
using Duskwold.UI.Screens.DevOverlay.Installer;
using Duskwold.UI.Screens.BattleTest.Views;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.Playthrough;

/// <summary>
/// The battle test in the running game, by input: F1, the "Battle" page, the armies placed and the fight started;
/// the battle plays out unpaced to its end.
/// </summary>
public sealed class BattlePlaythroughTests
{
    /// <summary>Frames of a fight at ×4 are enough for any of the table's fights to end.</summary>
    private const int FightFrames = 60 * 60;

    private static BattleGameEditorMenu OpenBattlePage(CityTour tour)
    {
        var editor = DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + BattleGameEditorMenu.MenuName);
        Assert.Equal(BattleGameEditorMenu.MenuName, editor.CurrentMenuName);
        return tour.Loop.ProjectContainer.Resolve<DevOverlayInstaller.DevOverlayStarter>().Editor!.GetCurrentMenu() as BattleGameEditorMenu
            ?? throw new InvalidOperationException("the battle page is not open");
    }

    private static BattleResult Fight(CityTour tour, BattleGameEditorMenu page)
    {
        tour.Tap("PlaceButton");
        var battle = page.Harness!.Battle!;
        Assert.Equal(eBattlePhase.Preparation, battle.Phase);
        tour.Tap("StartX1Button");
        tour.Tap("SpeedX4Button");
        tour.StepUntil(() => page.Harness.LastResult != null, FightFrames, "the end of the fight");
        return page.Harness.LastResult!;
    }

    /// <summary>Replaces a field's text the way a player does: tap it, rub the old text out, type, press Enter.</summary>
    private static void Retype(CityTour tour, string field, string old, string text)
    {
        tour.Tap(field);
        tour.PressKey(Duskwold.Engine.Input.Key.End);
        for (var i = 0; i < old.Length; i++) tour.PressKey(Duskwold.Engine.Input.Key.Backspace);
        tour.Type(text);
        tour.PressKey(Duskwold.Engine.Input.Key.Enter);
    }

    public static TheoryData<string, string, string, long> Fights => new()
    {
        // the armies typed, then the winner and how many of the player's units are left
        { "SOLDIER 30", "SKELETON_SOLDIER 10", BattleSimulationConstants.ALLIED_ARMY_ID, 30 },
        { "ARCHER 5", "KNIGHT 20", BattleSimulationConstants.ENEMY_ARMY_ID, 0 },
        { "WOLF 10, ARCHER 10", "ZOMBIE 12", BattleSimulationConstants.ALLIED_ARMY_ID, 14 },
        { "SOLDIER 20, ARCHER 10, HERO_WARRIOR 1", "SKELETON_SOLDIER 25, VILLAIN_DARK_CLERIC 1", BattleSimulationConstants.ALLIED_ARMY_ID, 7 },
    };

    [DevOverlayTheory]
    [MemberData(nameof(Fights))]
    public void A_table_of_typed_fights_ends_as_pinned(string allied, string enemy, string winner, long alliedLeft)
    {
        using var tour = new CityTour();
        var page = OpenBattlePage(tour);
        Retype(tour, "AlliedField", BattleGameEditorMenu.DefaultAllied, allied);
        Retype(tour, "EnemyField", BattleGameEditorMenu.DefaultEnemy, enemy);
        Assert.Equal((allied, enemy), (page.Allied, page.Enemy));

        var result = Fight(tour, page);
        var placed = BattleTestArmy.Parse(allied).troops.Where(t => !t.unitID.StartsWith("HERO_", StringComparison.Ordinal)).Sum(t => (long)t.amount);
        var left = placed + result.LeftDeltaUnits.Values.Sum();

        Assert.Equal((winner, alliedLeft), (result.WinnerArmyId, left));
    }

    [DevOverlayFact]
    public void A_fight_placed_and_started_on_the_page_ends_the_same_way_twice_with_one_seed_and_keeps_the_formation()
    {
        using var tour = new CityTour();
        var page = OpenBattlePage(tour);
        // the battle scene opened with play and made the game's battle views ahead of any battle
        Assert.True(tour.Loop.Scenes.IsLoaded(Duskwold.Game.Scenes.GameScenesConstants.BattleSceneName));
        Assert.NotNull(tour.Loop.Scenes.Find(Duskwold.Modules.VisualBattle.Services.VisualUnitGroupViewPoolService.GroupViewsPoolName));
        var first = Fight(tour, page);
        // the page has no menu over the fight: the field fills the window's width
        var width = tour.Loop.World.MainCamera.PixelWidth;
        Assert.InRange(BattleFieldFrame.AssertFramed(tour, 0f, tour.Loop.World.MainCamera.PixelHeight, "the page's fight").Width, 0.95f * width, width);
        var placed = page.Harness!.Battle!;
        var second = Fight(tour, page);

        Assert.Contains(first.WinnerArmyId, new[] { BattleSimulationConstants.ALLIED_ARMY_ID, BattleSimulationConstants.ENEMY_ARMY_ID });
        Assert.Equal(first.WinnerArmyId, second.WinnerArmyId);
        Assert.Equal(first.LeftDeltaUnits, second.LeftDeltaUnits);
        Assert.Equal(first.RightDeltaUnits, second.RightDeltaUnits);
        Assert.Equal(first.LeftHeroHealthInfos.Select(h => (h.HeroId, h.HealthPercentage)), second.LeftHeroHealthInfos.Select(h => (h.HeroId, h.HealthPercentage)));
        Assert.NotSame(placed, page.Harness.Battle);
        var formation = tour.Game<PreferenceStore>()!.GetString("Battle_Formation_" + BattleTestHarness.DEBUG_SOURCE_ID, "");
        Assert.Contains("\"UnitId\":\"SOLDIER\"", formation);
    }
}
