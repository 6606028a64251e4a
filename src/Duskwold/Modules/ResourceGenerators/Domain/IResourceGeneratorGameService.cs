using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.ResourceGenerators.Domain;

/// <summary>What the game system calls of the resource-generators module.</summary>
[GameLoopPlace(Initialize = 200, Tick = 70, Dispose = 460)]
public interface IResourceGeneratorGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
