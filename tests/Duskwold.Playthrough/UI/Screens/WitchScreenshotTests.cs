using Duskwold.Engine.Assets;
using Duskwold.Game.GameplayFeatures.Services;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough.UI.Screens;

/// <summary>The witch's screens in the window: the footer's bet selector, the turned reading with its multiplier bar, and her deck with a kind in the fusion slots.</summary>
[Collection(WindowCollection.Name)]
public sealed class WitchScreenshotTests
{
    private static string Folder()
    {
        var folder = ScreenshotFolder.Of("witch");
        Directory.CreateDirectory(folder);
        return folder;
    }

    [ScreenshotFact]
    public void The_witchs_reading_is_drawn_with_its_multiplier_bar()
    {
        using var tour = new CityTour(window: true);
        // the witch comes with the islands' sawmill; the second bet opens after her first readings
        FeatureGates.BringTheWitch(tour);
        tour.AdvanceClocks(TimeSpan.FromHours(2));
        for (var reading = 0; reading < 2; reading++)
        {
            var read = WitchPlaythroughTests.OpenTheWitch(tour);
            tour.StepUntil(() => read.IsDrawFinished && tour.CanTap(WitchMenu.ClaimButtonName), maxFrames: 300, what: "the reading turned");
            tour.Tap(WitchMenu.ClaimButtonName);
            tour.StepUntil(() => !read.IsVisible, maxFrames: 300, what: "the menu closing after the claim");
        }
        tour.AdvanceClocks(TimeSpan.FromHours(1));
        tour.StepUntil(() => tour.CanTap(WitchBetSelectorWidget.ButtonName), maxFrames: 300, what: "the footer's bet selector");

        // the footer's bet selector on the second bet, its preview floating over the witch's button
        tour.Tap(WitchBetSelectorWidget.ButtonName);
        tour.Step(15);
        var footer = tour.Find("WitchFooterWidget").Object.GetComponent<WitchFooterWidget>()!;
        Assert.True(footer.Rewards.IsShowing, "the chosen bet's preview floats over the witch's button");
        Assert.Equal("BET_2", tour.Game<IWitchUIService>()!.SelectedBetId);
        Shoot(tour, "footer_bet_selector.png");

        var menu = WitchPlaythroughTests.OpenTheWitch(tour);
        tour.StepUntil(() => menu.IsDrawFinished && tour.CanTap(WitchMenu.ClaimButtonName), maxFrames: 600, what: "the reading turned");
        tour.Step(30);
        // the turned reading: its multiplier over the bar, and the claim
        Assert.Equal("x" + tour.Game<IWitchSystem>()!.Reward!.GetCurrentMultiplier(out _), tour.Find(WitchMenu.MultiplierLabelName).Text);
        Shoot(tour, "witch_reading.png");
    }

    [ScreenshotFact]
    public void The_witchs_deck_is_drawn_with_a_kind_in_the_fusion_slots()
    {
        using var tour = BuildingMenuTour.EnterFirstCity(window: true);
        // The deck opens once the fusion tutorial is done; this tour plays with tutorials off.
        tour.OnMainThread(() => tour.Game<ITutorialProgressService>()!.Complete(GameplayFeaturesSystem.FUSION_TUTORIAL));
        tour.Tap("BurgerButton");
        tour.StepUntil(() => tour.CanTap("BurgerWitchDeckButton"), maxFrames: 300, what: "the burger menu");
        Shoot(tour, "burger.png");
        tour.Tap("BurgerWitchDeckButton");
        var draggable = "x2" + WitchCardStackWidget.DraggableSuffix;
        tour.StepUntil(() => tour.TryFind(draggable) != null, maxFrames: 300, what: "the witch's deck");
        tour.Step(20);
        Shoot(tour, "witch_deck.png");
        tour.Drag(VisibleElementSearch.Centre(tour.Find(draggable)), VisibleElementSearch.Centre(tour.Find(WitchFusionWidget.SlotNamePrefix + "0")), frames: 12);
        tour.Step(14);
        Shoot(tour, "witch_deck_flight.png");
        var fusion = tour.Game<DuskwoldUISystem>()!.GetMenuController<WitchDeckMenuController>()!.Menu.FusionWidget!;
        tour.StepUntil(() => !fusion.IsAnimating, maxFrames: 120, what: "the cards in the slots");
        tour.Step(10);
        Shoot(tour, "witch_deck_fusion.png");
        // the fusion's price, which a first village has not gathered yet
        tour.OnMainThread(() => tour.Game<ICurrencyService>()!.Add("astral_essence", 100));
        tour.Step(2);
        tour.Tap(WitchFusionWidget.MergeButtonName);
        tour.Step(50);
        Shoot(tour, "witch_deck_fused.png");
        tour.StepUntil(() => !fusion.IsAnimating, maxFrames: 300, what: "the fusion's flight");
    }

    private static void Shoot(CityTour tour, string name)
    {
        var path = Path.Combine(Folder(), name);
        Assert.True(tour.Screenshot(path, out var error), error);
        Assert.True(PngCodec.Decode(File.ReadAllBytes(path)).Width > 0);
    }
}
