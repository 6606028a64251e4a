using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.Modules.Dungeons.Services;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.TestSupport;
using Duskwold.Tests.UI.Screens.Buildings;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Dungeons;
using Duskwold.UI.Main.Popups;
using Duskwold.UI.Screens.Dungeons.Installer;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Screens.Heroes.Services;

namespace Duskwold.Tests.UI.Screens.Dungeons;

/// <summary>
/// Each dungeon screen built alone over the dungeons' test world (the shipped dungeon, two heroes) and the game's
/// texts, stepped and read back: the menu, the treasure, the door, the skill check, the blessing selection and the
/// extra party place.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class DungeonScreensTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly ScreenFixture _screen;
    private readonly DungeonsWorld _world;
    private bool _gemsSpent = true;
    private int _gemAsks;

    public DungeonScreensTests() : this(window: false)
    {
    }

    private DungeonScreensTests(bool window)
    {
        _screen = new ScreenFixture(window);
        DuskwoldGameStaticModel? table = null;
        _world = new DungeonsWorld(rows =>
        {
            table = rows;
            rows.inGames = Duskwold.Tests.Content.ContentSet.Load().Model.inGames;
        }, engine: _screen.Engine);
        _screen.Show(new DungeonScreensInstaller(), _world.Heroes.Container, c =>
        {
            c.BindInstance(GameTexts.Load()).AsSingle();
            // the game's popups, which take the back key before the menus do
            c.BindInterfacesAndSelfTo<PopupLayer>().AsSingle();
            c.BindInstance<IGameStaticModel>(table!).AsSingle();
            // the loot bonus's breakdown, with no village around
            c.BindInstance(CallLog.Create<IBuildingsSystem>(_journal)).AsSingle();
            c.Bind<IBonusesUIService>().To<BonusesUIService>().AsSingle();
            c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
            c.BindInstance<ITimeToGemsService>(new SecondsToGems()).AsSingle();
            c.BindInstance(CallLog.Create<ICurrencyUIService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IRewardScreens>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IHeroesUIModelsService>(_journal, log => log.Answers["GetHeroPortrait"] = args => "icon_hero_" + args[0])).AsSingle();
            c.BindInstance(CallLog.Create<IPurchaseService>(_journal, log => log.Answers[nameof(IPurchaseService.TrySpendGems)] = args =>
            {
                _gemAsks++;
                (args[3] as Action<bool>)?.Invoke(_gemsSpent);
                return null;
            })).AsSingle();
            // nothing was bought before: the first extra party place is on sale
            c.BindInstance(CallLog.Create<IShopUIModelsService>(_journal, log => log.Answers["TryGetFirstPurchasableDungeonHeroSlotInGame"] = args =>
            {
                args[0] = "DUNGEON_EXTRA_HERO_01";
                return true;
            })).AsSingle();
            c.BindInstance(CallLog.Create<IEnterBattleService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IStatisticsService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IDeckSystem>(_journal)).AsSingle();
        });
    }

    public void Dispose()
    {
        _screen.Dispose();
        _world.Dispose();
    }

    private bool NoExceptions => !_screen.Problems.Any(p => p.StartsWith("[Exception]", StringComparison.Ordinal));

    private DungeonMenu OpenMenu()
    {
        var controller = _screen.Controller<DungeonMenuController>();
        controller.ShowMenu("DUNGEON_A");
        _screen.StepUntil(() => _screen.CanTap(DungeonMenu.ExploreButtonName), "the dungeon menu");
        return controller.Menu;
    }

    /// <summary>A run with the rooms before cleared and the party standing in <paramref name="roomId"/>.</summary>
    private IDungeonController StandIn(string roomId, params string[] cleared)
    {
        var dungeon = _world.Started();
        foreach (var room in cleared)
            DungeonsWorld.Clear(dungeon, room);
        Assert.True(dungeon.StartRoom(roomId));
        return dungeon;
    }

    private static float Fill(SceneObject card) => card.Find("Content/Life/Inner/Fill")!.RectTransform.AnchorMax.X;

    [Fact]
    public void The_menu_tells_a_blessing_and_the_loot_bonus_and_plays_the_party_s_change_after_a_room()
    {
        var dungeon = _world.Started();
        dungeon.Blessings.AddAndActivateBlessing("BLESSING_GREED");
        var menu = OpenMenu();
        var greed = dungeon.Blessings.ActiveBlessings.Single().Model.UniqueId;

        _screen.Tap(DungeonMenu.BlessingPrefix + greed);
        _screen.Step(20);
        var tooltip = _screen.Menus.TooltipWidget!;
        Assert.True(tooltip.IsShown);
        Assert.Contains("Greed", tooltip.Text);
        Assert.Contains("Duration: 3 battles", tooltip.Text);
        tooltip.Hide(instantly: true);
        _screen.Tap(DungeonMenu.LootBonusButtonName);
        _screen.Step(20);
        Assert.StartsWith("Extra loot  +50%", tooltip.Text);
        Assert.Contains("Greed  +50%", tooltip.Text);
        Assert.Null(_screen.Resolve<IBonusesUIService>().GetDungeonLootBonusesTooltipUIModel("NO_SUCH_DUNGEON"));

        // the first battle room won: the warrior lost health, the cleric fell, the blessing counts one battle down
        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        _world.Hero("WARRIOR").SetHealth(0.5f);
        _world.Hero("CLERIC").SetHealth(0f);
        _screen.Controller<DungeonMenuController>().GiveRewardsAnimated("A_BATTLE_01");
        _screen.Step();
        var warrior = _screen.Find(DungeonMenu.UnitPrefix + "HERO_WARRIOR").Object;
        var cleric = _screen.Find(DungeonMenu.UnitPrefix + "HERO_CLERIC").Object;
        _screen.Advance(0.3);
        Assert.InRange(Fill(warrior), 0.51f, 0.99f);
        Assert.Equal(0f, cleric.Find("Content/Portrait")!.GetComponent<Image>()!.Desaturation);
        _screen.Advance(1.0);
        Assert.Equal(0.5f, Fill(warrior), 3);
        Assert.Equal(0f, Fill(cleric), 3);
        Assert.Equal(1f, cleric.Find("Content/Portrait")!.GetComponent<Image>()!.Desaturation);
        Assert.Equal("2", _screen.Find(DungeonMenu.BlessingPrefix + greed).Object.Find("Content/Left")!.GetComponent<Text>()!.Value);
        Assert.Equal(Vector3.One, warrior.Transform.LocalScale);
        Assert.True(menu.IsVisible);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>The run ended: its banner lies clear of every room and way of the map, so the path the party took still shows.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_run_s_banner_lies_clear_of_the_map_s_path(bool won)
    {
        EndRun(won);
        var banner = _screen.Find(DungeonMenu.OverlayName).ScreenRect;
        var path = _screen.VisibleTree.Where(e => e.Object.Parent?.Name is "Ways" || e.Name.StartsWith(DungeonMenu.RoomPrefix, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(path);
        Assert.Empty(path.Where(e => e.ScreenRect.IntersectsWith(banner)).Select(e => e.Name));
        Assert.Empty(LabelFit.Misfits(_screen.VisibleTree.Where(e => e.Object.Parent?.Name == DungeonMenu.OverlayName).ToList()).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));
    }

    [ScreenshotFact]
    public void The_end_of_a_run_is_drawn()
    {
        using var shot = new DungeonScreensTests(window: true);
        shot.EndRun(won: true);
        shot._screen.Step(20);
        shot._screen.Screenshot("dungeons", "run_won.png");
    }

    /// <summary>Every room cleared (the boss too when <paramref name="won"/>, else the party beaten before it), the menu opened on the end.</summary>
    private void EndRun(bool won)
    {
        var dungeon = _world.Started();
        foreach (var room in new[] { "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01", "A_BLESSING_01" })
            DungeonsWorld.Clear(dungeon, room);
        if (won) DungeonsWorld.Clear(dungeon, "A_BOSS_01");
        else Assert.True(dungeon.Defeat(null));
        _screen.Controller<DungeonMenuController>().ShowMenu("DUNGEON_A");
        _screen.StepUntil(() => _screen.TryFind(DungeonMenu.OverlayName) is not null && _screen.CanTap(DungeonMenu.ClaimButtonName), "the run's end");
        _screen.Step(2);
    }

    [Fact]
    public void A_lost_run_s_loot_counts_down_to_its_half()
    {
        var dungeon = _world.Started();
        foreach (var room in new[] { "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01" })
            DungeonsWorld.Clear(dungeon, room);
        OpenMenu();
        var gold = _screen.Find("Reward_gold").Object.Find("Amount")!.GetComponent<Text>()!;
        var before = double.Parse(gold.Value, System.Globalization.CultureInfo.InvariantCulture);

        Assert.True(dungeon.Defeat(null));
        _screen.Controller<DungeonMenuController>().GiveRewardsAnimated("A_MINIBOSS_01");
        _screen.Advance(0.4);
        var counting = double.Parse(gold.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(counting, Math.Floor(before / 2) + 1, before - 1);
        _screen.Advance(1.5);
        Assert.Equal(Math.Floor(before / 2).ToString(System.Globalization.CultureInfo.InvariantCulture), gold.Value);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    [Fact]
    public void The_skill_check_puts_the_strongest_living_hero_first_and_settles_once()
    {
        var dungeon = StandIn("A_SKILL_01", "A_BATTLE_01");
        _screen.Controller<DungeonSkillCheckPopupController>().ShowMenu("DUNGEON_A", "A_SKILL_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonSkillCheckPopup.StartButtonName), "the skill check");

        Assert.Contains("%", _screen.Find(DungeonSkillCheckPopup.ChanceName).Text);
        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        _screen.Advance(3);
        Assert.Contains(((IDungeonRoomSkillCheckModel)dungeon.Model.FindRoom("A_SKILL_01")!).State, new[] { eSkillCheckState.Successful, eSkillCheckState.Failure });
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    [Fact]
    public void A_mystery_room_hides_who_waits_in_it_and_shows_them_once_the_party_stands_in_it()
    {
        var dungeon = _world.Started();
        ((DungeonRoomModel)dungeon.Model.FindRoom("A_BATTLE_01")!).IsMysteryRoom = true;
        var menu = OpenMenu();
        var enemies = dungeon.GetEnemiesForRoom("A_BATTLE_01");

        _screen.Tap(DungeonMenu.RoomPrefix + "A_BATTLE_01");
        _screen.Step(2);
        Assert.Equal(Enumerable.Repeat(DungeonEnemyUIModel.HiddenAmount, enemies.Count), menu.RoomEnemies!.Children.Select(e => _screen.TextsWithin(e.Name).Single()));

        Assert.True(dungeon.StartRoom("A_BATTLE_01"));
        _screen.Controller<DungeonMenuController>().ShowMenu("DUNGEON_A");
        _screen.Step(2);
        _screen.Tap(DungeonMenu.RoomPrefix + "A_BATTLE_01");
        _screen.Step(2);
        Assert.Equal(enemies.Select(e => "x" + e.Value), menu.RoomEnemies.Children.Select(e => _screen.TextsWithin(e.Name).Single()));
    }

    [ScreenshotFact]
    public void A_mystery_room_s_hidden_enemies_are_drawn()
    {
        using var shot = new DungeonScreensTests(window: true);
        var dungeon = shot._world.Started();
        ((DungeonRoomModel)dungeon.Model.FindRoom("A_BATTLE_01")!).IsMysteryRoom = true;
        var menu = shot.OpenMenu();
        shot._screen.Tap(DungeonMenu.RoomPrefix + "A_BATTLE_01");
        shot._screen.Step(20);
        Assert.Equal(Enumerable.Repeat(DungeonEnemyUIModel.HiddenAmount, dungeon.GetEnemiesForRoom("A_BATTLE_01").Count),
            menu.RoomEnemies!.Children.Select(e => shot._screen.TextsWithin(e.Name).Single()));
        shot._screen.Screenshot("dungeons", "mystery_room.png");
    }

    [Fact]
    public void The_door_shows_its_toll_before_anything_is_paid()
    {
        var dungeon = StandIn("A_DOOR_01", "A_BATTLE_01");
        _screen.Controller<DungeonDoorPopupController>().ShowMenu("DUNGEON_A", "A_DOOR_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonDoorPopup.OpenButtonName), "the door");

        Assert.Contains("Iron Gate", _screen.TextsWithin(nameof(DungeonDoorPopup)));
        Assert.DoesNotContain(dungeon.Model.CompletedRoomIds, id => id == "A_DOOR_01");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    [Fact]
    public void The_shrine_s_treasure_opens_the_blessing_offer_whose_cards_come_in_one_after_another()
    {
        StandIn("A_BLESSING_01", "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01");
        _screen.Controller<DungeonTreasurePopupController>().ShowMenu("DUNGEON_A", "A_BLESSING_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonTreasurePopup.ClaimButtonName), "the shrine");
        Assert.Contains("Shrine", string.Join(" ", _screen.TextsWithin(nameof(DungeonTreasurePopup))));
        _screen.Controller<DungeonTreasurePopupController>().HideMenuInstantly();

        var offer = _screen.Controller<BlessingSelectionPopupController>();
        offer.ShowMenu("DUNGEON_A", "A_BLESSING_01", null);
        _screen.Step();
        Assert.NotEmpty(offer.OfferedIds);
        var cards = offer.OfferedIds.Select(id => _screen.Find(BlessingSelectionPopup.ItemPrefix + id).Object.Transform).ToList();
        Assert.True(cards[0].LocalScale.X < 1f, "a new offer's cards grow in");
        Assert.True(cards[0].LocalScale.X >= cards[^1].LocalScale.X, "the first card comes in first");
        _screen.Advance(1);
        Assert.All(cards, card => Assert.Equal(1f, card.LocalScale.X, 3));
        // a selection redraws the cards without bringing them in again
        _screen.Tap(BlessingSelectionPopup.ItemPrefix + offer.OfferedIds[0]);
        _screen.Step();
        Assert.Equal(1f, _screen.Find(BlessingSelectionPopup.ItemPrefix + offer.OfferedIds[0]).Object.Transform.LocalScale.X, 3);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    [Fact]
    public void A_popup_shown_again_and_again_buys_once_per_tap_and_not_at_all_once_hidden()
    {
        _world.Started();
        var controller = _screen.Controller<DungeonPurchaseHeroSlotPopupController>();
        for (var shown = 0; shown < 3; shown++)
        {
            controller.ShowMenu("DUNGEON_A");
            _screen.StepUntil(() => _screen.CanTap(DungeonPurchaseHeroSlotPopup.GemsButtonName), "the extra place");
            controller.HideMenuInstantly();
        }

        controller.ShowMenu("DUNGEON_A");
        _screen.StepUntil(() => _screen.CanTap(DungeonPurchaseHeroSlotPopup.GemsButtonName), "the extra place once more");
        _screen.Advance(1);
        var gems = _screen.Find(DungeonPurchaseHeroSlotPopup.GemsButtonName).Object.GetComponent<DuskwoldButtonBase>()!;
        _screen.Tap(DungeonPurchaseHeroSlotPopup.GemsButtonName);
        Assert.Single(_journal, call => call.StartsWith("PurchaseInGame(", StringComparison.Ordinal));

        // hidden, the popup and its controller hear nothing, even from a click the button still raised
        controller.HideMenuInstantly();
        gems.onClick.Invoke();
        Assert.Single(_journal, call => call.StartsWith("PurchaseInGame(", StringComparison.Ordinal));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    [Fact]
    public void The_extra_place_is_offered_for_gems()
    {
        _world.Started();
        _screen.Controller<DungeonPurchaseHeroSlotPopupController>().ShowMenu("DUNGEON_A");
        _screen.StepUntil(() => _screen.CanTap(DungeonPurchaseHeroSlotPopup.GemsButtonName), "the extra place");

        Assert.Contains("One more hero", _screen.TextsWithin(nameof(DungeonPurchaseHeroSlotPopup)));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// Before the first room a hurt party is offered healing for gems: paid, the heroes are whole and the room is
    /// entered; refused for want of gems, or closed with the back key, nothing is entered and the player may tap
    /// again; "Continue" goes in hurt.
    /// </summary>
    [Theory]
    [InlineData(PopupLayer.ConfirmButtonName, true, true, 1f)]
    [InlineData(PopupLayer.ConfirmButtonName, false, false, 0.5f)]
    [InlineData(PopupLayer.CancelButtonName, true, true, 0.5f)]
    [InlineData(null, true, false, 0.5f)]
    public void The_heal_offer_heals_and_enters_goes_in_hurt_or_enters_nothing(string? button, bool gemsSpent, bool enters, float health)
    {
        _gemsSpent = gemsSpent;
        var dungeon = _world.Started();
        _world.Hero("WARRIOR").SetHealth(0.5f);
        OpenMenu();
        _screen.Tap(DungeonMenu.RoomPrefix + "A_BATTLE_01");
        _screen.Tap(DungeonMenu.ExploreButtonName);
        _screen.StepUntil(() => _screen.CanTap(PopupLayer.ConfirmButtonName), "the heal offer");
        Assert.NotNull(_screen.TryFind(DungeonsUIService.HealPopupName));

        if (button == null)
            _screen.Back();
        else
            _screen.Tap(button);
        _screen.Step(5);

        Assert.Null(_screen.TryFind(DungeonsUIService.HealPopupName));
        Assert.Equal(button == PopupLayer.ConfirmButtonName ? 1 : 0, _gemAsks);
        Assert.Equal(enters ? "A_BATTLE_01" : DungeonConstants.ROOM_ENTRANCE_ID, dungeon.Model.CurrentRoomId);
        Assert.Equal(enters ? 1 : 0, _journal.Count(c => c.StartsWith("EnterBattle(", StringComparison.Ordinal)));
        Assert.Equal(health, _world.Hero("WARRIOR").Model.HealthPercentage, 3);
        Assert.True(_screen.Controller<DungeonMenuController>().Menu.IsVisible);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }
}
