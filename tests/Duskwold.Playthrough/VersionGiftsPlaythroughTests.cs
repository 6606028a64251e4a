using Duskwold.Content.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Hud.Tasks;
using Duskwold.UI.Shell.Popups;
namespace Duskwold.Playthrough;

/// <summary>
/// The versions' gifts as a player meets them: a new player is offered none of the versions configured when they
/// arrived, also once they have played for days; versions released later are offered on entering the village, one
/// popup after the other, oldest first, each claimed by its button and granted once. The first gift's popup is kept
/// in the folder DUSKWOLD_SCREENSHOTS names ("versions" in it).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class VersionGiftsPlaythroughTests
{
    private static bool Offering(CityTour tour) => tour.CanTap(PopupLayer.CloseButtonName) && tour.TryFind(TaskShowVersionCompensationPopup.PopupName) != null;

    /// <summary>The start-up's gift task of the scene entered last has finished: nothing is left to offer.</summary>
    private static bool OfferedAll(CityTour tour) =>
        tour.Loop.Scenes.GetSceneByName(StartupContent.GameSceneName)?.Find("Enter Tasks")?.GetComponent<TaskManager>() is { } set
        && set.tasks.OfType<TaskShowVersionCompensationPopup>().Single().IsCompleted;

    /// <summary>The popup's texts as written, their marks and styles as tags.</summary>
    private static List<string> PopupTexts(CityTour tour) =>
        [.. tour.Find(TaskShowVersionCompensationPopup.PopupName).Object.GetComponentsInChildren<Duskwold.Engine.UI.Text>().Select(text => text.Value)];

    /// <summary>Each entry of the game scene makes its services anew: the purse is asked for again each time.</summary>
    private static double Held(CityTour tour, string currency) => tour.Game<ICurrencyService>()!.Get(currency);

    /// <summary>
    /// A new player's first start and a return two days later, with nothing offered either time; then two versions
    /// are released, written out of their numbers' order (the first gives three currencies but pays two), and the
    /// player's journey to the islands enters the game scene again, which offers the first.
    /// </summary>
    private static void ReturnAfterTwoVersionsReleased(CityTour tour)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && OfferedAll(tour), what: "the first city with its start-up done");
        Assert.False(Offering(tour));
        Assert.All(tour.Game<IVersionCompensationService>()!.Save().versions, v => Assert.False(v.eligible));

        // two days on, the versions configured at the first start stay closed off
        tour.Restart(TimeSpan.FromDays(2));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && OfferedAll(tour), what: "the first city again, two days on");
        Assert.False(Offering(tour));

        tour.OnMainThread(() =>
        {
            var versions = tour.Game<DuskwoldGameStaticModel>()!.versions;
            versions["0.1.10"] = new VersionGameStaticModel { id = "0.1.10", patch_notes = "The tenth patch.", compensation_currencies = ["jewel"], compensation_amounts = [3] };
            versions["0.1.2"] = new VersionGameStaticModel
            {
                id = "0.1.2", patch_notes = "The second patch.", compensation_currencies = ["gems", "astral_essence", "purple_scale"], compensation_amounts = [50, 30],
            };
        });
        tour.Step();
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => Offering(tour), what: "the first gift offered on the islands");
    }

    [Fact]
    public void A_player_is_offered_each_version_released_after_they_arrived_once_oldest_first_and_its_claim_grants_its_gift()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first city");
        var jewel = tour.Game<IJewelsService>()!.Jewel;
        // what the player holds before any gift: nothing is granted on the way to the first popup
        var (gems, essence, scales, jewels) = (Held(tour, "gems"), Held(tour, "astral_essence"), Held(tour, "purple_scale"), Held(tour, jewel));
        ReturnAfterTwoVersionsReleased(tour);
        Assert.Equal((gems, essence, scales, jewels), (Held(tour, "gems"), Held(tour, "astral_essence"), Held(tour, "purple_scale"), Held(tour, jewel)));

        Assert.Equal(
            ["What's new in 0.1.2", "With this version comes a gift for you:\n<sprite name=\"icon_currency_gems\"> <style=\"Number\">50</style> "
                + "<sprite name=\"icon_currency_astral_essence\"> <style=\"Number\">30</style>\nThe second patch.", "Claim"],
            PopupTexts(tour));
        tour.Tap(PopupLayer.CloseButtonName);
        // the claim is kept before anything is granted, and the next version's popup follows at once
        Assert.True(tour.Game<IVersionCompensationService>()!.Save().versions.Single(v => v.patch == 2) is { claimed: true, eligible: true });
        tour.StepUntil(() => Offering(tour) && PopupTexts(tour)[0] == "What's new in 0.1.10", 600, "the second gift offered");
        Assert.Contains($"<sprite name=\"icon_currency_{jewel}\"> <style=\"Number\">3</style>", PopupTexts(tour)[1]);
        tour.StepUntil(() => Held(tour, "gems") == gems + 50, what: "the gems claimed from the server");
        Assert.Equal((essence + 30, scales), (Held(tour, "astral_essence"), Held(tour, "purple_scale")));

        tour.Tap(PopupLayer.CloseButtonName);
        tour.StepUntil(() => OfferedAll(tour), 600, "the start-up's gifts all offered");
        tour.Step(30);
        Assert.False(Offering(tour));
        Assert.Equal(jewels + 3, Held(tour, jewel));

        // back in the first city nothing is offered again
        tour.StepUntil(() => tour.IsPlayingIn("CITY_02"), what: "playing on the islands");
        tour.StartTravel("CITY_01", "CITY_02");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && OfferedAll(tour), what: "the first city after the journey back");
        tour.Step(30);
        Assert.False(Offering(tour));
        Assert.Equal(gems + 50, Held(tour, "gems"));
    }

    [ScreenshotFact]
    public void A_versions_gift_popup_is_drawn()
    {
        var folder = ScreenshotFolder.Of("versions");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        ReturnAfterTwoVersionsReleased(tour);
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "version_gift_popup.png"), out var error), error);
    }
}
