using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Bench.UI;

/// <summary>
/// The castle's screens in the game booted headless, entered into the castle: the room panel filled for a room (the
/// open panel switched between the throne room and the tavern, which makes its models, its research tiles, its tier
/// panel and its advisor anew; target under 2 ms), and one frame of the rooms' indicators while nothing changes
/// (placed over their rooms, target 0 B on the main thread: the set-up counts it and fails otherwise, as the memory
/// column also counts the embedded server's threads), beside its floor: the rooms' places on the screen alone.
/// Measured (short run, in process, the machine shared): the panel filled in 48 to 160 µs, about 16 KB; the
/// indicators' frame 0.17 µs against a floor of 0.16 µs, 0 B on the main thread.
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --filter *CastleScreens*</c>
/// </summary>
[MemoryDiagnoser]
public class CastleScreensBenchmarks
{
    private PlayingGame _game = null!;
    private CastleMainMenu _main = null!;
    private CastleRoomMenuController _panel = null!;
    private ICastleUIModelsService _models = null!;
    private ICameraService _camera = null!;
    private bool _throne;

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("castle", seed: 4);
        var castle = _game.Container.Resolve<ICastleSystem>();
        // the move's steps resume on the main thread, so it starts inside a frame
        Task<bool>? entering = null;
        _game.Loop.MainThread.Post(_ => entering = castle.EnterCastleCity(true, CancellationToken.None), null);
        var ui = _game.Container.Resolve<DuskwoldUISystem>();
        for (var i = 0; i < 1200 && !(entering is { IsCompleted: true } && ui.MainMenu is CastleMainMenu { Plates.Count: > 0 }); i++)
        {
            _game.Loop.RunFrame(1.0 / 60.0);
        }
        _main = ui.MainMenu as CastleMainMenu ?? throw new InvalidOperationException("the castle's screen never showed: entered "
            + (entering is { IsCompleted: true } ? entering.Result.ToString() : "not yet") + ", main menu " + ui.MainMenu?.GetType().Name);
        _models = _game.Container.Resolve<ICastleUIModelsService>();
        _camera = _game.Container.Resolve<ICameraService>();
        _panel = ui.GetMenuController<CastleRoomMenuController>()!;
        _game.Loop.MainThread.Post(_ => _panel.ShowOrRefreshMenu(CastleConstants.THRONE_ROOM_ID), null);
        for (var i = 0; i < 120; i++)
        {
            _game.Loop.RunFrame(1.0 / 60.0);
        }
        if (!ui.IsMenuOpened(CastleRoomMenu.Id))
        {
            throw new InvalidOperationException("the room panel never opened");
        }
        // the memory column counts every thread (the embedded server's too): the main thread's own bytes are
        // counted here, and a still castle's frames must make none
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            _main.PlaceIndicators();
        }
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine("// indicators: " + made + " B on the main thread in 10,000 still frames");
        if (made > 0)
        {
            throw new InvalidOperationException("a still castle's indicator frames allocated " + made + " B on the main thread");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void RoomPanelFilledForAnotherRoom()
    {
        _throne = !_throne;
        _panel.ShowOrRefreshMenu(_throne ? CastleConstants.THRONE_ROOM_ID : CastleConstants.TAVERN_ID);
    }

    [Benchmark(Baseline = true)]
    public float RoomPlacesOnTheScreen()
    {
        var sum = 0f;
        var rooms = _models.RoomIds;
        for (var i = 0; i < rooms.Count; i++)
        {
            if (_models.TryGetRoomPlatePosition(rooms[i], out var world))
            {
                sum += _camera.Camera.WorldToScreenPoint(world).X;
            }
        }
        return sum;
    }

    [Benchmark]
    public void IndicatorsFrameWhileNothingChanges() => _main.PlaceIndicators();
}
