using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// What the battle's simulation ticks make on the main thread over a minute of a fight of six stacks a side with skills,
/// damage over time, a curse and arrows (bytes are counts: <see cref="GC.GetAllocatedBytesForCurrentThread"/>). A tick
/// in which a number or a status was written (the floating texts lay out new words) or a stack asked for a path is
/// counted apart, as on the game's own screens; every other tick makes nothing, so that a battle brings no
/// collection that stalls a later frame: not a sprite burst thrown by a cast, a damage over time striking for the
/// number it struck for before, a status's words shown again, a stack falling and going, or a sound source switched
/// off with it.
/// </summary>
[Collection(CountedAloneCollection.Name)]
public sealed class BattleTickAllocationTests
{
    /// <summary>The units are the shipped ones with this many times their health, so the fight runs its whole minute.</summary>
    private const int Toughness = 8;

    private const float WarmUpSeconds = 10f;
    private const float FightSeconds = 50f;

    private static readonly (string Unit, long Amount)[] Allied = [("SOLDIER", 40), ("ARCHER", 30), ("KNIGHT", 20), ("WOLF", 30), ("SOLDIER", 40), ("ARCHER", 30)];

    private static readonly (string Unit, long Amount)[] Enemy =
        [("SKELETON_SOLDIER", 50), ("SKELETON_ARCHER", 40), ("ZOMBIE", 30), ("VILLAIN_DARK_CLERIC", 1), ("SKELETON_SOLDIER", 50), ("SKELETON_ARCHER", 40)];

    [Fact]
    public void A_minute_of_battle_makes_nothing_in_its_steady_ticks_once_its_first_seconds_have_passed()
    {
        using var world = new BattleWorld(Tougher);
        foreach (var (unit, amount) in Allied) world.Ally(unit, amount);
        foreach (var (unit, amount) in Enemy) world.Enemy(unit, amount);
        world.Start();
        // the test ticks the simulation itself, to count its ticks apart from the frame's views
        world.Engine.Scenes.Find(BattleTestHarness.RootName)!.GetComponent<BattleTestTicker>()!.Harness = null;
        var battle = world.Battle;
        var engine = world.Engine;
        void Frame()
        {
            engine.RunFrame(BattleWorld.FrameSeconds);
            battle.Tick(BattleWorld.FrameSeconds);
        }

        for (var i = 0; i < (int)(WarmUpSeconds / BattleWorld.FrameSeconds); i++) Frame();
        long health = Health(battle);
        var steady = 0;
        var allocating = new List<string>();
        for (var i = 0; i < (int)(FightSeconds / BattleWorld.FrameSeconds) && battle.Phase == eBattlePhase.Started; i++)
        {
            engine.RunFrame(BattleWorld.FrameSeconds);
            var texts = engine.Ui.TextsRewritten;
            var paths = engine.World.PathFinding.PendingCount;
            var collections = GC.CollectionCount(0);
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var before = GC.GetAllocatedBytesForCurrentThread();
            battle.Tick(BattleWorld.FrameSeconds);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (engine.Ui.TextsRewritten != texts || engine.World.PathFinding.PendingCount != paths) continue;
            steady++;
            // what else happened in the tick tells a maintainer where to look when one strays
            if (bytes > 0)
                allocating.Add($"{WarmUpSeconds + i * BattleWorld.FrameSeconds:F2} s: {bytes} B " +
                    $"({GC.CollectionCount(0) - collections} collections, {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled} methods compiled)");
        }

        Assert.Equal(eBattlePhase.Started, battle.Phase);
        Assert.True(Health(battle) < health, "nothing was struck in the counted ticks");
        Assert.True(steady >= 1000, $"only {steady} ticks were steady");
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {steady} steady ticks allocated: {string.Join(", ", allocating)}");
    }

    private static long Health(IVisualBattleSystem battle)
    {
        long total = 0;
        foreach (var army in (ReadOnlySpan<IVisualArmyController?>)[battle.ArmyA, battle.ArmyB])
            if (army != null)
                for (var i = 0; i < army.Units.Count; i++) total += army.Units[i].Model.CurrentHp;
        return total;
    }

    /// <summary>Copies of the fighting units with more health, beside the shipped rows (which other tests share).</summary>
    private static void Tougher(DuskwoldGameStaticModel table)
    {
        foreach (var id in Allied.Concat(Enemy).Select(entry => entry.Unit).Distinct())
        {
            var copy = BattleWorld.CopyRow(table.units![id]);
            copy.hp *= Toughness;
            table.units[id] = copy;
        }
    }
}
