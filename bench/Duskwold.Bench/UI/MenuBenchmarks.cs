/*
 * Measures a large open menu on the game's UI root, both at rest and while it closes and reopens.
 * BenchListMenu.Build makes the menu's tree, and Setup registers it as a template, from which the
 * UI system supplies the controller. Setup leaves the menu open, and both benchmarks rely on that:
 * one ticks frames with it showing, the other hides it and shows it again.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Bench.UI;

/// <summary>The benchmarks' menu: a kit panel with a masked list of about 3,000 elements.</summary>
public sealed class BenchListMenu : DuskwoldMenu
{
    /// <summary>
    /// Each row brings four elements, itself with its face, icon and label, so 750 rows make 3,000
    /// besides the panel and list around them.
    /// </summary>
    public const int Rows = 750;

    public override string MenuId => "BENCH_LIST";

    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(BenchListMenu), null, 0);
        root.AddComponent<BenchListMenu>();
        var content = UiKit.Panel(UiKit.Placed(root, "Panel", Vector2.Zero, new Vector2(1000f, 1600f)));
        var view = UiKit.Stretch(UiKit.Child(content, "List"));
        view.AddComponent<Image>().Color = UiPalette.ParchmentDark;
        view.AddComponent<RectMask>();
        var list = UiKit.Child(view, "Content");
        list.RectTransform.AnchorMin = new Vector2(0f, 1f);
        list.RectTransform.AnchorMax = Vector2.One;
        list.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildForceExpandWidth = true;
        group.Spacing = 8f;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.AddComponent<ScrollRect>().Content = list.RectTransform;
        for (int i = 0; i < Rows; i++)
        {
            var row = UiKit.Child(list, "Row" + i);
            // The width is left at zero because the layout group controls it and stretches the row
            // across the list.
            row.RectTransform.SizeDelta = new Vector2(0f, 96f);
            UiKit.Backdrop(row, "Face", UiSprites.Inset, Duskwold.Engine.Color.White);
            UiKit.Icon(row, "Icon", "icon_currency_wood", new Vector2(-400f, 0f), 72f);
            var label = UiKit.Placed(row, "Label", Vector2.Zero, new Vector2(600f, 80f));
            UiKit.Label(label, "Row " + i + ": wood, stone and gold", UiKit.BodySize, UiPalette.Ink);
        }

        return root;
    }
}

public sealed class BenchListMenuController(BenchListMenu menu) : DuskwoldMenuController<BenchListMenu>(menu);

/// <summary>
/// The game's UI root with its currencies bar (the HUD) and one open menu of about 3,000 elements: one steady
/// canvas frame (target under 0.5 ms and 0 B), and opening and closing that menu with warm pools, its tweens run to
/// their end at once (target under 2 ms).
/// </summary>
[MemoryDiagnoser]
public class MenuBenchmarks
{
    private EngineLoop _loop = null!;
    private DuskwoldUISystem _system = null!;
    private BenchListMenuController _controller = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop();
        _system = DuskwoldUIRoot.Create(_loop.Scenes.PersistentScene);
        var container = new DiContainer(_loop.ProjectContainer);
        container.Install(new UIFrameworkInstaller(_system));
        container.Inject(_system);
        _system.Container = container;
        // The key joins the proxy's menus path to the class name, and must be registered before
        // the controller is asked for below. Because it uses nameof, renaming the class changes
        // the key too.
        _loop.Templates.Register(DuskwoldMenuControllerProxy.MenusPath + nameof(BenchListMenu), BenchListMenu.Build);
        _system.Initialize();
        _system.RelevantCurrenciesWidget.SetData([new("gold"), new("wood"), new("gems")], showWorkersInfo: false);
        _controller = _system.GetMenuController<BenchListMenuController>()!;
        _controller.ShowMenuInstantly();
        // Half a simulated second of frames lets the layout of the newly opened menu settle before
        // measuring.
        for (int i = 0; i < 30; i++) Tick();
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public void FrameWithHudAndOpenMenu() => Tick();

    [Benchmark]
    public void CloseAndOpenTheMenu()
    {
        // Hiding comes first because the menu is open on entry, and showing it last restores that
        // state for the next call. Complete runs each tween and its callbacks to the end at once,
        // so the menu is fully closed before it is shown again and no frames are needed in
        // between.
        _controller.HideMenu().Complete(withCallbacks: true);
        _controller.ShowMenu().Complete(withCallbacks: true);
    }

    private void Tick()
    {
        // The UI system ticks before the engine's frame, so its changes are included in that same
        // frame.
        _system.Tick(1f / 60f);
        _loop.RunFrame(1.0 / 60.0);
    }
}
