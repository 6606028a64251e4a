using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Attack.Domain;

/// <summary>What the game system calls of the raids module.</summary>
public interface IAttackGameService : IGameInitializable, IGameDisposable
{
}
