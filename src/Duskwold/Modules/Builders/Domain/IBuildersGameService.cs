using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Builders.Domain;

/// <summary>What the game system calls of the builders module.</summary>
[GameLoopPlace(Initialize = 160, Dispose = 530)]
public interface IBuildersGameService : IGameInitializable, IGameDisposable
{
}
