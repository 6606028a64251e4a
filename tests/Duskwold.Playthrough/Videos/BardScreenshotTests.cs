/*
 * Plays a windowed game from the first city to the desert, waits for the bard there and saves two
 * pictures, the second after a card in his popup is tapped.
 */
using Duskwold.Modules.Vips.Domain;
using Duskwold.UI.Screens.Vips.Views;

namespace Duskwold.Playthrough.Videos;

/// <summary>The bard singing on the desert city's square with his bubble, and his popup with a card chosen, in the window.</summary>
[Collection(WindowCollection.Name)]
public sealed class BardScreenshotTests
{
    [ScreenshotFact]
    public void The_bard_sings_on_the_square_and_his_popup_offers_the_cards()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_03", "CITY_01");
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_03"), what: "arriving in the desert");
        var bard = tour.Game<IVipsSystem>()!.GetVip<IBardVipController>()!;
        // Being claimable is the sign that he can be visited; 60 * 420 allows up to 25,200 frames
        // for it, seven minutes at 60 frames a second.
        tour.StepUntil(() => bard.IsClaimable, maxFrames: 60 * 420, what: "the bard singing on the square");
        FirstHourScript.PanUntilShown(tour, "bard");
        tour.Step(50);
        Assert.True(tour.Screenshot(Path.Combine(folder, "bard_on_the_square.png"), out var error), error);

        tour.TapWorldObject("bard");
        // The reject button accepting taps shows that the popup is open, so the tap on card 0 does
        // not come too early.
        tour.StepUntil(() => tour.CanTap(VipPopup.RejectButtonName), maxFrames: 120, what: "the bard's popup");
        tour.Tap(VipPopup.CardNamePrefix + "0");
        tour.Step(40);
        Assert.True(tour.Screenshot(Path.Combine(folder, "vip_popup.png"), out error), error);
    }
}
