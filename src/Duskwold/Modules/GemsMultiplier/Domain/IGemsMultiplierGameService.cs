using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.GemsMultiplier.Domain;

/// <summary>What the game system calls of the gems-multiplier module.</summary>
[GameLoopPlace(Initialize = 230, Tick = 100, Dispose = 470)]
public interface IGemsMultiplierGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
