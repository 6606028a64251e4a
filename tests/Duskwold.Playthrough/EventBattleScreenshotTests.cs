/*
 * Plays one event battle in a windowed tour, from the event city's header to the victory popup,
 * and saves a picture at each stage. Entering the city and opening the battle are shared with
 * EventBattlePlaythroughTests. The stages depend on their order, as each picture shows the state
 * left by the taps before it.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.Battles.Views;

namespace Duskwold.Playthrough;

/// <summary>The battle menu over an event battle and its result popup, kept in the folder DUSKWOLD_SCREENSHOTS names ("event_battle" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class EventBattleScreenshotTests
{
    [ScreenshotFact]
    public void The_battle_menu_prepares_fights_and_ends_an_event_battle()
    {
        var folder = ScreenshotFolder.Of("event_battle");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(true, new TestRotatingEvent());
        EventBattlePlaythroughTests.EnterEventCity(tour);
        tour.Step(30);
        // The out string is the assertion's message, so a picture that can't be taken ends the
        // test with that text.
        Assert.True(tour.Screenshot(Path.Combine(folder, "event_city_header.png"), out var city), city);
        EventBattlePlaythroughTests.OpenBattle(tour);
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "battle_menu_troops.png"), out var troops), troops);
        tour.Tap(BattleTroopDeployerWidget.InfoName("SOLDIER"));
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "battle_unit_info.png"), out var info), info);
        tour.Back();
        tour.Step(30);
        tour.Tap(BattleArmyDeployerWidget.HeroesButtonName);
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "battle_menu_heroes.png"), out var heroes), heroes);
        tour.Tap(BattleArmyDeployerWidget.TroopsButtonName);
        tour.Tap(BattleMenu.AutoDeployButtonName);
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "battle_menu_deployed.png"), out var deployed), deployed);
        tour.Tap(BattleMenu.StartButtonName);
        tour.Wait(3);
        Assert.True(tour.Screenshot(Path.Combine(folder, "battle_menu_mid_fight.png"), out var fight), fight);
        // Speed cycles x1, x2, x4, so two taps give x4; they come after the mid-fight picture,
        // which is therefore taken at x1.
        tour.Tap(BattleMenu.SpeedButtonName);
        tour.Tap(BattleMenu.SpeedButtonName);
        tour.StepUntil(() => tour.TryFind(BattleResultPopup.ClaimButtonName) != null, 60 * 120, "the victory");
        tour.Step(40);
        Assert.True(tour.Screenshot(Path.Combine(folder, "battle_result_victory.png"), out var result), result);
        // The result is left unclaimed: claiming would set up the next battle and return the phase
        // to Preparation.
        Assert.Equal(eBattlePhase.Finished, tour.Game<IVisualBattleSystem>()!.Phase);
    }
}
