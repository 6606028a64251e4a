using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Framework.Time.Timers;

/// <summary>What the game loop drives of the timers module.</summary>
public interface ITimersGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
