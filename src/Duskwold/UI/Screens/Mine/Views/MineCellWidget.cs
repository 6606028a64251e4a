using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.Modules.ItemDrag.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// One cell of the board: its rock (a picture it keeps from its first record after a spawn), its prize, the dark rock
/// over it while hidden, its cracks, a bomb's fuse and the gold frame of a tool's reach. A tool is dropped or tapped
/// here: the cell hands it to the mine screen when the tool may be used on it.
/// </summary>
public sealed class MineCellWidget : BaseWidget, IItemDropable, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public const string NamePrefix = "CELL_";

    public Image? Background { get; set; }
    public Image? ItemIcon { get; set; }
    public Image? LockedIcon { get; set; }
    public SceneObject? CrackedIcon { get; set; }
    public SceneObject? ExplosionIcon { get; set; }
    public SceneObject? Selected { get; set; }

    [Inject] private IUIMineService _uiMineService = null!;
    [Inject] private IMineToolDrag _drag = null!;

    private string? _backgroundSprite;

    public MineCellUIModel? Model { get; private set; }

    /// <summary>The mine screen, told when a tool is used here and when a held tool enters or leaves.</summary>
    public IMineMenuEventsListener? Listener { get; set; }

    public int Row => Model?.Row ?? -1;

    public int Column => Model?.Column ?? -1;

    public bool IsSelected => Selected is { ActiveSelf: true };

    /// <summary>"CELL_03_05" for row 3, column 5.</summary>
    public static string NameOf(int row, int column) =>
        NamePrefix + row.ToString("00", CultureInfo.InvariantCulture) + "_" + column.ToString("00", CultureInfo.InvariantCulture);

    public void SetData(MineCellUIModel model)
    {
        Model = model;
        SetSelected(false);
        LockedIcon?.SceneObject.SetActive(!model.Visible);
        var empty = model.Type == eUIMineCellType.EMPTY;
        Background?.SceneObject.SetActive(!empty);
        if (!empty && _backgroundSprite == null && model.Background != null && Background != null)
        {
            _backgroundSprite = model.Background;
            UiKit.Named(Background, _backgroundSprite, slice: false);
        }

        var showItem = !empty && IsMineRewardVisible() && model.RewardIcon != null;
        ItemIcon?.SceneObject.SetActive(showItem);
        if (showItem && ItemIcon != null)
        {
            UiKit.Named(ItemIcon, model.RewardIcon!, slice: false);
        }

        ExplosionIcon?.SetActive(!empty && model.Type == eUIMineCellType.EXPLOSIVE_BOX);
        CrackedIcon?.SetActive(!empty && model.Cracked);
    }

    public void SetSelected(bool selected) => Selected?.SetActive(selected);

    public bool IsMineRewardVisible() => Model is { RewardId.Length: > 0 };

    public void OnItemDrop(string itemId)
    {
        var tool = ResourceUtils.ToToolType(itemId);
        if (Model == null || !_uiMineService.CanUseToolOnCell(tool, Row, Column))
        {
            return;
        }

        Listener?.OnMineToolCellExit(tool, Row, Column);
        Listener?.OnMineToolUsed(tool, this);
    }

    /// <summary>A tool carried over the cell shows its reach here. Only a drag carries one: a pointer merely resting
    /// over the board (a mouse after the drop, as the dug rows slide under it) shows nothing and aims nothing, or
    /// the tool just used would light up its reach again as if it had not been dropped.</summary>
    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!eventData.IsDragging || Model == null || _drag.HeldTool is not { } tool || !_uiMineService.CanUseToolOnCell(tool, Row, Column))
        {
            return;
        }

        Listener?.OnMineToolCellEnter(tool, Row, Column);
        _drag.EnterCell(this);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!eventData.IsDragging || Model == null || _drag.HeldTool is not { } tool || !_uiMineService.CanUseToolOnCell(tool, Row, Column))
        {
            return;
        }

        Listener?.OnMineToolCellExit(tool, Row, Column);
        _drag.LeaveCell();
    }

    /// <summary>Nothing of its own: a press here is what makes the release a tap on this cell.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    /// <summary>A tap with a tool held uses it here when it may be used (on the cell a drag that began here ended
    /// on, else on this one); otherwise, without a pickaxe left (the last one spent while it stays held), the popup
    /// offers more.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (_drag.HeldTool is { } tool)
        {
            var slot = _drag.CellUnder ?? (Model != null ? this : null);
            if (slot == null)
            {
                return;
            }

            if (_uiMineService.CanUseToolOnCell(tool, slot.Row, slot.Column))
            {
                Listener?.OnMineToolUsed(tool, slot);
                return;
            }
        }

        CheckNoPickaxesPopup();
    }

    public void CheckNoPickaxesPopup()
    {
        if (!_uiMineService.HasEnoughTools(eToolType.PICKAXE))
        {
            _uiMineService.OnNotEnoughTools(eToolType.PICKAXE);
        }
    }

    /// <summary>A cell that comes out of the pool draws its rock afresh.</summary>
    protected override void InitializeInternal()
    {
        _backgroundSprite = null;
        Model = null;
    }
}
