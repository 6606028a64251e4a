/*
 * Checks the answers VisualBattleExternalDataService gives about duration, hero limit, troop limit
 * and scene, which it picks by the battle type in the BattleContext. Dungeon contexts are answered
 * from a started run in DungeonsWorld, event contexts from the current battle of a faked
 * IBattleSystem, and an unknown type gets fixed fallbacks. The Service helper builds the service
 * and collects the world's log, while Room builds a dungeon context.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Dungeons;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// What a battle reads from outside the battlefield, over the shipped dungeon's rolled run: a dungeon room's time by
/// its type, 999 heroes and no troops, the room's scene (none for a room that is no battle); the current event
/// battle's time, heroes and scene with troops unbounded; neutral answers and a log line otherwise.
/// </summary>
public sealed class BattleExternalDataTests
{
    /// <summary>
    /// The expected time is asked of the dungeon system by room type rather than written as a
    /// number, so the case survives a change of the shipped durations.
    /// </summary>
    [Theory]
    [InlineData("A_BATTLE_01", eDungeonRoomType.Battle)]
    [InlineData("A_BOSS_01", eDungeonRoomType.BossBattle)]
    public void A_dungeon_room_s_battle_lasts_its_type_s_time_with_999_heroes_and_no_troops_in_the_room_s_scene(string roomId, eDungeonRoomType type)
    {
        using var world = new DungeonsWorld();
        var run = world.Started().Model;
        // The cast doubles as a check: a room id that is missing or belongs to no battle room
        // makes the test fail here or at the first use of room.
        var room = (IDungeonRoomBattleModel)run.FindRoom(roomId)!;
        var (data, _) = Service(world, current: null);
        var context = Room(roomId);

        Assert.Equal(world.System.GetBattleDurationForRoomType(type), data.GetBattleDuration(context));
        // Without this, two zero durations would satisfy the equality above; the check that the
        // scene is not empty guards the scene comparison in the same way.
        Assert.True(data.GetBattleDuration(context) > 0f);
        Assert.Equal((999, 0), (data.GetBattleMaxDeployableHeroCount(context), data.GetBattleMaxDeployableTroopsCount(context)));
        Assert.Equal(room.BattleScene, data.GetBattleSceneId(context));
        Assert.False(string.IsNullOrEmpty(room.BattleScene));
        // the dungeon's blessing room is no battle: it has no scene to fight in
        Assert.False(run.FindRoom("A_BLESSING_01")!.IsBattleRoom);
        Assert.Null(data.GetBattleSceneId(Room("A_BLESSING_01")));
    }

    [Fact]
    public void An_event_battle_reads_the_current_battle_and_allows_every_troop_and_without_one_says_so()
    {
        using var world = new DungeonsWorld();
        // The fake's whole seconds come back as a float: 90 is answered as 90f.
        var (data, lines) = Service(world, current: ("Duskwold - Battle Visual 2", 90, 3));
        var context = new BattleContext(eBattleType.Event, "BATTLE_01", null);

        Assert.Equal((90f, 3, int.MaxValue, "Duskwold - Battle Visual 2"), (data.GetBattleDuration(context), data.GetBattleMaxDeployableHeroCount(context),
            data.GetBattleMaxDeployableTroopsCount(context), data.GetBattleSceneId(context)));
        // Must stay ahead of the idle service's questions: both services log to the same world
        // log, so their lines would reach this list too.
        Assert.DoesNotContain("no active battle!", lines);

        var (idle, idleLines) = Service(world, current: null);
        Assert.Equal((0f, 0, int.MaxValue), (idle.GetBattleDuration(context), idle.GetBattleMaxDeployableHeroCount(context), idle.GetBattleMaxDeployableTroopsCount(context)));
        // Two lines for three questions: the duration and the hero limit need the current battle,
        // while the troop limit is int.MaxValue without consulting it.
        Assert.Equal(2, idleLines.Count(l => l == "no active battle!"));
    }

    [Fact]
    public void A_battle_of_no_known_type_gets_neutral_answers_the_first_scene_and_a_line_each()
    {
        using var world = new DungeonsWorld();
        var (data, lines) = Service(world, current: null);
        var context = new BattleContext(eBattleType.Unknown, "X", null);

        Assert.Equal((0f, 0, 0, ScenesConstants.BATTLE_SCENE_VISUAL_1_ID), (data.GetBattleDuration(context), data.GetBattleMaxDeployableHeroCount(context),
            data.GetBattleMaxDeployableTroopsCount(context), data.GetBattleSceneId(context)));
        // Duration, heroes and troops log one wording and the scene lookup another, "battleType"
        // without a space, so the four questions are counted as three and one.
        Assert.Equal(3, lines.Count(l => l == "unhandled battle type = Unknown"));
        Assert.Single(lines, l => l == "unhandled battleType = Unknown");
    }

    /// <summary>
    /// The room travels in the context's parameters under ROOM_ID_PARAMETER; the event contexts
    /// pass null there.
    /// </summary>
    private static BattleContext Room(string roomId) =>
        new(eBattleType.Dungeon, "DUNGEON_A", new Dictionary<string, string> { [DungeonConstants.ROOM_ID_PARAMETER] = roomId });

    /// <summary>The service over the world's dungeons and an event battles system whose current battle is given (scene, seconds, heroes), or none.</summary>
    private static (VisualBattleExternalDataService Data, List<string> Lines) Service(DungeonsWorld world, (string Scene, int Seconds, int Heroes)? current)
    {
        var journal = new List<string>();
        IBattleController? battle = null;
        // Fakes are stacked from the inside out, statics in a model in a controller, each
        // answering a property by its getter's name. With no current battle the variable stays
        // null, and the faked system answers null.
        if (current is { } c)
        {
            var statics = CallLog.Create<IBattleStaticModel>(journal, l =>
            {
                l.Answers["get_VisualSceneId"] = _ => c.Scene;
                l.Answers["get_Duration"] = _ => c.Seconds;
                l.Answers["get_MaxHeroes"] = _ => c.Heroes;
            });
            var model = CallLog.Create<IBattleModel>(journal, l => l.Answers["get_StaticModel"] = _ => statics);
            battle = CallLog.Create<IBattleController>(journal, l => l.Answers["get_Model"] = _ => model);
        }
        // A child of the world's container: the dungeon services come from the parent, and the
        // faked battle system is bound only here.
        var container = new DiContainer(world.Heroes.Container, "external data test");
        container.BindInstance(CallLog.Create<IBattleSystem>(journal, l => l.Answers["get_CurrentBattle"] = _ => battle));
        container.Bind<VisualBattleExternalDataService>().AsSingle();
        var lines = new List<string>();
        // The log belongs to the world and may carry other messages, which is why the tests look
        // for particular lines instead of comparing the whole list.
        world.Heroes.Engine.Log.MessageLogged += entry => lines.Add(entry.Message);
        return (container.Resolve<VisualBattleExternalDataService>(), lines);
    }
}
