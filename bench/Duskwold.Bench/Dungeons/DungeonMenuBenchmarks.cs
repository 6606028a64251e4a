using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Bench.Dungeons;

/// <summary>
/// The dungeon menu in the game booted headless, over a run one room in with a blessing and a party of two: the menu
/// filled for the run (what its opening does: the run's models, the map of rooms, the room panel, the loot, the
/// blessings and the party drawn anew; target under 3 ms), and one frame of the game with the menu open, beside its
/// floor: one frame of a second game, booted the same way with the same run, whose menu is closed. Frames run unpaced.
/// Measured (short run, in process, the machine shared): the menu filled in 0.73 ms (± 0.1), 132 KB; a frame with
/// the menu open 0.19 ms against a floor of 0.55 ms (the full-screen menu covers the village, which is then not drawn).
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --filter *DungeonMenu* --job short</c>
/// </summary>
[MemoryDiagnoser]
public class DungeonMenuBenchmarks
{
    private PlayingGame _game = null!;
    private PlayingGame _floor = null!;
    private DungeonMenuController _menu = null!;
    private DuskwoldUISystem _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = Boot("dungeon-menu", open: true);
        _floor = Boot("dungeon-menu-floor", open: false);
        _ui = _game.Container.Resolve<DuskwoldUISystem>();
        _menu = _ui.GetMenuController<DungeonMenuController>()!;
        if (!_ui.IsMenuOpened(DungeonMenu.Id))
            throw new InvalidOperationException("the dungeon menu never opened");
    }

    /// <summary>A game in its first village with a run one room in; its dungeon menu open or not.</summary>
    private static PlayingGame Boot(string name, bool open)
    {
        var game = new PlayingGame(name, seed: 5, unpaced: true);
        var dungeon = game.Container.Resolve<IDungeonsSystem>().Find("DUNGEON_A")!;
        var menu = game.Container.Resolve<DuskwoldUISystem>().GetMenuController<DungeonMenuController>()!;
        game.Loop.MainThread.Post(_ =>
        {
            dungeon.StartDungeon(1);
            dungeon.AssignHeroes(["WARRIOR", "CLERIC"]);
            dungeon.AddUnits("SOLDIER", 40);
            dungeon.StartRoom("A_BATTLE_01");
            dungeon.CompleteRoom("A_BATTLE_01");
            dungeon.Blessings.AddAndActivateBlessing("BLESSING_GREED");
            if (open)
                menu.ShowMenu("DUNGEON_A");
        }, null);
        for (var i = 0; i < 120; i++)
            game.Loop.RunFrame(1.0 / 60.0);
        return game;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        _floor.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void FrameWithTheMenuClosed() => _floor.Loop.RunFrame(1.0 / 60.0);

    [Benchmark]
    public void MenuFilledForTheRun() => _menu.ShowMenu("DUNGEON_A");

    [Benchmark]
    public void FrameWithTheMenuOpen() => _game.Loop.RunFrame(1.0 / 60.0);
}
