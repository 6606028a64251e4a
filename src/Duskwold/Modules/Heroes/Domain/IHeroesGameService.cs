using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>What the game system calls of the heroes module.</summary>
[GameLoopPlace(Initialize = 530, Tick = 190, Dispose = 160)]
public interface IHeroesGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
