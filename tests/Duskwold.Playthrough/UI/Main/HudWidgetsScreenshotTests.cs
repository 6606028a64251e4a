/*
 * Takes two screenshots: the real header after two claimed quests, and a board of sample widgets
 * laid over the village. Board builds each widget with the game's own view code, injects it from a
 * container made by Container, initializes it and gives it its sample. That order matters, because
 * the samples reach most of the widgets through injection. The board's widgets are returned so
 * that the test can check, besides the pictures, that they really took on their states.
 */
using System.Numerics;
using Duskwold.Content.Scenes;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Shop.Views.OffersCarousel;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Screens.Videos.Services;
using Duskwold.UI.Shell.Ports;
using State = Duskwold.UI.Screens.VillageProgress.Services.IVillageProgressUIModel.eState;
using Color = Duskwold.Engine.Color;
using Duskwold.UI.Screens.ResourceMultipliers.Views;
using Duskwold.UI.Screens.Videos.Views;
using Duskwold.UI.Screens.VillageProgress.Views;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>
/// The first city's header with its chapter bar half full, then a board over the village with every state of the
/// village progress, the offers carousel, the multipliers widget and the daily video button, fed with sample data;
/// kept in the folder DUSKWOLD_SCREENSHOTS names ("hud" in it).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HudWidgetsScreenshotTests
{
    [ScreenshotFact]
    public void The_hud_widgets_are_drawn_in_each_of_their_states()
    {
        var folder = ScreenshotFolder.Of("hud");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        HudWidgetsPlaythroughTests.EnterTheFirstCity(tour);
        // Two of the first chapter's four quests, which leaves the bar half full for the picture.
        HudWidgetsPlaythroughTests.ClaimQuests(tour, 2);
        tour.Step(30);
        Shoot(tour, folder, "village_header");

        var board = Board(tour);
        tour.Step(90);
        Shoot(tour, folder, "hud_widget_states");
        // Four chapters must give four different state ids, so two samples falling into the same
        // state fail the test even though the picture was taken.
        Assert.Equal(4, board.Progress.Select(p => p.CurrentState!.StateID).Distinct().Count());
        Assert.True(board.Carousel.IsVisible);
        Assert.All(board.Multipliers, m => Assert.True(m.IsVisible));
    }

    /// <summary>
    /// The board's widgets that are checked after the screenshot; the daily video buttons are only
    /// drawn.
    /// </summary>
    private sealed record Samples(List<VillageProgressMainMenuWidget> Progress, OffersMainMenuWidget Carousel, List<ResourceMultipliersMainMenuWidget> Multipliers);

    /// <summary>
    /// Makes a new container on each call, so widgets that ask for the same interface can each get
    /// a different sample.
    /// </summary>
    private static DiContainer Container(CityTour tour, Action<DiContainer>? bind = null)
    {
        // over the game scene's own context: what a sample does not stand in for (the navigation its taps go to, the
        // menus it opens) is the game's
        var container = new DiContainer(tour.Loop.Scenes.GetSceneByName(StartupContent.GameSceneName)!.Container);
        bind?.Invoke(container);
        container.BindInstance<IGameplayFeaturesUIService>(new HudWidgetSamples.Unlocked());
        return container;
    }

    /// <summary>
    /// Expects the first city to have been entered, since it hangs the board on the running game's
    /// UI and takes the game scene's container as parent.
    /// </summary>
    private static Samples Board(CityTour tour)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        var screen = UiKit.Screen("HudSamples", ui.SceneObject, 1500);
        UiKit.Stretch(UiKit.Child(screen, "Dim")).AddComponent<Image>().Color = UiPalette.Dim;
        var progress = new List<VillageProgressMainMenuWidget>();
        var chapters = new[]
        {
            new HudWidgetSamples.Chapter(State.InProgress, 0.6f, 5, false, false, false),
            new HudWidgetSamples.Chapter(State.Upgradable, 1f, 5, true, false, false),
            new HudWidgetSamples.Chapter(State.Completable, 1f, 6, true, true, false),
            new HudWidgetSamples.Chapter(State.Last, 1f, 6, true, true, true),
        };
        for (var i = 0; i < chapters.Length; i++)
        {
            // Rows are 105 apart, going down from 560: 560, 455, 350 and 245.
            var widget = VillageProgressView.Build(screen, new Vector2(0f, 560f - i * 105f));
            Container(tour).InjectHierarchy(widget.SceneObject);
            widget.Initialize();
            // The chapter is handed over directly, so its container needs no sample of its own
            // beyond the unlocked features.
            widget.SetData(chapters[i]);
            progress.Add(widget);
        }

        // One shop is bound to both interfaces, so the ids the carousel lists and the models it
        // then asks for come from the same offers.
        var shop = new HudWidgetSamples.Shop();
        var carousel = OffersCarouselView.Build(screen, new Vector2(-300f, -90f));
        Container(tour, c =>
        {
            c.BindInstance<IShopUIService>(shop);
            c.BindInstance<IShopUIModelsService>(shop);
        }).InjectHierarchy(carousel.SceneObject);
        carousel.Initialize();
        carousel.Refresh();
        Label(screen, "Offers carousel", new Vector2(-300f, 110f));

        // An inactive timer that can fill both the video and the gems slot; the states without a
        // running timer share it.
        var none = new HudWidgetSamples.Timer(false, 0f, "");
        var states = new[]
        {
            new HudWidgetSamples.Multipliers(eVideoMultiplierWidgetState.HAS_NOTHING_ACTIVE, "x1", "x2", none, none),
            new HudWidgetSamples.Multipliers(eVideoMultiplierWidgetState.MULTIPLIER_AVAILABLE, "x1", "x3", none, none),
            new HudWidgetSamples.Multipliers(eVideoMultiplierWidgetState.ACTIVE, "x2", "x1", new HudWidgetSamples.Timer(true, 120f, "2m"), new HudWidgetSamples.Timer(true, 300f, "5m")),
            new HudWidgetSamples.Multipliers(eVideoMultiplierWidgetState.PERMANENT, "x3", "x1", none, none),
        };
        var multipliers = new List<ResourceMultipliersMainMenuWidget>();
        for (var i = 0; i < states.Length; i++)
        {
            // Two columns and two rows, with i / 2 as a whole-number division: the widgets stand
            // at (40, -20), (260, -20), (40, -250) and (260, -250).
            var widget = ResourceMultipliersView.Build(screen, new Vector2(40f + (i % 2) * 220f, -20f - (i / 2) * 230f));
            // The lambda captures the loop variable, which is right only because Container runs it
            // at once; run after the loop, i would be 4 and the index out of range.
            Container(tour, c => c.BindInstance<IResourceMultipliersUIModelsService>(new HudWidgetSamples.MultipliersSource(states[i]))).InjectHierarchy(widget.SceneObject);
            widget.Initialize();
            // Lifts the forced hiding that a menu over the village puts on this widget, as the
            // test expects all four to be visible.
            widget.SetForceHidden(false);
            widget.Tick(0.1f);
            multipliers.Add(widget);
        }

        Label(screen, "Multipliers", new Vector2(150f, 110f));
        DailyVideoButton(tour, screen, 0, new Vector2(-250f, -600f));
        DailyVideoButton(tour, screen, 2, new Vector2(200f, -600f));
        Label(screen, "Daily videos", new Vector2(-25f, -490f));
        return new Samples(progress, carousel, multipliers);
    }

    /// <summary>
    /// Draws the button with the given number of videos left out of 3: 0 gives the used-up state
    /// and 2 the one with videos to watch. The number also goes into the object's name, which keeps
    /// the two buttons apart.
    /// </summary>
    private static void DailyVideoButton(CityTour tour, SceneObject screen, int left, Vector2 position)
    {
        var button = GameKit.Button<DailyVideoButton>(screen, "DailyVideo" + left, "", ButtonStyle.Premium, position, new Vector2(380f, 130f), "icon_video");
        var count = UiKit.Label(UiKit.Placed(button.SceneObject, "Count", new Vector2(40f, 0f), new Vector2(200f, 60f)), "", UiKit.BodySize, Color.White);
        button.DailyVideoText = count;
        button.TimeContent = UiKit.Placed(button.SceneObject, "Reload", new Vector2(0f, -95f), new Vector2(340f, 50f));
        UiKit.Backdrop(button.TimeContent, "Tag", UiSprites.Pill, UiPalette.WoodDark);
        button.RemainingTimeLabel = UiKit.Label(UiKit.Stretch(UiKit.Child(button.TimeContent, "Time")), "", UiKit.SmallSize, Color.White);
        // The holder sits on the button's own object, so the one InjectHierarchy call below
        // reaches both. The labels and the button are assigned before Initialize so that they are
        // in place when the holder starts.
        var holder = button.SceneObject.AddComponent<DailyVideoButtonWidget>();
        holder.DailyVideoButton = button;
        var daily = new HudWidgetSamples.DailyVideos(left);
        Container(tour, c =>
        {
            c.BindInstance<IDailyVideosUIModelsService>(daily);
            c.BindInstance<IDailyVideosUIService>(daily);
            c.BindInstance<IUIVideosService>(daily);
        }).InjectHierarchy(button.SceneObject);
        holder.Initialize();
        // Any id would do, as the sample service answers each one with the same count.
        holder.SetData("SAMPLE_DAILY_VIDEO");
        holder.Tick(0.1f);
    }

    /// <summary>
    /// The text is also used as the object's name.
    /// </summary>
    private static void Label(SceneObject screen, string text, Vector2 position)
    {
        var label = UiKit.Label(UiKit.Placed(screen, text, position, new Vector2(420f, 60f)), text, UiKit.BodySize, Color.White);
        GameKit.Outline(label.SceneObject);
    }

    /// <summary>
    /// The folder must exist already; the test creates it first. A failed capture fails the test
    /// with the reason the tour gives.
    /// </summary>
    private static void Shoot(CityTour tour, string folder, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        Assert.True(tour.Screenshot(path, out var error), error);
    }
}
