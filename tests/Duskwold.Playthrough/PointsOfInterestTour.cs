using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.PointsOfInterest.Views;

namespace Duskwold.Playthrough;

/// <summary>
/// The points of interest by play: the warrior in the village, play until an adventure comes onto the island, its
/// marker on the world map, and the adventure's popup, where the warrior is picked with the option he meets and sent.
/// </summary>
public static class PointsOfInterestTour
{
    public static PointOfInterestPopup Popup(CityTour tour) => (PointOfInterestPopup)MapTour.Ui(tour).GetMenuController<PointOfInterestPopupController>()!.View;

    /// <summary>The unique adventure of the first village, on its own marker in the bay beside the island.</summary>
    public const string Shrine = "ADV_OLD_SHRINE";

    /// <summary>
    /// The warrior joined the village earlier (the heroes' playthrough recruits him by play), which opens the points
    /// of interest; two minutes of play then put the first adventure on the map: the village's unique shrine, since a
    /// unique point comes before the repeatable ones.
    /// </summary>
    public static IPointOfInterestAdventureController PlayUntilAnAdventureComes(CityTour tour)
    {
        tour.OnMainThread(() =>
        {
            var warrior = tour.Game<IHeroesSystem>()!.Find("WARRIOR")!;
            warrior.AddFragments(warrior.NextTierFragmentsCost);
        });
        tour.AdvanceClocks(TimeSpan.FromSeconds(130), frameSeconds: 0.5);
        var adventure = (IPointOfInterestAdventureController)tour.Game<IPointsOfInterestSystem>()!.Find(Shrine)!;
        Assert.Equal((ePointOfInterestState.Active, null), (adventure.Model.State, adventure.Model.RegionId));
        return adventure;
    }

    /// <summary>The footer's map, then the point's marker, and its popup.</summary>
    public static void Open(CityTour tour, string id)
    {
        MapTour.OpenTheMap(tour);
        TapTheMarker(tour, id);
    }

    /// <summary>On the open map, the point's marker opens its popup.</summary>
    public static void TapTheMarker(CityTour tour, string id)
    {
        TapWhenShown(tour, MapPointOfInterestMarker.ButtonPrefix + id);
        tour.StepUntil(() => MapTour.Ui(tour).IsMenuOpened(PointOfInterestPopup.Id), 300, "the adventure's popup");
        tour.Step(30);
    }

    /// <summary>The hero row opens the selection; the warrior is picked, then the first option he meets.</summary>
    public static void PickTheWarriorAndAnOption(CityTour tour) => Assert.True(TryPickTheWarriorAndAnOption(tour), "an option the warrior meets");

    /// <summary>As <see cref="PickTheWarriorAndAnOption"/>; false, with no option picked, when the point offers none
    /// the warrior meets.</summary>
    public static bool TryPickTheWarriorAndAnOption(CityTour tour)
    {
        var popup = Popup(tour);
        TapWhenShown(tour, PointOfInterestPopup.HeroButtonName);
        TapWhenShown(tour, HeroSelectRowWidget.NamePrefix + "WARRIOR");
        TapWhenShown(tour, HeroSelectionPopup.AcceptButtonName);
        tour.StepUntil(() => popup.Model?.SelectedHeroId == "WARRIOR", 300, "the warrior picked");
        tour.Step(10);
        var option = popup.Options.FirstOrDefault(o => o.SceneObject.ActiveSelf && o.Model!.IsAvailable);
        if (option == null) return false;
        tour.Tap(option.Button!.SceneObject.Name);
        tour.StepUntil(() => tour.CanTap(PointOfInterestPopup.StartButtonName), 300, "the start button once a hero and an option are picked");
        tour.Step(20);
        return true;
    }

    public static void Start(CityTour tour, IPointOfInterestAdventureController adventure)
    {
        tour.Tap(PointOfInterestPopup.StartButtonName);
        tour.StepUntil(() => adventure.Model.State == ePointOfInterestState.InProgress, 300, "the warrior on the expedition");
        tour.StepUntil(() => tour.TryFind(PointOfInterestPopup.AccelerateButtonName) != null, 300, "the countdown with its gems button");
        tour.Step(20);
    }

    public static void TapWhenShown(CityTour tour, string name)
    {
        tour.StepUntil(() => tour.CanTap(name), 600, name + " on screen");
        tour.Step(20);
        tour.Tap(name);
    }
}
