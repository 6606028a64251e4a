using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What the game system calls of the buildings module.</summary>
public interface IBuildingsGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
