using BenchmarkDotNet.Attributes;
using Duskwold.Framework.Json;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Services;
using Duskwold.Modules.Mine.UseCases;

namespace Duskwold.Bench.Mine;

/// <summary>
/// The dig game's own work, with the shipped level files. A new block of difficulty 1 (a level file read, its cells
/// made and their prizes drawn under the caps, and the transition row): target under 1 ms, beside its floor, the
/// level file's text read into cells alone. A TNT that sets off a bomb, which sets off a second and a third (on a
/// board whose top rows hold three bombs two steps apart): target under 0.5 ms, beside its floor, the same board
/// built and revealed without the TNT (the TNT's own cost is the difference).
/// </summary>
[MemoryDiagnoser]
public class MineDigBenchmarks
{
    private MineBenchWorld _world = null!;
    private LevelService _levels = null!;
    private IJsonSystem _json = null!;
    private string _levelText = "";

    [GlobalSetup]
    public void Setup()
    {
        _world = new MineBenchWorld(withScreen: false);
        _levels = _world.Get<LevelService>();
        _json = _world.Get<IJsonSystem>();
        _levelText = _world.Get<IMineLevelFiles>().Load(LevelService.PathOf(1, 0))!;
        _world.Get<DigGameSystem>().Initialize();
        for (var i = 0; i < 50; i++)
        {
            NewBlock();
            TntChainingThreeBombs();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>The floor: the level file's text read into its grid of cells.</summary>
    [Benchmark]
    public int ReadTheLevelFile() => _json.DeserializeObject<MineCellModel?[]?[]>(_levelText)!.Length;

    [Benchmark]
    public int NewBlock() => _levels.GenerateNewBlock(1, LevelCreatorSystem.SIZE_COLUMN).Count;

    /// <summary>The floor: a fresh board of three bombs built, shown and its top row revealed.</summary>
    [Benchmark]
    public void BoardWithThreeBombs() => BuildTheBombBoard();

    [Benchmark]
    public void TntChainingThreeBombs()
    {
        BuildTheBombBoard();
        _world.Get<ToolsUseCases>().ApplyTool(eToolType.TNT, 0, 0);
    }

    /// <summary>Row 2 holds bombs in columns 0, 2 and 4: the TNT at the top left reaches the first, each blast the next.</summary>
    private void BuildTheBombBoard()
    {
        var cells = _world.Get<CellSystem>();
        var levels = _world.Get<LevelCreatorSystem>();
        cells.Initialize();
        levels.Initialize();
        levels.LoadPersistentData(new Modules.Mine.Persistence.LevelCreatorSystemPersistentModel
        {
            cellIds = [.. Enumerable.Range(0, 10).Select(row => Enumerable.Range(0, 6).Select(column =>
                (row == 2 && column % 2 == 0 ? cells.CreateBombCellInvisible() : cells.CreateNormalCellInvisible(1, "")).Id).ToArray())],
            deepLevel = 6,
        });
        levels.GenerateBoard();
        levels.UnlockFirstLine();
    }
}
