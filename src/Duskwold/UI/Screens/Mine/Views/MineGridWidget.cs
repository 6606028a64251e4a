using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// The board: the depth above it and its rows, top first. A refresh keeps every row still on the board and only
/// spawns the rows that joined; when rows left at the top, the board shakes and slides up by their height (half a
/// second a row), and the rows that slid out go back to the pool.
/// </summary>
public sealed class MineGridWidget : WidgetsPool<MineRowWidget, MineRowUIModel>
{
    public const int Rows = 7;
    public const int Columns = 6;
    public const float CellSize = 140f;
    public const float SecondsPerRow = 0.5f;
    public const string UiSheet = "UI";
    public const string DepthKey = "UI_MINE_DEPTH_UNITS";

    public Text? LevelLabel { get; set; }

    [Inject] private IUIMineService _uiMineService = null!;
    [Inject] private Texts? _texts = null;

    private Sequence? _moveRowsSeq;
    private Tween? _shake;
    private Vector2 _basePosition;

    public bool IsMovingRows { get; private set; }

    public IMineMenuEventsListener? Listener { get; set; }

    public void SetCurrentLevel()
    {
        var level = _uiMineService.GetUIMineLevelModel();
        WriteDepth(level.CurrentLevel);
        DespawnWidgets();
        SpawnWidgets(level.Rows);
        Layout();
    }

    /// <summary>Redraws from the board now: rows still on it in place, new rows at the bottom, rows gone slid out.</summary>
    public void Refresh()
    {
        var level = _uiMineService.GetUIMineLevelModel();
        WriteDepth(level.CurrentLevel);
        foreach (var row in level.Rows)
        {
            if (FindWidget(w => w.Model?.Id == row.Id) is { ShouldBeRemoved: false } widget)
            {
                widget.RefreshDataWithoutRespawn(row);
            }
            else
            {
                SpawnWidget(row);
            }
        }

        var gone = Widgets.Count - level.Rows.Count;
        if (gone < 1)
        {
            if (!IsMovingRows)
            {
                Layout();
            }

            return;
        }

        for (var i = 0; i < gone; i++)
        {
            Widgets[i].SetDisabled();
        }

        _shake?.Kill(complete: true);
        _shake = WidgetsRoot!.Transform.DOShakePosition(15f, 2f, 10, 90f, fadeOut: true);
        _moveRowsSeq?.Kill();
        _moveRowsSeq = MoveRows(gone);
    }

    /// <summary>Slides every row up by <paramref name="count"/> rows' height at once, over half a second a row.</summary>
    public Sequence MoveRows(int count)
    {
        IsMovingRows = true;
        Layout();
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        var height = CellSize * count;
        foreach (var row in Widgets)
        {
            var rect = row.SceneObject.RectTransform;
            sequence.Join(rect.DOAnchorPosY(rect.AnchoredPosition.Y + height, SecondsPerRow * count).SetEase(Ease.OutQuad));
        }

        sequence.AppendCallback(EndMoveRows);
        return sequence;
    }

    /// <summary>The cell widget at a board position (rows sliding out excluded); null when there is none.</summary>
    public MineCellWidget? GetMineCellWidget(int row, int column)
    {
        foreach (var widget in Widgets)
        {
            if (!widget.ShouldBeRemoved && widget.index == row)
            {
                foreach (var cell in widget.Cells)
                {
                    if (cell.Column == column)
                    {
                        return cell;
                    }
                }

                return null;
            }
        }

        return null;
    }

    public MineCellWidget? FindCell(string cellId)
    {
        foreach (var widget in Widgets)
        {
            foreach (var cell in widget.Cells)
            {
                if (cell.Model?.Id == cellId)
                {
                    return cell;
                }
            }
        }

        return null;
    }

    public void OnMineToolCellEnter(eToolType tool, int row, int column) => SetEffectAreaVisibility(tool, row, column, true);

    public void OnMineToolCellExit(eToolType tool, int row, int column) => SetEffectAreaVisibility(tool, row, column, false);

    public void SetEffectAreaVisibility(eToolType tool, int row, int column, bool visible)
    {
        foreach (var (r, c) in _uiMineService.GetToolEffectArea(tool, row, column))
        {
            GetMineCellWidget(r, c)?.SetSelected(visible);
        }
    }

    protected override void SetDataToSpawnedWidget(MineRowWidget widget, MineRowUIModel model)
    {
        widget.Listener = Listener;
        widget.SceneObject.Transform.SetAsLastSibling();
        widget.SetData(model);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        if (WidgetsRoot != null)
        {
            _basePosition = WidgetsRoot.RectTransform.AnchoredPosition;
        }
    }

    protected override void DisposeInternal()
    {
        _moveRowsSeq?.Kill();
        _shake?.Kill();
        IsMovingRows = false;
        base.DisposeInternal();
    }

    private void EndMoveRows()
    {
        foreach (var row in Widgets.Where(w => w.ShouldBeRemoved).ToList())
        {
            DespawnWidget(row);
        }

        _shake?.Kill();
        _shake = null;
        WidgetsRoot!.RectTransform.AnchoredPosition = _basePosition;
        IsMovingRows = false;
        _moveRowsSeq = null;
        Layout();
    }

    /// <summary>Each row in list order under the one before, the first at the top of the board.</summary>
    private void Layout()
    {
        for (var i = 0; i < Widgets.Count; i++)
        {
            Widgets[i].SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, (Rows / 2f - i - 0.5f) * CellSize);
        }
    }

    private void WriteDepth(int level)
    {
        if (LevelLabel == null)
        {
            return;
        }

        var depth = level.ToDotSeparated("N0");
        LevelLabel.Value = _texts?.Format(DepthKey, UiSheet, depth) ?? depth;
    }
}
