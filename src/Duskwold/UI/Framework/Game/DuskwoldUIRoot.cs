/*
 * Assembles the object tree that DuskwoldUISystem works on and hands each piece to it through its
 * properties. Create makes the root and the system first, then hangs the screens, tooltips and
 * title under that root, and finally registers sprites, text styles and the gallery template with
 * the root's engine. Each screen gets a fixed sorting order, which decides what covers what. The
 * system's UiContextList and NotificationsWidget are not filled here.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Gallery;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// Builds the game's UI root in a scene: the UI system, the container menus are made in, the shared backgrounds
/// (under every menu, order 90), the currencies bar in its default slot, the tooltips, the flying rewards' start
/// points, the black overlay above everything and the village title above it, so it reads while a city fades in.
/// </summary>
public static class DuskwoldUIRoot
{
    public const string RootName = "DuskwoldUI";
    public const string MenusName = "Menus";
    public const string BackgroundsName = "Backgrounds";
    public const int BackgroundsOrder = 90;
    /// <summary>
    /// Five above the backgrounds, so the bar is drawn over them; the reward start points share
    /// this order.
    /// </summary>
    public const int CurrenciesOrder = 95;
    public const int OverlayOrder = 2000;
    public const int VillageTitleOrder = 2010;

    public static DuskwoldUISystem Create(Scene scene)
    {
        var root = scene.CreateRoot(RootName);
        var system = root.AddComponent<DuskwoldUISystem>();
        system.UiContainer = new SceneObject(MenusName, root);
        // The slot must exist before the bar, which is built as its child. The system keeps the
        // slot too, and puts the bar back there when no header is shown.
        system.DefaultRelevantCurrenciesSlot = CurrenciesSlot(root);
        system.RelevantCurrencies = CurrenciesBar(system.DefaultRelevantCurrenciesSlot);
        KitBackgroundView.CreateAll(UiKit.Screen(BackgroundsName, root, BackgroundsOrder));
        system.BlackOverlay = Overlay(root);
        system.TooltipWidget = Widgets.Tooltips.TooltipWidget.Create(root);
        system.FloatingTooltipWidget = Widgets.Tooltips.FloatingTooltipWidget.Create(root);
        system.BonusesTooltipWidget = Widgets.Tooltips.BonusesTooltipWidget.Create(root);
        system.RewardsTooltipWidget = Widgets.Tooltips.RewardsTooltipWidget.Create(root);
        system.ResourcesInScreenSlotsWidget = Widgets.Common.ResourcesInScreenSlotsWidget.Create(root, CurrenciesOrder);
        system.VillageTitleWidget = Widgets.Common.VillageTitleWidget.Create(root, VillageTitleOrder);
        var engine = root.Engine!;
        UiSprites.Register(engine.Ui.Resources.Sprites);
        // the tooltips' link words: bold gold over the dark bubble
        engine.Ui.Resources.Styles.Add(Widgets.Tooltips.AutoStyleTMP.LinkStyle, "<color=#D4AF37><b>", "</b></color>");
        // a tooltip's heading line
        engine.Ui.Resources.Styles.Add("H1", "<b>", "</b>");
        // The registry belongs to the engine, not to this root, so the gallery's name may already
        // be taken when a root is built.
        if (!engine.Templates.Contains(WidgetGalleryMenu.TemplateName))
        {
            engine.Templates.Register(WidgetGalleryMenu.TemplateName, WidgetGalleryMenu.Build);
        }

        root.AddComponent<WidgetGalleryHotkey>();
        return system;
    }

    /// <summary>
    /// Looks the screen up by name under the system's own object, so it holds only for a system
    /// made by Create.
    /// </summary>
    public static SceneObject Backgrounds(DuskwoldUISystem system) => system.SceneObject.FindChild(BackgroundsName)!;

    private static SceneObject CurrenciesSlot(SceneObject root)
    {
        var screen = UiKit.Screen("Currencies", root, CurrenciesOrder);
        // Anchors are shares of the screen: full width, from 94% to 99% of the height, so a strip
        // 5% high with 1% left free above it.
        var slot = UiKit.Anchored(screen, "DefaultCurrenciesSlot", new System.Numerics.Vector2(0f, 0.94f), new System.Numerics.Vector2(1f, 0.99f));
        return slot;
    }

    private static RelevantCurrenciesWidget CurrenciesBar(SceneObject slot)
    {
        var bar = UiKit.Stretch(UiKit.Child(slot, "RelevantCurrencies"));
        // The insets sit on an inner row because the system moves the bar between slots and zeroes
        // its position; the row keeps its margins through that.
        var row = UiKit.Inset(UiKit.Child(bar, "Row"), 24f, 0f, 24f, 0f);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleRight;
        // The group only places the pills: their size stays the one CurrencyValueWidget.SetWidth
        // gives them.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var widget = bar.AddComponent<RelevantCurrenciesWidget>();
        widget.WidgetsContainer = row;
        return widget;
    }

    private static BlackOverlay Overlay(SceneObject root)
    {
        var screen = UiKit.Screen("BlackOverlay", root, OverlayOrder);
        var image = UiKit.Stretch(UiKit.Child(screen, "Black")).AddComponent<Image>();
        image.Color = global::Duskwold.Engine.Color.Black;
        var overlay = screen.AddComponent<BlackOverlay>();
        overlay.Canvas = screen.GetComponent<Canvas>();
        overlay.CanvasGroup = screen.GetComponent<CanvasGroup>();
        overlay.Raycaster = image;
        // The system's InitializeInternal does not initialise the overlay, though its
        // DisposeInternal disposes it, so it is done here, once the canvas, group and image are
        // set.
        overlay.Initialize();
        return overlay;
    }
}
