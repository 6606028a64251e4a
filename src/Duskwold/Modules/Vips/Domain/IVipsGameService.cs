using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Vips.Domain;

/// <summary>What the game system calls of the VIP-visitors module.</summary>
[GameLoopPlace(Initialize = 460, Tick = 160, Dispose = 230)]
public interface IVipsGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
