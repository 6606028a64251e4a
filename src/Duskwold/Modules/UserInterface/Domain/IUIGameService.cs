using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.UserInterface.Domain;

/// <summary>What the game system calls of the UI system.</summary>
public interface IUIGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
