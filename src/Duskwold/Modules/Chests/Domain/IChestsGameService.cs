using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Chests.Domain;

/// <summary>What the game system calls of the chests module.</summary>
public interface IChestsGameService : IGameInitializable, IGameDisposable
{
}
