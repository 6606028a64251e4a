using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Navigation.Domain;

/// <summary>What the game system calls of the navigation module.</summary>
public interface INavigationGameService : IGameInitializable, IGameDisposable
{
}
