using Duskwold.Engine.Backends;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Main.Popups;
using Duskwold.UI.Screens.DevOverlay.Menus;
using Duskwold.UI.Screens.DevOverlay.Views;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Screens.Heroes.Views;

namespace Duskwold.Playthrough.Dungeons;

/// <summary>The steps of a dungeon run by taps: the menu opened from the developer page, the party chosen.</summary>
public static class DungeonTour
{
    /// <summary>The first village with two heroes unlocked.</summary>
    public static IDungeonController Ready(CityTour tour)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        tour.OnMainThread(() =>
        {
            var heroes = tour.Game<IHeroesSystem>()!;
            foreach (var id in new[] { "WARRIOR", "CLERIC" })
                heroes.Find(id)!.AddFragments(heroes.Find(id)!.NextTierFragmentsCost);
        });
        return tour.Game<IDungeonsSystem>()!.Find("DUNGEON_A")!;
    }

    public static void OpenMenu(CityTour tour, string dungeonId)
    {
        // the page opens on the menu it was closed on: a second tap on that menu's button would close it
        if (DevOverlayPlaythroughTests.OpenOverlay(tour).CurrentMenuName != DungeonsGameEditorMenu.MenuName)
            tour.Tap(GameEditor.BarButtonPrefix + DungeonsGameEditorMenu.MenuName);
        // and its field keeps the dungeon chosen last, which typing would add to
        if (tour.Find("DungeonField").Object.GetComponent<Duskwold.Engine.UI.InputField>()!.Value != dungeonId)
        {
            tour.Tap("DungeonField");
            tour.Type(dungeonId);
            tour.PressKey(Key.Enter);
        }
        tour.Tap("DungeonsOpenMenu");
        // a new run's menu offers the party first; a run with its party shows its rooms
        var run = tour.Game<IDungeonsSystem>()!.Find(dungeonId)!.Model;
        tour.StepUntil(() => tour.CanTap(DungeonMenu.SelectHeroesButtonName)
                             || (run.AssignedHeroes.Count > 0 && tour.Tappable().Any(e => e.Name.StartsWith(DungeonMenu.RoomPrefix, StringComparison.Ordinal))),
            600, "the dungeon menu");
        tour.Step(20);
    }

    public static void ChooseParty(CityTour tour, params string[] heroIds)
    {
        foreach (var id in heroIds)
            TapWhenShown(tour, HeroSelectRowWidget.NamePrefix + id);
        TapWhenShown(tour, HeroSelectionPopup.AcceptButtonName);
        // a party smaller than the dungeon allows is asked about first
        tour.Step(20);
        if (tour.CanTap(PopupLayer.ConfirmButtonName))
            tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => tour.TryFind(DungeonMenu.ExploreButtonName) != null, 300, "the explore button");
    }

    public static void Explore(CityTour tour, string roomId)
    {
        TapWhenShown(tour, DungeonMenu.RoomPrefix + roomId);
        tour.StepUntil(() => IsEnabled(tour, DungeonMenu.ExploreButtonName), 300, "explore enabled for " + roomId);
        tour.Tap(DungeonMenu.ExploreButtonName);
    }

    /// <summary>A button on screen that takes a tap now (a disabled one is drawn grey and ignores it).</summary>
    public static bool IsEnabled(CityTour tour, string name) =>
        tour.CanTap(name) && tour.Find(name).Object.GetComponent<Velmora.Core.Game.UI.Buttons.ButtonBase>() is { Interactable: true };

    public static void TapWhenShown(CityTour tour, string name)
    {
        tour.StepUntil(() => IsEnabled(tour, name), 900, name + " on screen");
        tour.Step(20);
        tour.Tap(name);
    }
}
