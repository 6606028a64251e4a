using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>What the game system calls of the heroes module.</summary>
public interface IHeroesGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
