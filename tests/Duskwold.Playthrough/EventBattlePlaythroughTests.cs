using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.Battles.Views;

namespace Duskwold.Playthrough;

/// <summary>
/// An event battle in the event city, by input: the header's battle button, the deploy panel, the start, the speed
/// and the result; the victory points scored once, the next battle set up and the losses kept.
/// </summary>
public sealed class EventBattlePlaythroughTests
{
    private const int FightFrames = 60 * 120;

    /// <summary>The event city with 20 soldiers in the army; arriving set up the event's first battle.</summary>
    internal static void EnterEventCity(CityTour tour, long soldiers = 20)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village");
        tour.StartTravel("CITY_50", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the event city");
        Recruit(tour, soldiers);
    }

    /// <summary>Soldiers straight into the army: the barracks' training is another journey's.</summary>
    private static void Recruit(CityTour tour, long soldiers) =>
        tour.OnMainThread(() => tour.Game<IBattleSystem>()!.PlayerArmy.AddUnits("SOLDIER", soldiers));

    internal static void OpenBattle(CityTour tour)
    {
        tour.Tap(EventBattleHeaderEntry.ButtonName);
        tour.StepUntil(() => tour.Game<IVisualBattleSystem>()!.Phase == eBattlePhase.Preparation && tour.TryFind(BattleMenu.StartButtonName) != null
            && tour.Game<IEnterBattleService>() is { IsEnteringBattle: false }, what: "the battle menu");
    }

    /// <summary>The ribbon given the longest battle name of the game's texts: one line, whole, inside the ribbon.</summary>
    private static void LongestBattleNameReadsOnOneLine(CityTour tour)
    {
        var json = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(GameTexts.Folder(), "BATTLES.json")));
        var longest = json.Descendants().OfType<Newtonsoft.Json.Linq.JProperty>()
            .Where(p => p.Name.StartsWith("UI_BATTLE_TYPE_", StringComparison.Ordinal)).Select(p => (string)p.Value!).MaxBy(n => n.Length)!;
        var element = tour.FindWithin(BattleMenu.BattleNameLabel, "Title");
        var label = element.Object.GetComponent<Duskwold.Engine.UI.Text>()!;
        var shown = label.Value;
        tour.OnMainThread(() => label.Value = longest);
        tour.Step(2);
        var glyphs = label.Layout.Glyphs.Where(g => !g.IsWhiteSpace).ToList();
        Assert.Single(glyphs.Select(g => g.Line).Distinct());
        Assert.Empty(LabelFit.Misfits([tour.FindWithin(BattleMenu.BattleNameLabel, "Title")]));
        tour.OnMainThread(() => label.Value = shown);
        tour.Step();
    }

    private static string Text(CityTour tour, string name) => tour.Find(name).Text ?? "";

    private static bool StartInteractable(CityTour tour) =>
        tour.Find(BattleMenu.StartButtonName).Object.GetComponent<Duskwold.UI.Framework.Game.Buttons.DuskwoldButtonBase>()!.Interactable;

    private static string CardAmount(CityTour tour, string unitId) => tour.FindWithin(BattleTroopDeployerWidget.CardName(unitId), "Amount").Text ?? "";

    [Fact]
    public void An_event_battle_is_deployed_fought_at_speed_and_won_and_the_next_battle_is_set_up()
    {
        var events = new TestRotatingEvent();
        using var tour = new CityTour(false, events);
        EnterEventCity(tour);
        var visual = tour.Game<IVisualBattleSystem>()!;
        var battles = tour.Game<IBattleSystem>()!;
        Assert.Equal("EVENT_BATTLE_01", battles.CurrentBattle?.Model.StaticModel.Id);
        OpenBattle(tour);

        // the whole field is seen between the menu's header and its deploy panel: as large as the part between the
        // battle's tags and the panel's artifacts and tabs lets it be
        var shown = tour.Loop.Ui.VisibleElements;
        var panelTop = shown.Where(e => e.Name.StartsWith(BattleArtifactsWidget.SlotPrefix, StringComparison.Ordinal) || e.Name == BattleArmyDeployerWidget.TroopsButtonName).Min(e => e.ScreenRect.Top);
        var tagsBottom = shown.Where(e => e.Name.StartsWith(BattleMenu.TagPrefix, StringComparison.Ordinal)).Max(e => e.ScreenRect.Bottom);
        BattleFieldFrame.AssertFramed(tour, tagsBottom, panelTop, "deploying");

        // preparation: the battle's name and tags, the troop card with the whole army, nothing to start yet
        Assert.Equal("The Old Graveyard", tour.TextsWithin(BattleMenu.BattleNameLabel)[0]);
        LongestBattleNameReadsOnOneLine(tour);
        Assert.Equal("x20", CardAmount(tour, "SOLDIER"));
        Assert.Equal(0, visual.ArmyA!.UnitTypesCount);
        Assert.False(StartInteractable(tour), "nothing stands on the field yet");
        Assert.Null(tour.TryFind(BattleMenu.TimeLabelName));

        // a long press opens the unit's information and places nothing
        var card = tour.Find(BattleTroopDeployerWidget.CardName("SOLDIER"));
        tour.Hold(VisibleElementSearch.Centre(card), 1.2);
        tour.StepUntil(() => tour.TryFind(BattleUnitInfoPopup.StrengthName) != null, 120, "the unit's information");
        Assert.Equal(0, visual.ArmyA.UnitTypesCount);
        Assert.Contains("Soldier", tour.TextsWithin(nameof(BattleUnitInfoPopup)));
        // its abilities: no battle skill, the trait it is weak to with the share of damage more
        Assert.Equal(["Weak to Cavalry", "Takes 50% more damage from Cavalry units."], tour.TextsWithin(BattleUnitInfoPopup.AbilityPrefix + "0"));
        Assert.Null(tour.TryFind(BattleUnitInfoPopup.AbilityPrefix + "1"));
        tour.Back();
        tour.StepUntil(() => tour.TryFind(BattleUnitInfoPopup.StrengthName) == null, 120, "the information closing");

        // a tap places one stack (the card is back under the still finger: it answers once past a double tap's moment);
        // the automatic deploy places the rest, and the card has none left to place
        tour.Wait(tour.Loop.Ui.EventSystem.FreshTargetSeconds);
        tour.Tap(BattleTroopDeployerWidget.CardName("SOLDIER"));
        Assert.True(visual.ArmyA!.GetTotalUnitCount("SOLDIER") > 0);
        Assert.True(StartInteractable(tour));
        tour.Tap(BattleMenu.AutoDeployButtonName);
        tour.Step(2);
        Assert.Equal(20, visual.ArmyA.GetTotalUnitCount("SOLDIER"));
        Assert.Equal("x0", CardAmount(tour, "SOLDIER"));

        // the fight: the preparation goes, the timer and the speed come; the speed cycles x1, x2, x4
        tour.Tap(BattleMenu.StartButtonName);
        tour.Step(2);
        Assert.Equal(eBattlePhase.Started, visual.Phase);
        Assert.Null(tour.TryFind(BattleMenu.AutoDeployButtonName));
        Assert.Null(tour.TryFind(BattleMenu.BackButtonName));
        Assert.Equal("1m 30s", Text(tour, BattleMenu.TimeLabelName));
        Assert.Equal("x1", tour.FindWithin(BattleMenu.SpeedButtonName, "Label").Text);
        tour.Tap(BattleMenu.SpeedButtonName);
        Assert.Equal(2f, visual.Timescale);
        tour.Tap(BattleMenu.SpeedButtonName);
        Assert.Equal(4f, visual.Timescale);
        Assert.Equal("x4", tour.FindWithin(BattleMenu.SpeedButtonName, "Label").Text);

        // with the deploy panel gone the camera glides in: the field fills the width under the timer and the speed
        var camera = tour.Loop.World.MainCamera;
        var timerBottom = tour.Find(BattleMenu.TimeLabelName).ScreenRect.Bottom;
        tour.StepUntil(() => BattleFieldFrame.Hexes(tour).Width >= 0.95f * camera.PixelWidth, 60, "the field filling the width");
        tour.Step(20);
        BattleFieldFrame.AssertFramed(tour, MathF.Max(timerBottom, tour.Find(BattleMenu.SpeedButtonName).ScreenRect.Bottom), camera.PixelHeight, "fighting");

        // the result: the win scores the battle's points once, and the next battle is already current
        tour.StepUntil(() => tour.TryFind(BattleResultPopup.ClaimButtonName) != null, FightFrames, "the victory");
        Assert.Equal("100", Text(tour, BattleResultPopup.RewardAmountName));
        Assert.Equal([100], events.Scores);
        Assert.Equal("EVENT_BATTLE_02", battles.CurrentBattle!.Model.StaticModel.Id);
        Assert.Equal(1, battles.CompletedBattlesCount);
        // the fight counted as the first battle's one attempt in the event's tallies
        Assert.Equal(new Dictionary<int, int> { [1] = 1 }, tour.Game<IRotatingEventsProgressGoalsService>()!.BattleAttempts);
        var survivors = battles.PlayerArmy.GetUnitCount("SOLDIER");
        Assert.InRange(survivors, 1, 20);

        // claim: the points fly (the score does not move again) and the field is set up for the next battle; a
        // second press meanwhile is ignored
        tour.Step(30);
        tour.Tap(BattleResultPopup.ClaimButtonName);
        tour.Tap(BattleResultPopup.ClaimButtonName);
        tour.StepUntil(() => tour.TryFind(BattleResultPopup.ClaimButtonName) == null && visual.Phase == eBattlePhase.Preparation
            && tour.TryFind(BattleMenu.StartButtonName) != null, 600, "the next battle");
        Assert.Equal([100], events.Scores);
        Assert.Equal("The Sunken Crypt", tour.TextsWithin(BattleMenu.BattleNameLabel)[0]);
        tour.Step(2);
        BattleFieldFrame.AssertFramed(tour, tagsBottom, panelTop, "deploying the next battle");
        Assert.Equal(visual.ArmyA!.GetTotalUnitCount("SOLDIER"), survivors);
        Assert.Equal("x0", CardAmount(tour, "SOLDIER"));
    }

    private static Duskwold.UI.Framework.Game.DuskwoldUISystem Ui(CityTour tour) => tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!;

    private static bool Navigating(CityTour tour) => tour.Game<Duskwold.Modules.Navigation.Domain.INavigationService>()!.IsNavigating;

    /// <summary>The event's first battle being prepared, with the soldier's information open over its menu.</summary>
    private static void OpenSoldiersInformation(CityTour tour)
    {
        EnterEventCity(tour);
        OpenBattle(tour);
        tour.Hold(VisibleElementSearch.Centre(tour.Find(BattleTroopDeployerWidget.CardName("SOLDIER"))), 1.2);
        tour.StepUntil(() => tour.TryFind(BattleUnitInfoPopup.StrengthName) != null, 120, "the unit's information");
    }

    /// <summary>The battle is gone (its scene unloaded) and the screen named is the only one open.</summary>
    private static void AssertLeftTheBattleFor(CityTour tour, string menuId)
    {
        tour.StepUntil(() => Ui(tour).TopmostMenu is { IsTransitioning: false } top && top.MenuId == menuId && !Navigating(tour), 1200, menuId + " in front");
        Assert.Equal(eBattlePhase.None, tour.Game<IVisualBattleSystem>()!.Phase);
        Assert.Null(tour.Game<IEnterBattleService>()!.LoadedVisualBattleScene);
        Assert.Equal([menuId], Ui(tour).MenusStack.Select(m => m.MenuId));
    }

    /// <summary>The forge's improvement offered in the unit's information leads to its building's menu: the battle is
    /// left first, so closing the menu shows the event city and not a battlefield without its menu.</summary>
    [Fact]
    public void An_upgrade_s_go_button_during_a_battle_leaves_the_battle_before_opening_the_building_s_menu()
    {
        using var tour = new CityTour(false, new TestRotatingEvent());
        OpenSoldiersInformation(tour);
        Assert.Equal("Sharpened Blades 1", tour.TextsWithin(BattleUnitInfoPopup.UpgradePrefix + "0")[0]);

        tour.TapAt(VisibleElementSearch.Centre(tour.FindWithin(BattleUnitInfoPopup.UpgradePrefix + "0", BattleUnitInfoPopup.GoButtonName)));
        AssertLeftTheBattleFor(tour, "BUILDING");

        tour.Back();
        tour.StepUntil(() => Ui(tour).TopmostMenu == null, 300, "the building's menu closing");
        Assert.True(tour.IsPlayingIn("CITY_50"));
        Assert.Null(tour.TryFind(BattleMenu.StartButtonName));
    }

    /// <summary>A navigation by menu id (a tutorial's step) to the battle's own menu only closes what is over it; to any
    /// other menu it leaves the battle first.</summary>
    [Fact]
    public void A_navigation_to_a_menu_during_a_battle_leaves_the_battle_unless_it_goes_to_the_battle_s_menu()
    {
        using var tour = new CityTour(false, new TestRotatingEvent());
        OpenSoldiersInformation(tour);
        var navigation = tour.Game<Duskwold.Modules.Navigation.Domain.INavigationService>()!;

        tour.OnMainThread(() => _ = navigation.NavigateAsync("menu", "BATTLE_MENU"));
        tour.StepUntil(() => Ui(tour).TopmostMenu is { MenuId: "BATTLE_MENU", IsTransitioning: false } && !Navigating(tour), 600, "back on the battle's menu");
        Assert.Equal(eBattlePhase.Preparation, tour.Game<IVisualBattleSystem>()!.Phase);
        Assert.Equal(["BATTLE_MENU"], Ui(tour).MenusStack.Select(m => m.MenuId));

        tour.OnMainThread(() => _ = navigation.NavigateAsync("menu", "QUESTS"));
        AssertLeftTheBattleFor(tour, "QUESTS");
    }
}
