using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.UserInterface.Domain;

/// <summary>What the game system calls of the UI system.</summary>
// initialised last and disposed first: it shows every feature; ticked before them, so a tap is answered in its frame
[GameLoopPlace(Initialize = 680, Tick = 40, Dispose = 10)]
public interface IUIGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
