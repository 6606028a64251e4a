using Duskwold.Tests.Framework;
using Duskwold.Content.Settings;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.Modules.Dungeons.Services;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.Backends;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.TestSupport;
using Duskwold.Tests.UI.Screens.Buildings;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Dungeons;
using Duskwold.UI.Screens.Dungeons.Installer;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Ports;
using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Tests.UI.Screens.Dungeons;

/// <summary>
/// Each dungeon screen built alone over the dungeons' test world (the shipped dungeon, two heroes) and the game's
/// texts, stepped and read back: the menu, the treasure, the door, the skill check, the blessing selection and the
/// extra party place.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed partial class DungeonScreensTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly AudioRecorder _device = new();
    private readonly ScreenFixture _screen;
    private readonly DungeonsWorld _world;
    private readonly List<(string UnitId, bool PlayerSide, BattleContext Context)> _unitPopups = [];
    private bool _gemsSpent = true;
    private readonly VideosStandIn _videos = new();
    private int _gemAsks;
    private bool _slotOnSale = true;

    public DungeonScreensTests() : this(window: false)
    {
    }

    /// <param name="rows">Changes to the dungeons' tables, made after the shipped ones are in.</param>
    /// <param name="settings">The dungeons' map layouts, when not the shipped ones.</param>
    private DungeonScreensTests(bool window, Action<DuskwoldGameStaticModel>? rows = null, DungeonsSettings? settings = null)
    {
        _screen = new ScreenFixture(window, _device);
        _device.Clock = () => _screen.Engine.Time.UnscaledTime;
        DuskwoldGameStaticModel? table = null;
        _world = new DungeonsWorld(configured =>
        {
            table = configured;
            configured.inGames = Duskwold.Tests.Content.ContentSet.Load().Model.inGames;
            rows?.Invoke(configured);
        }, settings, _screen.Engine);
        _screen.Show(new DungeonScreensInstaller(), _world.Heroes.Container, c =>
        {
            c.BindInstance(GameTexts.Load()).AsSingle();
            c.BindInstance<IUIVideosService>(_videos).AsSingle();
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
            c.BindInstance(CallLog.Create<ICurrencyUIService>(_journal, log =>
            {
                log.Answers[nameof(ICurrencyUIService.CanAffordCurrency)] = args => _world!.Heroes.Currencies.CanAfford((string)args[0]!, Convert.ToDouble(args[1]));
                log.Answers[nameof(ICurrencyUIService.GetCurrencyAmount)] = args => _world!.Heroes.Currencies.Get((string)args[0]!);
                log.Answers[nameof(ICurrencyUIService.GetAmountFormatted)] = args => Convert.ToDouble(args[0]).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
            })).AsSingle();
            // the not-enough popups of the pay buttons, told in the journal
            c.BindInstance(CallLog.Create<ICurrencyPopups>(_journal)).AsSingle();
            // the witch is met: monster eyes may show on the bar
            c.BindInstance(CallLog.Create<IGameplayFeaturesUIService>(_journal, log => log.Answers["get_" + nameof(IGameplayFeaturesUIService.IsWitchUnlocked)] = _ => true)).AsSingle();
            c.BindInstance(CallLog.Create<IRewardScreens>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IHeroesUIModelsService>(_journal, log =>
            {
                log.Answers["GetHeroPortrait"] = args => "icon_hero_" + args[0];
                log.Answers["GetMiniatureSprite"] = args => "icon_hero_" + ((string)args[0]!).ToLowerInvariant() + "_mini";
                log.Answers["GetAttributeIcon"] = args => args[0]!.ToString()!.ToLowerInvariant();
            })).AsSingle();
            // the points' models give the chance its colour; their currency icons are not asked for here
            c.Bind<IPointsOfInterestUIModelsService>().To<PointsOfInterestUIModelsService>().AsSingle();
            c.BindInstance(CallLog.Create<Duskwold.UI.Screens.Currency.Services.ICurrencyUIModelsService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IPurchaseService>(_journal, log => log.Answers[nameof(IPurchaseService.TrySpendGems)] = args =>
            {
                _gemAsks++;
                (args[3] as Action<bool>)?.Invoke(_gemsSpent);
                return null;
            })).AsSingle();
            // nothing was bought before: the first extra party place is on sale (until a test says both were bought)
            c.BindInstance(CallLog.Create<IShopUIModelsService>(_journal, log => log.Answers["TryGetFirstPurchasableDungeonHeroSlotInGame"] = args =>
            {
                args[0] = _slotOnSale ? "DUNGEON_EXTRA_HERO_01" : "";
                return _slotOnSale;
            })).AsSingle();
            c.BindInstance(CallLog.Create<IEnterBattleService>(_journal)).AsSingle();
            // the music manager, told each event the screens send it
            c.BindInstance(CallLog.Create<Duskwold.Modules.Audio.Domain.IDuskMusicService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IStatisticsService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IDeckSystem>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IBattleUnitPopup>(_journal, log => log.Answers[nameof(IBattleUnitPopup.ShowBattleUnitPopup)] = args =>
            {
                _unitPopups.Add(((string)args[0]!, (bool)args[1]!, args.Length > 2 ? (BattleContext)args[2]! : default));
                return null;
            })).AsSingle();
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

    /// <summary>Whether a clip of <paramref name="name"/> sounds now.</summary>
    private bool Heard(string name) => _device.Voices.Any(voice => voice.Clip.Name == name && voice.IsAudibleAt(_device.Now));

    private int Played(string name) => _device.Voices.Count(voice => voice.Clip.Name == name);

    private const string Quill = "dungeon_typewriter";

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
        _screen.StepUntil(() => _screen.Menus.BonusesTooltipWidget!.IsShown, "the loot bonus's breakdown");
        _screen.Step(2);
        var breakdown = _screen.TextsWithin("BonusesTooltip");
        Assert.Equal(["Extra loot", "+50%"], breakdown.Take(2));
        Assert.Equal(["Greed", "+50%"], breakdown.SkipWhile(text => text != "Greed").Take(2));
        Assert.False(tooltip.IsShown);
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

    /// <summary>
    /// After a room the troops change where they stand: a stack that is gone reads "0", punches, waits and shrinks away
    /// in its place while the row closes behind it; a surviving stack punches its new amount; a new stack grows in at the
    /// end as the row opens room for it. The cards after a changing one slide with the row.
    /// </summary>
    [Fact]
    public void After_a_room_a_spent_stack_shrinks_away_in_its_place_and_a_new_one_grows_in_at_the_end()
    {
        var dungeon = _world.Started();
        dungeon.AddUnits("SOLDIER", 4);
        dungeon.AddUnits("ARCHER", 4);
        dungeon.AddUnits("KNIGHT", 4);
        var row = OpenMenu().Heroes!;
        _screen.Step(2);
        SceneObject Card(string unit) => row.FindChild(DungeonPartyPortrait.SlotPrefix + unit)!.FindChild(DungeonMenu.UnitPrefix + unit)!;
        // where a unit's place in the row starts, on the screen
        float X(string unit) => _screen.Find(DungeonPartyPortrait.SlotPrefix + unit).ScreenRect.Left;
        string[] Row() => [.. row.Children.Select(slot => slot.Name[DungeonPartyPortrait.SlotPrefix.Length..])];
        var (archerAt, knightAt) = (X("ARCHER"), X("KNIGHT"));

        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        dungeon.RemoveUnits("ARCHER", 4);
        dungeon.RemoveUnits("SOLDIER", 1);
        dungeon.AddUnits("WOLF", 2);
        _screen.Controller<DungeonMenuController>().GiveRewardsAnimated("A_BATTLE_01");
        _screen.Step();
        Assert.Equal(["HERO_WARRIOR", "HERO_CLERIC", "SOLDIER", "ARCHER", "KNIGHT", "WOLF"], Row());
        Assert.Equal("0", Card("ARCHER").Find("Content/Amount")!.GetComponent<Text>()!.Value);
        Assert.Equal("x3", Card("SOLDIER").Find("Content/Amount")!.GetComponent<Text>()!.Value);
        Assert.Equal(archerAt, X("ARCHER"), 1);
        Assert.True(Card("WOLF").Transform.LocalScale.X < 0.5f, "the new stack starts from nothing");

        // the punch and the wait are over: the spent stack is shrinking, its room closing, the new one has grown in
        _screen.Advance(0.5);
        Assert.InRange(Card("ARCHER").Transform.LocalScale.X, 0.05f, 0.95f);
        Assert.InRange(X("KNIGHT"), archerAt + 1f, knightAt - 1f);
        Assert.Equal(1f, Card("WOLF").Transform.LocalScale.X, 3);

        _screen.Advance(0.3);
        Assert.Equal(["HERO_WARRIOR", "HERO_CLERIC", "SOLDIER", "KNIGHT", "WOLF"], Row());
        Assert.Equal(archerAt, X("KNIGHT"), 1);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// The place for sale stands beside a party of heroes while a place can still be bought, and opens its purchase
    /// for the run shown; once both places are bought it is gone. A party of nobody says so and offers no place, even
    /// with one on sale.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_place_for_sale_stands_beside_a_party_of_heroes_while_one_is_on_sale(bool heroes, bool onSale, bool offered)
    {
        _slotOnSale = onSale;
        var dungeon = _world.Dungeon();
        Assert.True(dungeon.StartDungeon(1));
        if (heroes)
            dungeon.AssignHeroes(["WARRIOR", "CLERIC"]);
        _screen.Controller<DungeonMenuController>().ShowMenu("DUNGEON_A");
        _screen.StepUntil(() => _screen.CanTap(heroes ? DungeonMenu.ExploreButtonName : DungeonMenu.SelectHeroesButtonName), "the dungeon menu");

        Assert.Equal(!heroes, _screen.TextsWithin("Party").Contains("Choose the heroes who go in"));
        Assert.Equal(offered, _screen.CanTap(DungeonMenu.ExtraSlotButtonName));
        if (!offered)
            return;
        _screen.Tap(DungeonMenu.ExtraSlotButtonName);
        _screen.StepUntil(() => _screen.CanTap(DungeonPurchaseHeroSlotPopup.GemsButtonName), "the extra place's purchase");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>A hero gone from the party after a room is a fault: it is logged and the hero's card keeps its last look.</summary>
    [Fact]
    public void A_hero_gone_from_the_party_after_a_room_is_logged_and_keeps_its_card()
    {
        _world.Started();
        var menu = OpenMenu();
        var party = _screen.Resolve<DungeonsUIModelsService>().GetDungeonMenuUIModel("DUNGEON_A")!.AssignedHeroesModel;
        var fill = Fill(_screen.Find(DungeonMenu.UnitPrefix + "HERO_CLERIC").Object);

        menu.SetParty(party with { HeroModels = [.. party.HeroModels.Where(hero => hero.UnitId != "HERO_CLERIC")] }, offerExtraSlot: true, animate: true);
        _screen.Advance(1.5);

        Assert.Contains("Heroes shouldn't ever leave a dungeon!", _world.Lines);
        Assert.Equal(fill, Fill(_screen.Find(DungeonMenu.UnitPrefix + "HERO_CLERIC").Object), 3);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>A troop's portrait in the party opens its battle information as the dungeon's battles field it.</summary>
    /// <summary>
    /// The loot bonus pill writes the bonus as its breakdown's header does, a whole percentage; a bonus too small to
    /// tell (a multiplier of 1.0005) shows no pill.
    /// </summary>
    [Theory]
    [InlineData("0.25", "+25%")]
    [InlineData("0.0005", null)]
    public void The_loot_bonus_pill_reads_as_its_breakdown_s_header(string multiplier, string? shown)
    {
        using var greedy = new DungeonScreensTests(window: false,
            rows => rows.dungeonBlessings["BLESSING_GREED"].blessingData = "{\"multiplier\":" + multiplier + "}");
        var screen = greedy._screen;
        greedy._world.Started().Blessings.AddAndActivateBlessing("BLESSING_GREED");
        greedy.OpenMenu();

        if (shown == null)
        {
            Assert.False(screen.CanTap(DungeonMenu.LootBonusButtonName), "no bonus worth showing");
            return;
        }
        Assert.Equal([shown], screen.TextsWithin(DungeonMenu.LootBonusButtonName));
        screen.Tap(DungeonMenu.LootBonusButtonName);
        screen.StepUntil(() => screen.Menus.BonusesTooltipWidget!.IsShown, "the loot bonus's breakdown");
        screen.Step(2);
        Assert.Equal(["Extra loot", shown], screen.TextsWithin("BonusesTooltip").Take(2));
        Assert.True(greedy.NoExceptions, string.Join("\n", screen.Problems));
    }

    [Fact]
    public void A_troop_s_portrait_opens_its_information_for_the_dungeon_s_battles()
    {
        _world.Started().AddUnits("SOLDIER", 4);
        OpenMenu();

        _screen.Tap(DungeonMenu.UnitPrefix + "SOLDIER");
        var (unitId, playerSide, context) = Assert.Single(_unitPopups);
        Assert.Equal(("SOLDIER", true), (unitId, playerSide));
        Assert.Equal((eBattleType.Dungeon, "DUNGEON_A", null), (context.BattleType, context.SourceId, context.SourceParameters));
    }

    /// <summary>
    /// A party of more cards than its strip holds: the strip opens at its start, clear of the place for sale, and
    /// scrolls, so the last troop can be brought into view and looked at too.
    /// </summary>
    [Fact]
    public void A_party_of_more_cards_than_its_strip_holds_opens_at_its_start_and_scrolls_to_the_last()
    {
        var dungeon = _world.Started();
        string[] troops = ["SOLDIER", "ARCHER", "KNIGHT", "WOLF", "ZOMBIE"];
        foreach (var troop in troops)
            dungeon.AddUnits(troop, 4);
        OpenMenu();
        var last = DungeonMenu.UnitPrefix + troops[^1];
        var sale = _screen.Find(DungeonMenu.ExtraSlotButtonName).ScreenRect;
        bool InView(string card) => _screen.TryFind(card) is { } shown && shown.ScreenRect.Left >= 0f && shown.ScreenRect.Right <= sale.Left;
        Assert.True(InView(DungeonMenu.UnitPrefix + "HERO_WARRIOR"), "the first hero is in view");
        Assert.False(InView(last), "the last troop waits beyond the strip's end");

        var strip = _screen.Find(DungeonMenu.PartyStripName).ScreenRect;
        var y = strip.Top + strip.Height / 2f;
        _screen.Drag(new Vector2(strip.Right - 10f, y), new Vector2(strip.Left + 10f, y), frames: 20);
        _screen.StepUntil(() => InView(last), "the strip scrolled to its last troop");
        _screen.Tap(last);
        Assert.Equal(troops[^1], Assert.Single(_unitPopups).Item1);

        var controller = _screen.Controller<DungeonMenuController>();
        controller.ShowMenu("DUNGEON_A");
        _screen.Step(2);
        Assert.True(InView(DungeonMenu.UnitPrefix + "HERO_WARRIOR"), "shown again, the strip is back at its start");

        // back from a room's battle the menu is shown again at once and the party played as a change: it starts over too
        _screen.Drag(new Vector2(strip.Right - 10f, y), new Vector2(strip.Left + 10f, y), frames: 20);
        _screen.StepUntil(() => InView(last), "the strip scrolled to its last troop again");
        controller.HideMenuInstantly();
        _screen.Step(2);
        controller.ShowMenuInstantly("DUNGEON_A");
        controller.GiveRewardsAnimated(dungeon.Model.CurrentRoomId!);
        _screen.Step(2);
        Assert.True(InView(DungeonMenu.UnitPrefix + "HERO_WARRIOR"), "back from a battle, the strip is at its start");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    [ScreenshotFact]
    public void A_party_of_more_cards_than_its_strip_holds_is_drawn_at_its_start()
    {
        using var shot = new DungeonScreensTests(window: true);
        var dungeon = shot._world.Started();
        foreach (var troop in new[] { "SOLDIER", "ARCHER", "KNIGHT", "WOLF" })
            dungeon.AddUnits(troop, 4);
        shot.OpenMenu();
        shot._screen.Step(20);
        shot._screen.Screenshot("dungeons", "party_strip_scrolls.png");
    }

    /// <summary>
    /// The last blessing spent: its slot reads "0" and shrinks away, and only then does the line of no blessings show; a
    /// new activation grows in from nothing, an unchanged list adds and removes no slot.
    /// </summary>
    [Fact]
    public void A_spent_last_blessing_shrinks_away_before_the_row_says_there_is_none()
    {
        var dungeon = _world.Started();
        dungeon.Blessings.AddAndActivateBlessing("BLESSING_GREED");
        var menu = OpenMenu();
        var row = menu.SceneObject.Find("BlessingsRow/Blessings")!;
        var none = menu.SceneObject.Find("NoBlessings")!;
        var greed = _screen.Resolve<DungeonsUIModelsService>().GetDungeonBlessingsUIModels("DUNGEON_A").Single();
        Assert.False(none.ActiveSelf);

        menu.SetBlessings([greed], animate: true);
        Assert.Single(row.Children);
        menu.SetBlessings([], animate: true);
        var spent = row.FindChild(DungeonBlessingSlot.PlacePrefix + greed.UniqueId)!;
        Assert.Equal("0", spent.Find(DungeonMenu.BlessingPrefix + greed.UniqueId + "/Content/Left")!.GetComponent<Text>()!.Value);
        _screen.Advance(0.3);
        Assert.False(none.ActiveSelf);
        _screen.Advance(1.0);
        Assert.Null(row.FindChild(DungeonBlessingSlot.PlacePrefix + greed.UniqueId));
        Assert.True(none.ActiveSelf);

        var again = greed with { UniqueId = greed.UniqueId + "_2" };
        menu.SetBlessings([again], animate: true);
        Assert.False(none.ActiveSelf);
        var grown = row.Find(DungeonBlessingSlot.PlacePrefix + again.UniqueId + "/" + DungeonMenu.BlessingPrefix + again.UniqueId)!;
        Assert.Equal(Vector3.Zero, grown.Transform.LocalScale);
        _screen.Advance(1.0);
        Assert.Equal(Vector3.One, grown.Transform.LocalScale);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>A blessing that lasts the run shows no battles left on its slot, and its tooltip's duration reads "∞".</summary>
    [Fact]
    public void A_blessing_lasting_the_run_shows_no_count_and_tells_an_endless_duration()
    {
        var dungeon = _world.Started();
        dungeon.Blessings.AddAndActivateBlessing("BLESSING_WARD");
        OpenMenu();
        var ward = DungeonMenu.BlessingPrefix + dungeon.Blessings.ActiveBlessings.Single().Model.UniqueId;
        Assert.Null(_screen.Find(ward).Object.Find("Content/Left"));

        _screen.Tap(ward);
        _screen.Step(20);
        Assert.True(_screen.Menus.TooltipWidget!.IsShown);
        Assert.Contains("Duration: ∞ battles", _screen.Menus.TooltipWidget.Text);
    }

    /// <summary>
    /// A blessing spent in the middle of the row shrinks away where it stands while the row closes behind it, the others
    /// keeping their order and ending side by side, centred while they fit; a new one grows in at the row's end as the
    /// row opens room for it.
    /// </summary>
    [Fact]
    public void A_spent_blessing_shrinks_where_it_stands_and_the_row_closes_and_opens_around_the_slots()
    {
        var dungeon = _world.Started();
        foreach (var id in new[] { "BLESSING_MIGHT", "BLESSING_GREED", "BLESSING_WARD" })
            dungeon.Blessings.AddAndActivateBlessing(id);
        var menu = OpenMenu();
        var row = menu.SceneObject.Find("BlessingsRow/Blessings")!;
        var models = _screen.Resolve<DungeonsUIModelsService>().GetDungeonBlessingsUIModels("DUNGEON_A");
        Assert.Equal(3, models.Count);
        var (first, middle, last) = (models[0], models[1], models[2]);
        string[] Places() => [.. row.Children.Select(child => child.Name)];
        float Room(DungeonBlessingUIModel blessing) => row.FindChild(DungeonBlessingSlot.PlacePrefix + blessing.UniqueId)!.GetComponent<LayoutElement>()!.PreferredWidth;
        System.Drawing.RectangleF Slot(DungeonBlessingUIModel blessing) => _screen.Find(DungeonMenu.BlessingPrefix + blessing.UniqueId).ScreenRect;

        menu.SetBlessings([first, last], animate: true);
        Assert.Equal([.. new[] { first, middle, last }.Select(b => DungeonBlessingSlot.PlacePrefix + b.UniqueId)], Places());
        Assert.Equal(DungeonBlessingSlot.Width, Room(middle));
        _screen.Advance(0.5);
        Assert.InRange(Room(middle), 0.1f, DungeonBlessingSlot.Width - 0.1f);
        _screen.Advance(1.0);
        Assert.Equal([DungeonBlessingSlot.PlacePrefix + first.UniqueId, DungeonBlessingSlot.PlacePrefix + last.UniqueId], Places());
        var gap = Slot(last).Left - Slot(first).Right;
        Assert.InRange(gap, 0f, 20f);
        var view = _screen.Find("BlessingsRow").ScreenRect;
        Assert.Equal(view.Left + view.Width / 2f, (Slot(first).Left + Slot(last).Right) / 2f, 1);

        var added = middle with { UniqueId = middle.UniqueId + "_2" };
        menu.SetBlessings([first, last, added], animate: true);
        Assert.Equal(DungeonBlessingSlot.PlacePrefix + added.UniqueId, Places()[^1]);
        Assert.Equal(0f, Room(added));
        _screen.Advance(1.0);
        Assert.Equal(DungeonBlessingSlot.Width, Room(added));
        Assert.Equal(gap, Slot(added).Left - Slot(last).Right, 1);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// More blessings than the row holds: it opens at its start and scrolls, so the last one can be brought into view
    /// and told too.
    /// </summary>
    [Fact]
    public void A_row_of_more_blessings_than_it_holds_opens_at_its_start_and_scrolls_to_the_last()
    {
        var dungeon = _world.Started();
        foreach (var id in new[] { "BLESSING_MIGHT", "BLESSING_GREED", "BLESSING_WARD", "BLESSING_MIGHT", "BLESSING_GREED", "BLESSING_WARD", "BLESSING_MIGHT", "BLESSING_GREED" })
            dungeon.Blessings.AddAndActivateBlessing(id);
        OpenMenu();
        var slots = dungeon.Blessings.ActiveBlessings.Select(b => DungeonMenu.BlessingPrefix + b.Model.UniqueId).ToList();
        Assert.Equal(8, slots.Count);
        bool InView(string slot) => _screen.TryFind(slot) is { } shown && shown.ScreenRect.Left >= 0f && shown.ScreenRect.Right <= EngineBackends.DefaultWidth;
        Assert.True(InView(slots[0]), "the first blessing is in view");
        Assert.False(InView(slots[^1]), "the last blessing waits beyond the row's end");

        var row = _screen.Find("BlessingsRow").ScreenRect;
        _screen.Drag(new Vector2(row.Right - 10f, row.Top + row.Height / 2f), new Vector2(row.Left + 10f, row.Top + row.Height / 2f), frames: 20);
        _screen.StepUntil(() => InView(slots[^1]), "the row scrolled to its last blessing");
        Assert.False(InView(slots[0]));
        _screen.Tap(slots[^1]);
        _screen.Step(20);
        Assert.True(_screen.Menus.TooltipWidget!.IsShown);
        Assert.Contains("Greed", _screen.Menus.TooltipWidget.Text);

        _screen.Controller<DungeonMenuController>().ShowMenu("DUNGEON_A");
        _screen.Step(2);
        Assert.True(InView(slots[0]), "shown again, the row is back at its start");

        // back from a room's battle the menu is shown again at once and the row updated in place: it starts over too
        _screen.Drag(new Vector2(row.Right - 10f, row.Top + row.Height / 2f), new Vector2(row.Left + 10f, row.Top + row.Height / 2f), frames: 20);
        _screen.StepUntil(() => InView(slots[^1]), "the row scrolled to its last blessing again");
        var controller = _screen.Controller<DungeonMenuController>();
        controller.HideMenuInstantly();
        _screen.Step(2);
        controller.ShowMenuInstantly("DUNGEON_A");
        controller.GiveRewardsAnimated(dungeon.Model.CurrentRoomId!);
        _screen.Step(2);
        Assert.True(InView(slots[0]), "back from a battle, the row is at its start");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    [ScreenshotFact]
    public void A_row_of_more_blessings_than_it_holds_is_drawn_at_its_start()
    {
        using var shot = new DungeonScreensTests(window: true);
        var dungeon = shot._world.Started();
        foreach (var id in new[] { "BLESSING_MIGHT", "BLESSING_GREED", "BLESSING_WARD", "BLESSING_MIGHT", "BLESSING_GREED", "BLESSING_WARD", "BLESSING_MIGHT" })
            dungeon.Blessings.AddAndActivateBlessing(id);
        shot.OpenMenu();
        shot._screen.Step(20);
        shot._screen.Screenshot("dungeons", "blessings_row_scrolls.png");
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

    /// <summary>A room's reward flies into the loot bar as a few fragments, one after another; a pill new to the bar
    /// waits hidden for its first fragment and counts up fragment by fragment to the run's total.</summary>
    [Fact]
    public void A_room_s_reward_flies_in_fragments_and_its_pill_counts_up_to_the_new_total()
    {
        var dungeon = _world.Started();
        var menu = OpenMenu();
        // the loot bar's pill (the selected room's panel lists its rewards under the same names)
        SceneObject? Pill() => menu.SceneObject.Find("Loot/Row/Reward_wood");
        Assert.Null(Pill());

        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        _screen.Controller<DungeonMenuController>().GiveRewardsAnimated("A_BATTLE_01");
        _screen.Step();
        Assert.InRange(menu.SceneObject.FindChild("Flights")!.Children.Count(c => c.Name == "Flying_wood"), 2, DungeonMenu.MaxFragments);
        Assert.False(Pill()!.ActiveSelf, "the new pill waits for its first fragment");
        var shown = new List<string>();
        for (var frame = 0; frame < 300 && menu.IsShowPlaying; frame++)
        {
            _screen.Step();
            var amount = Pill()!.FindChild("Amount")!.GetComponent<Text>()!.Value;
            if (Pill()!.ActiveSelf && (shown.Count == 0 || amount != shown[^1]))
                shown.Add(amount);
        }

        var amounts = shown.Select(Shown).ToList();
        Assert.True(amounts.Count >= 2 && amounts[0] > 0, "the pill counted up through " + string.Join(", ", shown));
        Assert.Equal(amounts.Order(), amounts);
        var total = _screen.Resolve<Duskwold.UI.Screens.Dungeons.Services.DungeonsUIModelsService>().GetDungeonMenuUIModel("DUNGEON_A")!.ObtainedLoot
            .Single(item => item.RewardId == "wood");
        Assert.Equal(total.AmountFormatted, shown[^1]);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>The kinds of loot the first battle room gives in <see cref="ManyKinds"/>, in their order.</summary>
    private static readonly string[] ManyLootKinds = ["wood", "stone", "iron", "food", "plank", "brick", "clay", "meat"];

    /// <summary>The first battle room gives eight kinds of loot at once, twice what the loot bar shows side by side.</summary>
    private static void ManyKinds(DuskwoldGameStaticModel rows)
    {
        var room = DungeonRows.Single("A_BATTLE_01", "Battle", ["ZOMBIE x5"], [.. ManyLootKinds.Select((kind, i) => $"Resources: {kind} x{40 + 10 * i}")]);
        room.localization = ["ROOM_CRYPT_HORDE"];
        rows.dungeonRooms["A_BATTLE_01"] = room;
    }

    /// <summary>The loot bar's window and the plate of each of its pills drawn in the last frame (none when it was not drawn).</summary>
    private (System.Drawing.RectangleF Window, Dictionary<string, System.Drawing.RectangleF> Pills) LootBar(DungeonMenu menu)
    {
        var window = menu.SceneObject.FindChild("Loot")!;
        var plates = window.FindChild("Row")!.Children.Select(pill => pill.FindChild("Plate")).ToHashSet();
        var drawn = _screen.VisibleTree.Where(e => plates.Contains(e.Object)).ToDictionary(e => e.Object.Parent!.Name["Reward_".Length..], e => e.ScreenRect);
        return (_screen.VisibleTree.Single(e => e.Object == window).ScreenRect, drawn);
    }

    private static bool Inside(System.Drawing.RectangleF window, System.Drawing.RectangleF pill) =>
        pill.Left >= window.Left - 1f && pill.Right <= window.Right + 1f && pill.Top >= window.Top - 1f && pill.Bottom <= window.Bottom + 1f;

    /// <summary>
    /// A room that gives more kinds of loot than the bar shows: the kinds fly one after another, the bar scrolls each
    /// one's pill into sight before its first fragment lands, every fragment lands on a pill wholly inside the bar, and
    /// no pill is drawn outside the bar's window at any frame.
    /// </summary>
    [Fact]
    public void Loot_of_many_kinds_lands_on_pills_the_scrolling_bar_holds_in_sight()
    {
        using var many = new DungeonScreensTests(window: false, ManyKinds);
        var screen = many._screen;
        var dungeon = many._world.Started();
        var menu = many.OpenMenu();

        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        screen.Controller<DungeonMenuController>().GiveRewardsAnimated("A_BATTLE_01");
        var row = menu.SceneObject.Find("Loot/Row")!;
        string Amount(string kind) => row.FindChild("Reward_" + kind)!.FindChild("Amount")!.GetComponent<Text>()!.Value;
        var shown = ManyLootKinds.ToDictionary(kind => kind, Amount);
        var landings = ManyLootKinds.ToDictionary(kind => kind, _ => 0);
        var outside = new List<string>();
        for (var frame = 0; frame < 3000 && menu.IsShowPlaying; frame++)
        {
            screen.Step();
            var (window, pills) = many.LootBar(menu);
            outside.AddRange(pills.Where(p => !p.Value.IntersectsWith(window)).Select(p => $"{p.Key} at frame {frame}"));
            foreach (var kind in ManyLootKinds.Where(kind => Amount(kind) != shown[kind]))
            {
                shown[kind] = Amount(kind);
                landings[kind]++;
                Assert.True(pills.TryGetValue(kind, out var pill) && Inside(window, pill),
                    $"the {kind} pill is in sight as its fragment lands (frame {frame}): " + (pills.TryGetValue(kind, out var at) ? at + " in " + window : "not drawn"));
            }
        }

        Assert.False(menu.IsShowPlaying, "the flights ended");
        Assert.Empty(outside);
        Assert.All(ManyLootKinds, kind => Assert.InRange(landings[kind], 2, DungeonMenu.MaxFragments));
        var loot = screen.Resolve<DungeonsUIModelsService>().GetDungeonMenuUIModel("DUNGEON_A")!.ObtainedLoot;
        Assert.Equal(loot.Select(item => (item.RewardId, item.AmountFormatted)), ManyLootKinds.Select(kind => (kind, Amount(kind))));
        Assert.True(many.NoExceptions, string.Join("\n", screen.Problems));
    }

    /// <summary>
    /// A run holding more kinds of loot than the bar shows opens on its first kinds, the rest hidden by the bar's
    /// window; dragged, the bar brings the last kind wholly into sight.
    /// </summary>
    [Fact]
    public void A_loot_bar_of_many_kinds_opens_on_its_first_kinds_and_drags_to_its_last()
    {
        using var many = new DungeonScreensTests(window: false, ManyKinds);
        var screen = many._screen;
        DungeonsWorld.Clear(many._world.Started(), "A_BATTLE_01");
        var menu = many.OpenMenu();
        screen.Step(2);

        var (window, pills) = many.LootBar(menu);
        Assert.True(Inside(window, pills[ManyLootKinds[0]]), "the first kind shows");
        Assert.False(pills.ContainsKey(ManyLootKinds[^1]), "the last kind lies hidden beyond the bar's end");
        Assert.All(pills.Values, pill => Assert.True(pill.IntersectsWith(window), pill + " outside " + window));

        for (var drag = 0; drag < 5 && !(many.LootBar(menu).Pills.TryGetValue(ManyLootKinds[^1], out var last) && Inside(window, last)); drag++)
        {
            screen.Drag(new Vector2(window.Right - 40f, window.Top + window.Height / 2f), new Vector2(window.Left + 40f, window.Top + window.Height / 2f));
            screen.Advance(1.0);
        }
        (window, pills) = many.LootBar(menu);
        Assert.True(pills.TryGetValue(ManyLootKinds[^1], out var end) && Inside(window, end), "the last kind shows after the drag");
        Assert.False(pills.ContainsKey(ManyLootKinds[0]), "the first kind has scrolled out of the bar");
        Assert.All(pills.Values, pill => Assert.True(pill.IntersectsWith(window), pill + " outside " + window));

        // hidden for a room's battle and shown again, the bar starts over from its first kind
        menu.HideInstantly();
        menu.ShowInstantly();
        screen.Step(2);
        (window, pills) = many.LootBar(menu);
        Assert.True(pills.TryGetValue(ManyLootKinds[0], out var first) && Inside(window, first), "the first kind shows again");
        Assert.True(many.NoExceptions, string.Join("\n", screen.Problems));
    }

    /// <summary>The loot bar of many kinds mid-way through its flights: the bar scrolled to the kind landing now, the others cut by its window.</summary>
    [ScreenshotFact]
    public void A_loot_bar_of_many_kinds_is_drawn_while_it_fills()
    {
        using var shot = new DungeonScreensTests(window: true, ManyKinds);
        var dungeon = shot._world.Started();
        shot.OpenMenu();
        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        shot._screen.Controller<DungeonMenuController>().GiveRewardsAnimated("A_BATTLE_01");
        // the fifth kind's fragments landing
        shot._screen.Advance(4 * (4 * DungeonMenu.FragmentGapSeconds + DungeonMenu.FlightSeconds) + DungeonMenu.FlightSeconds + 0.1);
        shot._screen.Screenshot("dungeons", "loot_bar_many_kinds.png");
    }

    /// <summary>An amount a loot pill writes: "x" and the number.</summary>
    private static double Shown(string text)
    {
        Assert.StartsWith("x", text);
        return double.Parse(text[1..], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_lost_run_s_loot_counts_down_to_its_half()
    {
        var dungeon = _world.Started();
        foreach (var room in new[] { "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01" })
            DungeonsWorld.Clear(dungeon, room);
        OpenMenu();
        var gold = _screen.Find("Reward_gold").Object.Find("Amount")!.GetComponent<Text>()!;
        var before = Shown(gold.Value);

        Assert.True(dungeon.Defeat(null));
        _screen.Controller<DungeonMenuController>().GiveRewardsAnimated("A_MINIBOSS_01");
        _screen.Advance(0.4);
        var counting = Shown(gold.Value);
        Assert.InRange(counting, Math.Floor(before / 2) + 1, before - 1);
        _screen.Advance(1.5);
        Assert.Equal("x" + Math.Floor(before / 2).ToString(System.Globalization.CultureInfo.InvariantCulture), gold.Value);
        Assert.False(_screen.Controller<DungeonMenuController>().Menu.AreVictoryParticlesOn, "a lost run throws no gold");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>A lost run's pill left with nothing reads "x0" at once, shakes, and then shrinks away out of the bar;
    /// a pill left with some keeps its place.</summary>
    [Fact]
    public void A_lost_run_s_pill_left_with_nothing_reads_0_and_shrinks_away_after_its_shake()
    {
        using var run = new DungeonScreensTests(window: false, rows =>
            rows.dungeonRooms["A_BATTLE_01"] = DungeonRows.Single("A_BATTLE_01", "Battle", ["ZOMBIE x5"], "Resources: iron x1", "Resources: wood x40"));
        var dungeon = run._world.Started();
        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        var menu = run.OpenMenu();
        SceneObject Pill(string kind) => menu.SceneObject.Find("Loot/Row/Reward_" + kind)!;
        Assert.True(Pill("iron").ActiveSelf);

        Assert.True(dungeon.Defeat(null));
        var left = run._screen.Resolve<Duskwold.UI.Screens.Dungeons.Services.DungeonsUIModelsService>().GetDungeonMenuUIModel("DUNGEON_A")!.ObtainedLoot;
        Assert.Equal(0d, left.FirstOrDefault(item => item.RewardId == "iron")?.RewardAmount ?? 0d);
        run._screen.Controller<DungeonMenuController>().GiveRewardsAnimated("A_BATTLE_01");
        run._screen.Advance(0.5);
        Assert.Equal("x0", Pill("iron").FindChild("Amount")!.GetComponent<Text>()!.Value);
        Assert.True(Pill("iron").ActiveSelf, "still shaking");

        run._screen.Advance(1.5);
        Assert.False(Pill("iron").ActiveSelf);
        Assert.Equal(0f, Pill("iron").Transform.LocalScale.X, 3);
        Assert.True(Pill("wood").ActiveSelf);
        Assert.True(run.NoExceptions, string.Join("\n", run._screen.Problems));
    }

    /// <summary>The chance is coloured by its whole percent's quarter: 0.749 is 74 % and still the third colour, exactly 0.75 the fourth.</summary>
    [Theory]
    [InlineData(0f, "25")]
    [InlineData(0.249f, "25")]
    [InlineData(0.25f, "50")]
    [InlineData(0.499f, "50")]
    [InlineData(0.5f, "75")]
    [InlineData(0.749f, "75")]
    [InlineData(0.75f, "100")]
    [InlineData(1f, "100")]
    public void A_success_chance_takes_the_named_colour_of_its_quarter(float chance, string quarter)
    {
        var colours = new Dictionary<string, Duskwold.Engine.Color>
        {
            ["25"] = UiPalette.Danger, ["50"] = UiPalette.WoodLight, ["75"] = UiPalette.KingdomGold, ["100"] = UiPalette.ConfirmPressed,
        };
        var colour = _screen.Resolve<IPointsOfInterestUIModelsService>().GetSuccessChanceColor(chance);

        Assert.Equal(colours[quarter], colour);
        Assert.Equal(_screen.Resolve<Duskwold.Framework.Shared.Extensions.IColorLibrary>().GetAssociatedColor("SUCCESS_CHANCE_" + quarter), colour);
    }

    /// <summary>The skill-check popup shows the banner its check names; an id without a template shows the first one,
    /// with a line naming the id.</summary>
    [Theory]
    [InlineData(DungeonsSettingsAssets.SkillCheckBannerId, "⚖", false)]
    [InlineData(DungeonRoomPopupUIModel.BlessingBannerId, "✦", false)]
    [InlineData("BANNER_NOWHERE", "♦", true)]
    public void The_skill_check_shows_the_banner_its_check_names(string banner, string glyph, bool missing)
    {
        using var check = new DungeonScreensTests(window: false, rows =>
        {
            foreach (var row in rows.dungeonSkillChecks.Values)
                row.banner = banner;
        });
        check.StandIn("A_SKILL_01", "A_BATTLE_01");
        using var log = new LogCapture();
        check._screen.Controller<DungeonSkillCheckPopupController>().ShowMenu("DUNGEON_A", "A_SKILL_01");
        check._screen.StepUntil(() => check._screen.CanTap(DungeonSkillCheckPopup.StartButtonName), "the skill check");

        var popup = (DungeonSkillCheckPopup)check._screen.Menus.TopmostMenu!;
        Assert.Equal(glyph, popup.Banner!.Find("Emblem/Glyph")!.GetComponent<Text>()!.Value);
        Assert.Equal(missing, log.Errors.Contains("Could not find banner with id = " + banner));
    }

    [Fact]
    public void The_skill_check_puts_the_strongest_living_hero_first_and_settles_once()
    {
        var dungeon = StandIn("A_SKILL_01", "A_BATTLE_01");
        var controller = _screen.Controller<DungeonSkillCheckPopupController>();
        controller.ShowMenu("DUNGEON_A", "A_SKILL_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonSkillCheckPopup.StartButtonName), "the skill check");

        // the chance in its quarter's colour; the tested attribute's icon on the test and beside every hero's value
        var chance = _screen.Find(DungeonSkillCheckPopup.ChanceName).Object.GetComponent<Duskwold.Engine.UI.Text>()!;
        Assert.Contains("%", chance.Value);
        Assert.Equal(_screen.Resolve<IPointsOfInterestUIModelsService>().GetSuccessChanceColor(
            _screen.Resolve<IDungeonsUIService>().GetSuccessChance("DUNGEON_A", "A_SKILL_01", controller.SelectedHeroId!)), chance.Color);
        var attribute = ((IDungeonRoomSkillCheckModel)dungeon.Model.FindRoom("A_SKILL_01")!).SkillCheckStaticModel!.RequiredAttribute.ToString().ToLowerInvariant();
        string AttributeIcon(string place) => _screen.Find(place).Object.GetComponentsInChildren<Duskwold.Engine.UI.Image>()
            .Single(image => image.SceneObject.Name == DungeonSkillCheckPopup.AttributeIconName).GetComponent<Duskwold.UI.Framework.Core.Kit.KitSprite>()!.spriteName;
        Assert.Equal(attribute, AttributeIcon(DungeonSkillCheckPopup.TestName));
        Assert.All(dungeon.Model.AssignedHeroes, hero => Assert.Equal(attribute, AttributeIcon(DungeonSkillCheckPopup.HeroPrefix + hero)));
        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        _screen.Advance(3);
        Assert.Contains(((IDungeonRoomSkillCheckModel)dungeon.Model.FindRoom("A_SKILL_01")!).State, new[] { eSkillCheckState.Successful, eSkillCheckState.Failure });
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// The action side refuses what the run no longer allows, with its line, changing nothing: a room that is no skill
    /// check says so, a skill check tried a second time answers false with the state it was left in and hurts nobody,
    /// and a party chosen again after a room beyond the entrance stays as it was.
    /// </summary>
    [Fact]
    public void A_room_that_is_no_check_a_check_tried_again_and_a_late_party_are_refused_with_their_lines()
    {
        var dungeon = StandIn("A_SKILL_01", "A_BATTLE_01");
        var service = _screen.Resolve<IDungeonsUIService>();

        Assert.False(service.AttemptAndCompleteSkillCheckRoom("DUNGEON_A", "A_BATTLE_01", "WARRIOR", out var none));
        Assert.Equal(eSkillCheckState.Unknown, none);
        Assert.Contains("Dungeon = DUNGEON_A, room = A_BATTLE_01 is not a SkillCheck room!", _world.Lines);

        service.AttemptAndCompleteSkillCheckRoom("DUNGEON_A", "A_SKILL_01", "WARRIOR", out var first);
        Assert.Contains(first, new[] { eSkillCheckState.Successful, eSkillCheckState.Failure });
        var health = dungeon.Model.AssignedHeroes.Select(id => _world.Hero(id).Model.HealthPercentage).ToList();
        Assert.False(service.AttemptAndCompleteSkillCheckRoom("DUNGEON_A", "A_SKILL_01", "WARRIOR", out var again));
        Assert.Equal(first, again);
        Assert.Contains("Dungeon = DUNGEON_A, room = A_SKILL_01 can't be attempted because it has already been attempted before!", _world.Lines);
        Assert.Equal(health, dungeon.Model.AssignedHeroes.Select(id => _world.Hero(id).Model.HealthPercentage));

        service.AssignHeroes("DUNGEON_A", ["WARRIOR"]);
        Assert.Equal(["WARRIOR", "CLERIC"], dungeon.Model.AssignedHeroes);
        Assert.Contains("Dungeon should only have one completed room (entrance) when assigning heroes!", _world.Lines);
    }

    /// <summary>
    /// Closing a dungeon looks it up as every action does: one without a run is closed after its line, an id that no
    /// dungeon has closes nothing, quietly, and never calls back.
    /// </summary>
    [Fact]
    public void Closing_a_dungeon_without_a_run_says_so_and_an_unknown_id_closes_nothing()
    {
        var service = _screen.Resolve<IDungeonsUIService>();
        Assert.Equal(eDungeonState.Inactive, _world.Dungeon().Model.State);

        service.FinalizeDungeon("DUNGEON_A", null);
        Assert.Contains("could not find active dungeon with id = DUNGEON_A!", _world.Lines);

        _world.Lines.Clear();
        var closed = 0;
        service.LeaveDungeon("NO_DUNGEON", () => closed++);
        Assert.Equal(0, closed);
        Assert.Empty(_world.Lines);
    }

    /// <summary>
    /// The run's menu plays a check's end only once a start was pressed: closed before, the room stays pending and the
    /// menu as it was (its chosen room kept); a start the run refuses (the room already tried) tries once however often
    /// it is pressed, and closing still brings the menu up to date (the relevant room chosen again).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_run_s_menu_plays_a_check_s_end_only_after_a_start_even_a_refused_one(bool triedBefore)
    {
        var dungeon = StandIn("A_SKILL_01", "A_BATTLE_01");
        var menu = _screen.Controller<DungeonMenuController>();
        menu.ShowMenu("DUNGEON_A");
        _screen.StepUntil(() => menu.View.IsVisible && !_screen.Resolve<DuskwoldUISystem>().IsTransitioning, "the dungeon menu");
        menu.SelectRoom("A_DOOR_01");
        const string refused = "Dungeon = DUNGEON_A, room = A_SKILL_01 can't be attempted because it has already been attempted before!";
        if (triedBefore)
            Assert.True(_screen.Resolve<IDungeonsUIService>().AttemptAndCompleteSkillCheckRoom("DUNGEON_A", "A_SKILL_01", "WARRIOR", out _));

        var popup = _screen.Controller<DungeonSkillCheckPopupController>();
        popup.ShowMenu("DUNGEON_A", "A_SKILL_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonSkillCheckPopup.StartButtonName) && !((DungeonSkillCheckPopup)popup.View).IsShowPlaying, "the check's start");
        _screen.Step(30);
        if (triedBefore)
        {
            _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
            _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
            Assert.Equal(1, _world.Lines.Count(line => line == refused));
        }
        _screen.Tap(DungeonSkillCheckPopup.CloseButtonName);
        _screen.StepUntil(() => !popup.View.IsVisible, "the check closed");
        _screen.Step(5);

        var room = (IDungeonRoomSkillCheckModel)dungeon.Model.FindRoom("A_SKILL_01")!;
        Assert.Equal(triedBefore, dungeon.Model.CompletedRoomIds.Contains("A_SKILL_01"));
        if (!triedBefore)
            Assert.Equal(eSkillCheckState.Pending, room.State);
        Assert.Equal(!triedBefore, menu.SelectedRoomId == "A_DOOR_01");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// The strongest hero still standing is marked and chosen, again at every showing; a fallen one, however strong,
    /// is neither and cannot be tapped. A party with nobody standing is logged and has no hero chosen.
    /// </summary>
    [Fact]
    public void The_skill_check_chooses_the_strongest_living_hero_at_every_showing_and_never_a_fallen_one()
    {
        var dungeon = StandIn("A_SKILL_01", "A_BATTLE_01");
        dungeon.AssignHeroes(["WARRIOR", "CLERIC"]);
        var controller = _screen.Controller<DungeonSkillCheckPopupController>();
        var party = _screen.Resolve<DungeonsUIModelsService>().GetDungeonRoomSkillCheckModel("DUNGEON_A", "A_SKILL_01")!.AssignedHeroes;
        // the first of equals is the strongest
        var (strongest, other) = party[1].AttributeAmount > party[0].AttributeAmount ? (party[1].HeroID, party[0].HeroID) : (party[0].HeroID, party[1].HeroID);
        void Show()
        {
            controller.ShowMenu("DUNGEON_A", "A_SKILL_01");
            // the cards of an earlier showing go at the frame's end
            _screen.Step();
            _screen.StepUntil(() => _screen.CanTap(DungeonSkillCheckPopup.StartButtonName), "the skill check");
        }

        Show();
        Assert.Equal(strongest, controller.SelectedHeroId);
        _screen.Tap(DungeonSkillCheckPopup.HeroPrefix + other);
        Assert.Equal(other, controller.SelectedHeroId);
        Show();
        Assert.Equal(strongest, controller.SelectedHeroId);

        _world.Hero(strongest).SetHealth(0f);
        Show();
        Assert.Equal(other, controller.SelectedHeroId);
        Assert.False(_screen.CanTap(DungeonSkillCheckPopup.HeroPrefix + strongest), "a fallen hero cannot be chosen");
        var fallen = _screen.Find(DungeonSkillCheckPopup.HeroPrefix + strongest).Object.GetComponentsInChildren<Image>().Single(image => image.SceneObject.Name == "Portrait");
        Assert.Equal(1f, fallen.Desaturation);

        _world.Hero(other).SetHealth(0f);
        var logged = new List<(Duskwold.Framework.FrameworkLogLevel, string)>();
        using (Duskwold.Framework.FrameworkLog.Listen((level, message) => logged.Add((level, message))))
            Show();
        Assert.Null(controller.SelectedHeroId);
        Assert.Contains((Duskwold.Framework.FrameworkLogLevel.Error, "highestAttributeWidget shouldn't be null at this point!"), logged);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>The skill check of the run's second room, once it can be started.</summary>
    private DungeonSkillCheckPopup OpenSkillCheck()
    {
        StandIn("A_SKILL_01", "A_BATTLE_01");
        var controller = _screen.Controller<DungeonSkillCheckPopupController>();
        controller.ShowMenu("DUNGEON_A", "A_SKILL_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonSkillCheckPopup.StartButtonName), "the skill check");
        return (DungeonSkillCheckPopup)controller.View;
    }

    /// <summary>A label of a skill check's result, seen or not.</summary>
    private static Text Result(SceneObject popup, string result, string label) =>
        popup.GetComponentsInChildren<Text>(includeInactive: true).Single(text => text.SceneObject.Name == label && text.SceneObject.Parent!.Name == result);

    /// <summary>
    /// After the blinks the bar fades out and only then the result in; its title fades in, stays and fades out,
    /// and only then is its story typed: the result is told (its sound) once it has faded in.
    /// </summary>
    [Fact]
    public void A_checks_result_fades_in_after_the_bar_and_its_title_shows_a_moment_before_the_story_is_typed()
    {
        var popup = OpenSkillCheck();
        var groups = popup.SceneObject.GetComponentsInChildren<CanvasGroup>(includeInactive: true);
        CanvasGroup Group(string name) => groups.Single(group => group.SceneObject.Name == name);
        var (bar, failure, success) = (Group("Sweep"), Group(DungeonSkillCheckPopup.FailureName), Group(DungeonSkillCheckPopup.SuccessName));
        var (title, story) = (Result(popup.SceneObject, DungeonSkillCheckPopup.FailureName, "Title"), Result(popup.SceneObject, DungeonSkillCheckPopup.FailureName, "Description"));
        var told = 0;
        popup.ResultShown += () => told++;
        Assert.Equal((0f, 0f), (failure.Alpha, success.Alpha));
        Assert.Equal("Failure!", title.Value);

        _world.Random.Fractions.Enqueue(1f);
        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        _screen.StepUntil(() => popup.IsSweeping, "the arrow setting off");
        _screen.StepUntil(() => bar.Alpha < 1f, "the bar fading out after the blinks");
        Assert.False(popup.IsSweeping);
        Assert.Equal(0f, failure.Alpha);
        _screen.StepUntil(() => failure.Alpha > 0f, "the result fading in");
        Assert.Equal(0f, bar.Alpha);
        Assert.Equal(0f, title.Color.A);
        Assert.Equal(0, told);
        _screen.StepUntil(() => told == 1, "the result told");
        Assert.Equal(1f, failure.Alpha);
        Assert.Equal(0f, success.Alpha);

        _screen.Advance(DungeonSkillCheckPopup.TitleInSeconds / 2f);
        Assert.InRange(title.Color.A, 0.05f, 0.95f);
        _screen.Advance(DungeonSkillCheckPopup.TitleInSeconds / 2f + DungeonSkillCheckPopup.TitleHoldSeconds / 2f);
        Assert.Equal(1f, title.Color.A);
        _screen.Advance(DungeonSkillCheckPopup.TitleHoldSeconds / 2f + DungeonSkillCheckPopup.TitleOutSeconds / 2f);
        Assert.InRange(title.Color.A, 0.05f, 0.95f);
        Assert.Equal(0, story.MaxVisibleCharacters);
        _screen.StepUntil(() => story.MaxVisibleCharacters > 0, "the story being typed");
        Assert.Equal(0f, title.Color.A);
        Assert.True(Heard(Quill), "the quill is heard while the story is typed");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>Start first swaps the party for the bar, the party fading out and then the bar in; the arrow sets off after.</summary>
    [Fact]
    public void Start_fades_the_party_out_and_then_the_bar_in_before_the_arrow_sets_off()
    {
        var popup = OpenSkillCheck();
        var party = popup.Heroes!.GetComponent<CanvasGroup>()!;
        var bar = popup.SceneObject.Find("SafeArea/Panel")!.GetComponentsInChildren<CanvasGroup>(includeInactive: true).Single(group => group.SceneObject.Name == "Sweep");

        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        _screen.Advance(DungeonSkillCheckPopup.CrossFadeSeconds / 4f);
        Assert.True(popup.Heroes.ActiveSelf, "the party is still fading out");
        Assert.InRange(party.Alpha, 0.05f, 0.95f);
        Assert.False(bar.SceneObject.ActiveSelf);

        _screen.Advance(DungeonSkillCheckPopup.CrossFadeSeconds / 2f);
        Assert.False(popup.Heroes.ActiveSelf);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.InRange(bar.Alpha, 0.05f, 0.95f);
        Assert.False(popup.IsSweeping, "the arrow waits for the bar");

        _screen.Advance(DungeonSkillCheckPopup.CrossFadeSeconds / 2f);
        Assert.Equal(1f, bar.Alpha);
        Assert.True(popup.IsSweeping);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// The sweep lasts a second whatever its legs: one leg runs from the left end straight to the arrow's rest, two
    /// run to the right end first and back; either way the arrow rests exactly on the point drawn for the result.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_arrow_sweeps_its_legs_in_a_second_and_rests_on_the_point_drawn(int legs)
    {
        var popup = OpenSkillCheck();
        var arrow = popup.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).Single(image => image.SceneObject.Name == "Needle").SceneObject.Parent!;
        var bar = arrow.Parent!.RectTransform.SizeDelta.X;
        float X() => arrow.RectTransform.AnchoredPosition.X + bar / 2f;
        // the roll above any chance fails the check; the arrow then rests in the failure part, at the point drawn
        _world.Random.Fractions.Enqueue(1f);
        _world.Random.Fractions.Enqueue(123f);
        _world.Random.Ints.Enqueue(legs);
        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        _screen.StepUntil(() => popup.IsSweeping, "the arrow setting off");

        var (farthest, swept) = (0f, 0.0);
        while (swept < 0.9)
        {
            _screen.Step();
            swept += EngineDriver.FrameSeconds;
            farthest = Math.Max(farthest, X());
            Assert.True(popup.IsSweeping, "the sweep lasts its second");
        }
        _screen.Advance(0.15);

        Assert.False(popup.IsSweeping);
        Assert.Equal(123f, X(), 3);
        if (legs == 1)
            Assert.True(farthest <= 123f + 0.01f, "one leg runs straight to the rest");
        else
            Assert.True(farthest > bar - 10f, "the first of two legs reaches the right end");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// A failed check: the part of the bar the arrow stopped in blinks and the result is typed out; the party is then
    /// shown as it was, and a second later, or at once on a tap over the popup, each hurt hero's bar drops to its
    /// health now while the card swells, the finish button waiting under the tap until then.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_check_shows_the_party_s_damage_a_second_after_its_result_or_at_a_tap(bool tap)
    {
        var dungeon = StandIn("A_SKILL_01", "A_BATTLE_01");
        dungeon.AssignHeroes(["WARRIOR", "CLERIC"]);
        var popup = _screen.Controller<DungeonSkillCheckPopupController>();
        popup.ShowMenu("DUNGEON_A", "A_SKILL_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonSkillCheckPopup.StartButtonName), "the skill check");
        // the roll above any chance: the check fails
        _world.Random.Fractions.Enqueue(1f);
        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        Assert.Equal(eSkillCheckState.Failure, ((IDungeonRoomSkillCheckModel)dungeon.Model.FindRoom("A_SKILL_01")!).State);
        var health = _world.Hero("WARRIOR").Model.HealthPercentage;
        Assert.True(health < 1f);

        // the arrow's sweep, then the blinks of the part it stopped in, while the result is not told yet
        _screen.Advance(DungeonSkillCheckPopup.CrossFadeSeconds + DungeonSkillCheckPopup.SweepSeconds + DungeonSkillCheckPopup.FlashSeconds / 2f);
        var result = Result(popup.View.SceneObject, DungeonSkillCheckPopup.FailureName, "Description");
        Assert.Equal(0, result.MaxVisibleCharacters);
        Assert.False(Heard(Quill));
        _screen.StepUntil(() => result.MaxVisibleCharacters > 0, "the result being written");
        Assert.True(Heard(Quill), "the quill is heard while the result is written");
        _screen.StepUntil(() => _screen.TextsWithin(DungeonSkillCheckPopup.StartButtonName).Contains("Finish"), "the result told");
        Assert.True(result.MaxVisibleCharacters >= result.ParsedLength, "the result typed out");
        var warrior = _screen.Find(DungeonSkillCheckPopup.HeroPrefix + "WARRIOR").Object;
        Assert.Equal(1f, Fill(warrior), 3);
        Assert.True(_screen.CanTap(DungeonSkillCheckPopup.DamageSkipName), "a tap over the popup brings the damage");
        Assert.True(((DungeonSkillCheckPopup)popup.View).IsShowingDamage);
        Assert.False(Heard(Quill), "the quill stops once the result is written");
        Assert.Equal(0, Played("dungeon_hurt"));

        if (tap)
            _screen.Tap(DungeonSkillCheckPopup.DamageSkipName);
        else
            _screen.Advance(DungeonSkillCheckPopup.DamageDelaySeconds);
        _screen.Step(3);
        Assert.True(warrior.Transform.LocalScale.X > 1f, "the hurt hero's card swells");
        Assert.Equal(1, Played("dungeon_hurt"));
        Assert.Null(_screen.TryFind(DungeonSkillCheckPopup.DamageSkipName));
        _screen.Advance(HeroHealthAnimation.SlideSeconds + 0.1);
        Assert.Equal(health, Fill(warrior), 3);
        Assert.Equal(1f, warrior.Transform.LocalScale.X, 3);

        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(DungeonSkillCheckPopup.Id), "the popup closing at finish");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>A check passed in a room with something to win ends on a claim; one passed in a room with nothing to
    /// win, like any failure, ends on a finish. Either closes the popup.</summary>
    [Theory]
    [InlineData(0f, true, "Claim")]
    [InlineData(0f, false, "Finish")]
    [InlineData(1f, true, "Finish")]
    public void A_checks_end_is_a_claim_only_when_it_passed_and_its_room_has_a_reward(float roll, bool rewarded, string ending)
    {
        using var check = new DungeonScreensTests(window: false, rows =>
        {
            var room = DungeonRows.Single("A_SKILL_01", "SkillCheck", ["SKILL_A_STRENGTH"], rewarded ? ["Resources: iron x40"] : []);
            room.localization = [rows.dungeonRooms["A_SKILL_01"].localization[0]];
            rows.dungeonRooms["A_SKILL_01"] = room;
        });
        check.StandIn("A_SKILL_01", "A_BATTLE_01");
        var popup = check._screen.Controller<DungeonSkillCheckPopupController>();
        popup.ShowMenu("DUNGEON_A", "A_SKILL_01");
        check._screen.StepUntil(() => check._screen.CanTap(DungeonSkillCheckPopup.StartButtonName), "the skill check");
        check._world.Random.Fractions.Enqueue(roll);

        check._screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        check._screen.StepUntil(() => check._screen.TextsWithin(DungeonSkillCheckPopup.StartButtonName).Any(t => t is "Claim" or "Finish"), "the check's end");

        Assert.Equal([ending], check._screen.TextsWithin(DungeonSkillCheckPopup.StartButtonName));
        check._screen.Advance(DungeonSkillCheckPopup.DamageDelaySeconds + HeroHealthAnimation.SlideSeconds + 0.1);
        check._screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        check._screen.StepUntil(() => !check._screen.Menus.IsMenuOpened(DungeonSkillCheckPopup.Id), "the popup closing");
        Assert.True(check.NoExceptions, string.Join("\n", check._screen.Problems));
    }

    /// <summary>The boss's room carries the badge of its main reward, with its amount, until it is done; no other room does.</summary>
    [Fact]
    public void The_boss_room_shows_its_main_reward_on_the_map_until_it_is_done()
    {
        var dungeon = _world.Started();
        dungeon.AssignHeroes(["WARRIOR"]);
        var menu = OpenMenu();
        SceneObject? Badge(string roomId) => menu.Map!.Find("Place_" + roomId + "/" + DungeonMenu.LootBadgeName);
        var main = _screen.Resolve<DungeonsUIModelsService>().GetRoomInfoModel("DUNGEON_A", "A_BOSS_01")!.Rewards[0];
        Assert.NotNull(Badge("A_BOSS_01"));
        // the badge writes the bare number the room's list writes after its "x"
        Assert.Equal(main.AmountFormatted, "x" + Badge("A_BOSS_01")!.Find("Amount")!.GetComponent<Text>()!.Value);
        Assert.Null(Badge("A_MINIBOSS_01"));
        Assert.Null(Badge("A_BATTLE_01"));

        foreach (var room in new[] { "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01", "A_BLESSING_01", "A_BOSS_01" })
            DungeonsWorld.Clear(dungeon, room);
        _screen.Controller<DungeonMenuController>().ShowMenu("DUNGEON_A");
        _screen.Step(2);
        Assert.Null(Badge("A_BOSS_01"));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>A boss's badge is drawn in its colours while the boss lies ahead or next, and greyed once it is on a branch left behind.</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("A_BATTLE_01", false)]
    [InlineData("A_BATTLE_01,A_DOOR_01", true)]
    public void A_boss_s_badge_is_greyed_on_a_branch_left_behind(string cleared, bool greyed)
    {
        // a boss in the skill check's place, on the branch beside the door
        using var branch = new DungeonScreensTests(window: false, rows =>
        {
            var room = DungeonRows.Single("A_SKILL_01", "BossBattle", ["ZOMBIE x2"], "Resources: gold x800");
            room.localization = rows.dungeonRooms["A_SKILL_01"].localization;
            rows.dungeonRooms["A_SKILL_01"] = room;
        });
        var dungeon = branch._world.Started();
        foreach (var room in cleared.Split(',', StringSplitOptions.RemoveEmptyEntries))
            DungeonsWorld.Clear(dungeon, room);
        var badge = branch.OpenMenu().Map!.Find("Place_A_SKILL_01/" + DungeonMenu.LootBadgeName)!;

        Assert.Equal(greyed ? 1f : 0f, badge.Find("Icon")!.GetComponent<Image>()!.Desaturation);
        Assert.Equal(greyed ? UiPalette.Stone : Duskwold.Engine.Color.White, badge.Find("Amount")!.GetComponent<Text>()!.Color);
        Assert.True(branch.NoExceptions, string.Join("\n", branch._screen.Problems));
    }

    /// <summary>
    /// The boss's badge draws its main reward in the outline icons: a currency's own, the arcana's, the blessing's
    /// (without an amount); a kind with no badge icon, a hero, shows only its amount. The room's list of rewards draws
    /// them as every list of a point's rewards does: a currency's and the arcana's outline icons, the plain blessing,
    /// the hero's miniature, each amount after an "x" and a blessing as one; a card, which no list has an icon for, is
    /// told in the log and shows its amount alone.
    /// </summary>
    [Theory]
    [InlineData("Resources: gold x800", "icon_currency_gold_outline", "800", "icon_currency_gold_outline", "x800")]
    [InlineData("Arcane: Arcana x2", "icon_reward_arcane_outline", "2", "icon_reward_arcane_outline", "x2")]
    [InlineData("DungeonBlessing: Blessing x1", "icon_blessing_generic_outline", null, "icon_blessing_generic", "Blessing")]
    [InlineData("Hero: WARRIOR x1", null, "1", "icon_hero_warrior_mini", "x1")]
    [InlineData("Card: WOLF x3", null, "3", "", "x3")]
    public void The_boss_room_s_badge_and_its_list_draw_its_main_reward_in_their_icons(string reward, string? icon, string? amount, string listIcon,
        string listAmount)
    {
        using var boss = new DungeonScreensTests(window: false, rows =>
        {
            var room = DungeonRows.Single("A_BOSS_01", "BossBattle", ["ZOMBIE x2"], reward);
            room.localization = rows.dungeonRooms["A_BOSS_01"].localization;
            rows.dungeonRooms["A_BOSS_01"] = room;
        });
        boss._world.Started();
        var badge = boss.OpenMenu().Map!.Find("Place_A_BOSS_01/" + DungeonMenu.LootBadgeName)!;

        Assert.Equal(icon, badge.Find("Icon")?.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(amount, badge.Find("Amount")?.GetComponent<Text>()!.Value);
        var listed = boss._screen.Resolve<DungeonsUIModelsService>().GetRoomInfoModel("DUNGEON_A", "A_BOSS_01")!.Rewards[0];
        Assert.Equal((listIcon, listAmount), (listed.RewardIcon, listed.AmountFormatted));
        // a kind no list has an icon for is told, and still shows its amount
        Assert.Equal(listIcon == "", boss._world.Lines.Contains("Unhandled reward type \"" + reward.Split(':')[0] + "\" on PointOfInterestRewardUIModel"));
        Assert.True(boss.NoExceptions, string.Join("\n", boss._screen.Problems));
    }

    /// <summary>The menu stands in the dungeon's own hall, the picture its row names, painted in code.</summary>
    [Fact]
    public void The_menu_shows_the_dungeon_s_own_background_picture()
    {
        var dungeon = _world.Started();
        var menu = OpenMenu();
        Assert.Equal("bg_dungeon_crypt", dungeon.Model.StaticModel.BackgroundSprite);
        Assert.Equal(dungeon.Model.StaticModel.BackgroundSprite, menu.Background!.Sprite?.Name);
        Assert.Equal((360f, 640f), (menu.Background.Sprite!.Size.X, menu.Background.Sprite.Size.Y));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// The room the party may enter next takes turns between its look and a lit one: a second each, a quarter of a
    /// second to cross from one to the other; the other rooms keep one look.
    /// </summary>
    [Fact]
    public void The_next_room_s_look_takes_turns_with_a_lit_one()
    {
        var dungeon = _world.Started();
        dungeon.AssignHeroes(["WARRIOR"]);
        var menu = OpenMenu();
        var room = _screen.Find(DungeonMenu.RoomPrefix + "A_BATTLE_01").Object.FindChild("Content")!;
        var turns = room.GetComponent<AlternatingLooks>()!;
        Assert.Equal(2.5f, turns.CycleSeconds, 3);
        (float A, float B) Alphas() => (room.FindChild("Look")!.GetComponent<CanvasGroup>()!.Alpha, room.FindChild(DungeonMenu.LitLookName)!.GetComponent<CanvasGroup>()!.Alpha);
        // a turn starts on the room's own look; the menu opens on the next room, chosen, so the way in is chosen instead
        _screen.Controller<DungeonMenuController>().ShowMenu("DUNGEON_A");
        _screen.Step();
        _screen.Tap(DungeonMenu.RoomPrefix + DungeonConstants.ROOM_ENTRANCE_ID);
        _screen.Step();
        room = _screen.Find(DungeonMenu.RoomPrefix + "A_BATTLE_01").Object.FindChild("Content")!;
        Assert.Equal((1f, 0f), Alphas());
        _screen.Advance(turns.ShowSeconds + turns.FadeSeconds / 2f);
        var (a, b) = Alphas();
        Assert.InRange(b, 0.2f, 0.8f);
        Assert.Equal(1f, a + b, 3);
        _screen.Advance(turns.FadeSeconds / 2f + turns.ShowSeconds / 2f);
        Assert.Equal((0f, 1f), Alphas());
        _screen.Advance(turns.CycleSeconds / 2f);
        Assert.Equal((1f, 0f), Alphas());
        // a room ahead of the next one keeps its one look
        Assert.Null(_screen.Find(DungeonMenu.RoomPrefix + "A_BOSS_01").Object.FindChild("Content")!.FindChild(DungeonMenu.LitLookName));
        Assert.True(menu.IsVisible);
    }

    /// <summary>
    /// The chosen room glows and keeps its own look, even the next one that otherwise beckons, and takes no tap (a tap
    /// on it changes nothing); choosing another room gives it back its tap and its turns with the lit look.
    /// </summary>
    [Fact]
    public void The_chosen_room_takes_no_tap_and_glows_instead_of_beckoning()
    {
        var dungeon = _world.Started();
        dungeon.AssignHeroes(["WARRIOR"]);
        var controller = _screen.Controller<DungeonMenuController>();
        OpenMenu();
        var next = DungeonMenu.RoomPrefix + "A_BATTLE_01";
        var entrance = DungeonMenu.RoomPrefix + DungeonConstants.ROOM_ENTRANCE_ID;
        SceneObject Place(string room) => _screen.Find(room).Object;
        Assert.Equal("A_BATTLE_01", controller.SelectedRoomId);
        Assert.True(Place(next).Parent!.FindChild("Selected")!.ActiveSelf);
        Assert.False(_screen.CanTap(next));
        Assert.True(_screen.CanTap(entrance));
        var placed = Place(next);
        _screen.Tap(next);
        _screen.Advance(2f);
        Assert.Same(placed, Place(next));
        var content = placed.FindChild("Content")!;
        Assert.Equal(1f, content.FindChild("Look")!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(content.FindChild(DungeonMenu.LitLookName)!.ActiveSelf);

        _screen.Tap(entrance);
        _screen.Step();
        Assert.Equal(DungeonConstants.ROOM_ENTRANCE_ID, controller.SelectedRoomId);
        Assert.True(_screen.CanTap(next));
        Assert.False(_screen.CanTap(entrance));
        Assert.False(Place(next).Parent!.FindChild("Selected")!.ActiveSelf);
        content = Place(next).FindChild("Content")!;
        Assert.True(content.FindChild(DungeonMenu.LitLookName)!.ActiveSelf);
        Assert.True(content.GetComponent<AlternatingLooks>()!.Enabled);
    }

    /// <summary>
    /// Each room's place on the party's path and whether it may be entered, as the map shows them: never the entrance
    /// or a done room; with the room the party stands in done, the rooms right after it are next and enterable, those
    /// further on ahead, a branch left behind locked; a room started and not done stays enterable and shows as ahead.
    /// </summary>
    [Theory]
    [InlineData("", "", DungeonConstants.ROOM_ENTRANCE_ID, eRoomProgress.Completed, false)]
    [InlineData("", "", "A_BATTLE_01", eRoomProgress.Next, true)]
    [InlineData("", "", "A_SKILL_01", eRoomProgress.Future, false)]
    [InlineData("A_BATTLE_01", "", "A_BATTLE_01", eRoomProgress.Completed, false)]
    [InlineData("A_BATTLE_01", "", "A_SKILL_01", eRoomProgress.Next, true)]
    [InlineData("A_BATTLE_01", "", "A_DOOR_01", eRoomProgress.Next, true)]
    [InlineData("A_BATTLE_01", "", "A_MINIBOSS_01", eRoomProgress.Future, false)]
    [InlineData("A_BATTLE_01,A_DOOR_01", "", "A_SKILL_01", eRoomProgress.Locked, false)]
    [InlineData("A_BATTLE_01,A_DOOR_01", "", "A_MINIBOSS_01", eRoomProgress.Next, true)]
    [InlineData("A_BATTLE_01,A_DOOR_01", "", "A_BOSS_01", eRoomProgress.Future, false)]
    [InlineData("A_BATTLE_01", "A_DOOR_01", "A_DOOR_01", eRoomProgress.Future, true)]
    [InlineData("A_BATTLE_01", "A_DOOR_01", "A_SKILL_01", eRoomProgress.Locked, false)]
    [InlineData("A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01", eRoomProgress.Future, false)]
    public void A_room_s_place_on_the_path_and_whether_it_may_be_entered_follow_the_room_the_party_stands_in(string cleared, string standIn, string roomId,
        eRoomProgress progress, bool enterable)
    {
        var dungeon = _world.Started();
        foreach (var room in cleared.Split(',', StringSplitOptions.RemoveEmptyEntries))
            DungeonsWorld.Clear(dungeon, room);
        if (standIn.Length > 0)
            Assert.True(dungeon.StartRoom(standIn));
        var models = _screen.Resolve<DungeonsUIModelsService>();
        Assert.Equal(progress, models.GetDungeonMapModel("DUNGEON_A")!.Rooms.Single(slot => slot.Room.RoomId == roomId).Room.Progress);
        Assert.Equal(enterable, models.CanEnterRoom("DUNGEON_A", roomId));
    }

    /// <summary>
    /// Abandoning asks first, in the game's words; "Continue", or the back key, leaves the run as it was and its menu
    /// open, to be abandoned later.
    /// </summary>
    [Theory]
    [InlineData(PopupLayer.CancelButtonName)]
    [InlineData(null)]
    public void Abandoning_asks_first_and_continue_or_the_back_key_leaves_the_run_as_it_was(string? button)
    {
        var dungeon = _world.Started();
        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        var menu = OpenMenu();
        var state = dungeon.Model.State;

        _screen.Tap(DungeonMenu.AbandonButtonName);
        _screen.StepUntil(() => _screen.CanTap(PopupLayer.CancelButtonName), "the question");
        var texts = _screen.Resolve<DungeonTexts>();
        var asked = _screen.TextsWithin(DungeonMenuController.AbandonPopupName);
        foreach (var key in new[] { "UI_LEAVE_DUNGEON_TITLE", "UI_LEAVE_DUNGEON_DESC", "UI_LEAVE", "UI_CONTINUE" })
            Assert.Contains(texts.Ui(key), asked);
        Assert.Contains(texts.Ui("UI_CONTINUE"), _screen.TextsWithin(PopupLayer.CancelButtonName));
        if (button == null)
            _screen.Back();
        else
            _screen.Tap(button);
        _screen.Step(5);

        Assert.Null(_screen.TryFind(DungeonMenuController.AbandonPopupName));
        _screen.StepUntil(() => _screen.CanTap(DungeonMenu.AbandonButtonName), "the menu, to be abandoned later");
        Assert.True(menu.IsVisible);
        Assert.Same(dungeon, _screen.Resolve<DungeonsUIModelsService>().FindActive("DUNGEON_A"));
        Assert.Equal((state, true), (dungeon.Model.State, dungeon.Model.CompletedRoomIds.Contains("A_BATTLE_01")));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// The ring of the room the party stands in moves as soon as a treasure, door or check room is entered: the map is
    /// drawn again from the run. A battle's start leaves the map as it is (the menu hides for the battle and is drawn
    /// again after it), and so does another dungeon's room.
    /// </summary>
    [Theory]
    [InlineData("A_BATTLE_01", "A_DOOR_01", "DUNGEON_A", "A_DOOR_01")]
    [InlineData("A_BATTLE_01", "A_DOOR_01", "DUNGEON_B", "A_BATTLE_01")]
    [InlineData("A_BATTLE_01,A_DOOR_01", "A_MINIBOSS_01", "DUNGEON_A", "A_DOOR_01")]
    public void The_ring_moves_to_a_room_entered_unless_it_is_a_battle_or_another_dungeon_s(string cleared, string roomId, string toldFor, string ringOn)
    {
        var dungeon = _world.Started();
        foreach (var room in cleared.Split(','))
            DungeonsWorld.Clear(dungeon, room);
        var menu = OpenMenu();
        string[] Ringed() => menu.Map!.Children.Where(place => place.FindChild("Current") != null).Select(place => place.Name["Place_".Length..]).ToArray();
        Assert.Equal([cleared.Split(',')[^1]], Ringed());

        Assert.True(dungeon.StartRoom(roomId));
        // as the dungeons' events tell every open menu that follows them
        menu.OnRoomStarted(toldFor, roomId, dungeon.Model.FindRoom(roomId)!.RoomType);
        _screen.Step(2);

        Assert.Equal([ringOn], Ringed());
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// A hidden room is not drawn, nor the ways to and from it; the room behind it still is, reached along the way
    /// that shows. Once the room before them is done, the room chosen is one of the shown rooms after it (with one
    /// shown, always that one) and none when every room after it is hidden.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_room_is_not_drawn_nor_its_ways_and_the_room_chosen_is_a_shown_one_after_the_done_room(bool bothHidden)
    {
        var dungeon = _world.Started();
        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        static void Hide(IDungeonController run, string roomId) => ((DungeonRoomModel)run.Model.FindRoom(roomId)!).IsVisible = false;
        Hide(dungeon, "A_DOOR_01");
        if (bothHidden)
            Hide(dungeon, "A_SKILL_01");
        var models = _screen.Resolve<DungeonsUIModelsService>();
        var map = models.GetDungeonMapModel("DUNGEON_A")!;
        var shown = map.Rooms.Select(slot => slot.Room.RoomId).ToList();
        Assert.DoesNotContain("A_DOOR_01", shown);
        Assert.DoesNotContain(map.Ways, way => way.InRoomId == "A_DOOR_01" || way.OutRoomId == "A_DOOR_01");
        string? expected = bothHidden ? null : "A_SKILL_01";
        if (bothHidden)
            Assert.Equal([DungeonConstants.ROOM_ENTRANCE_ID, "A_BATTLE_01"], shown);
        else
        {
            Assert.Contains("A_BOSS_01", shown);
            Assert.Contains(map.Ways, way => way is { InRoomId: "A_SKILL_01", OutRoomId: "A_MINIBOSS_01" });
        }
        Assert.All(Enumerable.Range(0, 4), _ => Assert.Equal(expected, models.GetRelevantRoom("DUNGEON_A", count => count - 1)));
        // the menu opens on the room chosen the same way, or on none (with nothing to explore)
        var controller = _screen.Controller<DungeonMenuController>();
        controller.ShowMenu("DUNGEON_A");
        _screen.StepUntil(() => controller.Menu.IsVisible && _screen.TryFind(DungeonMenu.ExploreButtonName) is not null, "the dungeon menu");
        Assert.Equal(expected, controller.SelectedRoomId);
        Assert.Equal(!bothHidden, _screen.CanTap(DungeonMenu.ExploreButtonName));
    }

    /// <summary>The shipped dungeon's rooms one after another (the skill check after the boss): seven rows, more than
    /// the map's frame holds a room and a gap apart.</summary>
    private static DungeonsSettings StraightLayout()
    {
        string[] rooms = [DungeonConstants.ROOM_ENTRANCE_ID, "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01", "A_BLESSING_01", "A_BOSS_01", "A_SKILL_01"];
        return new DungeonsSettings
        {
            _layouts = [new DungeonMapLayout("LAYOUT_A", rooms, [.. rooms.Zip(rooms.Skip(1), (from, to) => new DungeonMapConnection(from, to))])],
        };
    }

    /// <summary>
    /// A map of more rows than its frame holds keeps its rooms apart and scrolls: the room chosen is brought into the
    /// frame (to its middle, as far as the map's ends let it), and a room chosen while the menu is hidden, as the way
    /// back from a battle chooses the room the party stands in, is brought there once the menu shows.
    /// </summary>
    [Fact]
    public void A_map_taller_than_its_frame_keeps_its_rooms_apart_and_scrolls_the_chosen_room_into_view()
    {
        using var tall = new DungeonScreensTests(window: false, settings: StraightLayout());
        var screen = tall._screen;
        var dungeon = tall._world.Started();
        foreach (var room in new[] { "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01", "A_BLESSING_01" })
            DungeonsWorld.Clear(dungeon, room);
        Assert.True(dungeon.StartRoom("A_BOSS_01"));
        var controller = screen.Controller<DungeonMenuController>();
        var menu = tall.OpenMenu();
        var scroll = menu.MapWidget!.Scroll!;
        var view = scroll.Viewport!;
        UiRect Room(string id) => UIExtensions.TransformBoundsTo(menu.Map!.Find("Place_" + id + "/" + DungeonMenu.RoomPrefix + id)!.RectTransform, view);
        bool InView(string id) => Room(id) is var room && room.YMin >= view.Rect.YMin - 1f && room.YMax <= view.Rect.YMax + 1f;

        var rooms = menu.Map!.Children.Where(c => c.Name.StartsWith("Place_", StringComparison.Ordinal)).Select(c => c.Name["Place_".Length..]).ToList();
        Assert.Equal(7, rooms.Count);
        var placed = rooms.Select(Room).OrderBy(r => r.YMin).ToList();
        Assert.All(placed.Zip(placed.Skip(1)), pair => Assert.True(pair.First.YMax < pair.Second.YMin, $"{pair.First} and {pair.Second} touch"));

        // the room the party stands in, near the top of the map
        screen.StepUntil(() => scroll.VerticalNormalizedPosition > 0.99f, "the boss's room scrolled into view");
        Assert.True(InView("A_BOSS_01"));
        Assert.False(InView(DungeonConstants.ROOM_ENTRANCE_ID));

        controller.SelectRoom(DungeonConstants.ROOM_ENTRANCE_ID);
        screen.StepUntil(() => scroll.VerticalNormalizedPosition < 0.01f, "the entrance scrolled into view");
        Assert.True(InView(DungeonConstants.ROOM_ENTRANCE_ID));
        Assert.False(InView("A_SKILL_01"));

        controller.HideMenuInstantly();
        screen.Step(2);
        controller.ShowMenuInstantly("DUNGEON_A");
        Assert.Equal("A_BOSS_01", controller.SelectedRoomId);
        screen.StepUntil(() => scroll.VerticalNormalizedPosition > 0.99f, "the boss's room chosen while hidden scrolled into view once shown");
        Assert.True(InView("A_BOSS_01"));
        Assert.True(tall.NoExceptions, string.Join("\n", screen.Problems));
    }

    /// <summary>
    /// Three rooms side by side after the entrance, wider than the map's frame: the map scrolls sideways, and the room
    /// chosen is brought into the frame with its name and badge, on either side.
    /// </summary>
    [Fact]
    public void A_map_wider_than_its_frame_scrolls_sideways_to_the_chosen_room()
    {
        string[] rooms = [DungeonConstants.ROOM_ENTRANCE_ID, "A_BATTLE_01", "A_SKILL_01", "A_DOOR_01", "A_MINIBOSS_01", "A_BLESSING_01", "A_BOSS_01"];
        DungeonMapConnection[] ways =
        [
            new(DungeonConstants.ROOM_ENTRANCE_ID, "A_BATTLE_01"), new(DungeonConstants.ROOM_ENTRANCE_ID, "A_SKILL_01"), new(DungeonConstants.ROOM_ENTRANCE_ID, "A_DOOR_01"),
            new("A_BATTLE_01", "A_MINIBOSS_01"), new("A_SKILL_01", "A_MINIBOSS_01"), new("A_DOOR_01", "A_MINIBOSS_01"),
            new("A_MINIBOSS_01", "A_BLESSING_01"), new("A_BLESSING_01", "A_BOSS_01"),
        ];
        using var wide = new DungeonScreensTests(window: false, settings: new DungeonsSettings { _layouts = [new DungeonMapLayout("LAYOUT_A", rooms, ways)] });
        var screen = wide._screen;
        wide._world.Started();
        var controller = screen.Controller<DungeonMenuController>();
        var menu = wide.OpenMenu();
        var scroll = menu.MapWidget!.Scroll!;
        var view = scroll.Viewport!;
        bool InView(string id)
        {
            var place = menu.Map!.Find("Place_" + id)!;
            var room = UIExtensions.TransformBoundsTo(place.FindChild(DungeonMenu.RoomPrefix + id)!.RectTransform, view);
            var name = UIExtensions.TransformBoundsTo(place.FindChild("Kind")!.RectTransform, view);
            return room.XMin >= view.Rect.XMin - 1f && name.XMax <= view.Rect.XMax + 1f;
        }

        controller.SelectRoom("A_DOOR_01");
        screen.StepUntil(() => scroll.HorizontalNormalizedPosition > 0.99f, "the map scrolled to the room on the right");
        Assert.True(InView("A_DOOR_01"));
        Assert.False(InView("A_BATTLE_01"));

        controller.SelectRoom("A_BATTLE_01");
        screen.StepUntil(() => scroll.HorizontalNormalizedPosition < 0.01f, "the map scrolled to the room on the left");
        Assert.True(InView("A_BATTLE_01"));
        Assert.False(InView("A_DOOR_01"));
        Assert.True(wide.NoExceptions, string.Join("\n", screen.Problems));
    }

    [ScreenshotFact]
    public void A_map_taller_than_its_frame_is_drawn_scrolled_to_the_chosen_room()
    {
        using var shot = new DungeonScreensTests(window: true, settings: StraightLayout());
        var dungeon = shot._world.Started();
        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        var menu = shot.OpenMenu();
        shot._screen.StepUntil(() => menu.MapWidget!.Scroll!.VerticalNormalizedPosition < 0.01f, "the map at its foot");
        shot._screen.Step(20);
        shot._screen.Screenshot("dungeons", "map_scrolls.png");
    }

    /// <summary>A map its frame holds does not move: nothing to scroll whichever room is chosen.</summary>
    [Fact]
    public void A_map_its_frame_holds_stays_put_whichever_room_is_chosen()
    {
        _world.Started();
        var menu = OpenMenu();
        var content = menu.Map!.RectTransform;
        var at = content.AnchoredPosition;
        foreach (var room in new[] { "A_BOSS_01", DungeonConstants.ROOM_ENTRANCE_ID, "A_DOOR_01" })
        {
            _screen.Controller<DungeonMenuController>().SelectRoom(room);
            _screen.Advance(0.5);
            Assert.Equal(at, content.AnchoredPosition);
        }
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

    /// <summary>
    /// The selected room's panel says a room is cleared once the party has done it, and never the entrance, which is
    /// done from the start as the place the party sets off from.
    /// </summary>
    [Fact]
    public void The_room_s_panel_says_a_room_done_is_cleared_but_never_the_entrance()
    {
        var dungeon = _world.Started();
        dungeon.AssignHeroes(["WARRIOR"]);
        var controller = _screen.Controller<DungeonMenuController>();
        OpenMenu();
        var menu = controller.Menu;
        string State() => menu.SceneObject.Find("RoomInfo/Content/RoomState")!.GetComponent<Text>()!.Value;
        Assert.Equal("A_BATTLE_01", controller.SelectedRoomId);
        Assert.Equal("", State());

        _screen.Tap(DungeonMenu.RoomPrefix + DungeonConstants.ROOM_ENTRANCE_ID);
        _screen.Step();
        Assert.Contains(DungeonConstants.ROOM_ENTRANCE_ID, dungeon.Model.CompletedRoomIds);
        Assert.Equal("", State());

        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        controller.ShowMenu("DUNGEON_A");
        _screen.Step(2);
        _screen.Tap(DungeonMenu.RoomPrefix + "A_BATTLE_01");
        _screen.Step();
        Assert.Equal("Cleared", State());
    }

    /// <summary>More kinds of enemy than the room's panel holds: its row starts at the first and scrolls to the others.</summary>
    [Fact]
    public void A_room_of_more_kinds_of_enemy_than_its_row_holds_shows_them_from_the_first()
    {
        string[] kinds = ["ZOMBIE x2", "SKELETON_SOLDIER x1", "SKELETON_ARCHER x3", "WOLF x2", "VILLAIN_DARK_CLERIC x1"];
        using var horde = new DungeonScreensTests(window: false, rows =>
        {
            var room = DungeonRows.Single("A_BOSS_01", "BossBattle", kinds, "Resources: gold x800");
            room.localization = rows.dungeonRooms["A_BOSS_01"].localization;
            rows.dungeonRooms["A_BOSS_01"] = room;
        });
        horde._world.Started();
        var menu = horde.OpenMenu();
        horde._screen.Tap(DungeonMenu.RoomPrefix + "A_BOSS_01");
        horde._screen.Step(2);

        Assert.Equal(["x2", "x1", "x3", "x2", "x1"], menu.RoomEnemies!.Children.Select(e => e.Find("Amount")!.GetComponent<Text>()!.Value));
        var view = horde._screen.Find("RoomEnemies").ScreenRect;
        var first = horde._screen.Find("Enemy_0").ScreenRect;
        Assert.True(first.Left >= view.Left - 1f && first.Right <= view.Right, $"the first kind in sight: {first} in {view}");
        Assert.Null(horde._screen.TryFind("Enemy_4"));
        var scroll = menu.RoomEnemies.Parent!.GetComponent<ScrollRect>()!;
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        Assert.True(menu.RoomEnemies.RectTransform.Rect.Width > menu.RoomEnemies.Parent!.RectTransform.Rect.Width, "the row is wider than its window");
        Assert.True(horde.NoExceptions, string.Join("\n", horde._screen.Problems));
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

    [ScreenshotFact]
    public void A_video_offer_a_blessing_received_a_failed_check_and_the_boss_s_badge_are_drawn()
    {
        using var shot = new DungeonScreensTests(window: true);
        var screen = shot._screen;
        var dungeon = shot._world.Started();
        var menu = shot.OpenMenu();
        screen.Advance(0.5);
        screen.Screenshot("dungeons", "map_boss_badge.png");
        Assert.NotNull(menu.Map!.Find("Place_A_BOSS_01/" + DungeonMenu.LootBadgeName));

        var offer = screen.Controller<BlessingSelectionPopupController>();
        offer.ShowMenu(new BlessingSelectionPopupUIModel("DUNGEON_A", true, 3, 1, () => 2), null);
        screen.StepUntil(() => screen.TryFind(BlessingSelectionPopup.RerollButtonName) != null && screen.CanTap(BlessingSelectionPopup.CancelVideoButtonName), "the video offer");
        screen.Advance(0.5);
        screen.Tap(BlessingSelectionPopup.ItemPrefix + offer.OfferedIds[1]);
        screen.Step(5);
        screen.Screenshot("dungeons", "blessing_video_offer.png");
        offer.HideMenuInstantly();

        var free = screen.Controller<BlessingSelectionPopupController>();
        free.ShowMenu(new BlessingSelectionPopupUIModel("DUNGEON_A", false, 3, 1, () => 0), null);
        screen.StepUntil(() => free.OfferedIds.Count > 0 && screen.CanTap(BlessingSelectionPopup.ItemPrefix + free.OfferedIds[^1]), "the free offer");
        screen.Advance(0.5);
        screen.Tap(BlessingSelectionPopup.ItemPrefix + free.OfferedIds[^1]);
        screen.Step(2);
        screen.Tap(BlessingSelectionPopup.ConfirmButtonName);
        screen.Advance(BlessingSelectionPopup.ReceiveFadeSeconds + BlessingSelectionPopup.ReceiveMoveSeconds + 0.1);
        screen.Screenshot("dungeons", "blessing_received.png");
        screen.StepUntil(() => !screen.Menus.IsMenuOpened(BlessingSelectionPopup.Id), "the offer closing");

        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        Assert.True(dungeon.StartRoom("A_SKILL_01"));
        screen.Controller<DungeonSkillCheckPopupController>().ShowMenu("DUNGEON_A", "A_SKILL_01");
        screen.StepUntil(() => screen.CanTap(DungeonSkillCheckPopup.StartButtonName), "the skill check");
        screen.Advance(3);
        shot._world.Random.Fractions.Enqueue(1f);
        screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        screen.Advance(DungeonSkillCheckPopup.CrossFadeSeconds + DungeonSkillCheckPopup.SweepSeconds + DungeonSkillCheckPopup.FlashSeconds * 0.45);
        screen.Screenshot("dungeons", "skill_check_flash.png");
        screen.Advance(DungeonSkillCheckPopup.FlashSeconds * 0.55 + DungeonSkillCheckPopup.BarFadeOutSeconds + DungeonSkillCheckPopup.ResultFadeInSeconds
            + DungeonSkillCheckPopup.TitleInSeconds + DungeonSkillCheckPopup.TitleHoldSeconds / 2f);
        screen.Screenshot("dungeons", "skill_check_result_title.png");
        screen.StepUntil(() => screen.TextsWithin(DungeonSkillCheckPopup.StartButtonName).Contains("Finish"), "the result told");
        screen.Advance(DungeonSkillCheckPopup.DamageDelaySeconds + 0.15);
        screen.Screenshot("dungeons", "skill_check_damage.png");
    }

    [ScreenshotFact]
    public void The_hall_the_heal_offer_s_gems_and_a_run_won_are_drawn()
    {
        using var shot = new DungeonScreensTests(window: true);
        var screen = shot._screen;
        var dungeon = shot._world.Started();
        dungeon.AssignHeroes(["WARRIOR"]);
        shot._world.Hero("WARRIOR").SetHealth(0.5f);
        shot.OpenMenu();
        screen.Advance(1.1);
        screen.Screenshot("dungeons", "hall_next_room_lit.png");
        screen.Tap(DungeonMenu.RoomPrefix + "A_BATTLE_01");
        screen.Tap(DungeonMenu.ExploreButtonName);
        screen.StepUntil(() => screen.CanTap(PopupLayer.ConfirmButtonName), "the heal offer");
        screen.Advance(0.5);
        screen.Screenshot("dungeons", "heal_offer_gems.png");
        Assert.True(screen.Resolve<DuskwoldUISystem>().RelevantCurrenciesWidget.FindWidgetForCurrency("gems")!.IsShown);
        screen.Back();
        screen.Step(3);

        foreach (var room in new[] { "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01", "A_BLESSING_01", "A_BOSS_01" })
            DungeonsWorld.Clear(dungeon, room);
        screen.Controller<DungeonMenuController>().GiveRewardsAnimated("A_BOSS_01");
        screen.Advance(DungeonMenu.OverlaySeconds + 0.6);
        screen.Screenshot("dungeons", "victory_particles.png");
        Assert.True(screen.Controller<DungeonMenuController>().Menu.AreVictoryParticlesOn);
    }

    /// <summary>
    /// A room's popup tells its story first: what the room holds fades in over a second once it is told, then the
    /// button over another; a tap while it types shows all of it at once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_treasure_shows_its_rewards_and_then_its_claim_once_its_story_is_told_or_at_a_tap(bool tap)
    {
        StandIn("A_BLESSING_01", "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01");
        var popup = _screen.Controller<DungeonTreasurePopupController>();
        popup.ShowMenu("DUNGEON_A", "A_BLESSING_01");
        var view = (DungeonTreasurePopup)popup.View;
        float Alpha(SceneObject part) => part.GetComponent<CanvasGroup>()!.Alpha;
        _screen.StepUntil(() => _screen.CanTap(DungeonStoryPopup.SkipName), "the story typing");
        Assert.Equal((0f, 0f), (Alpha(view.Row!), Alpha(view.ActionButton!.SceneObject)));

        if (tap)
        {
            _screen.Tap(DungeonStoryPopup.SkipName);
            _screen.Step();
            Assert.Equal((1f, 1f), (Alpha(view.Row!), Alpha(view.ActionButton!.SceneObject)));
            return;
        }
        _screen.StepUntil(() => !view.IsTelling, "the story told");
        _screen.Advance(0.5);
        Assert.InRange(Alpha(view.Row!), 0.3f, 0.7f);
        Assert.Equal(0f, Alpha(view.ActionButton!.SceneObject));
        _screen.Advance(1.6);
        Assert.Equal((1f, 1f), (Alpha(view.Row!), Alpha(view.ActionButton!.SceneObject)));
        Assert.True(_screen.CanTap(DungeonTreasurePopup.ClaimButtonName));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// The door shows its costs on its button alone, and the button fades in over a second as soon as the story is told.
    /// </summary>
    [Fact]
    public void The_door_s_pay_button_fades_in_over_a_second_once_its_story_is_told()
    {
        StandIn("A_DOOR_01", "A_BATTLE_01");
        var popup = _screen.Controller<DungeonDoorPopupController>();
        popup.ShowMenu("DUNGEON_A", "A_DOOR_01");
        var view = (DungeonDoorPopup)popup.View;
        float Alpha() => view.ActionButton!.SceneObject.GetComponent<CanvasGroup>()!.Alpha;
        _screen.StepUntil(() => _screen.CanTap(DungeonStoryPopup.SkipName), "the story typing");
        Assert.Equal(0f, Alpha());

        _screen.StepUntil(() => !view.IsTelling, "the story told");
        _screen.Advance(0.5);
        Assert.InRange(Alpha(), 0.3f, 0.7f);
        _screen.Advance(0.6);
        Assert.Equal(1f, Alpha());
        Assert.False(view.Row!.ActiveInHierarchy, "no row of costs beside the button that carries them");
        Assert.Equal(["Open", "300"], _screen.TextsWithin(DungeonDoorPopup.OpenButtonName));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>A skill check tells its story at 64 letters a second, a door (as a treasure) at 24.</summary>
    [Theory]
    [InlineData(true, DungeonSkillCheckPopup.StoryCharactersPerSecond)]
    [InlineData(false, DungeonStoryPopup.DefaultCharactersPerSecond)]
    public void A_rooms_story_is_typed_at_its_popups_pace(bool skillCheck, float perSecond)
    {
        DungeonStoryPopup view;
        if (skillCheck)
        {
            StandIn("A_SKILL_01", "A_BATTLE_01");
            var check = _screen.Controller<DungeonSkillCheckPopupController>();
            check.ShowMenu("DUNGEON_A", "A_SKILL_01");
            view = (DungeonStoryPopup)check.View;
        }
        else
        {
            StandIn("A_DOOR_01", "A_BATTLE_01");
            var door = _screen.Controller<DungeonDoorPopupController>();
            door.ShowMenu("DUNGEON_A", "A_DOOR_01");
            view = (DungeonStoryPopup)door.View;
        }
        var story = view.StoryPlace!.GetComponentInChildren<Text>(includeInactive: true)!;
        _screen.StepUntil(() => _screen.CanTap(DungeonStoryPopup.SkipName), "the story typing");
        var before = story.Value.Length;

        _screen.Advance(0.25);
        Assert.True(view.IsTelling);
        Assert.InRange(story.Value.Length - before, perSecond * 0.25f - 2f, perSecond * 0.25f + 2f);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// While the check's rewards, test, party and button fade in after its story, the popup takes no other tap: a tap
    /// shows all of them at once, and the cross then finishes the show rather than closing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_while_the_checks_parts_fade_in_shows_them_all_at_once(bool cross)
    {
        StandIn("A_SKILL_01", "A_BATTLE_01");
        var popup = _screen.Controller<DungeonSkillCheckPopupController>();
        popup.ShowMenu("DUNGEON_A", "A_SKILL_01");
        var view = (DungeonSkillCheckPopup)popup.View;
        _screen.StepUntil(() => !view.IsTelling && view.IsShowPlaying, "the parts fading in");
        _screen.Advance(0.1);
        var party = view.Heroes!.GetComponent<CanvasGroup>()!;
        var button = view.ActionButton!.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.InRange(button.Alpha, 0.01f, 0.5f);
        Assert.False(_screen.CanTap(DungeonSkillCheckPopup.StartButtonName), "start waits for the show");

        if (cross)
            _screen.Tap(DungeonSkillCheckPopup.CloseButtonName);
        else
            _screen.Tap(DungeonStoryPopup.SkipName);
        _screen.Step();
        Assert.False(view.IsShowPlaying);
        Assert.Equal((1f, 1f), (party.Alpha, button.Alpha));
        Assert.True(_screen.Menus.IsMenuOpened(DungeonSkillCheckPopup.Id), "the cross finished the show and left the popup open");
        Assert.True(_screen.CanTap(DungeonSkillCheckPopup.StartButtonName));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>From start until the result is told the cross closes nothing; once it is told it closes the popup.</summary>
    [Fact]
    public void The_check_s_play_is_not_cut_short_by_the_cross()
    {
        var view = OpenSkillCheck();
        _screen.StepUntil(() => !view.IsShowPlaying, "the show over");
        // the roll under any chance: the check succeeds
        _world.Random.Fractions.Enqueue(0f);
        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        _screen.Tap(DungeonSkillCheckPopup.CloseButtonName);
        _screen.StepUntil(() => view.IsSweeping, "the arrow setting off");
        _screen.Tap(DungeonSkillCheckPopup.CloseButtonName);
        Assert.True(_screen.Menus.IsMenuOpened(DungeonSkillCheckPopup.Id), "the cross waits for the result");

        _screen.StepUntil(() => !view.IsCheckPlaying, "the result told");
        _screen.Tap(DungeonSkillCheckPopup.CloseButtonName);
        _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(DungeonSkillCheckPopup.Id), "the popup closing");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>Once start has settled the check no other hero can be chosen: the chance shown stays the one the check was made at.</summary>
    [Fact]
    public void After_start_no_other_hero_can_be_chosen()
    {
        var dungeon = StandIn("A_SKILL_01", "A_BATTLE_01");
        dungeon.AssignHeroes(["WARRIOR", "CLERIC"]);
        var popup = _screen.Controller<DungeonSkillCheckPopupController>();
        popup.ShowMenu("DUNGEON_A", "A_SKILL_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonSkillCheckPopup.StartButtonName), "the skill check");
        var chosen = popup.SelectedHeroId;
        var other = chosen == "WARRIOR" ? "CLERIC" : "WARRIOR";
        Assert.True(_screen.CanTap(DungeonSkillCheckPopup.HeroPrefix + other));
        var chance = _screen.Find(DungeonSkillCheckPopup.ChanceName).Text;

        _screen.Tap(DungeonSkillCheckPopup.StartButtonName);
        Assert.NotEqual(eSkillCheckState.Pending, ((IDungeonRoomSkillCheckModel)dungeon.Model.FindRoom("A_SKILL_01")!).State);
        _screen.Step();
        Assert.False(_screen.CanTap(DungeonSkillCheckPopup.HeroPrefix + other), "the party fading out takes no tap");
        Assert.Equal(chosen, popup.SelectedHeroId);
        Assert.Equal(chance, _screen.Find(DungeonSkillCheckPopup.ChanceName).Text);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>A quill scratches while a room's story is written out, and falls silent once it is told or a tap tells it at once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_quill_is_heard_while_a_story_is_written_and_stops_once_it_is_told(bool tap)
    {
        StandIn("A_DOOR_01", "A_BATTLE_01");
        var popup = _screen.Controller<DungeonDoorPopupController>();
        popup.ShowMenu("DUNGEON_A", "A_DOOR_01");
        var view = (DungeonDoorPopup)popup.View;
        _screen.StepUntil(() => _screen.CanTap(DungeonStoryPopup.SkipName), "the story typing");
        _screen.Advance(DungeonSounds.TypingLoopSeconds * 1.5);
        Assert.True(view.IsTelling);
        Assert.True(Heard(Quill), "the quill loops while the letters come");
        Assert.True(Played(Quill) >= 2, "the quill's loop turned again");

        if (tap)
            _screen.Tap(DungeonStoryPopup.SkipName);
        else
            _screen.StepUntil(() => !view.IsTelling, "the story told");
        _screen.Step(2);
        Assert.False(Heard(Quill));
        _screen.Advance(1);
        Assert.False(Heard(Quill));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// A run just won fades in its banner, throws gold and sparks up around it for as long as it shows, and writes its
    /// text with the quill heard; a tap writes it whole and silences the quill.
    /// </summary>
    [Fact]
    public void The_victory_banner_is_written_with_the_quill_heard_and_thrown_gold_until_a_tap_finishes_it()
    {
        var dungeon = _world.Started();
        dungeon.AssignHeroes(["WARRIOR"]);
        var menu = OpenMenu();
        Assert.False(menu.AreVictoryParticlesOn);
        foreach (var room in new[] { "A_BATTLE_01", "A_DOOR_01", "A_MINIBOSS_01", "A_BLESSING_01", "A_BOSS_01" })
            DungeonsWorld.Clear(dungeon, room);
        Assert.Equal(eDungeonState.Completed, dungeon.Model.State);
        _screen.Controller<DungeonMenuController>().GiveRewardsAnimated("A_BOSS_01");
        _screen.Advance(DungeonMenu.OverlaySeconds / 2f);
        Assert.False(Heard(Quill), "nothing is written while the banner fades in");
        _screen.Advance(DungeonMenu.OverlaySeconds);
        Assert.True(Heard(Quill));

        Assert.True(menu.AreVictoryParticlesOn);
        int Flying() => menu.SceneObject.FindChild(DungeonMenu.OverlayName)!.FindChild(DungeonMenu.VictoryParticlesName)!.Children
            .Sum(system => system.GetComponent<Duskwold.UI.Framework.Widgets.Cascades.UiParticleBurster>()!.AliveParticles);
        Assert.True(Flying() > 0, "gold thrown up around the banner");

        _screen.Tap(DungeonMenu.InputLockerName);
        _screen.Step(2);
        Assert.False(Heard(Quill));
        // the banner stays, and so does the celebration, burst after burst
        _screen.Advance(5);
        Assert.True(Flying() > 0, "the gold keeps coming while the banner shows");
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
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

    /// <summary>
    /// The door's open button carries its costs: with them held the key turns (the button gives way to it); short of
    /// gold, the press turns nothing and offers the shop's gold for what is missing, and the door stays shut.
    /// </summary>
    [Theory]
    [InlineData(1000d, true)]
    [InlineData(100d, false)]
    public void The_door_turns_its_key_only_with_its_costs_held_and_else_offers_the_shop(double gold, bool turns)
    {
        var dungeon = StandIn("A_DOOR_01", "A_BATTLE_01");
        var currencies = _world.Heroes.Currencies;
        currencies.Add("gold", gold - currencies.Get("gold"));
        _screen.Controller<DungeonDoorPopupController>().ShowMenu("DUNGEON_A", "A_DOOR_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonDoorPopup.OpenButtonName), "the door");
        Assert.Equal(["Open", "300"], _screen.TextsWithin(DungeonDoorPopup.OpenButtonName));

        _screen.Tap(DungeonDoorPopup.OpenButtonName);
        _screen.Step(5);

        var offered = _journal.Where(call => call.StartsWith("ShowNotEnough", StringComparison.Ordinal)).ToList();
        if (turns)
        {
            Assert.Empty(offered);
            Assert.False(_screen.CanTap(DungeonDoorPopup.OpenButtonName), "the button gives way to the key");
        }
        else
        {
            Assert.Equal(["ShowNotEnoughShopCurrencyPopup(200, gold, Resources, Gold, )"], offered);
            Assert.True(_screen.CanTap(DungeonDoorPopup.OpenButtonName), "no key turns");
            _screen.Advance(DungeonDoorPopup.KeySeconds * 2);
            Assert.DoesNotContain(dungeon.Model.CompletedRoomIds, id => id == "A_DOOR_01");
            Assert.Equal(100d, currencies.Get("gold"));
        }
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// A payment refused once the key has turned (the gold gone meanwhile, as when the gems asked for are declined)
    /// leaves the door shut and the popup open without its button; closed and opened again, the door starts over and
    /// opens, paid once.
    /// </summary>
    [Fact]
    public async Task A_refused_payment_leaves_the_door_shut_and_its_popup_open_without_its_button_until_opened_again()
    {
        var dungeon = StandIn("A_DOOR_01", "A_BATTLE_01");
        var currencies = _world.Heroes.Currencies;
        currencies.Add("gold", 1000d - currencies.Get("gold"));
        var payment = _world.Heroes.Pay;
        var calls = payment.Calls;
        payment.Hold();
        var controller = _screen.Controller<DungeonDoorPopupController>();
        controller.ShowMenu("DUNGEON_A", "A_DOOR_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonDoorPopup.OpenButtonName), "the door");
        _screen.Tap(DungeonDoorPopup.OpenButtonName);
        _screen.StepUntil(() => controller.Opening != null, "the key turned");
        currencies.Subtract("gold", currencies.Get("gold"));
        payment.Release();
        _screen.StepUntil(() => controller.Opening!.IsCompleted, "the refused payment");

        Assert.False(await controller.Opening!);
        _screen.Advance(1.0);
        Assert.True(_screen.Menus.IsMenuOpened(DungeonDoorPopup.Id));
        Assert.Null(_screen.TryFind(DungeonDoorPopup.OpenButtonName));
        Assert.DoesNotContain("A_DOOR_01", dungeon.Model.CompletedRoomIds);
        Assert.Equal(calls + 1, payment.Calls);

        currencies.Add("gold", 1000d);
        _screen.Tap(DungeonDoorPopup.CloseButtonName);
        _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(DungeonDoorPopup.Id), "the door closed");
        controller.ShowMenu("DUNGEON_A", "A_DOOR_01");
        _screen.StepUntil(() => _screen.CanTap(DungeonDoorPopup.OpenButtonName), "the door shown again with its button");
        _screen.Tap(DungeonDoorPopup.OpenButtonName);
        _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(DungeonDoorPopup.Id), "the door opening");
        Assert.Contains("A_DOOR_01", dungeon.Model.CompletedRoomIds);
        Assert.Equal(700d, currencies.Get("gold"));
        Assert.Equal(calls + 2, payment.Calls);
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

    /// <summary>
    /// A blessing taken joins the run at once and is then received in view: the other cards and the buttons fade away,
    /// the taken card moves to the popup's middle, and only then does the popup close and answer its caller; a second
    /// confirm meanwhile takes nothing more.
    /// </summary>
    [Fact]
    public void A_blessing_taken_joins_the_run_at_once_and_is_received_in_view_before_the_popup_closes()
    {
        var dungeon = _world.Started();
        var offer = _screen.Controller<BlessingSelectionPopupController>();
        var answered = 0;
        offer.ShowMenu(new BlessingSelectionPopupUIModel("DUNGEON_A", false, 4, 1, () => 0), () => answered++);
        _screen.StepUntil(() => offer.OfferedIds.Count > 0 && _screen.CanTap(BlessingSelectionPopup.ItemPrefix + offer.OfferedIds[0]), "the offer");
        _screen.Advance(0.5);
        // of four offered among six, one at least lasts and keeps a slot in the run
        var blessings = _world.Heroes.Container.Resolve<IDungeonBlessingsRepository>();
        var taken = offer.OfferedIds.First(id => blessings.Find(id)!.BaseBattlesCount != 0);
        var other = offer.OfferedIds.First(id => id != taken);
        _screen.Tap(BlessingSelectionPopup.ItemPrefix + taken);
        _screen.Step();
        var confirm = _screen.Find(BlessingSelectionPopup.ConfirmButtonName).Object.GetComponent<DuskwoldButtonBase>()!;
        _screen.Tap(BlessingSelectionPopup.ConfirmButtonName);
        confirm.onClick.Invoke();
        _screen.Step();

        Assert.Single(dungeon.Blessings.ActiveBlessings, active => active.Model.StaticModel.Id == taken);
        Assert.True(((BlessingSelectionPopup)offer.View).IsReceiving);
        Assert.Equal(0, answered);
        _screen.Advance(BlessingSelectionPopup.ReceiveFadeSeconds + 0.05);
        Assert.Null(_screen.TryFind(BlessingSelectionPopup.ItemPrefix + other));
        Assert.Null(_screen.TryFind(BlessingSelectionPopup.ConfirmButtonName));
        _screen.Advance(BlessingSelectionPopup.ReceiveMoveSeconds + 0.1);
        // the taken card stands in the popup's middle
        var card = _screen.Find(BlessingSelectionPopup.ReceivedName + "_" + taken).ScreenRect;
        var panel = VisibleElementSearch.FindWithin(_screen.VisibleTree, nameof(BlessingSelectionPopup), "Panel").ScreenRect;
        Assert.InRange(card.Top + card.Height / 2f, panel.Top + panel.Height / 2f - 40f, panel.Top + panel.Height / 2f + 40f);
        Assert.True(_screen.Menus.IsMenuOpened(BlessingSelectionPopup.Id));

        _screen.StepUntil(() => answered == 1, "the popup closed and its caller answered after the receive");
        Assert.False(_screen.Menus.IsMenuOpened(BlessingSelectionPopup.Id));
        Assert.Single(dungeon.Blessings.ActiveBlessings, active => active.Model.StaticModel.Id == taken);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>A video offer may be drawn again too: its reroll takes a row above the video's watch and cancel buttons.</summary>
    [Fact]
    public void A_video_offer_shows_its_reroll_above_its_watch_and_cancel_buttons()
    {
        _world.Started();
        var offer = _screen.Controller<BlessingSelectionPopupController>();
        offer.ShowMenu(new BlessingSelectionPopupUIModel("DUNGEON_A", true, 3, 1, () => 0), null);
        _screen.StepUntil(() => _screen.CanTap(BlessingSelectionPopup.RerollButtonName), "the reroll of a video offer");
        _screen.Advance(0.5);
        var reroll = _screen.Find(BlessingSelectionPopup.RerollButtonName).ScreenRect;
        var watch = _screen.Find(BlessingSelectionPopup.VideoConfirmButtonName).ScreenRect;
        var cancel = _screen.Find(BlessingSelectionPopup.CancelVideoButtonName).ScreenRect;
        Assert.False(reroll.IntersectsWith(watch) || reroll.IntersectsWith(cancel) || watch.IntersectsWith(cancel));
        Assert.True(reroll.Bottom <= watch.Top && reroll.Bottom <= cancel.Top, "the reroll above the video's buttons");
        // the last card stands clear of the reroll
        var last = _screen.Find(BlessingSelectionPopup.ItemPrefix + offer.OfferedIds[^1]).ScreenRect;
        Assert.True(last.Bottom <= reroll.Top);

        _screen.Tap(BlessingSelectionPopup.RerollButtonName);
        _screen.Step(3);
        Assert.Null(_screen.TryFind(BlessingSelectionPopup.RerollButtonName));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>Each showing of a video offer counts once in the game-wide statistics; a free offer counts nothing.</summary>
    [Fact]
    public void Each_video_blessing_offer_shown_counts_once_and_a_free_one_not_at_all()
    {
        _world.Started();
        var offer = _screen.Controller<BlessingSelectionPopupController>();
        int Counted() => _journal.Count(call => call.StartsWith("AddInt(" + DungeonsUIService.BLESSING_VIDEO_OFFERED + ", 1, Global", StringComparison.Ordinal));

        foreach (var (video, expected) in new[] { (true, 1), (false, 1), (true, 2) })
        {
            offer.ShowMenu(new BlessingSelectionPopupUIModel("DUNGEON_A", video, 3, 1, () => 0), null);
            _screen.StepUntil(() => offer.OfferedIds.Count > 0 && _screen.CanTap(BlessingSelectionPopup.ItemPrefix + offer.OfferedIds[^1]), "the offer");
            // counted once it has shown: its opening has run its course
            _screen.Advance(1.0);
            Assert.Equal(expected, Counted());
            offer.HideMenuInstantly();
            _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(BlessingSelectionPopup.Id), "the offer closed");
        }
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// A video offer is taken with the rewarded-video button, not the free confirm: greyed until a blessing is marked,
    /// its look following the video's readiness (loading while none is ready, "Free" once ads are removed), and the
    /// watched video adds the marked blessing. Only a player who still sees ads may turn the video down.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_offer_is_taken_with_the_video_button_once_a_blessing_is_marked(bool noAds)
    {
        var dungeon = _world.Started();
        _videos.HasNoAds = noAds;
        var offer = _screen.Controller<BlessingSelectionPopupController>();
        offer.ShowMenu(new BlessingSelectionPopupUIModel("DUNGEON_A", true, 4, 1, () => 0), null);
        _screen.StepUntil(() => offer.OfferedIds.Count > 0 && _screen.CanTap(BlessingSelectionPopup.ItemPrefix + offer.OfferedIds[0]), "the video offer");
        _screen.Advance(0.5);
        var video = ((BlessingSelectionPopup)offer.View).VideoButton!;
        Assert.Null(_screen.TryFind(BlessingSelectionPopup.ConfirmButtonName));
        Assert.Equal(noAds ? VideoButton.eState.NO_ADS_UNLOCKED : VideoButton.eState.VIDEO_AVAILABLE, video.State);
        Assert.False(video.Interactable);
        Assert.Equal(!noAds, _screen.TryFind(BlessingSelectionPopup.CancelVideoButtonName) != null);

        var blessings = _world.Heroes.Container.Resolve<IDungeonBlessingsRepository>();
        var taken = offer.OfferedIds.First(id => blessings.Find(id)!.BaseBattlesCount != 0);
        _screen.Tap(BlessingSelectionPopup.ItemPrefix + taken);
        _screen.Step();
        Assert.True(video.Interactable);
        if (!noAds)
        {
            // the video's readiness is read each frame: none ready greys the button with its loading ring
            _videos.HasVideo = false;
            _screen.Step();
            Assert.Equal((VideoButton.eState.NO_VIDEO_AVAILABLE, false), (video.State, video.Interactable));
            _videos.HasVideo = true;
            _screen.Step();
        }
        Assert.Empty(dungeon.Blessings.ActiveBlessings);
        _screen.Tap(BlessingSelectionPopup.VideoConfirmButtonName);
        _screen.Step();
        Assert.Equal([BlessingSelectionPopupController.VideoContext], _videos.Watched);
        Assert.Single(dungeon.Blessings.ActiveBlessings, active => active.Model.StaticModel.Id == taken);
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>The reroll's price is written as the game's short numbers are.</summary>
    [Theory]
    [InlineData(2, "Reroll: 2 eyes")]
    [InlineData(1500, "Reroll: 1,500 eyes")]
    [InlineData(123456, "Reroll: 123.4 k eyes")]
    public void The_reroll_s_price_reads_as_a_short_number(int cost, string caption)
    {
        _world.Started();
        var offer = _screen.Controller<BlessingSelectionPopupController>();
        offer.ShowMenu(new BlessingSelectionPopupUIModel("DUNGEON_A", false, 3, 1, () => cost), null);
        _screen.StepUntil(() => _screen.TryFind(BlessingSelectionPopup.RerollButtonName) != null, "the priced reroll");
        Assert.Contains(caption, _screen.TextsWithin(BlessingSelectionPopup.RerollButtonName));
    }

    /// <summary>A paid reroll spends the showing's last one: its button goes, and the monster eyes it cost leave the bar with it.</summary>
    [Fact]
    public void A_paid_reroll_that_hides_the_reroll_takes_the_monster_eyes_off_the_bar()
    {
        _world.Started();
        _world.Heroes.Currencies.Add("monster_eye", 5);
        var offer = _screen.Controller<BlessingSelectionPopupController>();
        offer.ShowMenu(new BlessingSelectionPopupUIModel("DUNGEON_A", false, 3, 1, () => 2), null);
        _screen.StepUntil(() => _screen.CanTap(BlessingSelectionPopup.RerollButtonName), "the priced reroll");
        var bar = _screen.Resolve<DuskwoldUISystem>().RelevantCurrenciesWidget;
        Assert.True(bar.FindWidgetForCurrency("monster_eye")!.IsShown, "the eyes a reroll costs show while it can be bought");

        _screen.Tap(BlessingSelectionPopup.RerollButtonName);
        _screen.StepUntil(() => _screen.TryFind(BlessingSelectionPopup.RerollButtonName) == null, "the reroll spent");
        _screen.Step(3);
        Assert.Equal(3, _world.Heroes.Currencies.Get("monster_eye"));
        Assert.False(bar.FindWidgetForCurrency("monster_eye")!.IsShown, "no reroll left: the eyes leave the bar");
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
        // the first place's price, as the gems button writes it
        Assert.Contains("200", _screen.TextsWithin(DungeonPurchaseHeroSlotPopup.GemsButtonName));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>The heal offer is priced in gems: the bar shows the gems held while it is up, and what the menu under it shows once it is answered or closed.</summary>
    [Theory]
    [InlineData(PopupLayer.CancelButtonName)]
    [InlineData(null)]
    public void The_heal_offer_shows_the_gems_held_while_it_is_up(string? button)
    {
        _world.Started();
        _world.Hero("WARRIOR").SetHealth(0.5f);
        OpenMenu();
        var bar = _screen.Resolve<DuskwoldUISystem>().RelevantCurrenciesWidget;
        Assert.False(bar.FindWidgetForCurrency("gems")!.IsShown);

        _screen.Tap(DungeonMenu.RoomPrefix + "A_BATTLE_01");
        _screen.Tap(DungeonMenu.ExploreButtonName);
        _screen.StepUntil(() => _screen.CanTap(PopupLayer.ConfirmButtonName), "the heal offer");
        Assert.True(bar.FindWidgetForCurrency("gems")!.IsShown, "the gems held show over the heal offer");
        var pills = _screen.Resolve<DuskwoldUISystem>().RelevantCurrencies!.SceneObject;
        Assert.Same(_screen.Find(DungeonsUIService.HealPopupName).Object, pills.Parent!.Parent);

        if (button == null)
            _screen.Back();
        else
            _screen.Tap(button);
        _screen.Step(5);
        Assert.Null(_screen.TryFind(DungeonsUIService.HealPopupName));
        Assert.False(bar.FindWidgetForCurrency("gems")!.IsShown);
        Assert.Same(_screen.Resolve<DuskwoldUISystem>().DefaultRelevantCurrenciesSlot, pills.Parent);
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

    /// <summary>
    /// The dungeon's music ends with its menu, except when the menu hides for the room's battle, which comes back to
    /// it. A battle room tapped but not entered (the heal offer closed) leaves nothing behind: closing the menu then
    /// still ends the music.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_dungeons_music_ends_with_its_menu_unless_a_battle_takes_the_party_in(bool hurt, bool entersBattle)
    {
        var dungeon = _world.Started();
        if (hurt)
            _world.Hero("WARRIOR").SetHealth(0.5f);
        OpenMenu();
        Assert.Contains("SendEventToMusicManager(" + DungeonMenuController.MenuOpenMusic + ")", _journal);
        _screen.Tap(DungeonMenu.RoomPrefix + "A_BATTLE_01");
        _screen.Tap(DungeonMenu.ExploreButtonName);
        if (hurt)
        {
            _screen.StepUntil(() => _screen.CanTap(PopupLayer.ConfirmButtonName), "the heal offer");
            _screen.Back();
            _screen.StepUntil(() => _screen.TryFind(DungeonsUIService.HealPopupName) == null, "the heal offer closed");
        }
        Assert.Equal(entersBattle, dungeon.Model.BattleStarted);

        // as the battle's scene does on its way in, or the player leaving the menu
        if (entersBattle)
            _screen.Resolve<DuskwoldUISystem>().HideAllMenusInstantly();
        else
            _screen.Tap(DungeonMenu.CloseButtonName);
        _screen.StepUntil(() => !_screen.Controller<DungeonMenuController>().Menu.IsVisible, "the menu hidden");

        Assert.Equal(entersBattle ? 0 : 1, _journal.Count(c => c == "SendEventToMusicManager(" + DungeonMenuController.MenuCloseMusic + ")"));
    }

    /// <summary>The game's video offers: a video ready unless told otherwise; a watched one ends at once.</summary>
    private sealed class VideosStandIn : IUIVideosService
    {
        public bool HasNoAds { get; set; }

        public bool HasVideo { get; set; } = true;

        public bool HasNoAdsVisible => false;

        public List<string> Watched { get; } = [];

        public void WatchVideo(string context, IUIVideoEventsListener listener)
        {
            Watched.Add(context);
            listener.OnVideoWatched();
        }

        public void IncreaseSkippedVideosCounter()
        {
        }
    }
}
