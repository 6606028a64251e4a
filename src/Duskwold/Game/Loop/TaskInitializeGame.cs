using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Loop;

/// <summary>
/// Keeps the screen from going to sleep while the game is shown (a village is watched more than it is touched),
/// initialises the game system (every feature module in its order), then completes.
/// </summary>
public sealed class TaskInitializeGame : Task
{
    [Inject] private GameSystem _gameSystem = null!;

    protected override void DoStart()
    {
        if (SceneObject.Engine is { } engine)
            engine.Device.KeepScreenAwake = true;
        _gameSystem.Initialize();
        Complete();
    }
}
