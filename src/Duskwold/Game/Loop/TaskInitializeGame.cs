using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Loop;

/// <summary>Initialises the game system (every feature module in its order), then completes.</summary>
public sealed class TaskInitializeGame : Task
{
    [Inject] private GameSystem _gameSystem = null!;

    protected override void DoStart()
    {
        _gameSystem.Initialize();
        Complete();
    }
}
