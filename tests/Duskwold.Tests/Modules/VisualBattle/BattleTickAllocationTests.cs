using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.BattleTest.Services;
using Newtonsoft.Json;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// What the battle's simulation ticks make on the main thread over a minute of a fight of six stacks a side with skills,
/// damage over time, a curse and arrows (bytes are counts: <see cref="GC.GetAllocatedBytesForCurrentThread"/>). A tick
/// in which a number or a status was written (the floating texts lay out new words) or a stack asked for a path is
/// counted apart, as on the game's own screens; every other tick is to make nothing, so that a battle brings no
/// collection that stalls a later frame. Still left: about one steady tick in seventy allocates (every eighth second
/// of the fight one of 60 KB, now and then one of 24 B or a first use of 10 KB), so the test holds the steady ticks to
/// <see cref="AllocatingTicks"/> that allocate at all: garbage made by every tick, or by every hit or step, is far over it.
/// </summary>
public sealed class BattleTickAllocationTests
{
    /// <summary>The units are the shipped ones with this many times their health, so the fight runs its whole minute.</summary>
    private const int Toughness = 8;

    private const float WarmUpSeconds = 10f;
    private const float FightSeconds = 50f;

    /// <summary>The steady ticks of the fifty seconds counted that may allocate at all (43 of about 2,860 do).</summary>
    private const int AllocatingTicks = 60;

    private static readonly (string Unit, long Amount)[] Allied = [("SOLDIER", 40), ("ARCHER", 30), ("KNIGHT", 20), ("WOLF", 30), ("SOLDIER", 40), ("ARCHER", 30)];

    private static readonly (string Unit, long Amount)[] Enemy =
        [("SKELETON_SOLDIER", 50), ("SKELETON_ARCHER", 40), ("ZOMBIE", 30), ("VILLAIN_DARK_CLERIC", 1), ("SKELETON_SOLDIER", 50), ("SKELETON_ARCHER", 40)];

    [Fact]
    public void A_minute_of_battle_makes_nothing_in_nearly_all_of_its_steady_ticks_once_its_first_seconds_have_passed()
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
            var before = GC.GetAllocatedBytesForCurrentThread();
            battle.Tick(BattleWorld.FrameSeconds);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (engine.Ui.TextsRewritten != texts || engine.World.PathFinding.PendingCount != paths) continue;
            steady++;
            if (bytes > 0) allocating.Add($"{WarmUpSeconds + i * BattleWorld.FrameSeconds:F2} s: {bytes} B");
        }

        Assert.Equal(eBattlePhase.Started, battle.Phase);
        Assert.True(Health(battle) < health, "nothing was struck in the counted ticks");
        Assert.True(steady >= 1000, $"only {steady} ticks were steady");
        Assert.True(allocating.Count <= AllocatingTicks, $"{allocating.Count} of {steady} steady ticks allocated: {string.Join(", ", allocating)}");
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
            var copy = JsonConvert.DeserializeObject<UnitGameStaticModel>(JsonConvert.SerializeObject(table.units![id]))!;
            copy.hp *= Toughness;
            table.units[id] = copy;
        }
    }
}
