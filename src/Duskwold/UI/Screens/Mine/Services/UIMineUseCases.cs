/*
 * Turns the mine screen's requests into calls on the dig game and its board into records to draw.
 * GetUIMineLevelModel walks the open board row by row and cell by cell, joining each board element
 * to its cell by id. OnRewardClaimed takes a prize from its cell and starts the grant, and Grant
 * watches the outcome so that a failed one returns the prize. Nothing read from the game is cached
 * here, so a caller asks again after the board changes.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>
/// The mine screen's use cases over the dig game. Records are built anew on every call. A prize claimed from its cell
/// is granted; a grant that fails (gems the server did not add) gives it back to its cell (see <see cref="IMinePrizes"/>).
/// </summary>
public sealed class UIMineUseCases : IUIMineService
{
    public const string UiSheet = "UI";
    public const string NotEnoughPopupName = "NotEnoughMineToolsPopup";

    [Inject] private IMineGame _game = null!;
    [Inject] private IMineTools _tools = null!;
    [Inject] private IMinePrizes _prizes = null!;
    [Inject] private IBoardSystem _board = null!;
    [Inject] private ICellSystem _cells = null!;
    [Inject] private ILevelCreatorSystem _levels = null!;
    [Inject] private DuskwoldMineSettings _mineSettings = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private IMineRewards _rewards = null!;
    [Inject] private MineNotEnoughToolsPopup _notEnough = null!;
    [Inject] private RandomSources _random = null!;
    [Inject] private IMineStatistics _statistics = null!;
    /// <summary>
    /// Without this service nothing counts as in flight, and the counter shows the whole amount
    /// held.
    /// </summary>
    [Inject(Optional = true)] private ICurrencyRewardsInFlight? _inFlight = null;
    [Inject(Optional = true)] private IResourceGeneratorsSystem? _generators = null;

    public void StartAndLoadGame() => _game.StartAndLoadGame();

    public void SaveAndCloseGame() => _game.SaveAndCloseGame();

    public IEnumerable<(string CellId, string PrizeId)> UnclaimedPrizes() => _prizes.Unclaimed();

    /// <summary>
    /// With no board open the rows are empty, while the depth still comes from the level creator.
    /// </summary>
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

    /// <summary>
    /// Only spends the tool; its effect on the board comes with OnMineToolUseFinished.
    /// </summary>
    public bool OnMineToolUseStarted(eToolType tool) => _tools.ConsumeTool(tool);

    public void OnMineToolUseFinished(eToolType tool, int row, int column) => _tools.ApplyTool(tool, row, column);

    public bool CanUseToolOnCell(eToolType tool, int row, int column) => _tools.CanUseTool(tool, row, column);

    public bool HasEnoughTools(eToolType tool) => _tools.HasEnoughTools(tool);

    public IReadOnlyList<(int Row, int Column)> GetToolEffectArea(eToolType tool, int row, int column) => _tools.GetToolEffectArea(tool, row, column);

    public bool WillToolCauseDamage(eToolType tool, int row, int column) => _tools.WillCauseDamage(tool, row, column);

    public (int Row, int Column) GetAnimationCellCoords(eToolType tool, int row, int column) => _tools.GetAnimationCellCoords(tool, row, column);

    /// <summary>
    /// The popup is the same for every tool, so the tool is not passed on.
    /// </summary>
    public void OnNotEnoughTools(eToolType tool) => _notEnough.Show();

    public (int Row, int Column)? GetBestCellToDig() => _game.GetBestCellToDig();

    public int GetClearedCellsCount() => _statistics.Get(MineStatisticsConstants.MINE_CLEAR_CELLS_COUNT, eStatisticType.City);

    public int GetShownToolAmount(eToolType tool)
    {
        // With 5 held and 2 still flying the counter shows 3; with 1 held and 2 flying the
        // difference is -1, which is raised to 0. Fractions round down.
        var amount = _tools.GetToolAmount(tool) - (_inFlight?.InFlight(ResourceUtils.ToCurrency(tool) ?? "") ?? 0d);
        return (int)Math.Floor(Math.Max(0d, amount));
    }

    /// <summary>
    /// The settings are asked by lower-case name, so PICKAXE becomes "pickaxe".
    /// </summary>
    public string? GetToolSprite(eToolType tool) => _mineSettings.GetToolSprite(tool.ToString().ToLowerInvariant());

    public string Jewel => _jewels.Jewel;

    public MinePickaxeGenerationUIModel? GetPickaxeGeneration() =>
        _generators != null && _generators.TryGetResourceGenerator(MinePickaxeGenerationUIModel.Resource, out var generator)
            ? new MinePickaxeGenerationUIModel(GetShownToolAmount(eToolType.PICKAXE), generator.MaxAmount, generator.RemainingTimeUnscaled, generator.ProducedAmount)
            : null;

    public void OnRewardClaimed(string cellId, SceneObject? source, SceneObject? toolTarget)
    {
        // A null claim does not match this pattern, so a cell with nothing to claim grants
        // nothing.
        if (_prizes.Claim(cellId) is var (prizeId, amount))
        {
            // The grant is not awaited, so the caller goes on at once while Grant follows the task
            // to its end.
            _ = Grant(cellId, _rewards.ClaimReward(prizeId, amount, source, toolTarget));
        }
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
            // An exception from the awaited task, cancellation included, counts as not granted, so
            // the prize goes back just as after a false result.
            FrameworkLog.Error("#Mine# granting a prize failed: " + exception);
            granted = false;
        }

        if (!granted)
        {
            _prizes.GiveBack(cellId);
        }
    }

    private MineRowUIModel GenerateRowModel(IBoardController board, int row)
    {
        var cells = new List<MineCellUIModel>(board.Model.Columns);
        for (var column = 0; column < board.Model.Columns; column++)
        {
            // Positions without an element or a cell are skipped, so a cell's index in the list
            // can differ from its column; use the record's Column.
            if (GenerateCellModel(board, row, column) is { } cell)
            {
                cells.Add(cell);
            }
        }

        // MineGridWidget matches rows by this id between refreshes, and a row whose id changed
        // would be spawned as a new one.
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
        // The picture is drawn again on every call, so two records of one cell can differ;
        // MineCellWidget keeps the first it receives.
        var background = sprites is { Count: > 0 } ? sprites[_random.Engine.Range(0, sprites.Count)] : null;
        // Only the icon uses the transformed jewel; the record's RewardId stays the cell's own
        // prize id.
        var icon = prize.Length == 0 ? null : _mineSettings.GetItemSprite(_jewels.TransformJewel(prize));
        var toClaim = type == eUIMineCellType.EMPTY && prize.Length > 0 && !cell.Model.Claimed;
        return new MineCellUIModel(element.Id, type, background, icon, row, column, element.IsDamaged(), element.IsVisible(), prize, toClaim);
    }

    /// <summary>
    /// The order of the tests matters: hardness comes first, so a bomb worn to 0 is EMPTY, not
    /// EXPLOSIVE_BOX. Dirt and stone are told apart by the maximum hardness, so a cell of maximum 3
    /// worn down to 1 is still STONE, while one of maximum 1 is DIRT.
    /// </summary>
    public static eUIMineCellType GetType(ICellController cell) =>
        cell.CurrentHardness < 1 ? eUIMineCellType.EMPTY
        : cell.Type == CellsConstants.INDESTRUCTIBLE_TYPE ? eUIMineCellType.INDESTRUCTIBLE
        : cell.Type == CellsConstants.BOMB_TYPE ? eUIMineCellType.EXPLOSIVE_BOX
        : cell.Model.MaxHardness < 2 ? eUIMineCellType.DIRT
        : eUIMineCellType.STONE;
}
