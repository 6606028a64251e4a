using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Managers.Domain;

/// <summary>What the game system calls of the managers module.</summary>
public interface IManagersGameService : IGameInitializable, IGameDisposable
{
}
