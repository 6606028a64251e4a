using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Game.Playtime.Domain;

/// <summary>What the game system calls of the play-time module.</summary>
// the clocks first (play time, then timers): every feature after them reads the time
[GameLoopPlace(Initialize = 10, Tick = 10, Dispose = 670)]
public interface IPlaytimeGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
