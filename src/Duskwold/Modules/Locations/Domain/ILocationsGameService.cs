using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Locations.Domain;

/// <summary>What the game system calls of the locations module.</summary>
[GameLoopPlace(Initialize = 510, Dispose = 180)]
public interface ILocationsGameService : IGameInitializable, IGameDisposable
{
}
