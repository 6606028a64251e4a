/*
 * SetData rebuilds the row from a list of open flags, and Refresh compares new flags with the kept
 * ones to choose between a rebuild and a plain widget refresh. SetListeners has to come before
 * SetData, since the listener reaches a widget only when its data is set.
 */
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The board's chests in their order; the row is built again only when a chest's state changed.</summary>
public sealed class RotatingEventSpinChestPoolWidget : WidgetsPool<RotatingEventSpinChestWidget, RotatingEventSpinChestWidget.Data>
{
    private List<bool> _chestsState = [];
    private IRotatingEventSpinChestListener? _widgetsListener;

    public void SetListeners(IRotatingEventSpinChestListener listener) => _widgetsListener = listener;

    public void SetData(IReadOnlyList<bool> chestsState)
    {
        // A copy, so that a caller changing its own list later is still noticed by the comparison
        // in Refresh.
        _chestsState = [.. chestsState];
        DespawnWidgets();
        SpawnWidgets(_chestsState.Select((open, index) => new RotatingEventSpinChestWidget.Data(open, index)));
    }

    public void Refresh(IReadOnlyList<bool> chestsState)
    {
        // The count goes first, which keeps chestsState[index] in range.
        if (chestsState.Count != _chestsState.Count || _chestsState.Where((open, index) => chestsState[index] != open).Any())
        {
            SetData(chestsState);
            return;
        }
        RefreshWidgets();
    }

    protected override void SetDataToSpawnedWidget(RotatingEventSpinChestWidget widget, RotatingEventSpinChestWidget.Data model)
    {
        widget.SetListeners(_widgetsListener);
        widget.SetData(model);
    }
}
