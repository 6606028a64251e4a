using Duskwold.Engine.Injection;
using Duskwold.Game.Sessions.Domain;
using Task = Duskwold.Framework.Kernel.Task;

namespace Duskwold.Game.Loop;

/// <summary>Starts play, which turns ticking and saving on, and counts the session on this device; the last step of
/// entering the game scene.</summary>
public sealed class TaskStartGame : Task
{
    [Inject] private GameSystem _gameSystem = null!;
    [Inject(Optional = true)] private ISessionsGameService? _sessions = null;

    protected override void DoStart()
    {
        _gameSystem.StartGame();
        _sessions?.AddSession();
        Complete();
    }
}
