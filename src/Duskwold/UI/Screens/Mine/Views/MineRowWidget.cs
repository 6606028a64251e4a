/*
 * Draws one board row by keeping one pooled cell widget for each cell of its record. SetData
 * replaces all the cells, RefreshDataWithoutRespawn updates those already there, and RefreshData
 * only renames them. The row must be initialized with a CellTemplate before SetData, since without
 * the pool no cells appear.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Templates;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Duskwold.Framework.Pools;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>One row of the board: its cells, in column order, from a pool of its own.</summary>
public sealed class MineRowWidget : PooledWidget<MineRowUIModel>
{
    public const int CellPoolSize = 7;

    /// <summary>
    /// Read only when the pool is first created; a later change has no effect on this row.
    /// </summary>
    public Template? CellTemplate { get; set; }

    [Inject] private DiContainer _diContainer = null!;

    private readonly List<MineCellWidget> _widgets = [];
    private InternalPool<MineCellWidget>? _widgetsPool;

    /// <summary>
    /// Raised by SetDisabled and cleared on initialization, so a reused row does not start out
    /// marked.
    /// </summary>
    public bool ShouldBeRemoved { get; set; }

    /// <summary>The row's index on the board, as its record says.</summary>
    public int index => Model?.Row ?? -1;

    public IReadOnlyList<MineCellWidget> Cells => _widgets;

    /// <summary>
    /// Copied to the cells as they spawn, so set it before SetData; cells already there keep the
    /// earlier one.
    /// </summary>
    public IMineMenuEventsListener? Listener { get; set; }

    /// <summary>The new record in place: each cell whose record id is among the row's takes its new record.</summary>
    public void RefreshDataWithoutRespawn(MineRowUIModel model)
    {
        // Calls the base version because this class's own SetData would respawn the cells.
        base.SetData(model);
        foreach (var cell in model.Cells)
        {
            // A record without a matching widget is skipped; nothing is spawned or removed here.
            foreach (var widget in _widgets)
            {
                if (widget.Model?.Id == cell.Id)
                {
                    widget.SetData(cell);
                    break;
                }
            }
        }
    }

    public override void SetData(MineRowUIModel model)
    {
        base.SetData(model);
        SpawnWidgets();
    }

    public void SetDisabled() => ShouldBeRemoved = true;

    public void SpawnWidgets()
    {
        // Runs before the check, so old cells go even when there is nothing to spawn.
        DespawnWidgets();
        if (Model is not { } model || _widgetsPool == null)
        {
            return;
        }

        foreach (var cell in model.Cells)
        {
            var widget = _widgetsPool.Spawn();
            widget.SceneObject.SetParent(SceneObject, keepWorldPosition: false);
            widget.Initialize();
            widget.Listener = Listener;
            widget.SceneObject.Name = MineCellWidget.NameOf(cell.Row, cell.Column);
            // Centres the columns on the row. The float division keeps the half cell of an even
            // count: six columns put column 0 at -2.5 cells, not -2.
            widget.SceneObject.RectTransform.AnchoredPosition = new Vector2((cell.Column - (MineGridWidget.Columns - 1) / 2f) * MineGridWidget.CellSize, 0f);
            widget.SetData(cell);
            _widgets.Add(widget);
        }
    }

    public void DespawnWidgets()
    {
        // Each cell is disposed before it returns to the pool; clearing the list makes a second
        // call harmless.
        foreach (var widget in _widgets)
        {
            widget.Dispose();
            _widgetsPool?.Despawn(widget);
        }

        _widgets.Clear();
    }

    /// <summary>Keeps the cells' names in step with the row's place on the board.</summary>
    public override void RefreshData()
    {
        foreach (var widget in _widgets)
        {
            if (widget.Model is { } cell)
            {
                // Takes the row from this row's record, not from the cell's.
                widget.SceneObject.Name = MineCellWidget.NameOf(index, cell.Column);
            }
        }
    }

    protected override void InitializeInternal()
    {
        ShouldBeRemoved = false;
        // The pool is made once and survives disposal, so a reused row spawns from it again.
        if (_widgetsPool == null && CellTemplate != null)
        {
            _widgetsPool = new InternalPool<MineCellWidget>(CellTemplate, SceneObject, CellPoolSize, _diContainer);
        }
    }

    protected override void DisposeInternal() => DespawnWidgets();
}
