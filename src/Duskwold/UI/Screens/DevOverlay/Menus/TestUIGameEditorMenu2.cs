using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>"TestUI2": a menu reached only from "TestUI", with a text field and the way back.</summary>
public sealed class TestUIGameEditorMenu2 : IGameEditorMenu
{
    public const string MenuName = "TestUI2";

    public string Name => MenuName;

    public bool ShowInMenuBar => false;

    public string Text { get; private set; } = "";

    public void Enable(GameEditor editor)
    {
    }

    public void Disable()
    {
    }

    public void Draw(GameEditorPane pane)
    {
        pane.Label("Test Settings 2");
        pane.TextField("IntField", Text, value => Text = value);
        pane.BackButton();
    }
}
