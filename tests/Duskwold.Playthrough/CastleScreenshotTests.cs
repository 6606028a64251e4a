/*
 * Plays one windowed game up to the first city's castle, then photographs the castle by day and
 * night, two rooms' panels with the screens opened from them, and some later room tiers. The
 * single test is one long chain of taps, where each step starts from the screen the previous one
 * left open. Shot saves each picture and fails the test if it can't be taken or its middle is
 * nearly black.
 */
using Duskwold.Engine.Assets;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough;

/// <summary>The castle in the window with a seated hero, and a room's panel over it, kept in the folder
/// DUSKWOLD_SCREENSHOTS names ("castle" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class CastleScreenshotTests
{
    private static string Folder => ScreenshotFolder.Of("castle");

    [ScreenshotFact]
    public void The_castle_and_a_room_panel_are_drawn()
    {
        Directory.CreateDirectory(Folder);
        using var tour = new CityTour(window: true);
        // Rooms.Count on a missing castle system compares as false, so the wait goes on; once it
        // ends, the castle system fetched below can be taken as present.
        tour.StepUntil(() => tour.IsPlayingIn(FirstHourScript.FirstCity) && tour.Game<ICastleSystem>()?.Rooms.Count > 0 && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null, what: "the village screen with its castle button");
        var heroes = tour.Game<IHeroesSystem>()!;
        var warrior = heroes.Find("WARRIOR")!;
        // The hero gets exactly the fragments his next tier costs, on top of any he holds.
        warrior.AddFragments(warrior.NextTierFragmentsCost);
        heroes.Assign("WARRIOR", eHeroAssignment.CastleRoom, CastleConstants.THRONE_ROOM_ID);
        // The hour stays forced at noon for the daylight pictures until it is set to 23 for the
        // night one.
        tour.Game<IDayNightCycleService>()!.SetForcedHour(12);
        tour.Step(40);
        tour.Tap(MainScreensBuilder.CastleButtonName);
        var castle = tour.Game<ICastleSystem>()!;
        tour.StepUntil(() => castle.IsCastlePhase, 600, "the castle on screen");
        tour.Step(60);
        Shot(tour, "castle.png");
        tour.Tap(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID);
        tour.Step(60);
        Shot(tour, "throne_room_panel.png");
        // the raise's tier-up screen over the panel, then back to the panel
        tour.Tap(CastleRoomMenu.TierUpButtonName);
        tour.Step(60);
        Shot(tour, "throne_room_tier_up.png");
        tour.Tap(Duskwold.UI.Screens.Buildings.Views.TierUpMenu.CloseButtonName);
        tour.Step(60);
        tour.Tap(Duskwold.UI.Screens.Buildings.Views.ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS");
        tour.Step(30);
        Shot(tour, "throne_room_research.png");
        tour.Tap(CastleRoomMenu.CloseButtonName);
        tour.Step(60);
        // a room not built yet: its tier cell names that in full; its tier-up screen names the tier it waits for
        tour.Tap(CastleMainMenu.PlatePrefix + CastleConstants.TAVERN_ID);
        tour.Step(60);
        Shot(tour, "tavern_panel.png");
        tour.Tap(CastleRoomMenu.TierUpButtonName);
        tour.Step(60);
        Shot(tour, "tavern_tier_up.png");
        tour.Tap(Duskwold.UI.Screens.Buildings.Views.TierUpMenu.CloseButtonName);
        tour.Step(60);
        tour.Tap(CastleRoomMenu.CloseButtonName);
        tour.Step(60);
        tour.Game<IDayNightCycleService>()!.SetForcedHour(23);
        tour.Step(60);
        Shot(tour, "castle_night.png");

        // the later tiers and a room under its tier step, by day
        tour.Game<IDayNightCycleService>()!.SetForcedHour(12);
        // Comes last because it overwrites room tiers: the tavern, set to 2 here, had to be
        // unbuilt for its panel pictures.
        foreach (var (id, tier, suffix) in new[] { (CastleConstants.THRONE_ROOM_ID, 3, ""), (CastleConstants.TAVERN_ID, 2, ""), (CastleConstants.ASTRAL_CHAMBER_ID, 2, "_BUILDING") })
        {
            var room = castle.Find(id)!;
            room.Model.Tier = tier;
            // The view is handed the same tier as the model, plus a suffix: the astral chamber
            // gets 2 with "_BUILDING".
            room.View!.ShowVisual(tier, suffix);
        }
        tour.Step(60);
        Shot(tour, "castle_later_tiers.png");
    }

    private static void Shot(CityTour tour, string name)
    {
        var path = Path.Combine(Folder, name);
        Assert.True(tour.Screenshot(path, out var error), error);
        var shot = PngCodec.Decode(File.ReadAllBytes(path));
        var centre = shot.GetPixel(shot.Width / 2, shot.Height / 2);
        // Catches a blank picture: channels of 0.04 each sum to 0.12 and fail, 0.1 each sum to 0.3
        // and pass.
        Assert.True(centre.A > 0.99f && centre.R + centre.G + centre.B > 0.15f, $"{name}: the middle of the screen is {centre}");
    }
}
