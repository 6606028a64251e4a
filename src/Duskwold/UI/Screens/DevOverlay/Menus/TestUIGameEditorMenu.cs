using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Core;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>"TestUI": the overlay's own controls on show, the kernel's current scene, and the way to "TestUI2".</summary>
public sealed class TestUIGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "TestUI";

    private Kernel? _kernel;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public bool Test1 { get; private set; }

    public int Test2 { get; private set; }

    public float Test3 { get; private set; }

    public string Test4 { get; private set; } = "";

    public void Enable(GameEditor editor) => _kernel ??= container.TryResolve<Kernel>(out var kernel) ? kernel : null;

    public void Disable()
    {
    }

    public void Draw(GameEditorPane pane)
    {
        pane.Label("Current SceneController");
        pane.Label(_kernel?.currentScene?.sceneControllerName ?? "", "SceneController");
        pane.Separator();
        pane.Button(TestUIGameEditorMenu2.MenuName, () => pane.Editor.PushMenu(TestUIGameEditorMenu2.MenuName), "OpenTestUI2");
        pane.Toggle("Toggle", Test1, value => Test1 = value);
        pane.IntField("IntField", Test2, value => Test2 = value);
        pane.FloatField("FloatField", Test3, value => Test3 = value);
        pane.TextField("TextField", Test4, value => Test4 = value);
    }
}
