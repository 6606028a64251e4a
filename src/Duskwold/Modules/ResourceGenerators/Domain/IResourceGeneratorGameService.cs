using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.ResourceGenerators.Domain;

/// <summary>What the game system calls of the resource-generators module.</summary>
public interface IResourceGeneratorGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
