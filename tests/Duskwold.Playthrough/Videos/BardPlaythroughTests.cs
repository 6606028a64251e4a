using System.Numerics;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.UI.Screens.Vips.Views;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.Videos;

/// <summary>
/// The bard's visits on the islands, where he comes with the witch (from the third city on he visits every village):
/// he comes after his deck's delay, walks to the square and sings; a tap on him opens his popup, a card and a video
/// pay its reward, and the next visit, turned down from the main screen's bard button, pays nothing and raises the
/// rewards booster.
/// </summary>
public sealed class BardPlaythroughTests
{
    [Fact]
    public void The_bard_comes_sings_pays_the_chosen_reward_for_a_video_and_goes_when_turned_down()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_02"), what: "arriving on the islands");
        var features = tour.Game<IGameplayFeaturesSystem>()!;
        Assert.False(features.IsBardFeatureUnlocked(), "the bard comes with the witch, not before");

        // the islands' sawmill raised a level: the witch comes, and the bard with her
        var sawmill = tour.Game<Duskwold.Modules.Buildings.Domain.IBuildingsSystem>()!.Find("C02_SAWMILL")!;
        tour.OnMainThread(() =>
        {
            foreach (var currency in new[] { "wood", "gold", "stone" })
                tour.Game<ICurrencyService>()!.Add(currency, 5000);
            _ = sawmill.LevelUpSubController.TryLevelUp(null);
        });
        tour.StepUntil(() => features.IsWitchFeatureUnlocked(), maxFrames: 60 * 120, what: "the sawmill's second level");
        Assert.True(features.IsBardFeatureUnlocked());

        var bard = tour.Game<IVipsSystem>()!.GetVip<IBardVipController>()!;
        var ui = tour.Game<DuskwoldUISystem>()!;
        WaitForTheBardToSing(tour, bard);
        Assert.True(tour.Loop.Scenes.Find("BardBubble") is { ActiveInHierarchy: true }, "his bubble shows what he offers");

        // a tap on the singing bard opens his popup: nothing chosen yet, so the video cannot be watched
        FirstHourScript.PanUntilShown(tour, "bard");
        tour.TapWorldObject("bard");
        tour.StepUntil(() => tour.CanTap(VipPopup.RejectButtonName), maxFrames: 120, what: "the bard's popup");
        Assert.True(ui.IsMenuOpened(VipPopup.Id));
        Assert.Equal(bard.Rewards.Count, Enumerable.Range(0, bard.Rewards.Count).Count(i => tour.TryFind(VipPopup.CardNamePrefix + i) is not null));
        Assert.False(VideoButton(tour).Interactable);
        Assert.NotNull(tour.TryFind("Pick one of the rewards"));

        // the popup keeps him: his visit's time does not run while it is open
        var left = bard.RemainingTimeGetter();
        tour.Wait(5);
        Assert.Equal(left, bard.RemainingTimeGetter());

        // a card chosen shows what it pays and lets the video play; the reward lands once the video is watched
        // the city's taxes bring gold in on their own meanwhile, so a card of another currency shows the payment alone
        var chosen = bard.Rewards.ToList().FindLastIndex(r => r.Id != "gold");
        Assert.True(chosen >= 0, "the bard offers more than gold");
        var reward = bard.Rewards[chosen];
        var currencies = tour.Game<ICurrencyService>()!;
        var before = currencies.Get(reward.Id);
        tour.Tap(VipPopup.CardNamePrefix + chosen);
        tour.Step(20);
        Assert.True(VideoButton(tour).Interactable);
        Assert.Null(tour.TryFind("Pick one of the rewards"));
        tour.Tap(VipPopup.VideoButtonName);
        WelcomeBackPlaythroughTests.WatchThePlaceholderAd(tour);
        tour.StepUntil(() => !ui.IsMenuOpened(VipPopup.Id), maxFrames: 120, what: "the popup closing once the reward is given");
        tour.Step(240);
        Assert.InRange(currencies.Get(reward.Id) - before, reward.Amount, reward.Amount * 1.2 + 5);
        Assert.False(bard.IsClaimable);
        tour.StepUntil(() => bard.State == eVipState.DELAYED && tour.Loop.Scenes.Find("bard") is not { ActiveInHierarchy: true }, maxFrames: 60 * 60,
            what: "the bard walking away");

        // the next visit turned down from the main screen's bard button: he goes, nothing is paid, the booster grows
        WaitForTheBardToSing(tour, bard);
        var booster = tour.Game<IVideoRewardsBoosterService>()!;
        var skipped = booster.SkippedVideoCount;
        var offered = bard.Rewards.ToList();
        var held = offered.Select(r => r.Id).Distinct().ToDictionary(id => id, currencies.Get);
        tour.StepUntil(() => tour.CanTap(BardVipMainMenuWidget.ButtonName), maxFrames: 60, what: "the bard button");
        tour.Tap(BardVipMainMenuWidget.ButtonName);
        tour.StepUntil(() => tour.CanTap(VipPopup.RejectButtonName), maxFrames: 120, what: "the bard's popup from the button");
        tour.Tap(VipPopup.RejectButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(VipPopup.Id), maxFrames: 120, what: "the popup closing on the refusal");
        Assert.False(bard.IsClaimable);
        Assert.Equal(skipped + 1, booster.SkippedVideoCount);
        Assert.Null(tour.TryFind(BardVipMainMenuWidget.ButtonName));
        tour.Step(60);
        // the islands make their own goods meanwhile, far less than any reward he offered
        foreach (var r in offered)
            Assert.True(currencies.Get(r.Id) - held[r.Id] < r.Amount, r.Id + " was not paid");
        Assert.DoesNotContain("[Error]", tour.Output);
        Assert.DoesNotContain("[Exception]", tour.Output);
    }

    [Fact]
    public void Going_to_the_bards_square_says_so_while_he_is_locked_and_else_leaves_the_castle_for_the_square()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        var navigation = tour.Game<INavigationUIService>()!;
        var selection = tour.Game<ISelect2dService>()!;
        tour.OnMainThread(navigation.NavigateToBardSlot);
        tour.Step();
        Assert.NotNull(tour.TryFind(NavigationUIService.FeatureNotUnlockedPopupName));
        tour.Tap(PopupLayer.CloseButtonName);

        tour.StartTravel("CITY_03", "CITY_01");
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_03"), what: "arriving in the desert");
        var castle = tour.Game<ICastleSystem>()!;
        tour.Tap(MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => castle.IsCastlePhase && selection.ObjectNameFilter == "", 600, "the castle");
        tour.OnMainThread(navigation.NavigateToBardSlot);
        tour.StepUntil(() => !castle.IsCastlePhase && selection.ObjectNameFilter == NavigationUIService.BARD_SLOT_NAV_LOCK_ID, 900, "back in the village, taps waiting");
        tour.StepUntil(() => selection.ObjectNameFilter == "", 60, "the camera settled and taps free");
        tour.Step(60);
        var camera = tour.Game<ICameraService>()!.Camera.Position;
        var desert = FirstCities.All.Single(city => city.SceneName == FirstCities.Desert);
        var nearest = desert.BardSquares.Min(square => Vector2.Distance(square, new(camera.X, camera.Y)));
        Assert.InRange(nearest, 0f, 0.5f);
    }

    /// <summary>His deck's delay (one to two minutes), then the walk from the village's edge to the square.</summary>
    private static void WaitForTheBardToSing(CityTour tour, IBardVipController bard)
    {
        tour.StepUntil(() => bard.State == eVipState.READY || bard.IsClaimable, maxFrames: 60 * 300, what: "the bard setting out");
        Assert.NotNull(tour.Loop.Scenes.Find("bard"));
        tour.StepUntil(() => bard.IsClaimable, maxFrames: 60 * 120, what: "the bard reaching the square");
        tour.Step(10);
    }

    private static ButtonBase VideoButton(CityTour tour) => tour.Find(VipPopup.VideoButtonName).Object.GetComponent<ButtonBase>()!;
}
