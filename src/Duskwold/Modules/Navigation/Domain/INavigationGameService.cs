using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Navigation.Domain;

/// <summary>What the game system calls of the navigation module.</summary>
[GameLoopPlace(Initialize = 60, Dispose = 620)]
public interface INavigationGameService : IGameInitializable, IGameDisposable
{
}
