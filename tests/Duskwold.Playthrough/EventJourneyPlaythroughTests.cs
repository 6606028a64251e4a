using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough;

/// <summary>
/// The week's event over the local server, by taps: from the village's event button into the event menu and the
/// event city, whose first battle is set up on arrival; after a restart the army, the current battle and the wins
/// come back.
/// </summary>
public sealed class EventJourneyPlaythroughTests
{
    /// <summary>A clock inside a running week of the schedule: on a Sunday the week's event only counts down.</summary>
    internal static SettableClock EventClock()
    {
        var clock = new SettableClock();
        if (clock.GetUtcNow().DayOfWeek == DayOfWeek.Sunday) clock.Advance(TimeSpan.FromDays(1));
        return clock;
    }

    /// <summary>The player moved on to the third village and past its first chapter, where the events open, and its header's event button.</summary>
    internal static void ReachTheEventButton(CityTour tour)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        tour.StartTravel("CITY_03", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_03") && tour.TryFind("HeroesButton") != null, what: "the third village");
        tour.OnMainThread(() => tour.Game<IPrestigeSystem>()!.CurrentVillage!.CurrentChapterIndex = 1);
        tour.StepUntil(() => tour.Game<IRotatingEventsSystem>()!.HasEvent, 60, "the week's event");
        // the header draws the button anew when it shows again, as after the chapter's popup
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.TopmostMenu != null, 120, "the settings");
        tour.Back();
        tour.StepUntil(() => tour.CanTap(MainScreensBuilder.RotatingEventButtonName), 300, "the village's event button");
    }

    [Fact]
    public void The_event_is_entered_from_the_village_its_first_battle_is_ready_and_a_restart_keeps_the_army()
    {
        var data = Directory.CreateTempSubdirectory("duskwold-event-").FullName;
        try
        {
            using var tour = new CityTour(data, EventClock());
            ReachTheEventButton(tour);
            Assert.Matches(@"^\d+[dhms]", tour.FindWithin(MainScreensBuilder.RotatingEventButtonName + "Widget", "Label").Text ?? "");

            // the button opens the event menu; Enter travels into the event city
            tour.Tap(MainScreensBuilder.RotatingEventButtonName);
            tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId == RotatingEventsMenu.Id && tour.CanTap(RotatingEventsMenu.EnterButtonName), 300,
                "the event menu with its Enter button");
            tour.Tap(RotatingEventsMenu.EnterButtonName);
            tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the event city");

            // arriving set up the event's first battle, so the header's Battle button has a fight to enter
            Assert.Equal("EVENT_BATTLE_01", tour.Game<IBattleSystem>()!.CurrentBattle?.Model.StaticModel.Id);
            tour.OnMainThread(() => tour.Game<IBattleSystem>()!.PlayerArmy.AddUnits("SOLDIER", 20));

            // a restart comes back into the event city with the army and the battle
            tour.Restart(TimeSpan.FromMinutes(5));
            tour.StepUntil(() => tour.TryFind(WelcomeBackMenu.ClaimButtonName) is { Interactable: true }, what: "the welcome back to the event city");
            tour.Tap(WelcomeBackMenu.ClaimButtonName);
            tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "the event city again");
            var battles = tour.Game<IBattleSystem>()!;
            Assert.Equal("EVENT_BATTLE_01", battles.CurrentBattle?.Model.StaticModel.Id);
            Assert.Equal(20, battles.PlayerArmy.GetUnitCount("SOLDIER"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
