namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>Hears a tool of the bar pressed (the tool bar, which keeps one selected).</summary>
public interface IMineToolWidgetListener
{
    void OnToolSelected(MineToolDraggableWidget widget);
}
