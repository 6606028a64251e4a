/*
 * Opens the example sales and prize menus on a client connected to an EntityServer and checks what
 * they show, how they move and what they destroy. xUnit awaits InitializeAsync before each test,
 * so the server is up when Device connects a client with the store bound. A test builds its menu
 * outside the scene, sets the fields, and adds it with Place; Open or Follow then runs frames
 * until the transition is over. The _cut flag lets a test make purchases fail after the sales have
 * loaded.
 */
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Rendering;
using Duskwold.Platform.Store;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.Examples.Views;
using Duskwold.Server.Entities.Sales;
using Duskwold.Server.Model;
using Duskwold.Tests.Framework;
using Duskwold.Framework.Pools;
using Duskwold.Tests.Entities;

namespace Duskwold.Tests.UI.Examples;

/// <summary>The example sales and prize screens built on the canvas, opened on the headless engine.</summary>
public class ExampleScreensTests : IAsyncLifetime
{
    private EntityServer _server = null!;
    /// <summary>
    /// Read by the client's request predicate at every request, so a test can flip it after the
    /// device has been created.
    /// </summary>
    private bool _cut;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private sealed class ScreenBindings : Installer
    {
        public override void InstallBindings()
        {
            Container.BindFactory<ISale, Sale.Factory>().To<Sale>();
            Container.Bind<IWarehouse<ISale>>().To<SalesWarehouse>().AsSingle();
            DesktopStore.Bind(Container);
            Container.Bind<IStoreCatalogue>().To<StaticModelStoreCatalogue>().AsSingle();
            // Bound under its own type as well, because the tests resolve SalesSystem directly to
            // refresh it.
            Container.BindInterfacesAndSelfTo<SalesSystem>().AsSingle();
        }
    }

    /// <summary>
    /// The three sprites are told apart by reference, so each needs its own instance.
    /// </summary>
    private static readonly Sprite Normal = new("normal", new PixelImage(1, 1));
    private static readonly Sprite Success = new("success", new PixelImage(1, 1));
    private static readonly Sprite Failure = new("error", new PixelImage(1, 1));

    private static T Menu<T>(EntityClient device, string name) where T : Duskwold.UI.Framework.Core.Menu
    {
        // Built outside the scene, as a template is, so its fields are set before it wakes.
        var root = SceneObject.CreateRect(name);
        root.AddComponent<CanvasGroup>();
        // Created through the container, not with AddComponent, so that the menu gets its
        // dependencies injected.
        return device.Harness.Container.InstantiateComponent<T>(root);
    }

    /// <summary>
    /// The order matters: the template is registered before the pool looks it up, and the menu is
    /// placed last, when its container and pool are set.
    /// </summary>
    private ExampleSalesMenu SalesScreen(EntityClient device)
    {
        var templates = device.Resolve<TemplateRegistry>();
        templates.Register("Examples/SaleButton", () =>
        {
            var item = SceneObject.CreateRect("SaleButton");
            var background = item.AddComponent<Image>();
            item.AddComponent<Button>();
            var label = SceneObject.CreateRect("Label", item).AddComponent<Text>();
            var button = item.AddComponent<SaleButton>();
            (button.background, button.label, button.normalSprite, button.successSprite, button.errorSprite) = (background, label, Normal, Success, Failure);
            return item;
        });
        var menu = Menu<ExampleSalesMenu>(device, "ExampleSalesMenu");
        menu.container = SceneObject.CreateRect("Buttons", menu.SceneObject);
        menu.container.AddComponent<VerticalLayoutGroup>();
        var pool = device.Harness.Container.InstantiateComponent<ObjectPool>(SceneObject.CreateRect("Pool", menu.SceneObject));
        pool.blueprint = templates.Find("Examples/SaleButton");
        // The pool's own object doubles as the parent for pooled items.
        pool.pooledParent = pool.SceneObject;
        menu.buttonPool = pool;
        Place(device, menu);
        return menu;
    }

    private static void Place(EntityClient device, Duskwold.UI.Framework.Core.Menu menu)
    {
        device.Harness.Engine.Scenes.PersistentScene.AddRoot(menu.SceneObject);
        // One frame lets the new root wake before a test touches the menu.
        device.Harness.RunFrames(1);
    }

    private static void Open(EntityClient device, Duskwold.UI.Framework.Core.Menu menu)
    {
        menu.Show();
        // Show starts a transition, so frames have to run before the menu counts as visible.
        device.RunUntil(() => menu.IsVisible);
    }

    /// <summary>A logged-in device whose store has started on the game data the login brought, as the game scene starts it.</summary>
    private EntityClient Device()
    {
        // The predicate picks the requests to fail: purchases, and those just while _cut is set.
        // Login and sales refreshes go through either way.
        var device = new EntityClient(_server, request => _cut && request.RequestUri!.AbsolutePath.EndsWith("Sales/Purchase"), new ScreenBindings());
        // The store has to finish starting within the call, as no frame is run to wait for it.
        Assert.True(device.Resolve<INativeInAppSystem>().Initialize(CancellationToken.None).IsCompleted);
        return device;
    }

    private static void RefreshSales(EntityClient device)
    {
        var done = false;
        // Success and failure both end the wait, so a failed refresh does not hang here; the
        // caller's checks on the buttons would reveal it.
        device.Resolve<SalesSystem>().Refresh(() => done = true, () => done = true);
        device.RunUntil(() => done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sales_screen_shows_a_button_per_sale_and_a_finished_purchase_disables_it_and_refreshes(bool serverFails)
    {
        using var device = Device();
        // Loaded before the menu opens, so the sales are there for it to show.
        RefreshSales(device);
        var menu = SalesScreen(device);
        Open(device, menu);
        // Sorted first, so the test does not depend on the order of the sales.
        Assert.Equal(["FIRST_WEEK_SALE", "WELCOME_SALE"], menu.Buttons.Select(b => b.label!.Value).Order());

        // Set after the first refresh and before the click, so it bears on the purchase.
        _cut = serverFails;
        var welcome = menu.Buttons.Single(b => b.SaleId == "WELCOME_SALE");
        var shown = menu.Buttons.Count;
        welcome.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        // The purchase and the refresh after it take several frames; a growing number of buttons
        // tells that both are done.
        device.RunUntil(() => menu.Buttons.Count > shown);
        Assert.False(welcome.SceneObject.GetComponent<Button>()!.Interactable);
        Assert.Same(serverFails ? Failure : Success, welcome.background!.Sprite);
        // The refresh keeps the old buttons and adds one per sale still offered.
        Assert.Equal(shown + (serverFails ? 2 : 1), menu.Buttons.Count);
    }

    [Theory]
    [InlineData(nameof(ExampleSalesMenu))]
    [InlineData(nameof(ExampleGachaMenu))]
    public void An_example_screen_slides_up_into_place_as_it_shows_and_back_down_as_it_hides(string screen)
    {
        using var device = Device();
        Duskwold.UI.Framework.Core.Menu menu = screen == nameof(ExampleSalesMenu)
            ? Menu<ExampleSalesMenu>(device, screen)
            : Menu<ExampleGachaMenu>(device, screen);
        var (root, group) = (menu.SceneObject, menu.CanvasGroup!);
        Place(device, menu);

        var shown = Follow(device, menu, menu.Show, () => menu.IsVisible);
        // The first sample comes after the transition has begun to move, so the bounds allow up to
        // a quarter of the way: 50 of the 200 units and 0.25 of the opacity.
        Assert.True(shown[0] is { Y: < -150f, Alpha: < 0.25f }, "the show starts 200 below, clear: " + shown[0]);
        Assert.Contains(shown, step => step.Y is > -200f and < 0f && step.Alpha is > 0f and < 1f);
        Assert.Equal((0f, 1f), shown[^1]);
        // Sorting by height changes nothing, so the menu never moves back down on its way up. The
        // sort is stable, so frames at equal height keep their places.
        Assert.Equal(shown.OrderBy(step => step.Y).ToList(), shown);

        // Waits for the transition to end as well as for the menu to be invisible, so the last
        // sample is the resting position.
        var hidden = Follow(device, menu, menu.Hide, () => !menu.IsVisible && !menu.IsTransitioning);
        Assert.Contains(hidden, step => step.Y is > -200f and < 0f && step.Alpha is > 0f and < 1f);
        Assert.Equal((-200f, 0f), hidden[^1]);
        Assert.Equal(hidden.OrderByDescending(step => step.Y).ToList(), hidden);
        Assert.False(root.ActiveSelf);

        // No frames are run from here on: the instant variants must set the opacity within the
        // call.
        menu.ShowInstantly();
        Assert.Equal(1f, group.Alpha);
        menu.HideInstantly();
        Assert.Equal(0f, group.Alpha);
    }

    /// <summary>The menu's height and opacity after each frame of a transition, up to the frame it ends in.</summary>
    private static List<(float Y, float Alpha)> Follow(EntityClient device, Duskwold.UI.Framework.Core.Menu menu, Func<Duskwold.Engine.Motion.Sequence> start, Func<bool> ended)
    {
        var group = menu.CanvasGroup!;
        var steps = new List<(float Y, float Alpha)>();
        start();
        // The condition is evaluated once per look, which makes it the place to sample the menu as
        // frames go by.
        device.RunUntil(() =>
        {
            // The first look comes before the transition's first frame has run.
            if (steps.Count > 0 || menu.IsTransitioning || ended())
                steps.Add((menu.SceneObject.RectTransform.AnchoredPosition.Y, group.Alpha));
            // Asked after the sample is added, so the last step holds the state in which the
            // transition ended.
            return ended();
        });
        return steps;
    }

    [Fact]
    public void The_prize_screen_lays_out_icons_and_the_character_and_hiding_twice_destroys_them_once()
    {
        using var device = Device();
        var templates = device.Resolve<TemplateRegistry>();
        var goldSprite = new Sprite("gold", new PixelImage(1, 1));
        // An icon template is looked up by the prize's json plus "Icon". Gold is registered and
        // amber is not, which gives the test one icon that loads and one that fails.
        templates.Register("goldIcon", () =>
        {
            var icon = new SceneObject("goldIcon");
            icon.AddComponent<SpriteRenderer>().Sprite = goldSprite;
            return icon;
        });
        // A character is looked up by its json alone, without a suffix.
        templates.Register("KNIGHT", () => new SceneObject("KNIGHT"));
        templates.Register("Examples/IconGachaView", () =>
        {
            var item = SceneObject.CreateRect("IconGachaView");
            var view = item.AddComponent<IconGachaView>();
            view.imageHolder = item.AddComponent<Image>();
            view.valueText = SceneObject.CreateRect("Value", item).AddComponent<Text>();
            return item;
        });
        templates.Register("Examples/CharacterGachaView", () =>
        {
            var item = SceneObject.CreateRect("CharacterGachaView");
            item.AddComponent<CharacterGachaView>();
            return item;
        });
        var menu = Menu<ExampleGachaMenu>(device, "ExampleGachaMenu");
        menu.iconsGrid = SceneObject.CreateRect("Icons", menu.SceneObject);
        menu.iconsGrid.AddComponent<GridLayoutGroup>();
        menu.characterPlaceholder = SceneObject.CreateRect("Character", menu.SceneObject);
        menu.previewCamera = new SceneObject("PreviewCamera", menu.SceneObject);
        menu.iconTemplate = templates.Find("Examples/IconGachaView");
        menu.characterTemplate = templates.Find("Examples/CharacterGachaView");
        Place(device, menu);
        // Waking the menu turns the preview camera off; it is on while the menu is shown and off
        // again after hiding.
        Assert.False(menu.previewCamera.ActiveSelf);

        // Capturing starts after the set-up, so the error list covers the prizes and the opening.
        using var log = new LogCapture();
        // The two resources become icons and the knight becomes the character. The skin adds no
        // icon and logs no error, as the exact lists below confirm.
        menu.AssociatePrizes([
            new GachaPrizesModel { type = "RESOURCES", json = "gold", value = 50, highlight = true },
            new GachaPrizesModel { type = "RESOURCES", json = "amber", value = 3 },
            new GachaPrizesModel { type = "CHARACTERS", json = "KNIGHT", value = 1 },
            new GachaPrizesModel { type = "SKINS", json = "cloak", value = 1 },
        ]);
        Open(device, menu);
        Assert.True(menu.previewCamera.ActiveSelf);
        var icons = menu.Icons.Select(icon => icon.GetComponent<IconGachaView>()!).ToList();
        // The amber prize keeps its entry and its amount of 3 although its picture is missing.
        Assert.Equal([("50", goldSprite), ("3", null)], icons.Select(v => (v.valueText!.Value, v.imageHolder!.Sprite)));
        Assert.Equal(["Unable to load amberIcon from resources"], log.Errors);
        Assert.Equal(icons[0].highlightColor, icons[0].imageHolder!.Color);
        Assert.NotEqual(icons[0].highlightColor, icons[1].imageHolder!.Color);
        Assert.NotNull(menu.CreatedCharacter!.GetComponent<CharacterGachaView>()!.Character);

        // Copied before hiding, because the menu empties its icon list then and the objects could
        // no longer be reached through it.
        var created = menu.Icons.Append(menu.CreatedCharacter!).ToList();
        menu.Hide();
        device.RunUntil(() => !menu.IsVisible && !menu.IsTransitioning);
        // Hiding a menu that is already hidden must do no harm: its items are gone and the list is
        // empty.
        menu.Hide();
        // Two frames pass before the check, so that anything the second hide set going has run.
        device.Harness.RunFrames(2);
        Assert.All(created, item => Assert.True(item.IsDestroyed));
        Assert.Empty(menu.Icons);
        Assert.False(menu.previewCamera.ActiveSelf);
    }
}
