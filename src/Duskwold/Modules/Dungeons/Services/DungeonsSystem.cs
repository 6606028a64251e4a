using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.Dungeons.Persistence;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>One run per configured dungeon, made at initialisation in the configuration's order. It also answers
/// the islands' weather, whose storm curse lasts until the tutorial dungeon has a difficulty.</summary>
public sealed class DungeonsSystem : IDungeonsSystem, IDungeonProgress
{
    public const string BATTLE_DURATION = "DUNGEON_BATTLE_DURATION";
    public const string BOSS_BATTLE_DURATION = "DUNGEON_BOSS_BATTLE_DURATION";

    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private IDungeonsRepository _repository = null!;

    private readonly List<DungeonController> _dungeons = [];

    public IReadOnlyList<IDungeonController> Dungeons => _dungeons;

    public void Initialize()
    {
        _dungeons.Clear();
        foreach (var staticModel in _repository.StaticModels)
        {
            var model = _container.Instantiate<DungeonModel>(staticModel);
            var controller = _container.Instantiate<DungeonController>(model);
            controller.Initialize();
            _dungeons.Add(controller);
        }
    }

    public void Dispose()
    {
        foreach (var dungeon in _dungeons)
            dungeon.Dispose();
        _dungeons.Clear();
    }

    public IDungeonController? Find(string dungeonId) => Controller(dungeonId, log: true);

    /// <summary>The dungeon's difficulty (0 before its first run); null, logged, when no such dungeon exists.</summary>
    public int? DifficultyOf(string dungeonId) => Find(dungeonId)?.Model.Difficulty;

    public float GetBattleDurationForRoomType(eDungeonRoomType roomType) => roomType switch
    {
        eDungeonRoomType.Battle => _globals.GetInt(BATTLE_DURATION, 60),
        eDungeonRoomType.BossBattle or eDungeonRoomType.MiniBossBattle => _globals.GetInt(BOSS_BATTLE_DURATION, 120),
        _ => 0,
    };

    public DungeonsSystemSaveModel Save() => new() { dungeons = [.. _dungeons.Select(d => d.Save())] };

    public void Load(DungeonsSystemSaveModel? saveModel)
    {
        if (saveModel == null)
            return;
        // a damaged save may hold nulls where lists and records belong: those are skipped, the rest is read
        foreach (var record in saveModel.dungeons ?? [])
        {
            if (record != null)
                Controller(record.id, log: false)?.Load(record);
        }
    }

    private DungeonController? Controller(string dungeonId, bool log)
    {
        // by index: the music asks for the shown dungeon's theme while its menu rests, and a closure a call is garbage
        for (var i = 0; i < _dungeons.Count; i++)
        {
            if (_dungeons[i].Model.StaticModel.Id == dungeonId)
                return _dungeons[i];
        }
        if (log)
            FrameworkLog.Error("could not find dungeon with id = " + dungeonId);
        return null;
    }
}
