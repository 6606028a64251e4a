using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Managers.Domain;

/// <summary>What the game system calls of the managers module.</summary>
[GameLoopPlace(Initialize = 290, Dispose = 340)]
public interface IManagersGameService : IGameInitializable, IGameDisposable
{
}
