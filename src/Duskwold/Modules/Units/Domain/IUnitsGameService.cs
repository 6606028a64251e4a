using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Units.Domain;

/// <summary>What the game system calls of the unit catalogue.</summary>
[GameLoopPlace(Initialize = 550, Dispose = 140)]
public interface IUnitsGameService : IGameInitializable, IGameDisposable
{
}
