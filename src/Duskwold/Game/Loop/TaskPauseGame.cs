using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Loop;

/// <summary>Stops play (ticking stops; pause and resume events are ignored from now on), then completes.</summary>
public sealed class TaskPauseGame : Task
{
    [Inject] private GameSystem _gameSystem = null!;

    protected override void DoStart()
    {
        _gameSystem.StopPlaying();
        Complete();
    }
}
