using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.GemsMultiplier.Domain;

/// <summary>What the game system calls of the gems-multiplier module.</summary>
public interface IGemsMultiplierGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
