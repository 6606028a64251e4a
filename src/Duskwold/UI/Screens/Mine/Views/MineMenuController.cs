using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.ItemDrag.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// Opens the dig game when the mine is about to show and closes it once hidden. A tool dropped on a cell is ignored
/// while rows slide, offers more tools when none is left, is ignored while a blow plays or where it would do nothing;
/// otherwise one is spent and its blow played, and only at the blow's hit is it applied and the board redrawn.
/// </summary>
public sealed class MineMenuController(MineMenu menu) : DuskwoldMenuController<MineMenu>(menu), IMineMenuEventsListener
{
    public const string MusicEvent = "MINE_MENU";

    [Inject] private IUIMineService _uiMineService = null!;
    [Inject] private IMineToolDrag _drag = null!;
    [Inject(Optional = true)] private IScreenMusic? _music = null;

    public MineMenu Menu => menu;

    /// <summary>The tool bar's button a tool prize flies to.</summary>
    public SceneObject? GetToolWidgetForResource(string currencyType) => menu.ToolBarWidget.GetToolWidgetForResource(currencyType);

    /// <summary>The drawn cell a newcomer is best shown digging; null when none can be dug.</summary>
    public MineCellWidget? BestCellToDig() =>
        _uiMineService.GetBestCellToDig() is var (row, column) ? menu.GridWidget.GetMineCellWidget(row, column) : null;

    public int ClearedCellsCount => _uiMineService.GetClearedCellsCount();

    public void OnRewardClaimed(string cellId, string rewardId)
    {
        var source = menu.GridWidget.FindCell(cellId)?.SceneObject ?? menu.SceneObject;
        var target = ResourceUtils.ToolOf(rewardId) != null ? GetToolWidgetForResource(rewardId) : null;
        _uiMineService.OnRewardClaimed(cellId, source, target);
        menu.GridWidget.Refresh();
    }

    /// <summary>A bomb's blast on the mine: played where the explosive box plays, on the bomb's cell.</summary>
    public void OnExplosiveBoxApplied(int row, int column)
    {
        var (r, c) = _uiMineService.GetAnimationCellCoords(eToolType.EXPLOSIVE_BOX, row, column);
        if (menu.GridWidget.GetMineCellWidget(r, c) is { } cell)
        {
            menu.ToolActionsPool.SpawnTool(eToolType.EXPLOSIVE_BOX, cell.SceneObject, null);
        }
    }

    public void OnMineToolUsed(eToolType tool, IItemDropable cell)
    {
        if (menu.GridWidget.IsMovingRows)
        {
            return;
        }

        if (!_uiMineService.HasEnoughTools(tool))
        {
            _uiMineService.OnNotEnoughTools(tool);
            return;
        }

        var (row, column) = (cell.Row, cell.Column);
        if (menu.ToolActionsPool.IsToolActive || !_uiMineService.WillToolCauseDamage(tool, row, column) || !_uiMineService.OnMineToolUseStarted(tool))
        {
            return;
        }

        menu.Lock();
        var (r, c) = _uiMineService.GetAnimationCellCoords(tool, row, column);
        if (menu.GridWidget.GetMineCellWidget(r, c) is { } animationCell)
        {
            menu.ToolActionsPool.SpawnTool(tool, animationCell.SceneObject, () => Apply(tool, row, column));
        }
        else
        {
            Apply(tool, row, column);
        }
    }

    public void OnMineToolCellEnter(eToolType tool, int row, int column) => menu.GridWidget.OnMineToolCellEnter(tool, row, column);

    public void OnMineToolCellExit(eToolType tool, int row, int column) => menu.GridWidget.OnMineToolCellExit(tool, row, column);

    protected override void InitializeInternal()
    {
        menu.GridWidget.Listener = this;
    }

    protected override void PreShowInternal()
    {
        _uiMineService.StartAndLoadGame();
        menu.GridWidget.SetCurrentLevel();
        menu.ToolBarWidget.Refresh();
        menu.ToolBarWidget.SelectPickaxe();
        menu.PickaxeWidget?.Refresh();
        menu.DwarfsWidget?.Refresh();
        _music?.SendEvent(MusicEvent);
        // a prize whose grant failed the last time (gems the server did not add) is granted now
        foreach (var (cellId, prizeId) in _uiMineService.UnclaimedPrizes().ToList())
        {
            OnRewardClaimed(cellId, prizeId);
        }
    }

    protected override void PostHideInternal()
    {
        _uiMineService.SaveAndCloseGame();
        menu.GridWidget.DespawnWidgets();
        menu.ToolActionsPool.DespawnWidgets();
        menu.Unlock();
        _drag.ForgetCell();
    }

    /// <summary>The blow's hit: the tool reaches the board where it was dropped, and everything is drawn again.</summary>
    private void Apply(eToolType tool, int row, int column)
    {
        _uiMineService.OnMineToolUseFinished(tool, row, column);
        menu.GridWidget.Refresh();
        menu.ToolBarWidget.Refresh();
        menu.ToolBarWidget.OnToolUsed(tool);
        menu.Unlock();
    }
}
