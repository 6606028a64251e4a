using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// The shaft: an ordered queue of rows, whose first seven are shown as the board. Dropping the top row deepens the
/// mine by one; whenever seven rows or fewer remain a new block joins, its difficulty drawn for the new depth.
/// </summary>
public sealed class LevelCreatorSystem(
    BoardSystem board,
    ICellSystem cells,
    CellBoardElementCreator elements,
    LevelService levels,
    ILevelCreatorSettings settings,
    IMineStatistics statistics,
    RandomSources random) : ILevelCreatorSystem
{
    public const int SIZE_ROW = 7;
    public const int SIZE_COLUMN = 6;

    private readonly List<ICellController?[]> _rows = [];

    public int DeepLevel { get; private set; }

    /// <summary>The queue of rows, top first (each from column 0).</summary>
    public IReadOnlyList<ICellController?[]> Rows => _rows;

    public void Initialize() => _rows.Clear();

    public void Dispose() => _rows.Clear();

    public bool IsLevelCreated() => board.Current != null;

    public void CreateFirstMineLevels()
    {
        if (_rows.Count > 0)
        {
            return;
        }

        _rows.AddRange(levels.GenerateNewBlock(0, SIZE_COLUMN));
        _rows.AddRange(levels.GenerateNewBlock(0, SIZE_COLUMN));
        DeepLevel = SIZE_ROW - 1;
    }

    public void GenerateBoard()
    {
        board.CreateBoard(SIZE_ROW, SIZE_COLUMN);
        var current = board.Current!;
        for (var r = 0; r < SIZE_ROW && r < _rows.Count; r++)
        {
            for (var c = 0; c < SIZE_COLUMN && c < _rows[r].Length; c++)
            {
                if (_rows[r][c] is { } cell)
                {
                    current.SetBoardElement(elements.CreateForCell(cell), r, c);
                }
            }
        }
    }

    public void UnlockFirstLine()
    {
        if (_rows.Count == 0)
        {
            return;
        }

        foreach (var cell in _rows[0])
        {
            if (cell != null)
            {
                cells.Reveal(cell.Id);
            }
        }
    }

    public void RemoveOldLine()
    {
        if (_rows.Count > 0)
        {
            _rows.RemoveAt(0);
        }

        DeepLevel++;
        if (_rows.Count <= SIZE_ROW)
        {
            var difficulties = settings.GetDifficultiesByLevel(DeepLevel);
            var difficulty = difficulties.Count == 0 ? 0 : difficulties[random.Engine.Range(0, difficulties.Count)];
            _rows.AddRange(levels.GenerateNewBlock(difficulty, SIZE_COLUMN));
        }

        OnDeepLevelIncreased(1, DeepLevel);
    }

    public LevelCreatorSystemPersistentModel GeneratePersistentData() => new()
    {
        cellIds = _rows.Count == 0 ? null : _rows.Select(row => row.Select(cell => cell?.Id).ToArray()).ToList(),
        deepLevel = DeepLevel,
    };

    /// <summary>The saved queue with each id found among the cells (a missing cell leaves its slot empty) and the saved depth.</summary>
    public void LoadPersistentData(LevelCreatorSystemPersistentModel? model)
    {
        if (model == null)
        {
            return;
        }

        _rows.Clear();
        foreach (var ids in model.cellIds ?? [])
        {
            _rows.Add((ids ?? []).Select(id => id == null ? null : cells.Find(id)).ToArray());
        }

        DeepLevel = model.deepLevel;
    }

    private void OnDeepLevelIncreased(int delta, int total)
    {
        statistics.Add(MineStatisticsConstants.MINE_ADVANCE_LEVELS, delta, eStatisticType.Global);
        statistics.Set(MineStatisticsConstants.REACH_MINE_LEVEL, total, eStatisticType.Global);
        statistics.RefreshQuests();
    }
}
