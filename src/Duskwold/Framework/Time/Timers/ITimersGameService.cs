using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Framework.Time.Timers;

/// <summary>What the game loop drives of the timers module.</summary>
[GameLoopPlace(Initialize = 20, Tick = 20, Dispose = 650)]
public interface ITimersGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
