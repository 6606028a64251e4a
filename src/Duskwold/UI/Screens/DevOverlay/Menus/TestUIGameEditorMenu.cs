using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Core;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "TestUI": the overlay's own controls on show, the kernel's current scene, and the way to "TestUI2". Its fold and
/// its two list pickers are closed each time the menu opens.
/// </summary>
public sealed class TestUIGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "TestUI";
    public const string FoldName = "Collapsible";
    public const string IndexPickerName = "ListPickerInt";
    public const string NamePickerName = "ListPickerStr";
    public const string SettingsHeading = "Test Settings";

    /// <summary>What the two list pickers offer.</summary>
    public static readonly IReadOnlyList<string> Values = ["Value1", "Value2", "Value3"];

    private Kernel? _kernel;
    private bool _foldOpen;
    private bool _indexPickerOpen;
    private bool _namePickerOpen;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public bool Test1 { get; private set; }

    public int Test2 { get; private set; }

    public float Test3 { get; private set; }

    public string Test4 { get; private set; } = "";

    /// <summary>The index the first list picker holds.</summary>
    public int Test5 { get; private set; }

    /// <summary>The name the second list picker holds.</summary>
    public string Test6 { get; private set; } = "";

    public void Enable(GameEditor editor)
    {
        _kernel ??= container.TryResolve<Kernel>(out var kernel) ? kernel : null;
        if (Test6.Length == 0)
            Test6 = Values[0];
        _foldOpen = _indexPickerOpen = _namePickerOpen = false;
    }

    public void Disable()
    {
    }

    public void Draw(GameEditorPane pane)
    {
        pane.Label("Current SceneController");
        pane.Label(_kernel?.currentScene?.sceneControllerName ?? "", "SceneController");
        pane.Label(SettingsHeading, "TestSettings");
        pane.Button(TestUIGameEditorMenu2.MenuName, () => pane.Editor.PushMenu(TestUIGameEditorMenu2.MenuName), "OpenTestUI2");
        pane.Toggle("Toggle", Test1, value => Test1 = value);
        pane.Separator(4f);
        pane.IntField("IntField", Test2, value => Test2 = value);
        pane.Separator(8f);
        pane.FloatField("FloatField", Test3, value => Test3 = value);
        pane.Separator();
        pane.TextField("TextField", Test4, value => Test4 = value);
        if (!pane.Fold(FoldName, _foldOpen, open => _foldOpen = open))
            return;
        pane.ListPicker(IndexPickerName, Test5, Values, _indexPickerOpen, index => Test5 = index, open => _indexPickerOpen = open);
        pane.ListPicker(NamePickerName, Test6, Values, _namePickerOpen, name => Test6 = name, open => _namePickerOpen = open);
    }
}
