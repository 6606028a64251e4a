using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Castle.Domain;

/// <summary>What the game system calls of the castle module.</summary>
public interface ICastleGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
