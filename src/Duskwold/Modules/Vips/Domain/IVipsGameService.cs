using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Vips.Domain;

/// <summary>What the game system calls of the VIP-visitors module.</summary>
public interface IVipsGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
