using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Json;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;
using Duskwold.Modules.Dungeons.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Bench.Dungeons;

/// <summary>
/// A dungeon run in the running game (headless, the first city): rolling a 15-room layout (the first dungeon's
/// rooms and eight more of the same kinds) and leaving it again, target under 1 ms; a run's save round trip (its
/// record written as text by the game's JSON system, read back and loaded into the run), target under 2 ms. The
/// floor is the draws a roll of that layout takes from the game's random source (the Ratio column of the roll) and
/// the same round trip of an inactive run's record.
/// </summary>
[MemoryDiagnoser]
public class DungeonRunBenchmarks
{
    private const int ExtraRooms = 8;

    private PlayingGame? _game;
    private DungeonModel _run = null!;
    private DungeonController _active = null!;
    private DungeonController _inactive = null!;
    private IJsonSystem _json = null!;
    private IRandom _random = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("dungeon-run", seed: 5);
        var container = _game.Container;
        var configuration = container.Resolve<DuskwoldGameStaticModel>();
        var settings = container.Resolve<DungeonsSettings>();
        var layout = settings.FindLayout("LAYOUT_A")!;
        var kinds = new[] { "A_BATTLE_01", "A_SKILL_01", "A_DOOR_01", "A_BLESSING_01" };
        List<string> rooms = [.. layout.rooms.Take(layout.rooms.Count - 1)];
        for (var i = 0; i < ExtraRooms; i++)
        {
            var copy = Copy(configuration.dungeonRooms[kinds[i % kinds.Length]], "BENCH_ROOM_" + i);
            configuration.dungeonRooms[copy.id] = copy;
            rooms.Add(copy.id);
        }
        rooms.Add(layout.rooms[^1]);
        settings._layouts[settings._layouts.IndexOf(layout)] = new DungeonMapLayout(layout.id, rooms,
            [.. rooms.Zip(rooms.Skip(1), (a, b) => new DungeonMapConnection(a, b))]);
        var dungeons = container.Resolve<IDungeonsSystem>();
        _active = (DungeonController)dungeons.Find("DUNGEON_A")!;
        _inactive = (DungeonController)dungeons.Find("DUNGEON_TUT_A")!;
        _run = (DungeonModel)_active.Model;
        _json = container.Resolve<IJsonSystem>();
        _random = container.Resolve<IRandom>();
        RollAndLeave();
        if (_run.RoomIds.Count != 0)
            throw new InvalidOperationException("the run did not leave");
        if (!_active.StartDungeon(2) || _active.Model.RoomIds.Count != rooms.Count)
            throw new InvalidOperationException("the benchmark layout does not roll " + rooms.Count + " rooms");
        _active.AssignHeroes(["WARRIOR", "CLERIC"]);
        _active.Blessings.AddAndActivateBlessing("BLESSING_GREED");
        for (var i = 0; i < 3; i++)
        {
            var room = _active.Model.RoomIds[i + 1];
            _active.StartRoom(room);
            if (_active.Model.FindRoom(room) is IDungeonRoomSkillCheckModel)
                _active.AttemptSkillCheckRoom(room, "WARRIOR");
            _active.CompleteRoom(room);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    /// <summary>The floor of the roll: the draws it takes (a variant, a visibility for each room, the mystery rooms).</summary>
    [Benchmark(Baseline = true)]
    public float DrawsOfARoll()
    {
        var sum = 0f;
        for (var i = 0; i < 15; i++)
            sum += _random.Range(0, 100) + _random.Value;
        return sum + _random.Range(1, 2) + _random.Range(0, 14);
    }

    [Benchmark]
    public void RollAndLeave()
    {
        _run.Start(1);
        _run.Leave();
    }

    [Benchmark]
    public void SaveRoundTripOfAnInactiveRun() => RoundTrip(_inactive);

    [Benchmark]
    public void SaveRoundTripOfARun() => RoundTrip(_active);

    private void RoundTrip(DungeonController dungeon)
    {
        var text = _json.SerializeObject(dungeon.Save());
        dungeon.Load(_json.DeserializeObject<DungeonSaveModel>(text)!);
    }

    private static DungeonRoomGameStaticModel Copy(DungeonRoomGameStaticModel row, string id) => new()
    {
        id = id, chance = row.chance, room_type = [.. row.room_type], room_type_chance = [.. row.room_type_chance],
        room_content = [.. row.room_content.Select(c => c.ToList())], room_rewards = [.. row.room_rewards.Select(r => r.ToList())],
        room_battle_scene = [.. row.room_battle_scene], localization = [.. row.localization],
    };
}
