namespace Duskwold.UI.Screens.DevOverlay.Views;

/// <summary>One menu of the developer overlay: it fills the left pane with its controls while it is the open menu.</summary>
public interface IGameEditorMenu
{
    /// <summary>Unique; shown on its bar button.</summary>
    string Name { get; }

    /// <summary>Whether the bar has a button for it (otherwise another menu opens it).</summary>
    bool ShowInMenuBar { get; }

    void Enable(GameEditor editor);

    void Disable();

    /// <summary>Puts the menu's controls into the pane; called again whenever the menu asks to be redrawn.</summary>
    void Draw(GameEditorPane pane);
}
