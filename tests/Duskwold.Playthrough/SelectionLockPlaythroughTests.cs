using Duskwold.Engine.Motion;
using Duskwold.Engine.Input;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Select2d.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough;

/// <summary>
/// The selection's lock holds the canvas as well as the world: only the object of the lock's name takes a tap, a name
/// no object bears leaves nothing tappable, and the unlock (or an empty name) gives every tap back.
/// </summary>
public sealed class SelectionLockPlaythroughTests
{
    private const string Plot = "C01_HOUSE_01";

    [Fact]
    public void A_lock_lets_only_its_named_button_or_object_take_a_tap_and_the_unlock_gives_every_tap_back()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.CanTap("FooterButton_QUESTS"), what: "the first city's main screen");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var select = tour.Game<ISelect2dService>()!;
        var selected = new List<string>();
        ((Select2dService)tour.Game<ISelect2dService>()!).SceneObjectSelected += o => selected.Add(o.Name);
        var centring = tour.Game<ICameraService>()!.CenterOn(tour.Loop.Scenes.Find(Plot)!.Transform.Position, CancellationToken.None, 0, Ease.Linear);
        Assert.True(centring.IsCompletedSuccessfully);
        tour.Step(2);

        // locked on the tasks' column, then on the quests' button it unfolds, as a tutorial leads: the map's button is
        // deaf, the quests' opens its menu
        tour.OnMainThread(() => select.Lock(MainScreensBuilder.FoldableName("OTHERS")));
        tour.Tap(MainScreensBuilder.FoldableName("OTHERS"));
        tour.OnMainThread(() => select.Lock("FooterButton_QUESTS"));
        tour.Tap("FooterButton_PRESTIGE");
        tour.Step(30);
        Assert.Null(ui.TopmostMenu);
        tour.Tap("FooterButton_QUESTS");
        tour.StepUntil(() => ui.TopmostMenu != null, maxFrames: 600, what: "the quests opening through the lock");
        CloseTheMenu(tour, ui);
        tour.OnMainThread(select.Unlock);

        // locked on a plot in the world: the plot is selected, no button of the footer answers
        tour.OnMainThread(() => select.Lock(Plot));
        tour.Tap("FooterButton_QUESTS");
        tour.Step(30);
        Assert.Null(ui.TopmostMenu);
        tour.TapWorldObject(Plot);
        Assert.Equal([Plot], selected);
        tour.StepUntil(() => ui.TopmostMenu != null, maxFrames: 600, what: "the plot's menu");
        CloseTheMenu(tour, ui);

        // a name no object bears (a flow's lock): neither the world nor the canvas takes a tap
        tour.OnMainThread(() => select.Lock("NoSuchObject"));
        tour.Tap("FooterButton_QUESTS");
        tour.TapWorldObject(Plot);
        tour.Step(30);
        Assert.Null(ui.TopmostMenu);
        Assert.Equal([Plot], selected);

        // the unlock gives both back, and an empty name locks nothing
        foreach (var free in new Action[] { select.Unlock, () => select.Lock("") })
        {
            tour.OnMainThread(free);
            Assert.Equal("", select.ObjectNameFilter);
            tour.Tap("FooterButton_QUESTS");
            tour.StepUntil(() => ui.TopmostMenu != null, maxFrames: 600, what: "the quests opening once the lock is gone");
            CloseTheMenu(tour, ui);
        }
        tour.TapWorldObject(Plot);
        Assert.Equal([Plot, Plot], selected);
    }

    private static void CloseTheMenu(CityTour tour, DuskwoldUISystem ui)
    {
        tour.StepUntil(() => ui.TopmostMenu is { IsTransitioning: false }, maxFrames: 600, what: "the menu at rest");
        tour.PressKey(Key.Escape);
        tour.StepUntil(() => ui.TopmostMenu == null, maxFrames: 600, what: "the menu closed");
        tour.Step(20);
    }
}
