using Duskwold.Engine.Injection;
using Duskwold.Modules.Dungeons.Domain;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Modules.Dungeons.UseCases;

/// <summary>A dungeon whose battle was started and never finished is lost in its current room when this runs.</summary>
public sealed class TaskCheckDungeonBattleDefeat : Task
{
    [Inject] private IDungeonsSystem _dungeons = null!;

    protected override void DoStart()
    {
        foreach (var dungeon in _dungeons.Dungeons.Where(d => d.Model.BattleStarted).ToList())
            dungeon.Defeat(dungeon.Model.FindRoom(dungeon.Model.CurrentRoomId));
        Complete();
    }
}
