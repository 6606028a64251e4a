using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Witch.Domain;

/// <summary>What the game system calls of the witch module.</summary>
[GameLoopPlace(Initialize = 300, Tick = 110, Dispose = 400)]
public interface IWitchGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
