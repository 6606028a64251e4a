using Duskwold.Bench.World;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Bench.Battles;

/// <summary>
/// Ticks the benchmark's battle in place of the battle test's ticker and counts what the simulation's own ticks cost
/// the main thread: CPU time and bytes allocated, apart from the frame around them (the views, the pathfinding, the
/// game).
/// </summary>
internal sealed class BattleTickMeter : SceneComponent
{
    public IVisualBattleSystem? Battle { get; set; }

    public long Ticks { get; private set; }

    public long CpuNanoseconds { get; private set; }

    public long Bytes { get; private set; }

    public void Reset() => (Ticks, CpuNanoseconds, Bytes) = (0, 0, 0);

    protected override void Update()
    {
        if (Battle == null || SceneObject.Engine is not { } engine) return;
        var cpu = ThreadCpuClock.Nanoseconds();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Battle.Tick(engine.Time.DeltaTime);
        Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        CpuNanoseconds += ThreadCpuClock.Nanoseconds() - cpu;
        Ticks++;
    }
}
