using Duskwold.Engine.Input;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.VisualBattle;
using Duskwold.UI.Screens.BattleTest.Installer;
using Duskwold.UI.Screens.BattleTest.Services;
using Duskwold.UI.Screens.BattleTest.Views;
using Duskwold.UI.Screens.DevOverlay.Installer;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.Tests.UI.Screens.BattleTest;

/// <summary>
/// The battle test's page alone, over the battle's test world with the developer overlay of the app: the page is
/// there while its scene is, a configured battle gives its enemy army, and its default armies placed and started by taps
/// fight to the end at the speeds its buttons set.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class BattleTestPageTests
{
    [Fact]
    public void The_page_joins_the_overlay_with_its_scene_and_its_armies_fight_to_the_end_by_taps()
    {
        using var screen = new ScreenFixture();
        using var world = new BattleWorld(table => table.battles = new()
        {
            ["CRYPT_1"] = new BattleGameStaticModel { id = "CRYPT_1", enemy_units = ["SKELETON_SOLDIER", "ZOMBIE"], amounts = [12, 3] },
        }, engine: screen.Engine);
        var (editor, page) = OpenPage(screen, world);

        // a single stack before any placing makes the battlefield first; a second one joins the first
        screen.Tap("AddAllyButton");
        screen.Tap("AddAllyButton");
        page.Stack = "SKELETON_SOLDIER 4";
        screen.Tap("AddEnemyButton");
        Assert.Equal(2, page.Harness!.Battle!.ArmyA!.UnitTypesCount);
        Assert.Equal(4, page.Harness.Battle.ArmyB!.GetTotalUnitCount("SKELETON_SOLDIER"));

        // an id the battles table lacks changes nothing; a configured one gives its enemy army, the allies untouched
        var allied = page.Allied;
        page.BattleId = "NO_SUCH_BATTLE";
        screen.Tap("LoadBattleButton");
        Assert.Equal(BattleGameEditorMenu.DefaultEnemy, page.Enemy);
        page.BattleId = "CRYPT_1";
        screen.Tap("LoadBattleButton");
        Assert.Equal("SKELETON_SOLDIER 12, ZOMBIE 3", page.Enemy);
        Assert.Equal(allied, page.Allied);
        Assert.Equal(page.PowerText(), screen.Find("PowerLabel").Text);
        Assert.StartsWith("Power ", page.PowerText());
        page.Enemy = BattleGameEditorMenu.DefaultEnemy;

        screen.Tap("PlaceButton");
        Assert.Equal(eBattlePhase.Preparation, page.Harness.Battle!.Phase);
        screen.Tap("StartX1Button");
        screen.Tap("SpeedX05Button");
        Assert.Equal(0.5f, page.Harness.Battle!.Timescale);
        screen.Tap("SpeedX1Button");
        Assert.Equal(1f, page.Harness.Battle!.Timescale);
        Assert.Equal(eBattlePhase.Started, page.Harness.Battle!.Phase);
        screen.Tap("SpeedX4Button");
        var lines = new List<Duskwold.Engine.LogEntry>();
        page.Harness.Container!.Resolve<Duskwold.Engine.Log>().MessageLogged += lines.Add;
        screen.StepUntil(() => page.Harness.LastResult != null, "the end of the fight", 60 * 60);
        Assert.Equal(BattleSimulationConstants.ALLIED_ARMY_ID, page.Harness.LastResult!.WinnerArmyId);
        // the winner is told as an error line, so it stands out of the battle's chatter
        Assert.Contains(new { Level = Duskwold.Engine.LogLevel.Error, Message = "Won: Allied" }, lines.Select(l => new { l.Level, l.Message }));

        // the scene goes: its page with it, the battlefield closed
        screen.Engine.Scenes.UnloadScene(nameof(BattleTestScreensInstaller));
        screen.Step(3);
        Assert.False(page.Harness.IsOpen);
        Assert.Equal("", editor.CurrentMenuName);
        Assert.Null(screen.TryFind(GameEditor.BarButtonPrefix + BattleGameEditorMenu.MenuName));
    }

    /// <summary>
    /// The configured battles are offered by id in the table's order and the stack's unit among the offered unit ids the
    /// configuration has, in their fixed order; picks made by taps decide what "Load battle" and "Add enemy" place.
    /// </summary>
    [Fact]
    public void A_battle_and_a_stacks_unit_are_picked_from_what_the_configuration_has()
    {
        using var screen = new ScreenFixture();
        using var world = new BattleWorld(table => table.battles = new()
        {
            ["CRYPT_1"] = new BattleGameStaticModel { id = "CRYPT_1", enemy_units = ["SKELETON_SOLDIER"], amounts = [12] },
            ["CRYPT_2"] = new BattleGameStaticModel { id = "CRYPT_2", enemy_units = ["ZOMBIE", "VILLAIN_DARK_CLERIC"], amounts = [7, 1] },
        }, engine: screen.Engine);
        var (_, page) = OpenPage(screen, world);

        Assert.Equal(["CRYPT_1", "CRYPT_2"], page.GetBattleIDs());
        Assert.Equal(["CRYPT_1"], screen.TextsWithin(BattleGameEditorMenu.BattlePickerName + "Current"));
        screen.Tap(BattleGameEditorMenu.BattlePickerName + "Current");
        screen.Tap(BattleGameEditorMenu.BattlePickerName + "Pick_1");
        screen.Tap("LoadBattleButton");
        Assert.Equal("ZOMBIE 7, VILLAIN_DARK_CLERIC 1", page.Enemy);
        // the page is drawn again with the loaded army: the rows it replaces go at the end of the frame
        screen.Step();

        // the fixed order, kept to the units the configuration has: none it lacks is offered
        var units = world.Container.Resolve<DuskwoldGameStaticModel>().units!;
        var offered = page.OfferedUnitIds();
        Assert.Equal(BattleGameEditorMenu.UnitIDs.Where(units.ContainsKey), offered);
        Assert.Equal(units.Count, offered.Count);
        Assert.Equal(["SOLDIER"], screen.TextsWithin(BattleGameEditorMenu.UnitPickerName + "Current"));
        screen.Tap(BattleGameEditorMenu.UnitPickerName + "Current");
        var zombie = offered.ToList().IndexOf("ZOMBIE");
        screen.Tap(BattleGameEditorMenu.UnitPickerName + "Pick_" + zombie);
        Assert.Equal("ZOMBIE " + BattleTestArmy.Parse(BattleGameEditorMenu.DefaultStack).troops[0].amount, page.Stack);
        screen.Tap("AddEnemyButton");
        Assert.Equal(BattleTestArmy.Parse(BattleGameEditorMenu.DefaultStack).troops[0].amount, page.Harness!.Battle!.ArmyB!.GetTotalUnitCount("ZOMBIE"));
    }

    /// <summary>The listed artifacts' combat skills go to the allied stacks, and to the enemy's too once its switch is on.</summary>
    [Fact]
    public void The_listed_artifacts_give_their_combat_skills_to_the_allies_and_to_the_enemy_only_when_switched_on()
    {
        using var screen = new ScreenFixture();
        using var world = new BattleWorld(engine: screen.Engine);
        var (_, page) = OpenPage(screen, world);
        var skill = world.Container.Resolve<DuskwoldGameStaticModel>().artifacts!["FLAMING_SWORD"].combat_skill_id;
        page.Artifacts = "FLAMING_SWORD, NO_SUCH_ARTIFACT";
        (page.Allied, page.Enemy) = ("SOLDIER 5", "SKELETON_SOLDIER 5");
        IEnumerable<string> Skills(Duskwold.Modules.VisualBattle.Domain.IVisualArmyController army) =>
            army.Units.Single().Model.Template.Skills.Select(s => s.Id);

        screen.Tap("PlaceButton");
        Assert.Contains(skill, Skills(page.Harness!.Battle!.ArmyA!));
        Assert.DoesNotContain(skill, Skills(page.Harness.Battle.ArmyB!));

        screen.Tap("Enemy artifactsToggle");
        screen.Tap("PlaceButton");
        Assert.Single(Skills(page.Harness.Battle!.ArmyB!), id => id == skill);
    }

    /// <summary>The app's developer overlay over the battle's test world, its battle page opened by F1 and a tap.</summary>
    private static (GameEditor Editor, BattleGameEditorMenu Page) OpenPage(ScreenFixture screen, BattleWorld world)
    {
        // the page makes its own battle: the world's is closed
        world.Harness.Close();
        var overlay = new DevOverlayInstaller.DevOverlayStarter(screen.Engine.ProjectContainer, screen.Engine.Scenes);
        overlay.Initialize();
        screen.Engine.ProjectContainer.BindInstance(overlay);
        var editor = overlay.Editor!;
        Assert.Null(screen.TryFind(GameEditor.BarButtonPrefix + BattleGameEditorMenu.MenuName));

        screen.Show(new BattleTestScreensInstaller(), world.Container);
        screen.PressKey(Key.F1);
        screen.Tap(GameEditor.BarButtonPrefix + BattleGameEditorMenu.MenuName);
        var page = Assert.IsType<BattleGameEditorMenu>(editor.GetCurrentMenu());
        Assert.True(page.Harness!.IsOpen, "the page opens the battlefield");
        return (editor, page);
    }
}
