using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Framework.Shared;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.UseCases;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>
/// The mine screen's use cases over the dig game. Records are built anew on every call. A prize is marked granted on
/// its cell before it is credited, so it is never granted twice; a grant that fails (gems the server did not add)
/// gives it back to its cell, and it is granted again the next time the mine opens.
/// </summary>
public sealed class UIMineUseCases : IUIMineService
{
    public const string UiSheet = "UI";
    public const string NotEnoughPopupName = "NotEnoughMineToolsPopup";

    [Inject] private ExternalGameDigUseCases _game = null!;
    [Inject] private ToolsUseCases _tools = null!;
    [Inject] private IBoardSystem _board = null!;
    [Inject] private ICellSystem _cells = null!;
    [Inject] private ILevelCreatorSystem _levels = null!;
    [Inject] private ILevelCreatorSettings _settings = null!;
    [Inject] private DuskwoldMineSettings _mineSettings = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private IMineRewards _rewards = null!;
    [Inject] private MineNotEnoughToolsPopup _notEnough = null!;
    [Inject] private RandomSources _random = null!;
    [Inject] private IMineStatistics _statistics = null!;
    [Inject(Optional = true)] private ICurrencyRewardsInFlight? _inFlight = null;

    public void StartAndLoadGame() => _game.StartAndLoadGame();

    public void SaveAndCloseGame() => _game.SaveAndCloseGame();

    public IEnumerable<(string CellId, string PrizeId)> UnclaimedPrizes()
    {
        foreach (var element in _board.CurrentBoard?.Model.BoardElements ?? [])
        {
            if (_cells.Find(element.Id) is { IsVisible: true, Model: { HasPrize: true, Claimed: false, CurrentHardness: < 1 } model })
            {
                yield return (element.Id, model.CellPrize);
            }
        }
    }

    public MineLevelUIModel GetUIMineLevelModel()
    {
        var rows = new List<MineRowUIModel>();
        if (_board.CurrentBoard is { } board)
        {
            for (var row = 0; row < board.Model.Rows; row++)
            {
                rows.Add(GenerateRowModel(board, row));
            }
        }

        return new MineLevelUIModel(_levels.DeepLevel, rows);
    }

    public bool OnMineToolUseStarted(string toolId) => _tools.ConsumeTool(ResourceUtils.ToToolType(toolId));

    public void OnMineToolUseFinished(string toolId, int row, int column) => _tools.ApplyTool(ResourceUtils.ToToolType(toolId), row, column);

    public bool CanUseToolOnCell(string toolId, int row, int column) => _tools.CanUseTool(ResourceUtils.ToToolType(toolId), row, column);

    public bool HasEnoughTools(string toolId) => _tools.HasEnoughTools(ResourceUtils.ToToolType(toolId));

    public IReadOnlyList<(int Row, int Column)> GetToolEffectArea(string toolId, int row, int column) =>
        _tools.GetToolEffectArea(ResourceUtils.ToToolType(toolId), row, column);

    public bool WillToolCauseDamage(string toolId, int row, int column) => _tools.WillCauseDamage(ResourceUtils.ToToolType(toolId), row, column);

    public (int Row, int Column) GetAnimationCellCoords(string toolId, int row, int column) => _tools.GetAnimationCellCoords(toolId, row, column);

    public void OnNotEnoughTools(string toolId) => _notEnough.Show();

    public (int Row, int Column)? GetBestCellToDig() => _game.GetBestCellToDig();

    public int GetClearedCellsCount() => _statistics.Get(MineStatisticsConstants.MINE_CLEAR_CELLS_COUNT, eStatisticType.City);

    public int GetShownToolAmount(string toolId)
    {
        var type = ResourceUtils.ToToolType(toolId);
        var amount = _tools.GetToolAmount(type) - (_inFlight?.InFlight(ResourceUtils.ToCurrency(type) ?? "") ?? 0d);
        return (int)Math.Floor(Math.Max(0d, amount));
    }

    /// <summary>The amount is drawn for the current depth (a chest's under the key "chest", which its caps use too).</summary>
    public void OnRewardClaimed(string cellId, string prizeId, SceneObject? source, SceneObject? toolTarget)
    {
        if (_cells.ClaimPrize(cellId) is null)
        {
            return;
        }

        var key = ChestsConstants.IsChestReward(prizeId) ? MineCellConstants.CHEST : prizeId;
        var amount = _settings.GetRandomRewardAmountForLevel(_levels.DeepLevel, key);
        _ = Grant(cellId, _rewards.ClaimReward(prizeId, amount, source, toolTarget));
    }

    private async Task Grant(string cellId, Task<bool> granting)
    {
        bool granted;
        try
        {
            granted = await granting;
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("#Mine# granting a prize failed: " + exception);
            granted = false;
        }

        if (!granted)
        {
            _cells.ReturnPrize(cellId);
        }
    }

    private MineRowUIModel GenerateRowModel(IBoardController board, int row)
    {
        var cells = new List<MineCellUIModel>(board.Model.Columns);
        for (var column = 0; column < board.Model.Columns; column++)
        {
            if (GenerateCellModel(board, row, column) is { } cell)
            {
                cells.Add(cell);
            }
        }

        return new MineRowUIModel(board.GetBoardElementInCoordinate(row, 0)?.Id ?? "", row, cells);
    }

    private MineCellUIModel? GenerateCellModel(IBoardController board, int row, int column)
    {
        if (board.GetBoardElementInCoordinate(row, column) is not { } element || _cells.Find(element.Id) is not { } cell)
        {
            return null;
        }

        var type = GetType(cell);
        var prize = cell.Model.HasPrize ? cell.Model.CellPrize : "";
        var sprites = type == eUIMineCellType.EMPTY ? null : _mineSettings.GetCellTypeSettings(type.ToString())?.sprite;
        var background = sprites is { Count: > 0 } ? sprites[_random.Engine.Range(0, sprites.Count)] : null;
        var icon = prize.Length == 0 ? null : _mineSettings.GetItemSprite(_jewels.TransformJewel(prize));
        var toClaim = type == eUIMineCellType.EMPTY && prize.Length > 0 && !cell.Model.Claimed;
        return new MineCellUIModel(element.Id, type, background, icon, row, column, element.IsDamaged(), element.IsVisible(), prize, toClaim);
    }

    public static eUIMineCellType GetType(ICellController cell) =>
        cell.CurrentHardness < 1 ? eUIMineCellType.EMPTY
        : cell.Type == CellsConstants.INDESTRUCTIBLE_TYPE ? eUIMineCellType.INDESTRUCTIBLE
        : cell.Type == CellsConstants.BOMB_TYPE ? eUIMineCellType.EXPLOSIVE_BOX
        : cell.Model.MaxHardness < 2 ? eUIMineCellType.DIRT
        : eUIMineCellType.STONE;
}
