using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>What the game system calls of the tutorials module.</summary>
[GameLoopPlace(Initialize = 660, Dispose = 30)]
public interface ITutorialsGameService : IGameInitializable, IGameDisposable
{
}
