using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.VillagersWorld.Domain;

/// <summary>What the game system calls of the walking-villagers module.</summary>
public interface IVillagersWorldGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
