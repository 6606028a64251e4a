using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.VideoMultiplier.Persistence;
using Duskwold.UI.Screens.ResourceMultipliers.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.Playthrough.Videos;

/// <summary>
/// On the islands the footer's multipliers button opens the multipliers screen; a video there doubles production for
/// an hour (the header's rates double), and after the day's three videos the gift pays its eyes once.
/// </summary>
public sealed class MultipliersPlaythroughTests
{
    [Fact]
    public void The_castle_card_s_info_breaks_the_production_bonuses_down_in_the_bonuses_tooltip()
    {
        using var player = new VillagePlayer();
        var tour = OnTheIslands(player, frames: 60);

        tour.Tap(ResourceMultipliersView.ButtonName);
        tour.StepUntil(() => tour.CanTap(ResourceMultiplierCastleWidget.InfoButtonName), what: "the multipliers screen");
        tour.Tap(ResourceMultiplierCastleWidget.InfoButtonName);
        var breakdown = tour.Game<DuskwoldUISystem>()!.BonusesTooltipWidget!;
        tour.StepUntil(() => breakdown.IsShown, maxFrames: 120, what: "the production bonuses' breakdown");
        tour.Step(2);

        var texts = tour.TextsWithin("BonusesTooltip");
        Assert.Equal("Production bonuses", texts[0]);
        Assert.Matches("^\\+[0-9]+%$", texts[1]);
        Assert.Equal(["Base", "+0%"], texts.Skip(3).Take(2));
        Assert.Equal("No multipliers", texts[^1]);
    }

    [Fact]
    public void A_video_doubles_the_rates_for_an_hour_and_the_days_third_opens_the_gift_once()
    {
        using var player = new VillagePlayer();
        var (tour, rates) = OnTheIslandsWithRates(player);
        // the button's notice: a boost could be started
        Assert.True(NoticeShown(tour));

        tour.Tap(ResourceMultipliersView.ButtonName);
        tour.StepUntil(() => tour.CanTap(ResourceMultipliersMenu.CloseButtonName), what: "the multipliers screen");
        Assert.True(tour.Game<DuskwoldUISystem>()!.IsMenuOpened(ResourceMultipliersMenu.Id));
        var multiplier = tour.Game<IVideoMultiplierService>()!;
        Assert.False(multiplier.IsMultiplierActive);
        Assert.False(tour.CanTap(VideoMultiplierRewardWidget.GiftName) && Gift(tour).IsClaimable);

        WatchAVideo(tour);
        Assert.True(multiplier.IsMultiplierActive);
        Assert.InRange(multiplier.RemainingTime, 3600 - 60, 3600);

        // the second and third videos of the day add their hours and light the gift
        WatchAVideo(tour);
        WatchAVideo(tour);
        Assert.InRange(multiplier.RemainingTime, 3 * 3600 - 180, 3 * 3600);
        tour.StepUntil(() => Gift(tour).IsClaimable, maxFrames: 60, what: "the gift lit by the third video");
        var currencies = tour.Game<ICurrencyService>()!;
        var eyes = currencies.Get("monster_eye");
        tour.Tap(VideoMultiplierRewardWidget.GiftName);
        tour.Step(240);
        Assert.True(currencies.Get("monster_eye") > eyes, "the gift paid its eyes");
        var paid = currencies.Get("monster_eye");
        Assert.False(Gift(tour).IsClaimable);
        tour.Tap(VideoMultiplierRewardWidget.GiftName);
        tour.Step(240);
        Assert.Equal(paid, currencies.Get("monster_eye"));

        // back on the village: every rate the header shows has doubled, or more where a secondary output, floored to
        // nothing at ×1, comes in at ×2
        tour.Tap(ResourceMultipliersMenu.CloseButtonName);
        tour.StepUntil(() => !tour.Game<DuskwoldUISystem>()!.IsMenuOpened(ResourceMultipliersMenu.Id), what: "the screen closing");
        tour.Step(120);
        var after = rates.ToDictionary(r => r.Key, r => player.HeaderRate(r.Key));
        Assert.All(rates, r => Assert.True(after[r.Key] >= 2 * r.Value, $"{r.Key}: {r.Value} then {after[r.Key]}"));
        Assert.Contains(rates, r => after[r.Key] == 2 * r.Value);
        Assert.False(NoticeShown(tour), "no notice while the boost runs");
        Assert.Empty(player.Failures());
    }

    /// <summary>
    /// On the bare screen, where no menu's closing refreshes the header, a boost begun and a boost run out reach its
    /// rates in the next frame: the multiplier's events tell the header's row, which reads its rates only then.
    /// </summary>
    [Fact]
    public void A_boost_begun_and_run_out_on_the_bare_screen_reach_the_header_s_rates_in_the_next_frame()
    {
        using var player = new VillagePlayer();
        var (tour, rates) = OnTheIslandsWithRates(player);
        var multiplier = tour.Game<IVideoMultiplierService>()!;

        // the boost's time, added on the main thread after that frame's header, shows in the next one
        tour.OnMainThread(multiplier.TryAddTime);
        tour.Step();
        Assert.True(multiplier.IsMultiplierActive);
        Assert.All(rates, r => Assert.True(player.HeaderRate(r.Key) >= 2 * r.Value, $"{r.Key}: {r.Value} then {player.HeaderRate(r.Key)}"));

        // a boost a second from its end runs out as the frames pass; the frame after shows the rates it began from
        tour.OnMainThread(() => multiplier.Load(new VideoMultiplierSaveModel { timeLeft = 1f }));
        tour.StepUntil(() => !multiplier.IsMultiplierActive, maxFrames: 6000, what: "the boost running out");
        tour.Step();
        Assert.Equal(rates, rates.Keys.ToDictionary(c => c, player.HeaderRate));
        Assert.Empty(player.Failures());
    }

    /// <summary>Plays into the first city, travels to the islands and plays there <paramref name="frames"/> frames.</summary>
    private static CityTour OnTheIslands(VillagePlayer player, int frames)
    {
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_02"), what: "arriving on the islands");
        tour.Step(frames);
        return tour;
    }

    /// <summary>On the islands after two seconds there: the rates the header shows of the currencies they make.</summary>
    private static (CityTour Tour, Dictionary<string, double> Rates) OnTheIslandsWithRates(VillagePlayer player)
    {
        var tour = OnTheIslands(player, frames: 120);
        var rates = player.HeaderCurrencies().Where(c => player.HeaderRate(c) > 0).ToDictionary(c => c, player.HeaderRate);
        Assert.NotEmpty(rates);
        return (tour, rates);
    }

    private static void WatchAVideo(CityTour tour)
    {
        tour.StepUntil(() => tour.CanTap(VideoMultiplierTimeWidget.VideoButtonName), maxFrames: 120, what: "the video button");
        tour.Tap(VideoMultiplierTimeWidget.VideoButtonName);
        WelcomeBackPlaythroughTests.WatchThePlaceholderAd(tour);
        tour.Step(30);
    }

    private static bool NoticeShown(CityTour tour) =>
        tour.Loop.Scenes.Find(ResourceMultipliersView.ButtonName)!.FindChild("Badge")!.FindChild("NoticeIcon")!.ActiveInHierarchy;

    private static GiftWidget Gift(CityTour tour) =>
        tour.Find(VideoMultiplierRewardWidget.GiftName).Object.GetComponent<GiftWidget>()!;
}
