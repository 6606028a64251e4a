using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Task;

namespace Duskwold.Game.Loop;

/// <summary>Starts play, which turns ticking and saving on; the last step of entering the game scene.</summary>
public sealed class TaskStartGame : Task
{
    [Inject] private GameSystem _gameSystem = null!;

    protected override void DoStart()
    {
        _gameSystem.StartGame();
        Complete();
    }
}
