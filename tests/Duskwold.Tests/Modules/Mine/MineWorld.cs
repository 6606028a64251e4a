using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.DynamicIds;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Installer;
using Duskwold.Modules.Mine.Persistence;
using Duskwold.Modules.Mine.Services;
using Duskwold.Modules.Mine.UseCases;
using Duskwold.Modules.SmartRewards.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Modules.Mine;

/// <summary>
/// The dig family as the game composes it, over hand-written level files, tools held in a table, and recorders for
/// the statistics, the prize limits, the chest path and the mine screen. Levels are written as rows of six tokens:
/// "D" dirt, "R" rock, "N" open ground (hardness 0), "I" an indestructible wall, "X" a bomb; a dirt, rock or open
/// cell may name its one prize after a colon ("D:gems").
/// </summary>
public sealed class MineWorld : IToolAmountService, IMineStatistics, IMineMenu, IMinePrizeLimits, ISmartRewardsChestPath, IMineLevelFiles,
    IDynamicIdsSystem
{
    private readonly DiContainer _container;
    private int _nextId;

    public readonly Dictionary<eToolType, double> Tools = new() { [eToolType.PICKAXE] = 10, [eToolType.DRILL] = 10, [eToolType.TNT] = 10 };
    public readonly Dictionary<string, string> Files = new(StringComparer.Ordinal);
    public readonly List<string> Statistics = [];
    public readonly List<(string CellId, string Prize)> Prizes = [];
    public readonly List<(int Row, int Column)> Blasts = [];
    public readonly HashSet<string> ReachedLimits = new(StringComparer.Ordinal);
    public readonly List<string> CountedPrizes = [];
    public readonly Queue<string> Chests = new();

    public MineWorld(LevelCreatorGameStaticModel? creator = null, int[]? variants = null, long seed = 7)
        : this(new DiContainer(), withScreen: false, creator, variants, seed)
    {
        _container.ResolveRoots();
        _container.Initialize();
    }

    /// <summary>The dig family bound into <paramref name="container"/>; with <paramref name="withScreen"/> the context's own
    /// mine screen hears the board (its installer binds it), and the caller starts the container.</summary>
    public MineWorld(DiContainer container, bool withScreen, LevelCreatorGameStaticModel? creator = null, int[]? variants = null, long seed = 7)
    {
        _container = container;
        var configuration = new DuskwoldGameStaticModel { levelCreators = new() { [LevelCreatorSettings.SETTINGS_ID] = creator ?? Creator() } };
        Json = new JsonSystem(new JsonTypeBinder());
        _container.BindInstance(configuration);
        _container.BindInstance(new LevelCreatorSettingsAsset { difficulties = (variants ?? [1, 1, 1]).Length, variantsByDifficulty = variants ?? [1, 1, 1] });
        _container.BindInstance(new RandomSources(seed));
        _container.BindInstance<IJsonSystem>(Json);
        _container.BindInstance(Json.Binder);
        _container.BindInstance<IMineLevelFiles>(this);
        if (!withScreen)
            _container.BindInstance<IMineMenu>(this);
        _container.BindInstance<IToolAmountService>(this);
        _container.BindInstance<IMineStatistics>(this);
        _container.BindInstance<IMinePrizeLimits>(this);
        _container.BindInstance<ISmartRewardsChestPath>(this);
        _container.BindInstance<IDynamicIdsSystem>(this);
        _container.Install(new DigInstaller());
    }

    public JsonSystem Json { get; }

    public T Get<T>() where T : class => _container.Resolve<T>();

    public ExternalGameDigUseCases Game => Get<ExternalGameDigUseCases>();

    public ToolsUseCases ToolsUseCases => Get<ToolsUseCases>();

    public IBoardController Board => Get<IBoardSystem>().CurrentBoard!;

    public LevelCreatorSystem Levels => Get<LevelCreatorSystem>();

    public ICellSystem Cells => Get<ICellSystem>();

    public DigSaveStore Store => Get<DigSaveStore>();

    /// <summary>The same level file for every difficulty and variant.</summary>
    public MineWorld WithLevel(params string[] rows)
    {
        for (var difficulty = 0; difficulty < 3; difficulty++)
            Files[LevelService.PathOf(difficulty, 0)] = Level(rows);
        return this;
    }

    /// <summary>A level file's text from rows of six tokens (see the class).</summary>
    public static string Level(params string[] rows)
    {
        var grid = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var columns = new JArray();
        for (var c = 0; c < 6; c++)
        {
            var column = new JArray();
            foreach (var row in grid)
            {
                var parts = row[c].Split(':');
                var type = parts[0] switch { "N" => eCellType.NONE, "D" => eCellType.DIRT, "R" => eCellType.ROCK, "I" => eCellType.INDESTRUCTIBLE, _ => eCellType.EXPLOSIVE };
                var cell = new JObject { ["$type"] = MinePersistenceTypes.LevelCellTag, ["type"] = (int)type };
                if (parts.Length > 1)
                    cell["properties"] = new JArray(new JObject { ["id"] = parts[1], ["value"] = 100 });
                column.Add(cell);
            }
            columns.Add(column);
        }
        return columns.ToString();
    }

    /// <summary>Prizes of every id in every range: amounts 1 to 3, at most 10 cells a block.</summary>
    public static LevelCreatorGameStaticModel Creator() => new()
    {
        level_ranges = [10, 50],
        difficulties_by_level = [[0], [1, 1, 2]],
        reward_types = [.. MineCellConstants.PrizeIds],
        min_reward_by_level = [[.. MineCellConstants.PrizeIds.Select(_ => 1)]],
        max_reward_by_level = [[.. MineCellConstants.PrizeIds.Select(_ => 3)]],
        max_cell_reward_count_by_level = [[.. MineCellConstants.PrizeIds.Select(_ => 10)], [.. MineCellConstants.PrizeIds.Select(_ => 10)]],
    };

    /// <summary>The board as text, one line a row: "." hidden, the hardness of a revealed cell, "_" an empty position.</summary>
    public string[] Picture()
    {
        var board = Board;
        return Enumerable.Range(0, board.Model.Rows).Select(r => string.Concat(Enumerable.Range(0, board.Model.Columns).Select(c =>
            board.GetBoardElementInCoordinate(r, c) is not { } e ? "_" : !e.IsVisible() ? "." : Cells.Find(e.Id)!.CurrentHardness > 9 ? "#" : Cells.Find(e.Id)!.CurrentHardness.ToString()))).ToArray();
    }

    public ICellController CellAt(int row, int column) => Cells.Find(Board.GetBoardElementInCoordinate(row, column)!.Id)!;

    /// <summary>Drops a tool as the screen does: spend one, then apply.</summary>
    public bool Use(eToolType tool, int row, int column)
    {
        if (!ToolsUseCases.WillCauseDamage(tool, row, column))
            return false;
        ToolsUseCases.ConsumeTool(tool);
        ToolsUseCases.ApplyTool(tool, row, column);
        return true;
    }

    public int Count(string statistic) => Statistics.Count(s => s.StartsWith(statistic + " ", StringComparison.Ordinal));

    double IToolAmountService.GetToolAmount(eToolType type) => Tools.GetValueOrDefault(type);

    bool IToolAmountService.UseToolAmount(eToolType type, int amount)
    {
        if (Tools.GetValueOrDefault(type) < amount)
            return false;
        Tools[type] -= amount;
        return true;
    }

    void IMineStatistics.Add(string id, int value, eStatisticType scope) => Statistics.Add($"{id} +{value} {scope}");

    void IMineStatistics.Set(string id, int value, eStatisticType scope) => Statistics.Add($"{id} ={value} {scope}");

    /// <summary>The sum of what was added since the last set, as a counter would hold it.</summary>
    int IMineStatistics.Get(string id, eStatisticType scope)
    {
        var total = 0;
        foreach (var record in Statistics)
        {
            var parts = record.Split(' ');
            if (parts.Length == 3 && parts[0] == id && parts[2] == scope.ToString())
                total = parts[1][0] == '=' ? int.Parse(parts[1][1..]) : total + int.Parse(parts[1][1..]);
        }
        return total;
    }

    void IMineStatistics.RefreshQuests() => Statistics.Add("refresh");

    void IMineMenu.OnRewardClaimed(string cellId, string rewardId) => Prizes.Add((cellId, rewardId));

    void IMineMenu.OnExplosiveBoxApplied(int row, int column) => Blasts.Add((row, column));

    bool IMinePrizeLimits.IsCurrencyLimitReached(string currencyType) => ReachedLimits.Contains(currencyType);

    void IMinePrizeLimits.IncreaseCurrencyCounter(string currencyType, int amount) => CountedPrizes.Add(currencyType);

    string? ISmartRewardsChestPath.TakeNextChest() => Chests.TryDequeue(out var chest) ? chest : null;

    string? IMineLevelFiles.Load(string path) => Files.GetValueOrDefault(path);

    string IDynamicIdsSystem.GetDynamicId() => "cell" + _nextId++;
}
