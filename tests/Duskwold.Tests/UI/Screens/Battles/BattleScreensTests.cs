using System.Globalization;
using Duskwold.Content.Battle;
using Duskwold.Engine.Backends;
using Duskwold.Engine.World;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Tests.Game;
using Newtonsoft.Json.Linq;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Modules.VisualBattle.Views;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.VisualBattle;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.Battles;

/// <summary>
/// The battle screens each built alone over a battle in its preparation (<see cref="BattleScreensFixture"/>): the
/// battle menu and its deploy panel by taps, the unit information, and the result popup after a win, a loss and a
/// battle of a kind it does not handle.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class BattleScreensTests : IDisposable
{
    private readonly BattleScreensFixture _battle = new();

    private ScreenFixture Screen => _battle.Screen;

    public void Dispose() => _battle.Dispose();

    private BattleMenu OpenMenu() => Screen.Controller<BattleMenuController>().Menu;

    private bool StartInteractable => Screen.Find(BattleMenu.StartButtonName).Object.GetComponent<DuskwoldButtonBase>()!.Interactable;

    private string CardAmount(string unitId) => VisibleElementSearch.FindWithin(Screen.VisibleTree, BattleTroopDeployerWidget.CardName(unitId), "Amount").Text ?? "";

    [Fact]
    public void The_battle_menu_tells_the_battle_deploys_by_taps_and_turns_to_the_timer_and_speed_once_started()
    {
        var menu = OpenMenu();
        var visual = _battle.Visual;

        Assert.Equal("The Old Graveyard", Screen.TextsWithin(BattleMenu.BattleNameLabel)[0]);
        Assert.NotNull(Screen.TryFind(BattleMenu.TagPrefix + "0"));
        Assert.NotNull(Screen.TryFind(BattleArtifactsWidget.SlotPrefix + "INVIGORATING_BANNER"));
        Assert.Equal("x20", CardAmount("SOLDIER"));
        Assert.False(StartInteractable, "nothing stands on the field yet");
        Assert.Null(Screen.TryFind(BattleMenu.TimeLabelName));

        // the heroes' tab holds the one hero; a tap sends it to the field and a second takes it back, after which
        // its card is free again and a third tap sends it once more
        Screen.Tap(BattleArmyDeployerWidget.HeroesButtonName);
        Assert.False(menu.ArmyDeployer!.TroopsContent.ActiveInHierarchy);
        Screen.Tap(BattleHeroDeployerWidget.CardName("WARRIOR"));
        Assert.Equal(1, visual.ArmyA!.GetTotalUnitCount("HERO_WARRIOR"));
        Assert.True(StartInteractable);
        Screen.Tap(BattleHeroDeployerWidget.CardName("WARRIOR"));
        Assert.Equal(0, visual.ArmyA.GetTotalUnitCount("HERO_WARRIOR"));
        Assert.False(StartInteractable);
        Assert.Equal(BattleHeroDeployerWidget.Available, Assert.Single(menu.ArmyDeployer.HeroCards).State);
        Screen.Tap(BattleHeroDeployerWidget.CardName("WARRIOR"));
        Assert.Equal(1, visual.ArmyA.GetTotalUnitCount("HERO_WARRIOR"));
        Screen.Tap(BattleHeroDeployerWidget.CardName("WARRIOR"));
        Assert.Equal(0, visual.ArmyA.GetTotalUnitCount("HERO_WARRIOR"));

        // troops: a tap places one stack, the automatic deploy the rest, and the card has none left
        Screen.Tap(BattleArmyDeployerWidget.TroopsButtonName);
        Screen.Tap(BattleTroopDeployerWidget.CardName("SOLDIER"));
        Assert.True(visual.ArmyA.GetTotalUnitCount("SOLDIER") > 0);
        Screen.Tap(BattleMenu.AutoDeployButtonName);
        Screen.Step(2);
        Assert.Equal(20, visual.ArmyA.GetTotalUnitCount("SOLDIER"));
        Assert.Equal("x0", CardAmount("SOLDIER"));

        // the fight: the call to arms sounds, the preparation goes, the time left and the speed come; the speed
        // cycles through its options
        Assert.DoesNotContain(_battle.Audio.Voices, voice => voice.Clip == BattleMenuSounds.Start);
        Screen.Tap(BattleMenu.StartButtonName);
        Screen.Step(2);
        Assert.Equal(eBattlePhase.Started, visual.Phase);
        Assert.Single(_battle.Audio.Voices, voice => voice.Clip == BattleMenuSounds.Start);
        Assert.Null(Screen.TryFind(BattleMenu.AutoDeployButtonName));
        Assert.Null(Screen.TryFind(BattleMenu.BackButtonName));
        Assert.Matches(@"^\d+m \d+s$|^\d+s$", Screen.Find(BattleMenu.TimeLabelName).Text);
        Screen.Tap(BattleMenu.SpeedButtonName);
        Assert.Equal(2f, visual.Timescale);
        Screen.Tap(BattleMenu.SpeedButtonName);
        Screen.Tap(BattleMenu.SpeedButtonName);
        Assert.Equal(1f, visual.Timescale);
        Assert.Equal("x1", VisibleElementSearch.FindWithin(Screen.VisibleTree, BattleMenu.SpeedButtonName, "Label").Text);
        Assert.True(_battle.NoExceptions, string.Join("\n", Screen.Problems));
    }

    /// <summary>The speed button keeps its label (and logs) for a speed it does not offer, goes on from its own option,
    /// and takes no press once the fight is over.</summary>
    [Fact]
    public void The_speed_button_keeps_its_label_for_a_speed_it_does_not_offer_and_takes_no_press_once_the_fight_is_over()
    {
        OpenMenu();
        var visual = _battle.Visual;
        string SpeedLabel() => VisibleElementSearch.FindWithin(Screen.VisibleTree, BattleMenu.SpeedButtonName, "Label").Text ?? "";
        Screen.Tap(BattleMenu.AutoDeployButtonName);
        Screen.Step(2);
        Screen.Resolve<IBattlesUIService>().SetBattleTimescale(3f);

        Screen.Tap(BattleMenu.StartButtonName);
        Screen.Step(2);
        Assert.Equal(3f, visual.Timescale);
        Assert.Contains(Screen.Problems, p => p.Contains("could not find any mode that matches speed = 3", StringComparison.Ordinal));
        Assert.Equal("x1", SpeedLabel());
        Screen.Tap(BattleMenu.SpeedButtonName);
        Assert.Equal((2f, "x2"), (visual.Timescale, SpeedLabel()));

        Screen.StepUntil(() => visual.Phase == eBattlePhase.Finished, "the end of the fight", 60 * 240);
        var speed = Screen.Find(BattleMenu.SpeedButtonName).Object.GetComponent<DuskwoldButtonBase>()!;
        var timescale = visual.Timescale;
        speed.onClick.Invoke();
        Assert.Equal(timescale, visual.Timescale);
        Assert.True(_battle.NoExceptions, string.Join("\n", Screen.Problems));
    }

    /// <summary>
    /// A dungeon room's battle set up under the menu shows the battle's name but no deploy panel, no artifacts and no
    /// automatic deploy; its start button follows what the scene put on the field, the run's formation.
    /// </summary>
    [Fact]
    public void A_dungeon_battle_s_menu_leaves_out_the_deploy_panel_and_its_start_follows_the_stacks_the_scene_placed()
    {
        var menu = OpenMenu();
        var visual = _battle.Visual;
        var controller = Screen.Controller<BattleMenuController>();
        var room = new Duskwold.Framework.Shared.Bonuses.BattleContext(eBattleType.Dungeon, "DUNGEON_CRYPT",
            new Dictionary<string, string> { [DungeonConstants.ROOM_ID_PARAMETER] = "ROOM_01" });
        void SetUp(long soldiers) => Screen.Engine.MainThread.Post(_ =>
        {
            visual.ResetBattleground(room);
            if (soldiers > 0) Screen.Resolve<Duskwold.Modules.VisualBattle.UseCases.VisualBattleUseCases>().DeployPlayerTroop("SOLDIER", soldiers);
            controller.RefreshUnits();
        }, null);

        SetUp(0);
        Screen.Step(2);
        Assert.False(menu.IsEventBattle);
        Assert.NotNull(Screen.TryFind(BattleMenu.BattleNameLabel));
        Assert.Null(Screen.TryFind(BattleMenu.AutoDeployButtonName));
        Assert.Null(Screen.TryFind(BattleArmyDeployerWidget.TroopsButtonName));
        Assert.Null(Screen.TryFind(BattleArtifactsWidget.SlotPrefix + "INVIGORATING_BANNER"));
        Assert.False(StartInteractable, "nothing stands on the field");

        SetUp(5);
        Screen.Step(2);
        Assert.Equal(5, visual.ArmyA!.GetTotalUnitCount("SOLDIER"));
        Assert.True(StartInteractable, "the run's soldiers stand on the field");
        Assert.Null(Screen.TryFind(BattleMenu.AutoDeployButtonName));
        Assert.True(_battle.NoExceptions, string.Join("\n", Screen.Problems));
    }

    /// <summary>An event battle's result is its victory points in the short form, won or lost, with no picture of its
    /// own (the popup has the points' icon).</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_battle_s_result_is_its_victory_points_won_or_lost_with_no_picture_of_its_own(bool won)
    {
        using var battle = new BattleScreensFixture(content: table =>
        {
            var row = BattleWorld.CopyRow(table.battles![BattleScreensFixture.FirstBattle]);
            row.victory_points = 15_300;
            table.battles[BattleScreensFixture.FirstBattle] = row;
        });
        var model = new EventBattleResultMenuUIModel(won, battle.Visual.CurrentBattleContext);
        battle.Screen.Container.Inject(model);

        var shortForm = battle.Screen.Resolve<Duskwold.Framework.Shared.Prettifier.IPrettifierService>().ToShortNumber(15_300, 2);
        Assert.NotEqual("15300", shortForm);
        Assert.Equal((won, eRewardType.VictoryPoints, 15_300d, shortForm, (string?)null),
            (model.PlayerWon, model.RewardType, model.RewardAmount, model.RewardAmountFormatted, model.RewardSprite));
    }

    /// <summary>An event battle's tags are its hero limit, its victory points when it pays any, and its time limit,
    /// each number in the tags' number style.</summary>
    [Theory]
    [InlineData(250, true)]
    [InlineData(0, false)]
    public void An_event_battle_s_tags_tell_its_hero_limit_its_points_when_it_pays_any_and_its_time(int points, bool rewarded)
    {
        using var battle = new BattleScreensFixture(content: table =>
        {
            var row = BattleWorld.CopyRow(table.battles![BattleScreensFixture.FirstBattle]);
            (row.victory_points, row.max_heroes, row.duration) = (points, 2, 90);
            table.battles[BattleScreensFixture.FirstBattle] = row;
        });
        static string Number(string text) => string.Format(System.Globalization.CultureInfo.InvariantCulture, BattleUIModelsService.NUMBER_TAG_TEMPLATE, text);

        string[] expected = rewarded
            ? ["Heroes " + Number("2"), "Reward " + BattleUIModelsService.VictoryPointsIcon + Number("250"), "Time " + Number("1m 30s")]
            : ["Heroes " + Number("2"), "Time " + Number("1m 30s")];
        Assert.Equal(expected, battle.Screen.Resolve<IBattleUIModelsService>().GetActiveBattleTagModels());
    }

    /// <summary>A troop whose whole stock stands on the field stays in the deploy panel as not deployable, its power
    /// that of everything owned; a battle that allows no hero has no hero cards whatever heroes there are.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_troop_all_on_the_field_is_listed_as_not_deployable_and_a_battle_without_heroes_lists_none(int maxHeroes)
    {
        using var battle = new BattleScreensFixture(soldiers: 10, content: table =>
        {
            var row = BattleWorld.CopyRow(table.battles![BattleScreensFixture.FirstBattle]);
            row.max_heroes = maxHeroes;
            table.battles[BattleScreensFixture.FirstBattle] = row;
        });
        var models = battle.Screen.Resolve<IBattleUIModelsService>();
        battle.Screen.Resolve<Duskwold.Modules.VisualBattle.UseCases.VisualBattleUseCases>().DeployPlayerTroop("SOLDIER", 10);

        var deployer = models.GetBattleArmyDeployerUIModel();
        var soldier = deployer.Troops.Single(troop => troop.UnitId == "SOLDIER");
        var power = battle.Screen.Resolve<IPowerCalculator>().CalculateUnitPower(BattleSimulationConstants.ALLIED_ARMY_ID, "SOLDIER", 10);
        Assert.Equal((10L, 0L, false), (soldier.TroopAmount, soldier.NonDeployedAmount, soldier.CanBeDeployed));
        Assert.True(power > 0);
        Assert.Equal(power, soldier.TroopPower);
        Assert.Equal(maxHeroes > 0, deployer.AllowHeroDeploy);
        Assert.Equal(maxHeroes > 0, deployer.Heroes.Count > 0);
    }

    /// <summary>A recruit finished while the battle is prepared joins its troop card, told as the buildings tell every
    /// listening screen; a queue change that brings no unit leaves the card as it is.</summary>
    [Fact]
    public void A_recruit_finished_during_the_preparation_joins_its_troop_card()
    {
        OpenMenu();
        var ui = Screen.Resolve<Duskwold.UI.Framework.Game.DuskwoldUISystem>();
        void Tell(Action<Duskwold.Modules.Buildings.Domain.IRecruitmentRefreshMenu> tell) =>
            Screen.Engine.MainThread.Post(_ =>
            {
                foreach (var menu in ui.GetListeningMenus<Duskwold.Modules.Buildings.Domain.IRecruitmentRefreshMenu>()) tell(menu);
            }, null);

        _battle.Battles.PlayerArmy.AddUnits("SOLDIER", 5);
        Tell(menu => menu.OnRecruitmentQueueAccelerated("BARRACKS"));
        Screen.Step(2);
        Assert.Equal("x20", CardAmount("SOLDIER"));

        Tell(menu => menu.OnRecruitmentItemRemovedFromQueue("BARRACKS", "QUEUE_1", "SOLDIER"));
        Screen.Step(2);
        Assert.Equal("x25", CardAmount("SOLDIER"));
    }

    /// <summary>The resurrection's effect shows over the menu when the battle asks for it and is gone once the field is
    /// set up again for the next battle.</summary>
    [Fact]
    public void The_resurrections_effect_shows_over_the_menu_until_the_field_is_set_up_again()
    {
        OpenMenu();
        var controller = Screen.Controller<BattleMenuController>();
        Assert.Null(Screen.TryFind(BattleMenu.LazarusFxName));

        Screen.Engine.MainThread.Post(_ => controller.ShowLazarusFx(), null);
        Screen.Step(2);
        Assert.NotNull(Screen.TryFind(BattleMenu.LazarusFxName));

        Screen.Engine.MainThread.Post(_ => controller.RefreshUnits(), null);
        Screen.Step(2);
        Assert.Null(Screen.TryFind(BattleMenu.LazarusFxName));
    }

    /// <summary>A tap on an artifact's slot shows what it does in the tooltip, owned or not; one won while the menu
    /// shows keeps its locked look until the menu is filled again.</summary>
    [Fact]
    public void An_artifact_slot_tells_what_it_does_locked_or_not_and_shows_a_win_only_when_the_menu_is_filled_again()
    {
        OpenMenu();
        var artifacts = Screen.Resolve<IArtifactsSystem>();
        var locked = Screen.Resolve<IArtifactUIModelsService>().ArtifactIds.First(id => !artifacts.IsUnlocked(id));
        var slot = BattleArtifactsWidget.SlotPrefix + locked;
        bool Shows(string part) => VisibleElementSearch.TryFindWithin(Screen.VisibleTree, slot, part) != null;
        Assert.True(Shows("Lock"));
        Assert.False(Shows("Check"));
        var owned = Screen.Resolve<IArtifactsUIService>();
        Assert.False(owned.HasArtifact(locked), "an artifact that exists but is still locked is not owned");

        Screen.Tap(slot);
        var tooltip = Screen.Menus.TooltipWidget!;
        Assert.True(tooltip.IsShown);
        Assert.Equal(Screen.Resolve<IArtifactUIModelsService>().GetArtifactDescriptionLocalized(locked), tooltip.Text);
        Assert.NotEqual(ArtifactUIModelsService.UnknownText, tooltip.Text);

        Screen.Engine.MainThread.Post(_ => artifacts.UnlockArtifact(locked), null);
        Screen.Step(2);
        Assert.True(owned.HasArtifact(locked));
        Assert.True(Shows("Lock"), "the slot keeps the look it was filled with");

        Screen.Engine.MainThread.Post(_ => Screen.Controller<BattleMenuController>().RefreshUnits(), null);
        Screen.Step(2);
        Assert.False(Shows("Lock"));
        Assert.True(Shows("Check"));
        Assert.True(_battle.NoExceptions, string.Join("\n", Screen.Problems));
    }

    /// <summary>An event battle's menu tells the music it opens as the battle is entered and that it closes as the battle is left.</summary>
    [Fact]
    public void An_event_battle_s_menu_tells_the_music_it_opens_and_closes()
    {
        OpenMenu();
        Assert.Equal(["SendEventToMusicManager(BATTLE_MENU_OPEN)"], MenuMusic());

        Screen.Engine.MainThread.Post(_ => Screen.Resolve<IBattlesUIService>().ExitBattle(), null);
        _battle.StepUntilSettled(() => _battle.Visual.Phase == eBattlePhase.None, "leaving the battle");
        Assert.Equal(["SendEventToMusicManager(BATTLE_MENU_OPEN)", "SendEventToMusicManager(BATTLE_MENU_CLOSED)"], MenuMusic());
    }

    private IEnumerable<string> MenuMusic() => _battle.Journal.Where(j => j.StartsWith("SendEventToMusicManager(BATTLE_MENU", StringComparison.Ordinal));

    /// <summary>The back key does nothing on the battle menu: the battle is left by its back button or its result.</summary>
    [Fact]
    public void The_back_key_leaves_the_battle_menu_and_its_battle_as_they_are()
    {
        var menu = OpenMenu();
        Screen.Back();
        Screen.Step(30);
        Assert.True(menu.IsVisible);
        Assert.Equal((eBattlePhase.Preparation, eBattleType.Event), (_battle.Visual.Phase, _battle.Visual.CurrentBattleContext.BattleType));
        Assert.True(Screen.CanTap(BattleMenu.AutoDeployButtonName));
    }

    /// <summary>A hero card's press frees the hero through the heroes' service with the shop offered (a resting hero's
    /// gems for its rest may be short) and deploys it once freed; at the battle's hero limit it only warns.</summary>
    [Fact]
    public void A_hero_is_freed_for_the_field_with_the_shop_offered_and_at_the_limit_only_warned()
    {
        OpenMenu();
        Screen.Tap(BattleArmyDeployerWidget.HeroesButtonName);

        Screen.Tap(BattleHeroDeployerWidget.CardName("WARRIOR"));

        Assert.Equal(["TrySelectHero(WARRIOR, allowShopNavigation: True)"], _battle.Journal.Where(j => j.StartsWith("TrySelectHero", StringComparison.Ordinal)));
        Assert.Equal(1, _battle.Visual.ArmyA!.GetTotalUnitCount("HERO_WARRIOR"));
        Assert.False(Screen.Resolve<IBattlesUIService>().CanDeployMoreHeroes);
        Assert.Null(Screen.TryFind(BattleMenu.MaxHeroesWarningName));
        // a press that reaches the menu at the limit (a card not yet redrawn as deployed)
        Screen.Controller<BattleMenuController>().OnUnitDeployedButtonClicked("WARRIOR", true);
        Screen.Step();
        Assert.NotNull(Screen.TryFind(BattleMenu.MaxHeroesWarningName));
        Assert.Single(_battle.Journal, j => j.StartsWith("TrySelectHero", StringComparison.Ordinal));
    }

    /// <summary>The event battle's enemy, placed as the field is set up: from the middle column outwards, one stack a
    /// cell and each as large as the unit allows; a unit listed twice tops up its earlier stack.</summary>
    [Theory]
    [InlineData(new long[] { 25 }, 10, new long[] { 10, 10, 5 })]
    [InlineData(new long[] { 5, 3 }, 10, new long[] { 8 })]
    // a unit without a size of its own stands in one stack
    [InlineData(new long[] { 25 }, 0, new long[] { 25 })]
    public void The_enemy_fills_its_cells_from_the_middle_column_outwards_each_stack_as_large_as_the_unit_allows(long[] listed, int groupSize, long[] stacks)
    {
        using var battle = new BattleScreensFixture(content: table =>
        {
            var row = table.battles![BattleScreensFixture.FirstBattle];
            (row.enemy_units, row.amounts) = ([.. listed.Select(_ => "SKELETON_SOLDIER")], [.. listed]);
            // the shipped row is shared by every battle world of the run: change a copy
            var skeleton = BattleWorld.CopyRow(table.units!["SKELETON_SOLDIER"]);
            skeleton.max_group_size = groupSize;
            table.units["SKELETON_SOLDIER"] = skeleton;
        });
        var visual = battle.Visual;

        var enemy = visual.ArmyB!.Units;
        Assert.Equal(stacks, enemy.Select(stack => stack.Model.CurrentAmount));
        var middleFirst = visual.Grid!.Cells.Where(cell => (cell.Model.DeployFlags & eDeployCellFlags.EnemyDeployable) != 0)
            .Select(cell => Math.Abs(cell.Model.OffsetCoords.Col)).Order().Take(stacks.Length);
        Assert.Equal(middleFirst, enemy.Select(stack => Math.Abs(stack.CellsSub.ActiveCell!.Model.OffsetCoords.Col)));
        Assert.Equal(stacks.Length, enemy.Select(stack => stack.CellsSub.ActiveCell).Distinct().Count());
    }

    /// <summary>An enemy larger than its cells can hold fills every enemy cell and leaves the rest out of this battle.</summary>
    [Fact]
    public void An_enemy_with_more_stacks_than_cells_fills_them_all_and_leaves_the_rest_out()
    {
        using var battle = new BattleScreensFixture(content: table =>
        {
            var row = table.battles![BattleScreensFixture.FirstBattle];
            (row.enemy_units, row.amounts) = (["SKELETON_SOLDIER"], [500]);
            // the shipped unit row is shared by every battle world of the run: change a copy
            var skeleton = BattleWorld.CopyRow(table.units!["SKELETON_SOLDIER"]);
            skeleton.max_group_size = 1;
            table.units["SKELETON_SOLDIER"] = skeleton;
        });
        var visual = battle.Visual;
        var cells = visual.Grid!.Cells.Count(cell => (cell.Model.DeployFlags & eDeployCellFlags.EnemyDeployable) != 0);
        Assert.InRange(cells, 1, 499);

        Assert.Equal(Enumerable.Repeat(1L, cells), visual.ArmyB!.Units.Select(stack => stack.Model.CurrentAmount));
        Assert.Equal(cells, visual.ArmyB.Units.Select(stack => stack.CellsSub.ActiveCell).Distinct().Count());
        Assert.True(battle.NoExceptions, string.Join("\n", battle.Screen.Problems));
    }

    /// <summary>An event battle's last formation brings its heroes back in stored order up to the battle's hero limit;
    /// a resting hero, and one busy elsewhere, is passed over without taking a place.</summary>
    [Theory]
    [InlineData(false, new[] { "HERO_WITCH", "HERO_WARRIOR" }, new[] { 1, 2 })]
    [InlineData(true, new[] { "HERO_WARRIOR", "HERO_ROGUE" }, new[] { 2, 3 })]
    public void An_event_battle_s_last_formation_brings_heroes_back_up_to_the_limit_passing_over_a_resting_one(bool witchBusy, string[] deployed, int[] cellIndexes)
    {
        using var battle = new BattleScreensFixture(hero: false, content: table =>
        {
            foreach (var (id, order) in new[] { ("CLERIC", 2), ("WITCH", 3), ("ROGUE", 4) }) Duskwold.Tests.Modules.Heroes.HeroesWorld.AddHero(table, id, "Common", order);
            var row = BattleWorld.CopyRow(table.battles![BattleScreensFixture.FirstBattle]);
            row.max_heroes = 2;
            table.battles[BattleScreensFixture.FirstBattle] = row;
        });
        foreach (var id in new[] { "WARRIOR", "CLERIC", "WITCH", "ROGUE" }) battle.World.Heroes.Unlocked(id);
        var cleric = battle.World.Heroes.Hero("CLERIC");
        cleric.SetHealth(0.2f);
        cleric.StartResting();
        Assert.True(cleric.Model.IsResting);
        if (witchBusy) battle.World.Heroes.System.Assign("WITCH", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        var visual = battle.Visual;
        var cells = visual.Grid!.Cells.Where(cell => (cell.Model.DeployFlags & eDeployCellFlags.PlayerDeployable) != 0).Take(4).ToList();
        var helper = new Duskwold.Modules.VisualBattle.Services.EventDeployLastFormationHelper(visual.CurrentBattleContext);
        battle.Screen.Container.Inject(helper);

        helper.DeployLastFormation(Newtonsoft.Json.JsonConvert.SerializeObject(new[] { "CLERIC", "WITCH", "WARRIOR", "ROGUE" }.Select((id, i) =>
            new Duskwold.Modules.VisualBattle.Domain.BattleDeployedArmyData { UnitId = "HERO_" + id, Amount = 1, AxialCoordinates = cells[i].Model.AxialCoords })));

        Assert.Equal(deployed.Zip(cellIndexes, (unit, index) => (unit, cells[index])), visual.ArmyA!.Units.Select(stack => (stack.UnitId, stack.CellsSub.ActiveCell!)));
    }

    /// <summary>A unit's portrait (the welcome-back screen's recruits show it) is the icon its unit row names; a unit
    /// the catalogue lacks has none.</summary>
    [Fact]
    public void A_unit_s_portrait_is_the_icon_its_row_names_and_none_for_a_unit_nobody_knows()
    {
        using var battle = new BattleScreensFixture(content: table =>
        {
            var soldier = BattleWorld.CopyRow(table.units!["SOLDIER"]);
            soldier.icon = "icon_unit_soldier_veteran";
            table.units["SOLDIER"] = soldier;
        });
        var models = battle.Screen.Container.Resolve<IBattleUIModelsService>();

        Assert.Equal(("icon_unit_soldier_veteran", ""), (models.GetUnitPortrait("SOLDIER"), models.GetUnitPortrait("NOBODY")));
    }

    /// <summary>An event battle's last formation puts each troop entry back on its cell as a stack of its own, and
    /// never more than the player owns now; what is owned beyond the formation stays in reserve.</summary>
    [Theory]
    [InlineData(15, new long[] { 10, 5 })]
    [InlineData(25, new long[] { 10, 10 })]
    public void An_event_battle_s_last_formation_puts_the_troops_back_on_their_cells_never_beyond_what_is_owned(long owned, long[] placed)
    {
        using var battle = new BattleScreensFixture(soldiers: owned, hero: false);
        var visual = battle.Visual;
        Assert.Empty(visual.ArmyA!.Units);
        var cells = visual.Grid!.Cells.Where(cell => (cell.Model.DeployFlags & eDeployCellFlags.PlayerDeployable) != 0).Skip(3).Take(2).ToList();
        var helper = new Duskwold.Modules.VisualBattle.Services.EventDeployLastFormationHelper(visual.CurrentBattleContext);
        battle.Screen.Container.Inject(helper);

        helper.DeployLastFormation(Newtonsoft.Json.JsonConvert.SerializeObject(cells.Select(cell =>
            new Duskwold.Modules.VisualBattle.Domain.BattleDeployedArmyData { UnitId = "SOLDIER", Amount = 10, AxialCoordinates = cell.Model.AxialCoords })));

        Assert.Equal(placed, visual.ArmyA.Units.Select(stack => stack.Model.CurrentAmount));
        Assert.Equal(cells, visual.ArmyA.Units.Select(stack => stack.CellsSub.ActiveCell));
    }

    [Fact]
    public void The_unit_information_opens_from_a_card_for_a_troop_and_a_hero_and_not_for_a_unit_nobody_knows()
    {
        OpenMenu();
        Screen.Tap(BattleTroopDeployerWidget.InfoName("SOLDIER"));
        Screen.StepUntil(() => Screen.CanTap(BattleUnitInfoPopup.CloseButtonName), "the soldier's information");
        var popup = Screen.Controller<BattleUnitInfoPopupController>();
        Assert.Contains("Soldier", Screen.TextsWithin(nameof(BattleUnitInfoPopup)));
        Assert.StartsWith("Strength", Screen.Find(BattleUnitInfoPopup.StrengthName).Text);
        Assert.Equal(6, Enumerable.Range(0, 6).Count(i => Screen.TryFind(BattleUnitInfoPopup.StatPrefix + i) != null));
        Assert.Equal(["Weak to Cavalry", "Takes 50% more damage from Cavalry units."], Screen.TextsWithin(BattleUnitInfoPopup.AbilityPrefix + "0"));
        Screen.Tap(BattleUnitInfoPopup.CloseButtonName);
        Screen.StepUntil(() => !popup.View.IsVisible, "the information closing");

        Screen.Tap(BattleArmyDeployerWidget.HeroesButtonName);
        Screen.Tap(BattleHeroDeployerWidget.InfoName("WARRIOR"));
        Screen.StepUntil(() => Screen.CanTap(BattleUnitInfoPopup.CloseButtonName), "the hero's information");
        Assert.Equal("Strength 60", Screen.Find(BattleUnitInfoPopup.StrengthName).Text);
        // named by the heroes' screens (here they answer with the hero's id), not by the hero's unit row
        Assert.Equal("WARRIOR", ((BattleUnitInfoPopup)popup.View).NameLabel!.Value);
        Screen.Tap(BattleUnitInfoPopup.CloseButtonName);
        Screen.StepUntil(() => !popup.View.IsVisible, "the information closing");

        // a link in a text may name any unit: one the catalogue lacks opens nothing and says why
        Screen.Resolve<IBattleUnitPopup>().ShowBattleUnitPopup("NO_SUCH_UNIT", true);
        Screen.Step(10);
        Assert.False(popup.View.IsVisible);
        Assert.Contains(Screen.Problems, p => p.Contains("No unit information for NO_SUCH_UNIT", StringComparison.Ordinal));
    }

    /// <summary>The strength is the power of one unit written in full: a plain number, neither shortened nor grouped.</summary>
    [Fact]
    public void The_unit_information_writes_the_strength_of_one_unit_in_full()
    {
        using var battle = new BattleScreensFixture(content: table =>
        {
            var soldier = BattleWorld.CopyRow(table.units!["SOLDIER"]);
            soldier.power = 12345;
            table.units["SOLDIER"] = soldier;
        });
        battle.Screen.Controller<BattleUnitInfoPopupController>().ShowMenu("SOLDIER", true);
        battle.Screen.StepUntil(() => battle.Screen.CanTap(BattleUnitInfoPopup.CloseButtonName), "the soldier's information");

        Assert.Equal("Strength 12345", battle.Screen.Find(BattleUnitInfoPopup.StrengthName).Text);
    }

    /// <summary>
    /// Each damage entry shows its damage a second beside its damage type's icon; a type the settings lack shows the
    /// attack's own icon and says so.
    /// </summary>
    [Fact]
    public void The_unit_information_shows_each_damage_a_second_beside_its_damage_types_icon()
    {
        OpenMenu();
        Screen.Tap(BattleTroopDeployerWidget.InfoName("SOLDIER"));
        Screen.StepUntil(() => Screen.CanTap(BattleUnitInfoPopup.CloseButtonName), "the soldier's information");

        Assert.Equal(["Damage per second", "2-3"], Screen.TextsWithin(BattleUnitInfoPopup.DamageName));
        var icon = Screen.Find(BattleUnitInfoPopup.DamagePrefix + "0").Object.FindChild(BattleUnitInfoPopup.DamageIconName)!.GetComponent<Duskwold.Engine.UI.Image>()!.Sprite;
        var effects = Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IVisualBattleEffectsService>();
        Assert.NotNull(icon);
        Assert.Same(effects.GetDamageTypeSprite(eDamageType.Physical), icon);
        Assert.NotSame(icon, effects.GetDamageTypeSprite(eDamageType.Fire));
        Assert.DoesNotContain(Screen.Problems, p => p.Contains("could not find any settings for damage type", StringComparison.Ordinal));

        Assert.Same(icon, effects.GetDamageTypeSprite(eDamageType.All));
        Assert.Contains(Screen.Problems, p => p.Contains("could not find any settings for damage type = All, returning default", StringComparison.Ordinal));
    }

    /// <summary>
    /// The unit's side shows on the name's ribbon and the portrait's plate; a unit of the first rank shows no rank, a
    /// higher one its rank in Roman numerals; movement keeps its decimals; an attribute's info button explains it in
    /// a tooltip over its cell.
    /// </summary>
    [Theory]
    [InlineData("SOLDIER", true, null, "MOV 1")]
    [InlineData("KNIGHT", true, "Rank II", "MOV 1.5")]
    [InlineData("SKELETON_SOLDIER", false, null, "MOV 0.9")]
    public void The_unit_information_explains_an_attribute_in_its_tooltip_wears_its_side_and_shows_a_rank_only_above_the_first(
        string unitId, bool isAlly, string? rank, string movement)
    {
        OpenMenu();
        OpenInfo(unitId, isAlly);

        var view = (BattleUnitInfoPopup)Screen.Controller<BattleUnitInfoPopupController>().View;
        Assert.Equal(isAlly ? BattleUnitInfoPopup.AllyColor : BattleUnitInfoPopup.EnemyColor, view.NameRibbon!.Color);
        Assert.Equal((isAlly, !isAlly), (Screen.TryFind(BattleUnitInfoPopup.AllyName) != null, Screen.TryFind(BattleUnitInfoPopup.EnemyName) != null));
        Assert.Equal(rank, Screen.TryFind(BattleUnitInfoPopup.RankName)?.Text);
        Assert.Equal([movement], Screen.TextsWithin(BattleUnitInfoPopup.StatPrefix + "3"));
        TapStatInfo(Screen, 1);
        var tooltip = Screen.Menus.TooltipWidget!;
        Assert.True(tooltip.IsShown);
        Assert.Equal("Takes the edge off every blow the stack receives.", tooltip.Text);
        Assert.True(_battle.NoExceptions, string.Join("\n", Screen.Problems));
    }

    /// <summary>The key of what an attribute means: its name, the damage bonus of all types as "damage".</summary>
    [Theory]
    [InlineData(eUnitAttribute.Attack, "STAT_ATTACK_DESC")]
    [InlineData(eUnitAttribute.Damage_All, "STAT_DAMAGE_DESC")]
    [InlineData(eUnitAttribute.HealingFactor, "STAT_HEALINGFACTOR_DESC")]
    [InlineData(eUnitAttribute.MaxHPLost, "STAT_MAXHPLOST_DESC")]
    public void An_attributes_meaning_is_found_by_its_name(eUnitAttribute attribute, string key) =>
        Assert.Equal(key, new UnitStatUIModel(attribute, "", "").DescriptionKey);

    [Fact]
    public void An_abilitys_words_that_lead_somewhere_stand_out_in_the_link_style()
    {
        using var battle = new BattleScreensFixture(content: table =>
        {
            // the shipped rows are shared: the soldier is given the witch's hex, told as the hex's own text tells it
            var hex = BattleWorld.CopyRow(table.combatSkills!["HERO_WITCH_HEX_LVL_01"]);
            hex.localization = "HEX";
            table.combatSkills["HERO_WITCH_HEX_LVL_01"] = hex;
            var soldier = BattleWorld.CopyRow(table.units!["SOLDIER"]);
            soldier.combat_skills = ["HERO_WITCH_HEX_LVL_01"];
            table.units["SOLDIER"] = soldier;
        });
        var popup = battle.Screen.Controller<BattleUnitInfoPopupController>();
        popup.ShowMenu("SOLDIER", true);
        battle.Screen.StepUntil(() => battle.Screen.CanTap(BattleUnitInfoPopup.CloseButtonName), "the soldier's information");

        var description = battle.Screen.Find(BattleUnitInfoPopup.AbilityPrefix + "0").Object.FindChild("Description")!.GetComponent<Duskwold.Engine.UI.Text>()!;
        Assert.Contains("<style=\"link\"><link=\"BATTLE_STATUS_EFFECT_WEAKENED\">", description.Value);

        // and a tap on the word asks for what the status does
        battle.Screen.TapLink(description);
        Assert.Single(battle.Journal, l => l.StartsWith("OnLinkClicked(BATTLE_STATUS_EFFECT_WEAKENED,", StringComparison.Ordinal));
    }

    /// <summary>A unit weak to a damage type and resisting another names each type in its ability's title and shows
    /// the type's mark in the description, among its trait weakness, in the order weaknesses then resistances.</summary>
    [Fact]
    public void A_damage_weakness_or_resistance_is_named_in_its_title_and_marked_in_its_description()
    {
        using var battle = new BattleScreensFixture(content: table =>
        {
            // the shipped rows are shared: the soldier is copied before it is given its damage weakness and resistance
            var soldier = BattleWorld.CopyRow(table.units!["SOLDIER"]);
            soldier.damage_weakness = [eDamageType.Fire];
            soldier.damage_resistance = [eDamageType.Ice];
            table.units["SOLDIER"] = soldier;
        });
        var model = battle.Screen.Resolve<IBattlesUIService>().GetUnitInfoUIModel("SOLDIER", true, battle.Visual.CurrentBattleContext)!;

        Assert.Equal(
        [
            ("Weak to Fire", "Takes 50% more damage from <sprite=\"damage_atlas\" name=\"fire\"> attacks.", "icon_units_weak_fire"),
            ("Weak to Cavalry", "Takes 50% more damage from Cavalry units.", BattlesUIService.WeaknessIcon),
            ("Resists Ice", "Takes 50% less damage from <sprite=\"damage_atlas\" name=\"ice\"> attacks.", "icon_units_resist_ice"),
        ], model.Abilities.Select(a => (a.TitleLocalized, a.DescLocalized, a.Icon)));
        Assert.Equal("2-3", Assert.Single(model.DamageDataList).Formatted);
    }

    /// <summary>A weakness shows the share of damage its multiplier adds and a resistance the share it takes off, as
    /// whole percentages (a half rounded away from zero); a multiplier left at 1 shows 0%.</summary>
    [Theory]
    [InlineData(1.25f, true, "25%")]
    [InlineData(0.75f, false, "25%")]
    [InlineData(1f, true, "0%")]
    [InlineData(1f, false, "0%")]
    [InlineData(1.125f, true, "13%")]
    [InlineData(0.875f, false, "13%")]
    public void A_weakness_and_a_resistance_show_their_share_of_damage_as_a_whole_percentage(float multiplier, bool weakness, string share) =>
        Assert.Equal(share, BattlesUIService.DamageShare(multiplier, weakness));

    /// <summary>The percent sign is the player's culture's, whatever sign that culture writes.</summary>
    [Fact]
    public void A_share_of_damage_carries_the_percent_sign_of_the_players_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.PercentSymbol = "\u066A";
        CultureInfo.CurrentCulture = culture;
        try
        {
            Assert.Equal("25\u066A", BattlesUIService.DamageShare(1.25f, weakness: true));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// A hero of the player's army fights with the battle skills it has learned, named by hero, skill and level; the
    /// same hero on the enemy's side gets none, and a dungeon battle without its dungeon adds nothing to the hero's.
    /// </summary>
    [Fact]
    public void A_player_s_hero_fights_with_the_battle_skills_it_learned_and_an_enemy_one_with_none()
    {
        var extra = Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IExtraSkillsService>();
        var templates = Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IUnitsTemplateFactory>();
        var context = _battle.Visual.CurrentBattleContext;
        IReadOnlyList<string> Skills(string army, BattleContext battle) => extra.GetUnitExtraSkills(army, templates.CreateTemplate(army, "HERO_WARRIOR", battle), battle);
        Assert.Empty(Skills(BattleSimulationConstants.ALLIED_ARMY_ID, context));

        // the warrior reaches the tier its cleave asks for and learns it
        var hero = _battle.World.Heroes.Hero("WARRIOR");
        hero.ForceSetTier(2);
        hero.Skills.Skills.Single(s => s.Model.StaticModel.Id == "CLEAVE").TryLevelUp(hero.Model.Tier);
        Assert.Equal(["HERO_WARRIOR_CLEAVE_LVL_01"], Skills(BattleSimulationConstants.ALLIED_ARMY_ID, context));
        Assert.Empty(Skills(BattleSimulationConstants.ENEMY_ARMY_ID, context));
        Assert.Equal(["HERO_WARRIOR_CLEAVE_LVL_01"], Skills(BattleSimulationConstants.ALLIED_ARMY_ID, new BattleContext(eBattleType.Dungeon, "NO_SUCH_DUNGEON", null)));
    }

    /// <summary>
    /// A troop of the player's army fights an event battle with the skills of the unlocked artifacts, in the artifacts'
    /// order, each kept only where its own static conditions hold for the troop; the enemy's troops, a dungeon battle
    /// (its dungeon gone) and a battle of no known kind add none.
    /// </summary>
    [Theory]
    [InlineData("ARCHER", BattleSimulationConstants.ALLIED_ARMY_ID, eBattleType.Event, new[] { "FLAMING_SWORD_SKILL", "HASTE_AMULET_SKILL" })]
    [InlineData("SOLDIER", BattleSimulationConstants.ALLIED_ARMY_ID, eBattleType.Event, new[] { "HASTE_AMULET_SKILL" })]
    [InlineData("ARCHER", BattleSimulationConstants.ENEMY_ARMY_ID, eBattleType.Event, new string[0])]
    [InlineData("ARCHER", BattleSimulationConstants.ALLIED_ARMY_ID, eBattleType.Dungeon, new string[0])]
    [InlineData("ARCHER", BattleSimulationConstants.ALLIED_ARMY_ID, eBattleType.Unknown, new string[0])]
    public void A_troop_fights_an_event_battle_with_the_unlocked_artifacts_skills_its_conditions_allow(string unit, string army, eBattleType type, string[] expected)
    {
        using var battle = new BattleScreensFixture(content: table =>
        {
            // the shipped rows are shared: the sword's skill is made one for ranged troops only
            var sword = BattleWorld.CopyRow(table.combatSkills!["FLAMING_SWORD_SKILL"]);
            (sword.conditions, sword.conditions_args, sword.conditions_target) = (["IsRanged"], [""], [eBattleSkillConditionTarget.Self]);
            table.combatSkills["FLAMING_SWORD_SKILL"] = sword;
        });
        var artifacts = battle.World.Container.Resolve<Duskwold.Modules.Artifacts.Domain.IArtifactsSystem>();
        artifacts.UnlockArtifact("HASTE_AMULET");
        artifacts.UnlockArtifact("FLAMING_SWORD");
        var extra = battle.Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IExtraSkillsService>();
        var templates = battle.Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IUnitsTemplateFactory>();
        var context = type == eBattleType.Event ? battle.Visual.CurrentBattleContext : new BattleContext(type, "NO_SUCH_DUNGEON", null);
        Assert.Equal(expected, extra.GetUnitExtraSkills(army, templates.CreateTemplate(army, unit, context), context));
    }

    /// <summary>
    /// A troop of the player's army fights an event battle with the unit skills its forge improvements bought, named by
    /// the improvement's skill and its level in at least two digits: those for every unit first, each kept only where
    /// its skill's own conditions hold for the troop, then those bought for this very unit, kept whatever their
    /// conditions; an improvement not yet bought gives none.
    /// </summary>
    [Theory]
    [InlineData("SOLDIER", new[] { "SHARP_LVL_01", "OWN_LVL_123" })]
    [InlineData("SKELETON_SOLDIER", new[] { "SHARP_LVL_01", "GRAVE_LVL_10" })]
    public void A_troop_fights_an_event_battle_with_the_forge_skills_bought_for_all_units_it_suits_and_for_itself(string unit, string[] expected)
    {
        // the grave's and the unit's own skill are for the undead only
        using var battle = ForgeBattle(("SHARP_LVL_01", null), ("GRAVE_LVL_10", "Undead"), ("OWN_LVL_123", "Undead"));
        var container = WithForge(battle, [ForgeImprovement("SHARP", "ALL", 1), ForgeImprovement("UNBOUGHT", "ALL", 0), ForgeImprovement("GRAVE", "ALL", 10)],
            [ForgeImprovement("OWN", "SOLDIER", 123)]);
        var extra = container.Instantiate<Duskwold.Modules.VisualBattle.Services.ExtraSkillsService>();
        var templates = battle.Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IUnitsTemplateFactory>();
        var context = battle.Visual.CurrentBattleContext;
        Assert.Equal(expected, extra.GetUnitExtraSkills(BattleSimulationConstants.ALLIED_ARMY_ID, templates.CreateTemplate(BattleSimulationConstants.ALLIED_ARMY_ID, unit, context), context));
    }

    /// <summary>
    /// In the event city the information offers the player's troop the forge's skill improvements not bought yet, each
    /// leading to the building that sells it: those for every unit only where the first level's own conditions allow
    /// the troop, those for this very unit whatever their conditions; one whose skill has no row is passed over, and an
    /// enemy is offered none.
    /// </summary>
    [Theory]
    [InlineData("SOLDIER", new[] { "FORGE_SHARP", "FORGE_OWN" })]
    [InlineData("SKELETON_SOLDIER", new[] { "FORGE_SHARP", "FORGE_GRAVE" })]
    public void The_unit_information_offers_the_forge_skills_not_bought_yet_that_the_unit_may_use(string unit, string[] buildings)
    {
        using var battle = ForgeBattle(("SHARP_LVL_01", null), ("BOUGHT_LVL_01", null), ("GRAVE_LVL_01", "Undead"), ("OWN_LVL_01", "Undead"));
        var container = WithForge(battle,
            [ForgeImprovement("SHARP", "ALL", 0), ForgeImprovement("BOUGHT", "ALL", 1), ForgeImprovement("NO_ROW", "ALL", 0), ForgeImprovement("GRAVE", "ALL", 0)],
            [ForgeImprovement("OWN", "SOLDIER", 0)]);
        var service = container.Instantiate<BattlesUIService>();
        var context = battle.Visual.CurrentBattleContext;

        var offered = service.GetUnitInfoUIModel(unit, true, context)!.Upgrades.Where(u => u.NavigationMenuId == UnitUpgradeUIModel.BUILDING).ToList();

        Assert.Equal(buildings, offered.Select(u => u.NavigationExtra1));
        Assert.All(offered, u => Assert.Null(u.NavigationExtra2));
        Assert.Empty(service.GetUnitInfoUIModel(unit, false, context)!.Upgrades);
    }

    /// <summary>The battle with more skill rows, each a copy of a shipped one under its id, for units of its tag only when it names one.</summary>
    private static BattleScreensFixture ForgeBattle(params (string Id, string? Tag)[] rows) => new(content: table =>
    {
        var shipped = table.combatSkills!["HASTE_AMULET_SKILL"];
        foreach (var (id, tag) in rows)
        {
            var row = BattleWorld.CopyRow(shipped);
            string[] tags = tag == null ? [] : [tag];
            (row.id, row.conditions, row.conditions_args, row.conditions_target) = (id, [.. tags.Select(_ => "HasTag")], tags.ToList(), [.. tags.Select(_ => eBattleSkillConditionTarget.Self)]);
            table.combatSkills[id] = row;
        }
    });

    /// <summary>A unit-skill improvement of the forge building "FORGE_" + its skill, at that level.</summary>
    private static IImprovementController ForgeImprovement(string skill, string target, int level)
    {
        var journal = new List<string>();
        var staticModel = CallLog.Create<IImprovementStaticModel>(journal, log =>
        {
            log.Answers["get_" + nameof(IImprovementStaticModel.BonusExtra)] = _ => skill;
            log.Answers["get_" + nameof(IImprovementStaticModel.BonusTarget)] = _ => target;
        });
        var model = CallLog.Create<IImprovementModel>(journal, log =>
        {
            log.Answers["get_" + nameof(IImprovementModel.Level)] = _ => level;
            log.Answers["get_" + nameof(IImprovementModel.StaticModel)] = _ => staticModel;
            log.Answers["get_" + nameof(IImprovementModel.BuildingId)] = _ => "FORGE_" + skill;
        });
        return CallLog.Create<IImprovementController>(journal, log => log.Answers["get_" + nameof(IImprovementController.Model)] = _ => model);
    }

    /// <summary>A container over the screens' whose improvements are only the unit-skill ones given, for every unit and for the soldier.</summary>
    private static DiContainer WithForge(BattleScreensFixture battle, IReadOnlyList<IImprovementController> forAll, IReadOnlyList<IImprovementController> forSoldier)
    {
        var container = new DiContainer(battle.Screen.Container);
        container.BindInstance(CallLog.Create<IImprovementsSystem>([], log => log.Answers[nameof(IImprovementsSystem.FindImprovementsForTypeAndTarget)] = args =>
            (eBonusType)args[0]! != eBonusType.UNIT_ADD_SKILL ? Array.Empty<IImprovementController>() : (string)args[1]! switch
            {
                "ALL" => forAll,
                "SOLDIER" => forSoldier,
                _ => Array.Empty<IImprovementController>(),
            })).AsSingle();
        return container;
    }

    /// <summary>
    /// A troop of the player's party fights a dungeon battle with the skills its combat blessings name, in the order
    /// they were taken, other kinds of blessing passed over; a combat blessing that names no skill is logged once and
    /// ends the list, the blessings after it giving nothing.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "FLAMING_SWORD_SKILL", "HASTE_AMULET_SKILL" }, 0)]
    [InlineData(true, new string[0], 1)]
    public void A_troop_fights_a_dungeon_battle_with_its_combat_blessings_skills_until_one_names_none(bool firstNamesNone, string[] expected, int logged)
    {
        var journal = new List<string>();
        IDungeonBlessingController Blessing(eBlessingType type, string data)
        {
            var model = CallLog.Create<IDungeonBlessingModel>(journal, log =>
                log.Answers["get_" + nameof(IDungeonBlessingModel.StaticModel)] = _ => new DungeonBlessingStaticModel("B", type, 2, JObject.Parse(data), "", ""));
            return CallLog.Create<IDungeonBlessingController>(journal, log => log.Answers["get_" + nameof(IDungeonBlessingController.Model)] = _ => model);
        }
        IReadOnlyList<IDungeonBlessingController> active =
        [
            Blessing(eBlessingType.COMBAT_SKILL, firstNamesNone ? "{}" : "{\"skillId\":\"FLAMING_SWORD_SKILL\"}"),
            Blessing(eBlessingType.REWARDS_MULTIPLIER, "{\"multiplier\":0.5}"),
            Blessing(eBlessingType.COMBAT_SKILL, "{\"skillId\":\"HASTE_AMULET_SKILL\"}"),
        ];
        var blessings = CallLog.Create<IDungeonBlessingsSubController>(journal, log => log.Answers["get_" + nameof(IDungeonBlessingsSubController.ActiveBlessings)] = _ => active);
        var dungeon = CallLog.Create<IDungeonController>(journal, log => log.Answers["get_" + nameof(IDungeonController.Blessings)] = _ => blessings);
        var container = new DiContainer(Screen.Container);
        container.BindInstance(CallLog.Create<IDungeonsSystem>(journal, log => log.Answers[nameof(IDungeonsSystem.Find)] = args => (string)args[0]! == "DUNGEON_A" ? dungeon : null)).AsSingle();
        var extra = container.Instantiate<Duskwold.Modules.VisualBattle.Services.ExtraSkillsService>();
        var templates = Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IUnitsTemplateFactory>();
        var context = new BattleContext(eBattleType.Dungeon, "DUNGEON_A", null);

        Assert.Equal(expected, extra.GetUnitExtraSkills(BattleSimulationConstants.ALLIED_ARMY_ID, templates.CreateTemplate(BattleSimulationConstants.ALLIED_ARMY_ID, "SOLDIER", context), context));
        Assert.Empty(extra.GetUnitExtraSkills(BattleSimulationConstants.ENEMY_ARMY_ID, templates.CreateTemplate(BattleSimulationConstants.ENEMY_ARMY_ID, "SOLDIER", context), context));
        Assert.Equal(logged, Screen.Problems.Count(line => line.Contains("skillId token does not have a valid value")));
    }

    [Theory]
    [InlineData(eBattleType.Event, eHeroAssignment.CastleRoom, 0f, true)]
    [InlineData(eBattleType.Event, eHeroAssignment.CastleRoom, 0.35f, false)]
    [InlineData(eBattleType.Dungeon, eHeroAssignment.Dungeons, 0f, false)]
    public void A_hero_fallen_in_an_event_battle_is_freed_and_rests_and_one_fallen_in_a_dungeon_stays_with_its_party(eBattleType type, eHeroAssignment post,
        float health, bool rests)
    {
        var hero = _battle.World.Heroes.Hero("WARRIOR");
        _battle.World.Heroes.System.Assign("WARRIOR", post, post == eHeroAssignment.Dungeons ? "DUNGEON_A" : "THRONE_ROOM");
        var context = new BattleContext(type, type == eBattleType.Dungeon ? "NO_SUCH_DUNGEON" : "", null);
        var result = new Duskwold.Modules.VisualBattle.Domain.BattleResult
        {
            WinnerArmyId = BattleSimulationConstants.ENEMY_ARMY_ID,
            Context = context,
            LeftHeroHealthInfos = [new Duskwold.Modules.VisualBattle.Domain.HeroHealthInfo { HeroId = "WARRIOR", HealthPercentage = health }],
        };
        Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IBattleSimulationEventsEmitter>().OnBattleFinishInternally(result, context);
        Assert.Equal((health, rests ? eHeroAssignment.None : post, rests), (hero.Model.HealthPercentage, hero.Assignment.AssignmentType, hero.Model.IsResting));
    }

    /// <summary>
    /// A dungeon battle's losses and risen go to the dungeon's party (a delta of 0 changing nothing), then the room is
    /// won or lost; a battle in a room the dungeon no longer knows changes neither units nor rooms.
    /// </summary>
    [Theory]
    [InlineData("A_BATTLE_01", true, new[] { "RemoveUnits(SOLDIER, 12)", "AddUnits(SKELETON_SOLDIER, 3)", "CompleteRoom(A_BATTLE_01)" })]
    [InlineData("A_BATTLE_01", false, new[] { "RemoveUnits(SOLDIER, 12)", "AddUnits(SKELETON_SOLDIER, 3)", "Defeat(A_BATTLE_01)" })]
    [InlineData("GONE_ROOM", true, new string[0])]
    public void A_dungeon_battle_settles_the_party_and_the_room_it_was_fought_in(string roomId, bool won, string[] expected)
    {
        var journal = new List<string>();
        var room = CallLog.Create<IDungeonRoomModel>(journal);
        var model = CallLog.Create<IDungeonModel>(journal, log =>
            log.Answers[nameof(IDungeonModel.FindRoom)] = args => (string?)args[0] == "A_BATTLE_01" ? room : null);
        var dungeon = CallLog.Create<IDungeonController>(journal, log =>
        {
            log.Answers["get_" + nameof(IDungeonController.Model)] = _ => model;
            log.Answers[nameof(IDungeonController.Defeat)] = args =>
            {
                journal.Add(ReferenceEquals(args[0], room) ? "Defeat(A_BATTLE_01)" : "Defeat(another room)");
                return true;
            };
        });
        var container = new DiContainer(Screen.Container);
        container.BindInstance(CallLog.Create<IDungeonsSystem>(journal, log => log.Answers[nameof(IDungeonsSystem.Find)] = args => (string)args[0]! == "DUNGEON_A" ? dungeon : null)).AsSingle();
        var emitter = container.Instantiate<Duskwold.Modules.VisualBattle.Services.BattleSimulationEventsEmitter>();
        var context = new BattleContext(eBattleType.Dungeon, "DUNGEON_A", new Dictionary<string, string> { ["room_id"] = roomId });
        var result = new BattleResult
        {
            WinnerArmyId = won ? BattleSimulationConstants.ALLIED_ARMY_ID : BattleSimulationConstants.ENEMY_ARMY_ID,
            Context = context,
            LeftDeltaUnits = new() { ["SOLDIER"] = -12, ["ARCHER"] = 0 },
            LeftResurrectedUnits = [new("SKELETON_SOLDIER", 3)],
            RightDeltaUnits = new() { ["GOBLIN"] = -4 },
        };

        emitter.OnBattleFinishInternally(result, context);

        Assert.Equal(expected, journal);
    }

    /// <summary>
    /// A lost event battle takes the fallen from the player's army and adds the risen, a delta of 0 changing nothing;
    /// the enemy keeps the losses the fight dealt it for the next attempt, and the battle counts no win.
    /// </summary>
    [Fact]
    public void A_lost_event_battle_takes_the_fallen_adds_the_risen_and_leaves_the_enemy_its_losses()
    {
        var battles = _battle.Battles;
        var enemy = battles.CurrentBattle!.EnemyArmy;
        var foe = enemy.ArmyModel.UnitIds.First();
        var foes = enemy.GetUnitCount(foe);
        var context = _battle.Visual.CurrentBattleContext;
        var result = new Duskwold.Modules.VisualBattle.Domain.BattleResult
        {
            WinnerArmyId = BattleSimulationConstants.ENEMY_ARMY_ID,
            Context = context,
            LeftDeltaUnits = new() { ["SOLDIER"] = -12, ["ARCHER"] = 0 },
            LeftResurrectedUnits = [new("SKELETON_SOLDIER", 3)],
            RightDeltaUnits = new() { [foe] = -2 },
        };

        Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IBattleSimulationEventsEmitter>().OnBattleFinishInternally(result, context);

        Assert.Equal((8L, 3L, 0L), (battles.PlayerArmy.GetUnitCount("SOLDIER"), battles.PlayerArmy.GetUnitCount("SKELETON_SOLDIER"), battles.PlayerArmy.GetUnitCount("ARCHER")));
        Assert.DoesNotContain("ARCHER", battles.PlayerArmy.ArmyModel.UnitIds);
        Assert.Same(enemy, battles.CurrentBattle!.EnemyArmy);
        Assert.Equal(foes - 2, enemy.GetUnitCount(foe));
        Assert.Equal(0, battles.CompletedBattlesCount);
    }

    /// <summary>
    /// The shipped battlefield keeps the day's own hour; a battle scene whose view data forces an hour has the day and
    /// night show that hour while it is open.
    /// </summary>
    [Fact]
    public void A_battle_scene_that_forces_an_hour_of_the_day_has_it_shown_while_it_is_open()
    {
        Assert.DoesNotContain(_battle.Journal, j => j.StartsWith("SetForcedHour", StringComparison.Ordinal));

        var scene = Screen.Resolve<Duskwold.Engine.Scenes.SceneLoader>().GetSceneByName(BattleVisualScene.SceneName)!;
        var data = scene.RootObjects.Select(root => root.GetComponentInChildren<Duskwold.Modules.VisualBattle.Domain.BattleViewData>()).First(d => d != null)!;
        data.HasForcedDayHour = true;
        data.ForcedDayHour = 22;
        Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IBattleSceneService>().PostBattleSceneLoadSetup(_battle.Visual.CurrentBattleContext, BattleVisualScene.SceneName);

        Assert.Equal("SetForcedHour(22)", _battle.Journal.Last(j => j.Contains("ForcedHour", StringComparison.Ordinal)));
    }

    /// <summary>A shipped skill's icon is the sprite its row names, found without a line.</summary>
    [Fact]
    public void A_shipped_skills_icon_is_the_sprite_its_row_names()
    {
        var row = Screen.Resolve<Duskwold.Server.Model.DuskwoldGameStaticModel>().combatSkills!.Values.First(r => !string.IsNullOrEmpty(r.icon));
        var problems = Screen.Problems.Count;

        var icon = Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IBattleSkillDataService>().GetSkillIcon(row.id);

        Assert.NotNull(icon);
        Assert.Same(Screen.Engine.Ui.Resources.Sprites.Get(row.icon), icon);
        Assert.Equal(problems, Screen.Problems.Count);
    }

    /// <summary>
    /// Only the first root object that carries battle view data decides the hour: when it forces none, the clock is
    /// left as it is even though a later root asks for one.
    /// </summary>
    [Fact]
    public void Only_the_first_battle_view_data_of_the_scene_decides_its_hour()
    {
        var scene = Screen.Resolve<Duskwold.Engine.Scenes.SceneLoader>().GetSceneByName(BattleVisualScene.SceneName)!;
        var later = scene.CreateRoot("LaterViewData").AddComponent<Duskwold.Modules.VisualBattle.Domain.BattleViewData>();
        later.HasForcedDayHour = true;
        later.ForcedDayHour = 5;
        _battle.Journal.Clear();

        Screen.Resolve<Duskwold.Modules.VisualBattle.Domain.IBattleSceneService>().PostBattleSceneLoadSetup(_battle.Visual.CurrentBattleContext, BattleVisualScene.SceneName);

        Assert.DoesNotContain(_battle.Journal, j => j.Contains("ForcedHour", StringComparison.Ordinal));
    }

    /// <summary>
    /// Giving input back after a battle's sequence frees the selection only while the battle's own lock holds it, and
    /// the camera only when asked.
    /// </summary>
    [Theory]
    [InlineData(Duskwold.Modules.VisualBattle.Services.BattleSceneService.BATTLE_LOCK_NAME, false, true, false)]
    [InlineData(Duskwold.Modules.VisualBattle.Services.BattleSceneService.BATTLE_LOCK_NAME, true, true, true)]
    [InlineData("ANOTHER_OWNERS_LOCK", false, false, false)]
    [InlineData("ANOTHER_OWNERS_LOCK", true, false, true)]
    public void Giving_input_back_frees_only_the_battles_own_selection_lock_and_the_camera_when_asked(string filter, bool unlockCamera,
        bool selectionFreed, bool cameraFreed)
    {
        var (selectionCalls, cameraCalls) = (new List<string>(), new List<string>());
        var container = new DiContainer(Screen.Container);
        container.BindInstance(CallLog.Create<Duskwold.Modules.Select2d.Domain.ISelect2dService>(selectionCalls,
            log => log.Answers["get_" + nameof(Duskwold.Modules.Select2d.Domain.ISelect2dService.ObjectNameFilter)] = _ => filter)).AsSingle();
        container.BindInstance(CallLog.Create<Duskwold.Modules.Camera.Domain.ICameraService>(cameraCalls)).AsSingle();
        var scene = container.Instantiate<Duskwold.Modules.VisualBattle.Services.BattleSceneService>();

        scene.UnlockInput(unlockCamera);

        Assert.Equal((selectionFreed, cameraFreed), (selectionCalls.Contains("Unlock()"), cameraCalls.Contains("Unlock()")));
    }

    [Fact]
    public void A_won_fight_opens_the_victory_whose_claim_flies_the_points_once_and_sets_the_field_up_for_the_next_battle()
    {
        _battle.FightToTheResult();
        Screen.Step(30);
        Assert.Equal("100", Screen.Find(BattleResultPopup.RewardAmountName).Text);
        Assert.Null(Screen.TryFind(BattleResultPopup.LoseContentName));
        Assert.Equal([100], _battle.Event.Scores);

        // a second press while it continues changes nothing
        Screen.Tap(BattleResultPopup.ClaimButtonName);
        Screen.Tap(BattleResultPopup.ClaimButtonName);
        _battle.StepUntilSettled(() => _battle.Visual.Phase == eBattlePhase.Preparation && Screen.TryFind(BattleResultPopup.ClaimButtonName) == null
            && Screen.TextsWithin(BattleMenu.BattleNameLabel)[0] == "The Sunken Crypt", "the next battle");
        Assert.Equal(["FlyCurrency"], _battle.Journal.Where(j => j.StartsWith("FlyCurrency", StringComparison.Ordinal)).Select(j => j[..j.IndexOf('(', StringComparison.Ordinal)]));
        Assert.Contains(_battle.Journal, j => j.StartsWith("FlyCurrency(", StringComparison.Ordinal) && j.Contains("victory_points, 100", StringComparison.Ordinal));
        Assert.Equal("The Sunken Crypt", Screen.TextsWithin(BattleMenu.BattleNameLabel)[0]);
        Assert.Equal(eBattlePhase.Preparation, _battle.Visual.Phase);
        Assert.Equal([100], _battle.Event.Scores);
        Assert.True(_battle.NoExceptions, string.Join("\n", Screen.Problems));
    }

    /// <summary>The result silences the music while it shows and gives back the volume it had once it has gone; a
    /// silent music stays silent.</summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(0f)]
    public void The_result_silences_the_music_while_it_shows_and_gives_back_the_volume_it_had(float volume)
    {
        var music = (CallLog)(object)Screen.Resolve<Duskwold.Modules.Audio.Domain.IDuskMusicService>();
        music.Answers["get_" + nameof(Duskwold.Modules.Audio.Domain.IDuskMusicService.Volume)] = _ => volume;
        _battle.FightToTheResult();
        Screen.Step(30);
        Assert.Equal(["set_Volume(0)"], Volumes());

        Screen.Tap(BattleResultPopup.ClaimButtonName);
        _battle.StepUntilSettled(() => _battle.Visual.Phase == eBattlePhase.Preparation && Screen.TryFind(BattleResultPopup.ClaimButtonName) == null,
            "the next battle");
        Assert.Equal(["set_Volume(0)", "set_Volume(" + volume.ToString(CultureInfo.InvariantCulture) + ")"], Volumes());
    }

    private IEnumerable<string> Volumes() => _battle.Journal.Where(j => j.StartsWith("set_Volume(", StringComparison.Ordinal));

    /// <summary>
    /// Setting the field up again for the next battle locks world taps behind the transition of the battle's kind and
    /// gives them back only while the lock is still its own; a reset cancelled under its transition stops there, the
    /// taps still locked.
    /// </summary>
    [Theory]
    [InlineData(eBattleType.Event, false, BattlesUIService.RESET_BATTLEGROUND_LOCK_ID, "Battle", true)]
    [InlineData(eBattleType.Event, false, "ANOTHER_OWNERS_LOCK", "Battle", false)]
    [InlineData(eBattleType.Dungeon, true, BattlesUIService.RESET_BATTLEGROUND_LOCK_ID, "DungeonBattleEnter", false)]
    public void A_battleground_reset_locks_world_taps_behind_its_kinds_transition_and_frees_only_its_own_lock(eBattleType type, bool cancelled,
        string filter, string transition, bool unlocked)
    {
        var selection = (Duskwold.Tests.Game.CallLog)(object)Screen.Resolve<Duskwold.Modules.Select2d.Domain.ISelect2dService>();
        selection.Answers["get_" + nameof(Duskwold.Modules.Select2d.Domain.ISelect2dService.ObjectNameFilter)] = _ => filter;
        // the transitions answer at once; what they were asked is noted here
        var transitions = (Duskwold.Tests.Game.CallLog)(object)Screen.Resolve<Duskwold.UI.Framework.Game.Ports.IMenuTransitionService>();
        var shown = new List<string>();
        var hidden = 0;
        transitions.Answers[nameof(Duskwold.UI.Framework.Game.Ports.IMenuTransitionService.ShowTransitionAsync)] = args =>
        {
            shown.Add(Convert.ToString(args[0], System.Globalization.CultureInfo.InvariantCulture)!);
            return Task.CompletedTask;
        };
        transitions.Answers[nameof(Duskwold.UI.Framework.Game.Ports.IMenuTransitionService.HideTransitionAsync)] = _ =>
        {
            hidden++;
            return Task.CompletedTask;
        };
        var current = _battle.Visual.CurrentBattleContext;
        _battle.Journal.Clear();
        using var cancellation = new CancellationTokenSource();
        if (cancelled)
            cancellation.Cancel();

        var reset = Screen.Resolve<IBattlesUIService>().ResetBattlegroundAsync(new BattleContext(type, current.SourceId, current.SourceParameters), cancellation.Token);
        _battle.StepUntilSettled(() => reset.IsCompleted, "the reset");

        Assert.True(reset.IsCompletedSuccessfully);
        Assert.Equal(["Lock(" + BattlesUIService.RESET_BATTLEGROUND_LOCK_ID + ")"], _battle.Journal.Where(j => j.StartsWith("Lock(", StringComparison.Ordinal)));
        Assert.Equal([transition], shown);
        Assert.Equal(cancelled ? 0 : 1, hidden);
        Assert.Equal(unlocked, _battle.Journal.Contains("Unlock()"));
        Assert.Equal(eBattlePhase.Preparation, _battle.Visual.Phase);
    }

    [Fact]
    public void A_lost_fight_opens_the_defeat_whose_back_key_sets_the_same_battle_up_again_and_flies_nothing()
    {
        using var weak = new BattleScreensFixture(soldiers: 1, hero: false);
        var screen = weak.Screen;
        weak.FightToTheResult();
        Assert.True(screen.CanTap(BattleResultPopup.AcceptButtonName));
        Assert.NotNull(screen.TryFind(BattleResultPopup.LoseContentName));
        Assert.Null(screen.TryFind(BattleResultPopup.WinContentName));

        screen.Back();
        weak.StepUntilSettled(() => weak.Visual.Phase == eBattlePhase.Preparation && screen.TryFind(BattleResultPopup.AcceptButtonName) == null, "the battle again");
        Assert.DoesNotContain(weak.Journal, j => j.StartsWith("FlyCurrency", StringComparison.Ordinal));
        Assert.Equal("The Old Graveyard", screen.TextsWithin(BattleMenu.BattleNameLabel)[0]);
        Assert.Empty(weak.Event.Scores);
        Assert.Equal(0, weak.Battles.PlayerArmy.GetUnitCount("SOLDIER"));
    }

    [Fact]
    public void A_result_of_a_battle_kind_it_does_not_handle_goes_at_once_and_leaves_the_battle()
    {
        OpenMenu();
        var controller = Screen.Controller<BattleResultPopupController>();
        Screen.Resolve<IBattlesUIService>().ShowEventBattleResultPopup(true, new BattleContext(eBattleType.Unknown, "???", null));
        Screen.StepUntil(() => Screen.CanTap(BattleResultPopup.ClaimButtonName), "the popup");
        Screen.Tap(BattleResultPopup.ClaimButtonName);
        Screen.Step(5);
        Assert.False(controller.View.IsVisible);
        Assert.False(controller.IsContinuing, "a later result popup takes its presses again");
        Assert.Contains(Screen.Problems, p => p.Contains("unhandled battle type = Unknown", StringComparison.Ordinal));
    }

    /// <summary>A dungeon victory whose room grants a blessing hides the popup and offers the blessings over the
    /// battlefield, leaving the battle only once that choice has closed; any other dungeon result leaves at once.</summary>
    [Theory]
    [InlineData(true, eRewardType.DungeonBlessing, true)]
    [InlineData(true, eRewardType.Resources, false)]
    [InlineData(false, eRewardType.DungeonBlessing, false)]
    public void A_won_blessing_room_offers_its_blessings_before_the_battle_is_left(bool won, eRewardType reward, bool offered)
    {
        OpenMenu();
        var controller = Screen.Controller<BattleResultPopupController>();
        var context = new BattleContext(eBattleType.Dungeon, "DUNGEON_A", new Dictionary<string, string> { [DungeonConstants.ROOM_ID_PARAMETER] = "A_BATTLE_03" });
        Screen.Engine.MainThread.Post(_ => controller.ShowMenu(new DungeonResult(won, reward, context)), null);
        var button = won ? BattleResultPopup.ClaimButtonName : BattleResultPopup.AcceptButtonName;
        Screen.StepUntil(() => Screen.CanTap(button), "the result");

        Screen.Tap(button);
        if (offered)
        {
            Screen.StepUntil(() => !controller.View.IsVisible && _battle.BlessingsClosed != null, "the blessings offered");
            Assert.Contains("OfferRoomBlessings(DUNGEON_A, A_BATTLE_03)", _battle.Journal);
            Screen.Step(30);
            Assert.NotEqual(eBattlePhase.None, _battle.Visual.Phase);
            Screen.Engine.MainThread.Post(_ => _battle.BlessingsClosed!(), null);
        }
        _battle.StepUntilSettled(() => _battle.Visual.Phase == eBattlePhase.None, "leaving the battle");
        Assert.Equal(offered, _battle.Journal.Any(j => j.StartsWith(nameof(IDungeonBattleScreens.OfferRoomBlessings), StringComparison.Ordinal)));
    }

    private sealed record DungeonResult(bool PlayerWon, eRewardType RewardType, BattleContext BattleContext) : IBattleResultMenuUIModel
    {
        public double RewardAmount => 0;

        public string RewardAmountFormatted => "";

        public string? RewardSprite => RewardType == eRewardType.DungeonBlessing ? null : "icon_currency_gold_outline";
    }

    private IReadOnlyList<string> UpgradeTitles() =>
        [.. ((BattleUnitInfoPopup)Screen.Controller<BattleUnitInfoPopupController>().View).Model!.Upgrades.Select(u => u.TitleLocalized)];

    private void OpenInfo(string unitId, bool isAlly)
    {
        Screen.Resolve<IBattleUnitPopup>().ShowBattleUnitPopup(unitId, isAlly);
        Screen.StepUntil(() => Screen.CanTap(BattleUnitInfoPopup.CloseButtonName), "the information of " + unitId);
    }

    /// <summary>Taps the info button of the attribute at <paramref name="index"/> and lets its tooltip open.</summary>
    private static void TapStatInfo(ScreenFixture screen, int index)
    {
        screen.TapAt(VisibleElementSearch.Centre(VisibleElementSearch.FindWithin(screen.VisibleTree, BattleUnitInfoPopup.StatPrefix + index, BattleUnitInfoPopup.StatInfoName)));
        screen.Step(20);
    }

    private void CloseInfo()
    {
        Screen.Tap(BattleUnitInfoPopup.CloseButtonName);
        Screen.StepUntil(() => !Screen.Controller<BattleUnitInfoPopupController>().View.IsVisible, "the information closing");
    }

    private IReadOnlyList<string> AbilityTitles() =>
        [.. ((BattleUnitInfoPopup)Screen.Controller<BattleUnitInfoPopupController>().View).Model!.Abilities.Select(a => a.TitleLocalized)];

    [Fact]
    public void Outside_a_battle_the_unit_information_tells_the_unit_as_an_event_battle_fields_it()
    {
        // an artifact won gives the soldier a skill it fights the event's battles with
        _battle.World.Container.Resolve<IArtifactsSystem>().UnlockArtifact("FLAMING_SWORD");
        OpenInfo("SOLDIER", true);
        var inBattle = AbilityTitles();
        CloseInfo();
        Screen.Engine.MainThread.Post(_ => Screen.Resolve<IBattlesUIService>().ExitBattle(), null);
        _battle.StepUntilSettled(() => _battle.Visual.Phase == eBattlePhase.None, "leaving the battle");

        OpenInfo("SOLDIER", true);
        Assert.Contains("Flaming Sword", inBattle);
        Assert.Equal(inBattle, AbilityTitles());
    }

    [Fact]
    public void An_upgrade_whose_source_the_information_does_not_know_is_logged_and_goes_nowhere()
    {
        OpenInfo("SOLDIER", true);
        var journal = _battle.Journal.Count;
        Screen.Controller<BattleUnitInfoPopupController>().OnGoToSourceButtonClicked(new UnitUpgradeUIModel("Far", "", "", "MAP", "X", null));
        Assert.Contains(Screen.Problems, p => p.Contains("unhandled menuId: MAP", StringComparison.Ordinal));
        Assert.Equal(journal, _battle.Journal.Count);
        Assert.True(Screen.CanTap(BattleUnitInfoPopup.CloseButtonName), "the information stays open");
        CloseInfo();
    }

    [Fact]
    public void The_unit_information_lists_the_upgrades_still_to_gain_and_its_go_buttons_lead_to_their_sources()
    {
        // in the event city a troop may still win every artifact of the event, each a skill it would fight with
        OpenInfo("SOLDIER", true);
        Assert.NotNull(Screen.TryFind(BattleUnitInfoPopup.UpgradesCaptionName));
        Assert.Equal(["Flaming Sword", "Haste", "Eternal Psalms", "Tears of Lazarus", "Chronomancy", "Invigorating Banner"],
            UpgradeTitles());
        // past four rows the list scrolls: the last upgrade is out of sight until a drag brings it up
        Assert.Null(Screen.TryFind(BattleUnitInfoPopup.UpgradePrefix + "5"));
        var first = VisibleElementSearch.Centre(Screen.Find(BattleUnitInfoPopup.AbilityPrefix + "0"));
        Screen.Drag(first, first - new System.Numerics.Vector2(0f, 400f));
        Screen.Step(30);
        Screen.TapAt(VisibleElementSearch.Centre(VisibleElementSearch.FindWithin(Screen.VisibleTree, BattleUnitInfoPopup.UpgradePrefix + "5", BattleUnitInfoPopup.GoButtonName)));
        Assert.Contains("NavigateToRotatingEventsSpinMenu()", _battle.Journal);
        CloseInfo();

        // a won artifact is no longer offered; an enemy is offered nothing
        _battle.World.Container.Resolve<Duskwold.Modules.Artifacts.Domain.IArtifactsSystem>().UnlockArtifact("FLAMING_SWORD");
        OpenInfo("SOLDIER", true);
        Assert.Equal(5, UpgradeTitles().Count);
        CloseInfo();
        OpenInfo("SOLDIER", false);
        Assert.Null(Screen.TryFind(BattleUnitInfoPopup.UpgradesCaptionName));
        Assert.Empty(UpgradeTitles());
        CloseInfo();

        // the hero: its battle skill not learned yet comes before the artifacts
        OpenInfo("HERO_WARRIOR", true);
        Assert.Equal("Cleave 1", UpgradeTitles()[0]);
        Assert.Equal(6, UpgradeTitles().Count);
        Assert.True(_battle.NoExceptions, string.Join("\n", Screen.Problems));
    }

    /// <summary>A hero's battle skill is offered, leading to the hero's popup on it, until the hero has learned it.</summary>
    [Fact]
    public void A_heros_battle_skill_is_offered_until_it_is_learned()
    {
        var service = Screen.Resolve<IBattlesUIService>();
        var context = _battle.Visual.CurrentBattleContext;
        List<(string?, string?)> HeroUpgrades() => [.. service.GetUnitInfoUIModel("HERO_WARRIOR", true, context)!.Upgrades
            .Where(u => u.NavigationMenuId == UnitUpgradeUIModel.HERO).Select(u => (u.NavigationExtra1, u.NavigationExtra2))];
        Assert.Contains(("WARRIOR", "CLEAVE"), HeroUpgrades());

        var hero = _battle.World.Heroes.Hero("WARRIOR");
        hero.ForceSetTier(2);
        hero.Skills.Skills.Single(s => s.Model.StaticModel.Id == "CLEAVE").TryLevelUp(hero.Model.Tier);

        Assert.DoesNotContain(("WARRIOR", "CLEAVE"), HeroUpgrades());
    }

    /// <summary>
    /// A long press on a troop card opens the unit's information and places nothing; once all its units stand on the
    /// field the card shows x0 and a tap does nothing, while its info button and a long press still open the information.
    /// </summary>
    [Fact]
    public void A_spent_troop_card_ignores_taps_while_its_info_button_and_a_long_press_still_open_the_information()
    {
        var menu = OpenMenu();
        var visual = _battle.Visual;
        var popup = Screen.Controller<BattleUnitInfoPopupController>();
        var card = BattleTroopDeployerWidget.CardName("SOLDIER");
        void OpensTheInformation(Action press)
        {
            press();
            Screen.StepUntil(() => Screen.CanTap(BattleUnitInfoPopup.CloseButtonName), "the soldier's information");
            Assert.Equal("Soldier", ((BattleUnitInfoPopup)popup.View).NameLabel!.Value);
            Screen.Tap(BattleUnitInfoPopup.CloseButtonName);
            Screen.StepUntil(() => !popup.View.IsVisible, "the information closing");
        }

        OpensTheInformation(() => Screen.Hold(card, 1.5));
        Assert.Equal(0, visual.ArmyA!.GetTotalUnitCount("SOLDIER"));

        Screen.Tap(BattleMenu.AutoDeployButtonName);
        Screen.Step(2);
        Assert.Equal("x0", CardAmount("SOLDIER"));
        Assert.Equal(BattleTroopDeployerWidget.NonDeployable, menu.ArmyDeployer!.TroopCards.Single(c => c.Model.UnitId == "SOLDIER").State);
        var stacks = visual.ArmyA.Units.Count;
        Screen.Tap(card);
        Assert.Equal((stacks, 20L), (visual.ArmyA.Units.Count, visual.ArmyA.GetTotalUnitCount("SOLDIER")));
        Assert.False(popup.View.IsVisible);
        OpensTheInformation(() => Screen.Tap(BattleTroopDeployerWidget.InfoName("SOLDIER")));
        OpensTheInformation(() => Screen.Hold(card, 1.5));
        Assert.Equal(stacks, visual.ArmyA.Units.Count);
    }

    /// <summary>
    /// A hero card's health bar follows the hero's health each frame while the heroes' tab is open, not while the
    /// troops' is, and catches up when its tab opens again; a busy hero says so, and a resting hero shows its rest even while assigned elsewhere.
    /// </summary>
    [Fact]
    public void A_hero_card_s_health_follows_only_with_its_tab_open_and_a_resting_hero_shows_its_rest_even_while_busy()
    {
        var menu = OpenMenu();
        var hero = _battle.World.Heroes.Hero("WARRIOR");
        BattleHeroDeployerWidget Card() => Assert.Single(menu.ArmyDeployer!.HeroCards);
        float Fill() => Card().Root.FindChild("Face")!.FindChild("Health")!.FindChild("Inner")!.FindChild("Fill")!.RectTransform.AnchorMax.X;
        Screen.Tap(BattleArmyDeployerWidget.HeroesButtonName);

        hero.SetHealth(0.3f);
        Screen.Step(2);
        Assert.Equal(0.3f, Fill(), 3);
        Screen.Tap(BattleArmyDeployerWidget.TroopsButtonName);
        hero.SetHealth(0.8f);
        Screen.Step(2);
        Assert.Equal(0.3f, Fill(), 3);
        Screen.Tap(BattleArmyDeployerWidget.HeroesButtonName);
        Assert.Equal(0.8f, Fill(), 3);

        _battle.World.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        Screen.Tap(BattleArmyDeployerWidget.TroopsButtonName);
        Screen.Tap(BattleArmyDeployerWidget.HeroesButtonName);
        Assert.Equal(BattleHeroDeployerWidget.Busy, Card().State);
        Assert.Equal("Busy", VisibleElementSearch.FindWithin(Screen.VisibleTree, BattleHeroDeployerWidget.CardName("WARRIOR"), "Amount").Text);
        hero.StartResting();
        Screen.Tap(BattleArmyDeployerWidget.TroopsButtonName);
        Screen.Tap(BattleArmyDeployerWidget.HeroesButtonName);
        Assert.Equal(BattleHeroDeployerWidget.Resting, Card().State);
        Assert.Equal(Card().Model.RemainingRestingTime, VisibleElementSearch.FindWithin(Screen.VisibleTree, BattleHeroDeployerWidget.CardName("WARRIOR"), "Amount").Text);
    }

    /// <summary>A unit that joins the army while the troops' tab is open, with no card yet, rebuilds the row from the army.</summary>
    [Fact]
    public void A_recruited_unit_without_a_card_rebuilds_the_troop_row_from_the_army()
    {
        var menu = OpenMenu();
        Assert.DoesNotContain(menu.ArmyDeployer!.TroopCards, c => c.Model.UnitId == "ARCHER");

        _battle.Battles.PlayerArmy.AddUnits("ARCHER", 5);
        menu.OnRecruitmentQueueItemUpdated("BARRACKS", "QUEUE_ITEM", "ARCHER");
        Screen.Step(2);

        Assert.Equal("x5", CardAmount("ARCHER"));
        Assert.Equal("x20", CardAmount("SOLDIER"));
    }

    /// <summary>
    /// A hero's card is rimmed in its rarity's colour whether the hero waits or stands on the field; the plate takes
    /// the look of the card's state.
    /// </summary>
    [Fact]
    public void A_hero_card_is_rimmed_in_its_rarity_colour_in_every_state_and_its_plate_follows_the_state()
    {
        var menu = OpenMenu();
        Screen.Tap(BattleArmyDeployerWidget.HeroesButtonName);
        BattleHeroDeployerWidget Card() => Assert.Single(menu.ArmyDeployer!.HeroCards);
        var rarity = Card().Model.BackgroundColor;
        Assert.NotEqual(default, rarity);

        void Rimmed(string state)
        {
            Assert.Equal(state, Card().State);
            Assert.True(Card().RarityFrame.SceneObject.ActiveInHierarchy);
            Assert.Equal(rarity, Card().RarityFrame.Color);
        }

        Rimmed(BattleHeroDeployerWidget.Available);
        Screen.Tap(BattleHeroDeployerWidget.CardName("WARRIOR"));
        Rimmed(BattleHeroDeployerWidget.Deployed);
        Assert.Equal("In battle", VisibleElementSearch.FindWithin(Screen.VisibleTree, BattleHeroDeployerWidget.CardName("WARRIOR"), "Amount").Text);

        // the tapped card settles on the deployed look's gold plate, not on the colour it had when pressed
        var plate = Screen.Find(BattleHeroDeployerWidget.CardName("WARRIOR")).Object.Find("Face/Plate")!.GetComponent<Duskwold.Engine.UI.Image>()!;
        Screen.StepUntil(() => plate.Color == UiPalette.KingdomGold, "the deployed card's gold plate");
        Screen.Step(60);
        Assert.Equal(UiPalette.KingdomGold, plate.Color);
    }

    /// <summary>
    /// A unit's traits are lit where the other side of the event battle has a unit type weak to them: the player's
    /// soldiers are weak to cavalry, so an enemy knight's "Cavalry" is lit and its "Human" is not, while nothing in
    /// the graveyard's army is weak to a soldier's traits. Each trait is a pill in its colour.
    /// </summary>
    [Fact]
    public void A_units_traits_are_lit_where_the_other_side_is_weak_to_them()
    {
        OpenMenu();
        var colors = Screen.Resolve<Duskwold.Framework.Shared.Extensions.IColorLibrary>();
        var buffed = colors.GetAssociatedColor(Duskwold.UI.Framework.Game.Colors.DIColorLibraryInstaller.UnitTagBuffed);
        var plain = colors.GetAssociatedColor(Duskwold.UI.Framework.Game.Colors.DIColorLibraryInstaller.UnitTagBase);
        Assert.NotEqual(plain, buffed);

        OpenInfo("KNIGHT", false);
        var knight = ((BattleUnitInfoPopup)Screen.Controller<BattleUnitInfoPopupController>().View).Model!;
        Assert.Equal([("Human", false), ("Cavalry", true)], knight.Tags.Select(t => (t.TagLocalized, t.IsWeakness)));
        Assert.Equal(buffed, knight.Tags[1].BgColor);
        Assert.Equal(["Cavalry"], Screen.TextsWithin(BattleUnitInfoPopup.TagPrefix + "1"));
        Assert.Equal(buffed, Screen.Find(BattleUnitInfoPopup.TagPrefix + "1").Object.FindChild("Plate")!.GetComponent<Duskwold.Engine.UI.Image>()!.Color);
        // only the lit trait carries the mark
        Assert.Equal([false, true], Enumerable.Range(0, 2).Select(i => Screen.Find(BattleUnitInfoPopup.TagPrefix + i).Object.FindChild(BattleUnitInfoPopup.WeaknessMarkName) != null));
        CloseInfo();

        OpenInfo("SOLDIER", true);
        var soldier = ((BattleUnitInfoPopup)Screen.Controller<BattleUnitInfoPopupController>().View).Model!;
        Assert.Equal(["Human", "Infantry"], soldier.Tags.Select(t => t.TagLocalized));
        Assert.All(soldier.Tags, tag => Assert.Equal((false, plain), (tag.IsWeakness, tag.BgColor)));
        Assert.True(_battle.NoExceptions, string.Join("\n", Screen.Problems));
    }

    /// <summary>
    /// The information shows the unit's own battle figure beside its portrait, drawn inside the preview and standing
    /// idle as on the field: a hero by its hero's figure. Each unit's figure is made once and kept, and only the shown
    /// unit's stands; the main camera draws none of them.
    /// </summary>
    [Fact]
    public void The_unit_information_shows_the_units_battle_figure_standing_idle_alone_in_its_preview()
    {
        OpenMenu();
        var render = Screen.Resolve<VisualBattleViewContainers>().UnitRender;
        OpenInfo("SOLDIER", true);
        var soldier = Assert.Single(render.Children);
        var idle = BattleSprites.FramesOf(BattleLook.Of("SOLDIER"));
        var body = soldier.GetComponent<VisualUnitView>()!.Body!;
        // over one idle loop the preview draws both idle frames, each the one the figure shows at that frame
        var drawn = new HashSet<object?>();
        for (var frame = 0; frame < BattleFigureAnimations.IdleLength / EngineDriver.FrameSeconds; frame++)
        {
            var sprite = DrawnIn(BattleUnitInfoPopup.PreviewName);
            Assert.Same(body.Sprite, sprite);
            drawn.Add(sprite);
        }
        Assert.True(drawn.SetEquals([idle.Frame(FigurePose.Idle, 0f, false), idle.Frame(FigurePose.Idle, 0.99f, false)]));
        Assert.All(WithDescendants(soldier), o => Assert.Equal(Layers.Preview, o.Layer));
        Assert.False(Layers.Contains(Screen.Engine.World.MainCamera.CullingMask, Layers.Preview));

        OpenInfo("HERO_WARRIOR", true);
        Assert.Equal(2, render.Children.Count);
        Assert.False(soldier.ActiveSelf);
        var hero = render.Children.Single(c => c.ActiveSelf);
        Assert.Same(BattleSprites.FramesOf(BattleLook.Of("HERO_WARRIOR")).Frame(FigurePose.Idle, 0f, false), hero.GetComponent<VisualUnitView>()!.Body!.Sprite);
        OpenInfo("SOLDIER", true);
        Assert.Equal(2, render.Children.Count);
        Assert.Equal([soldier], render.Children.Where(c => c.ActiveSelf));
        Assert.True(_battle.NoExceptions, string.Join("\n", Screen.Problems));
    }

    private static IEnumerable<Duskwold.Engine.Scenes.SceneObject> WithDescendants(Duskwold.Engine.Scenes.SceneObject root) =>
        root.Children.SelectMany(WithDescendants).Prepend(root);

    /// <summary>The sprite of the last frame drawn wholly inside the element named so.</summary>
    private object? DrawnIn(string element)
    {
        Screen.Step();
        var rect = Screen.Find(element).ScreenRect;
        return ((HeadlessRenderBackend)Screen.Engine.Backends.Render).LastFrame
            .Single(c => c.Kind == DrawKind.Sprite && c.Source == "Figure" && rect.Contains(c.Rect)).Payload;
    }

    [ScreenshotFact]
    public void An_enemy_units_information_with_a_lit_trait_is_drawn()
    {
        using var battle = new BattleScreensFixture(window: true);
        battle.Screen.Controller<BattleMenuController>();
        battle.Screen.Resolve<IBattleUnitPopup>().ShowBattleUnitPopup("KNIGHT", false);
        battle.Screen.StepUntil(() => battle.Screen.CanTap(BattleUnitInfoPopup.CloseButtonName), "the knight's information");
        battle.Screen.Step(30);
        battle.Screen.Screenshot("battles", "unit_info_lit_trait.png");
        TapStatInfo(battle.Screen, 4);
        battle.Screen.Screenshot("battles", "unit_info_attribute_tooltip.png");
    }

    /// <summary>
    /// The information's damage a second is what a stack of the unit deals a second in the fight: its damage range
    /// times the attacks a second by which the fight times its swings (the shipped globals give 0.5 at an attack
    /// speed of 1, a little more above it). Every shipped troop, and the hero this battle's roster holds.
    /// </summary>
    [Theory]
    [InlineData("SOLDIER", "2-3")]
    [InlineData("ARCHER", "2-3")]
    [InlineData("KNIGHT", "4-6")]
    [InlineData("SKELETON_SOLDIER", "1-2")]
    [InlineData("SKELETON_ARCHER", "2-3")]
    [InlineData("ZOMBIE", "1-2")]
    [InlineData("VILLAIN_DARK_CLERIC", "7-10")]
    [InlineData("WOLF", "1-2")]
    [InlineData("HERO_WARRIOR", "4-6")]
    public void A_units_damage_a_second_is_its_damage_times_the_attacks_a_second_of_the_fight(string unitId, string shown)
    {
        var visual = _battle.Visual;
        var model = Screen.Resolve<IBattlesUIService>().GetUnitInfoUIModel(unitId, true, visual.CurrentBattleContext)!;
        var grid = visual.Grid!;
        var cell = grid.Cells.First(c => (c.Model.DeployFlags & eDeployCellFlags.PlayerDeployable) != 0 && !grid.IsBlocked(c, out _));
        var stack = visual.SpawnUnit(BattleSimulationConstants.ALLIED_ARMY_ID, unitId, 1, cell)!;
        var attacksPerSecond = 1f / stack.AttackSub.CalculateTimeBetweenAttacks();

        var damage = Assert.Single(stack.Model.Template.Damage);
        var dealt = $"{(int)MathF.Floor(damage.Min * attacksPerSecond)}-{(int)MathF.Floor(damage.Max * attacksPerSecond)}";
        Assert.Equal(shown, dealt);
        Assert.Equal(shown, Assert.Single(model.DamageDataList).Formatted);
    }
}
