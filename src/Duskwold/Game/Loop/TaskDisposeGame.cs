using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Loop;

/// <summary>
/// Disposes the game system (the UI, the walk job and every feature module, the city last), then completes. It does
/// not stop play: a set that must also stop play runs <see cref="TaskPauseGame"/> before it.
/// </summary>
public sealed class TaskDisposeGame : Task
{
    [Inject] private GameSystem _gameSystem = null!;

    protected override void DoStart()
    {
        _gameSystem.Dispose();
        Complete();
    }
}
