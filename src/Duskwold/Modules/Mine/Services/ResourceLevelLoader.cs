using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// Turns a level file into a block of hidden cells, drawing each diggable cell's prize now: at most the configured
/// number of cells per prize in one block (asked with the block's difficulty), none whose gameplay limit is reached,
/// and every prize placed counted against its limit at once. A "chest" becomes the chest path's next chest, which
/// advances the path as the level is built.
/// </summary>
public sealed class ResourceLevelLoader(
    IMineLevelFiles files,
    IJsonSystem json,
    ICellSystem cells,
    ILevelCreatorSettings settings,
    IMinePrizeLimits limits,
    ISmartRewardsChestPath chestPath,
    RandomSources random)
{
    public const string ChestKey = MineCellConstants.CHEST;

    /// <summary>The block's rows, top first; a missing or unreadable file gives none.</summary>
    public List<ICellController?[]> LoadLevel(string path, int difficulty)
    {
        var grid = LoadFromFile(path);
        var rows = grid.Length == 0 ? 0 : grid.Max(column => column?.Length ?? 0);
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var excluded = new HashSet<string>(StringComparer.Ordinal);
        var block = new List<ICellController?[]>(rows);
        for (var r = 0; r < rows; r++)
        {
            var line = new ICellController?[grid.Length];
            for (var c = 0; c < grid.Length; c++)
            {
                if (grid[c] is not { } column || r >= column.Length || column[r] is not { } model)
                {
                    continue;
                }

                var cell = CreateCellController(model, excluded);
                line[c] = cell;
                if (cell.Model.HasPrize)
                {
                    Count(cell.Model.CellPrize, difficulty, counts, excluded);
                }
            }

            block.Add(line);
        }

        return block;
    }

    /// <summary>The file's cells, the outer array over the columns; an empty grid (logged) when it cannot be read.</summary>
    public MineCellModel?[]?[] LoadFromFile(string path)
    {
        if (files.Load(path) is not { } text)
        {
            FrameworkLog.Error("File not found on path " + path);
            return [];
        }

        try
        {
            return json.DeserializeObject<MineCellModel?[]?[]>(text) ?? [];
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            FrameworkLog.Error("#Mine# the level file " + path + " is not a grid of cells: " + exception.Message);
            return [];
        }
    }

    private ICellController CreateCellController(MineCellModel model, HashSet<string> excluded)
    {
        switch (model.type)
        {
            case eCellType.EXPLOSIVE:
                return cells.CreateBombCellInvisible();
            case eCellType.INDESTRUCTIBLE:
                return cells.CreateIndestructibleCellInvisible();
        }

        var prize = model is OrchelMineCellModel weighted
            ? weighted.GetRandomProperty(random.Engine.Range(0, 100), id => excluded.Contains(id) || limits.IsCurrencyLimitReached(id))
            : "";
        if (prize == ChestKey)
        {
            prize = chestPath.TakeNextChest() ?? "";
        }

        return cells.CreateNormalCellInvisible(model.type.GetHardness(), prize);
    }

    private void Count(string prize, int difficulty, Dictionary<string, int> counts, HashSet<string> excluded)
    {
        limits.IncreaseCurrencyCounter(prize, 1);
        var key = ChestsConstants.IsChestReward(prize) ? ChestKey : prize;
        var count = counts[key] = counts.GetValueOrDefault(key) + 1;
        if (count >= settings.GetMaxCellRewardCountForLevel(difficulty, key))
        {
            excluded.Add(key);
        }
    }
}
