using System.Globalization;
using Duskwold.Content.Settings;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.TestSupport;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.CurrencyRewards.Installer;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Chests;
using Duskwold.Tests.Modules.RotatingEvents;
using Duskwold.UI.Screens.Chests.Installer;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Collections.Installer;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.Tests.UI.Screens.Heroes;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Shell.Ports;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Tests.UI.Screens.Chests;

/// <summary>
/// The reward screens alone, over the real chests, rewards and currencies against the local server: the rewards
/// menu's pages, the chest contents shown from a tooltip, and the ceremony's card layouts.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class RewardScreensTests
{
    /// <summary>The chest screens (and the screens <c>alongside</c> them) on a screen fixture over the chests' world (the
    /// game's texts and reward sprites).</summary>
    internal sealed class Screens : IAsyncDisposable
    {
        private Screens(ScreenFixture screen, ChestsWorld world) => (Screen, World) = (screen, world);

        public ScreenFixture Screen { get; }

        public ChestsWorld World { get; }

        public IRewardScreens Port => Screen.Resolve<IRewardScreens>();

        /// <summary>The calls the screens made on the features this world fakes.</summary>
        public static List<string> Journal { get; } = [];

        public static async Task<Screens> StartAsync(bool window = false, Action<Duskwold.Engine.Injection.DiContainer>? bind = null,
            TestHeroes? heroes = null, params ScreenInstaller[] alongside)
        {
            var screen = new ScreenFixture(window);
            var world = await ChestsWorld.StartAsync(heroes, screen.Engine);
            screen.Show(new HeroScreensSupport.Features([new ChestScreensInstaller(), .. alongside]), world.Device.Harness.Container, c =>
            {
                c.BindInstance(GameTexts.Load()).AsSingle();
                c.Install(new ResourcesSettingsInstaller());
                // what the screens ask of features this world leaves out: nothing is counted, no location nor artifact exists
                c.BindInstance(CallLog.Create<IStatisticsService>(Journal)).AsSingle();
                c.BindInstance(CallLog.Create<ILocationsSystem>(Journal)).AsSingle();
                c.BindInstance(CallLog.Create<IArtifactsSystem>(Journal)).AsSingle();
                c.BindInstance(CallLog.Create<IWitchDecksService>(Journal)).AsSingle();
                c.BindInstance(CallLog.Create<IShopUIService>(Journal)).AsSingle();
                c.BindInterfacesTo<CurrencyUIService>().AsSingle();
                c.Install(new CurrencyRewardsInstaller());
                c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
                c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
                c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
                bind?.Invoke(c);
                // no weekly event unless the test brings one
                if (!c.HasBinding<IRotatingEventsSystem>())
                    c.BindInstance(CallLog.Create<IRotatingEventsSystem>(Journal)).AsSingle();
            });
            return new Screens(screen, world);
        }

        public void Open(Action open, string element, string what)
        {
            open();
            Screen.StepUntil(() => Screen.CanTap(element), what);
            Screen.Step(20);
        }

        public async ValueTask DisposeAsync()
        {
            await World.DisposeAsync();
            Screen.Dispose();
        }
    }

    [Theory]
    [InlineData("SUN_CHEST", "sun")]
    [InlineData("EVENT_MONSTER_CHEST_SPIN", "event_monster")]
    [InlineData("NO_SUCH_SPIN", "")]
    public async Task The_chest_of_a_spin_is_the_one_it_opens_and_a_spin_of_no_chest_names_none(string spinId, string chestId)
    {
        await using var screens = await Screens.StartAsync();

        Assert.Equal(chestId, screens.Screen.Resolve<IChestsUIService>().GetChestIdFromSpin(spinId));
    }

    [Fact]
    public async Task An_inventory_chest_that_is_no_chest_has_no_model_and_is_logged()
    {
        await using var screens = await Screens.StartAsync();
        var logged = new List<string>();
        screens.Screen.Engine.Log.MessageLogged += entry => logged.Add(entry.Message);

        Assert.Null(screens.Screen.Resolve<IChestsUIModelsService>().GetInventoryOpenChestModel("no_such_chest"));
        Assert.Contains("could not find chest with id = no_such_chest", logged);
    }

    [Fact]
    public async Task A_batch_is_credited_on_open_shown_nine_a_page_and_the_last_page_closes_it()
    {
        await using var screens = await Screens.StartAsync();
        var (screen, currencies) = (screens.Screen, screens.World.Currencies);
        var calls = 0;

        screen.Controller<RewardsMenuController>();
        screens.Port.ShowRewards([], "Quest", "q1", () => calls++);
        screen.Step(5);
        Assert.Equal(1, calls);
        Assert.Null(screen.Menus.TopmostMenu);

        var keys = currencies.Get("key");
        var batch = Enumerable.Range(0, 11).Select(_ => (IChestReward)new ChestReward(eRewardType.Resources, "key", 1, false)).ToList();
        screens.Open(() => screens.Port.ShowRewards(batch, "Quest", "q2", () => calls++), RewardsMenu.NextButtonName, "the rewards menu");
        var menu = Assert.IsType<RewardsMenu>(screen.Menus.TopmostMenu);
        Assert.Equal(keys + 11, currencies.Get("key"));
        Assert.Equal((2, 0, 9), (menu.PageCount, menu.CurrentPageIdx, menu.Widgets.Count));
        Assert.Contains("1/2", screen.TextsWithin(nameof(RewardsMenu)));

        screen.Tap(RewardsMenu.NextButtonName);
        screen.Step(10);
        Assert.Equal((1, 2), (menu.CurrentPageIdx, menu.Widgets.Count));
        screen.Back();
        screen.StepUntil(() => calls == 2, "the menu closing");
        screen.Step(30);
        Assert.Null(screen.Menus.TopmostMenu);
        Assert.Equal(keys + 11, currencies.Get("key"));
    }

    [Fact]
    public async Task Nine_rewards_are_one_page_without_its_counter_and_the_first_next_closes_the_menu()
    {
        await using var screens = await Screens.StartAsync();
        var screen = screens.Screen;
        var closed = 0;
        var batch = Enumerable.Range(0, 9).Select(_ => (IChestReward)new ChestReward(eRewardType.Resources, "key", 1, false)).ToList();

        screens.Open(() => screens.Port.ShowRewards(batch, "Quest", "q1", () => closed++), RewardsMenu.NextButtonName, "the rewards menu");
        var menu = Assert.IsType<RewardsMenu>(screen.Menus.TopmostMenu);
        screen.StepUntil(() => menu.Widgets.All(w => w.SceneObject.Transform.LocalScale.X >= 1f), "the slots appearing");

        Assert.Equal((1, 9), (menu.PageCount, menu.Widgets.Count));
        Assert.DoesNotContain("1/1", screen.TextsWithin(nameof(RewardsMenu)));
        screen.Tap(RewardsMenu.NextButtonName);
        screen.StepUntil(() => closed == 1, "the menu closing");
    }

    /// <summary>
    /// A batch's slots read the player's state as it stands when they are made: a card held exactly as many times as it
    /// comes (a fraction of a card dropped) is new, one held before is not and is only counted when granted; a kind no
    /// slot shows is logged and left out while the rest still show; a currency without its own settings takes the
    /// default ribbon and background.
    /// </summary>
    [Fact]
    public async Task A_batch_s_slots_read_the_state_they_are_made_in_and_a_kind_without_a_slot_is_logged_and_left_out()
    {
        await using var screens = await Screens.StartAsync(
            bind: c => c.BindInstance(CallLog.Create<Duskwold.Modules.PlayerExchange.Domain.IExchangeService>(Screens.Journal)).AsSingle(),
            alongside: new CollectionScreensInstaller());
        screens.World.GiveCards("FOX", "FOX", "OWL", "OWL", "OWL");
        var logged = new List<string>();
        screens.Screen.Engine.Log.MessageLogged += entry => logged.Add(entry.Message);

        var slots = screens.Screen.Resolve<IRewardsUIModelsService>().ConvertToUIModels([
            new ChestReward(eRewardType.Card, "FOX", 2.7, true),
            new ChestReward(eRewardType.Resources, "gems", 50, true),
            new ChestReward(eRewardType.DungeonBlessing, "heal", 1, false),
            new ChestReward(eRewardType.Card, "OWL", 1, true),
            new ChestReward(eRewardType.Resources, "gold", 1_234_567, false),
            new ChestReward(eRewardType.VictoryPoints, "", 40, false),
        ]).ToList();

        Assert.Equal(
            ["Card FOX x2 new server", "Resources gems 50 server", "Card OWL x1 server", "Resources gold 1.23 M", "VictoryPoints  40"],
            slots.Select(s => $"{s.RewardType} {s.Id} {s.AmountFormatted}" + (s.IsNew ? " new" : "") + (s.IsServerReward ? " server" : "")));
        Assert.Single(logged, "unexpected reward type = DungeonBlessing");
        Assert.Equal(("icon_ribbon_gems", "icon_reward_background_gems"), (slots[1].RarityRibbonSprite, slots[1].BackgroundSprite));
        Assert.Equal(("icon_ribbon_default", "icon_reward_background_default"), (slots[3].RarityRibbonSprite, slots[3].BackgroundSprite));

        var counted = Screens.Journal.Count;
        screens.Screen.Resolve<IRewardsUIService>().GiveRewards([.. slots.Where(s => s.RewardType == eRewardType.Card)], "Chest", "c1");
        Assert.Equal(["RegisterAsNew(FOX)"], screens.World.Recorded.News.Where(n => n.StartsWith("RegisterAsNew", StringComparison.Ordinal)));
        Assert.Equal(["AddInt(collection_cards, 2, City)", "AddInt(collection_cards, 1, City)"], Screens.Journal.Skip(counted));
    }

    /// <summary>
    /// A batch credited before it shows (a collection's level) shows a hero as new by the fragments held before the
    /// credit, as a batch credited as it shows does: 8 of 10 and 2 more unlock it, 1 more does not, and its bar starts
    /// at the 8 held before either way. The fragments are added once.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public async Task A_credited_batch_shows_a_hero_new_by_the_fragments_held_before_its_credit(int reward, bool isNew)
    {
        var heroes = new TestHeroes().Hero("WARRIOR", 8, 100, nextTierCost: 10);
        await using var screens = await Screens.StartAsync(bind: c => c.BindInstance(new Duskwold.Engine.Platform.RandomSources(7)).AsSingle(), heroes: heroes);
        var screen = screens.Screen;
        IReadOnlyList<IChestReward> batch = [new ChestReward(eRewardType.Hero, "WARRIOR", reward, false)];

        screens.Port.Credit(batch, "Social", "ANIMALS");
        screen.Controller<ChestOpeningMenuController>();
        screens.Open(() => screens.Port.ShowChestOpening("sun", "Social", "ANIMALS", batch, null, credited: true), ChestOpeningMenu.TapAreaName,
            "the ceremony");

        var opening = Assert.IsType<ChestOpeningMenu>(screen.Menus.TopmostMenu);
        var hero = Assert.IsAssignableFrom<IHeroRewardSlotUIModel>(Assert.Single(opening.Cards).Model);
        Assert.Equal((isNew, 8, 8 + reward), (hero.IsNew, hero.StartingFragments, hero.CurrentFragments));
        Assert.Equal(["WARRIOR +" + reward], heroes.Journal.Where(j => j.StartsWith("WARRIOR +", StringComparison.Ordinal)));
    }

    /// <summary>The panel holds the first page's rows of slots and no more: its slots, the next button and the
    /// counter inside it, the slots at most a row's margin from its top and the button as near its bottom.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(11)]
    public async Task The_rewards_panel_is_as_tall_as_its_rows(int count)
    {
        await using var screens = await Screens.StartAsync();
        var screen = screens.Screen;
        screen.Controller<RewardsMenuController>();
        var batch = Enumerable.Range(0, count).Select(_ => (IChestReward)new ChestReward(eRewardType.Resources, "key", 1, false)).ToList();
        screens.Open(() => screens.Port.ShowRewards(batch, "Quest", "q3", null), RewardsMenu.NextButtonName, "the rewards menu");
        screen.Step(30);
        var panel = screen.Find("Panel").ScreenRect;
        var slots = screen.VisibleTree.Where(e => e.Name.StartsWith(RewardsMenu.SlotNamePrefix, StringComparison.Ordinal)).Select(e => e.ScreenRect).ToList();
        var next = screen.Find(RewardsMenu.NextButtonName).ScreenRect;
        Assert.Equal(Math.Min(count, RewardsMenu.PageSize), slots.Count);
        Assert.All(slots.Append(next), r => Assert.True(panel.Contains(r), $"{r} inside the panel {panel}"));
        // a row of slots is 300 of the 1080 reference: no more than a row of empty panel above the slots and between them and the button
        var row = 300f * panel.Width / 960f;
        Assert.True(slots.Min(r => r.Top) - panel.Top < row, $"the slots start {slots.Min(r => r.Top) - panel.Top} below the panel's top");
        Assert.True(next.Top - slots.Max(r => r.Bottom) < row, $"the button stands {next.Top - slots.Max(r => r.Bottom)} under the slots");
    }

    /// <summary>
    /// Victory points in a batch (an event adventure's) add to the weekly event's score as the menu opens, while the
    /// event has started and not finished; before its start, after its finish or without an event they are dropped.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 25)]
    [InlineData(true, 999, 25)]
    [InlineData(true, 95, 0)]
    [InlineData(true, 1000, 0)]
    [InlineData(false, 500, 0)]
    public async Task Victory_points_add_to_the_event_score_only_while_the_event_runs(bool announced, int now, int added)
    {
        var events = new EventWorld(withRun: announced);
        events.Clock.Time = now;
        await using var screens = await Screens.StartAsync(bind: c => c.BindInstance(events.System).AsSingle());
        screens.Screen.Controller<RewardsMenuController>();

        screens.Open(() => screens.Port.ShowRewards([new ChestReward(eRewardType.VictoryPoints, "", 25, false)], "Adventures", "ADV_EVENT_CAMP", null),
            RewardsMenu.NextButtonName, "the rewards menu");

        Assert.Equal(added, events.System.EventController?.Model.Score ?? 0);
        Assert.Equal(added > 0 ? ["score 25"] : [], events.Emitter.Told.Where(t => t.StartsWith("score", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The points' counter reads the weekly event's score (none without an event) and the change asked, written as the
    /// plain integer it counts up from: 1,500 points are "1505" with five more, not a short "1.5 k".
    /// </summary>
    [Theory]
    [InlineData(true, 1500, 5, "1505")]
    [InlineData(true, 0, 0, "0")]
    [InlineData(false, 1500, 5, "5")]
    public async Task The_victory_points_counter_reads_the_event_score_as_a_plain_integer(bool withEvent, int score, int delta, string shown)
    {
        var events = new EventWorld(withRun: withEvent);
        events.Clock.Time = 500;
        await using var screens = await Screens.StartAsync(bind: c => c.BindInstance(events.System).AsSingle());
        if (withEvent)
            events.System.AddScore(score);

        var model = screens.Screen.Resolve<ICurrencyUIService>().GetVictoryPointsCurrencyUIModel(delta);

        Assert.Equal(("victory_points", shown), (model.CurrencyType, model.ValueFormatted));
        Assert.Equal(double.Parse(shown, CultureInfo.InvariantCulture), model.Value);
    }

    /// <summary>Points still flying to the counter are not on it yet: it counts up from the score less them.</summary>
    [Fact]
    public async Task The_victory_points_counter_holds_back_the_points_still_flying_to_it()
    {
        var events = new EventWorld(withRun: true);
        events.Clock.Time = 500;
        await using var screens = await Screens.StartAsync(bind: c => c.BindInstance(events.System).AsSingle());
        events.System.AddScore(1500);
        screens.Screen.Resolve<CurrencyRewardAnimationGlobalEventsListener>().Hold("victory_points", 20);

        Assert.Equal("1480", screens.Screen.Resolve<ICurrencyUIService>().GetVictoryPointsCurrencyUIModel(0).ValueFormatted);
    }

    /// <summary>A held chest needing keys shows their number on its open button and the keys in the currency bar; one
    /// needing none shows no cost on the button and only the chest itself in the bar.</summary>
    [Theory]
    [InlineData("common", true, "x1", new[] { "key", "common_chest" })]
    [InlineData("event_monster", false, "x0", new[] { "event_monster_chest" })]
    public async Task A_held_chests_open_button_and_currency_bar_show_the_keys_only_when_it_needs_some(string chestId, bool costShown, string keys, string[] currencies)
    {
        await using var screens = await Screens.StartAsync();
        var screen = screens.Screen;

        screens.Open(() => screen.Controller<ChestContentInfoPopupController>().ShowChestFromInventory(chestId, showOpenButton: true),
            ChestContentInfoPopup.CloseButtonName, "the chest's contents");
        var popup = Assert.IsType<ChestContentInfoPopup>(screen.Menus.TopmostMenu);

        Assert.Equal((costShown, keys), (popup.KeysButton!.CostContainer!.ActiveSelf, popup.KeysButton.KeysAmountLabel!.Value));
        Assert.Equal(currencies, popup.PreShow_GetRelevantCurrencies.Select(currency => currency.CurrencyType));
    }

    [Fact]
    public async Task A_chest_shown_from_a_tooltip_only_informs_and_a_second_show_replaces_it_in_place()
    {
        await using var screens = await Screens.StartAsync();
        var screen = screens.Screen;
        var controller = screen.Controller<ChestContentInfoPopupController>();

        screens.Open(() => controller.ShowChestFromInventory("moon", showOpenButton: false), ChestContentInfoPopup.CloseButtonName, "the moon chest's contents");
        var popup = Assert.IsType<ChestContentInfoPopup>(screen.Menus.TopmostMenu);
        Assert.False(popup.ShowsOpenButton);
        Assert.Contains("Moon Chest", screen.TextsWithin(nameof(ChestContentInfoPopup)));

        controller.ShowChestFromInventory("legendary", showOpenButton: false);
        screen.Step(2);
        Assert.False(popup.IsTransitioning);
        Assert.Equal("legendary", popup.Model!.ChestId);
        Assert.Single(screen.Menus.MenusStack);
    }

    /// <summary>Each block of the contents popup shows only when the chest has something for it: the hero cards, the
    /// content rows, the chance rows; a block of a chest shown before does not linger.</summary>
    [Theory]
    [InlineData("heroes_rare", true, 0, false)]
    [InlineData("common", false, 3, true)]
    public async Task The_contents_popup_shows_only_the_blocks_the_chest_fills(string chestId, bool heroes, int rows, bool chances)
    {
        // the hero rarities' card pictures are the collections' models
        await using var screens = await Screens.StartAsync(
            bind: c => c.BindInstance(CallLog.Create<Duskwold.Modules.PlayerExchange.Domain.IExchangeService>(Screens.Journal)).AsSingle(),
            alongside: new CollectionScreensInstaller());
        var screen = screens.Screen;
        var controller = screen.Controller<ChestContentInfoPopupController>();
        var other = chestId == "common" ? "heroes_rare" : "common";
        screens.Open(() => controller.ShowChestFromInventory(other, showOpenButton: false), ChestContentInfoPopup.CloseButtonName, "the first chest's contents");

        controller.ShowChestFromInventory(chestId, showOpenButton: false);
        screen.Step(2);

        var texts = screen.TextsWithin(nameof(ChestContentInfoPopup));
        Assert.Equal((heroes, chances), (texts.Contains("Hero cards"), texts.Contains("Chances")));
        var popup = Assert.IsType<ChestContentInfoPopup>(screen.Menus.TopmostMenu);
        Assert.Equal(rows, popup.SceneObject.GetComponentsInChildren<ChestContainsItemWidget>().Count(w => w.SceneObject.ActiveInHierarchy));
    }

    /// <summary>
    /// A tap on the screen that leaves no card face down, turning the last one or finding none in a batch of currencies
    /// alone, completes the ceremony and says how to leave it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_screen_tap_that_leaves_no_card_face_down_says_tap_to_close(bool withCard)
    {
        await using var screens = await Screens.StartAsync(bind: c => c.BindInstance(new Duskwold.Engine.Platform.RandomSources(7)).AsSingle());
        var screen = screens.Screen;
        List<IChestReward> batch = [new ChestReward(eRewardType.Resources, "key", 2, false)];
        if (withCard)
            batch.Add(new ChestReward(eRewardType.Hero, "WARRIOR", 3, false));
        screen.Controller<ChestOpeningMenuController>();
        screens.Open(() => screens.Port.ShowChestOpening("common", "Chest", "common", batch, null), ChestOpeningMenu.TapAreaName, "the ceremony");
        var opening = Assert.IsType<ChestOpeningMenu>(screen.Menus.TopmostMenu);
        screen.Tap(ChestOpeningMenu.TapAreaName);
        screen.StepUntil(() => opening.CurrentStep == ChestOpeningMenu.eSequenceStep.SEEING_CARDS, "the chest bursting");

        screen.Tap(ChestOpeningMenu.TapAreaName);

        Assert.Equal(ChestOpeningMenu.eSequenceStep.COMPLETED, opening.CurrentStep);
        screen.StepUntil(() => opening.CallToActionWidget!.Message == "Tap to close" && opening.CallToActionWidget.Alpha > 0.99f, "the words to close");
    }

    /// <summary>
    /// More cards than the largest layout has slots: both shortages are logged, the cards beyond the slots stay
    /// parked out of sight, and they still count, so a tap that turns their twins completes the ceremony.
    /// </summary>
    [Fact]
    public async Task Cards_beyond_the_slots_stay_parked_are_logged_and_still_count_for_completion()
    {
        await using var screens = await Screens.StartAsync(bind: c => c.BindInstance(new Duskwold.Engine.Platform.RandomSources(7)).AsSingle());
        var screen = screens.Screen;
        var count = ChestOpeningMenuBuilder.MaxLayouts + 1;
        var batch = Enumerable.Range(0, count).Select(_ => (IChestReward)new ChestReward(eRewardType.Resources, "token_common", 1, false)).ToList();
        var lines = new List<string>();
        using var listening = Duskwold.Framework.FrameworkLog.Listen((_, line) => lines.Add(line));
        screen.Controller<ChestOpeningMenuController>();
        screens.Open(() => screens.Port.ShowChestOpening("common", "Chest", "common", batch, null), ChestOpeningMenu.TapAreaName, "the ceremony");
        var opening = Assert.IsType<ChestOpeningMenu>(screen.Menus.TopmostMenu);
        screen.Tap(ChestOpeningMenu.TapAreaName);
        screen.StepUntil(() => opening.CurrentStep == ChestOpeningMenu.eSequenceStep.SEEING_CARDS, "the chest bursting");
        screen.Step(2);

        Assert.Contains($"There is no slots template for {count} cards!", lines);
        Assert.Contains($"There are {count} widgets but only {count - 1} slots!", lines);
        screen.StepUntil(() => opening.Cards.Count(c => c.Interactable) == count - 1, "the flights landing");
        var parked = Assert.Single(opening.Cards, c => c.CanvasGroup!.Alpha == 0f);
        Assert.False(parked.Interactable);

        screen.Tap(opening.Cards.First(c => c.Interactable).SceneObject.Name);

        Assert.All(opening.Cards, c => Assert.True(c.IsFaceUp));
        Assert.Equal(ChestOpeningMenu.eSequenceStep.COMPLETED, opening.CurrentStep);
    }

    [Theory]
    [InlineData(1, 1, 1.15f)]
    [InlineData(3, 3, 1.15f)]
    [InlineData(4, 2, 1.15f)]
    [InlineData(30, 6, 0.6410f)]
    public void Each_number_of_cards_has_its_layout_rows_from_the_top_the_last_centred(int cards, int columns, float scale)
    {
        Assert.Equal(columns, ChestOpeningMenuBuilder.Columns(cards));
        Assert.Equal(scale, ChestOpeningMenuBuilder.Scale(cards), 3);
        var layouts = ChestOpeningMenu.Build().FindChild("CardArea")!.FindChild("Slots")!.Children;
        Assert.Equal(ChestOpeningMenuBuilder.MaxLayouts, layouts.Count);
        var slots = layouts[cards - 1].Children;
        Assert.Equal(cards, slots.Count);
        Assert.Equal(0f, slots.Average(s => s.RectTransform.AnchoredPosition.X), 2);
        Assert.All(slots, s => Assert.InRange(Math.Abs(s.RectTransform.AnchoredPosition.Y) + s.RectTransform.SizeDelta.Y / 2f, 0f, ChestOpeningMenuBuilder.CardArea.Y / 2f));
    }

    [ScreenshotFact]
    public async Task A_hero_s_card_in_the_ceremony_is_drawn()
    {
        await using var screens = await Screens.StartAsync(window: true, bind: c => c.BindInstance(new Duskwold.Engine.Platform.RandomSources(7)).AsSingle());
        var screen = screens.Screen;
        screen.Controller<ChestOpeningMenuController>().ShowMenu("starter", "chest", "starter",
            [new ChestReward(eRewardType.Hero, "WARRIOR", 10, false), new ChestReward(eRewardType.Hero, "CLERIC", 3, false)], null);
        screen.StepUntil(() => screen.CanTap(ChestOpeningMenu.TapAreaName), "the ceremony");
        var opening = (ChestOpeningMenu)screen.Menus.TopmostMenu!;
        screen.Tap(ChestOpeningMenu.TapAreaName);
        screen.StepUntil(() => opening.CurrentStep == ChestOpeningMenu.eSequenceStep.SEEING_CARDS, "the chest bursting");
        screen.Advance(3);
        foreach (var card in opening.Cards)
            screen.Tap(card.SceneObject.Name);
        screen.Advance(8);
        screen.Screenshot("chests", "ceremony_hero_card.png");
    }

    [ScreenshotFact]
    public async Task The_contents_popup_is_drawn()
    {
        await using var screens = await Screens.StartAsync(window: true);
        var screen = screens.Screen;
        screens.Open(() => screen.Controller<ChestContentInfoPopupController>().ShowChestFromInventory("common", showOpenButton: true),
            ChestContentInfoPopup.CloseButtonName, "the common chest's contents");
        screen.Step(30);
        var popup = Assert.IsType<ChestContentInfoPopup>(screen.Menus.TopmostMenu);
        Assert.Equal(("common", true), (popup.Model!.ChestId, popup.ShowsOpenButton));
        screen.Screenshot("chests", "common_chest_contents.png");
    }
}
