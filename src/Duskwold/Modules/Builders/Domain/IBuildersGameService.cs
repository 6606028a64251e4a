using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Builders.Domain;

/// <summary>What the game system calls of the builders module.</summary>
public interface IBuildersGameService : IGameInitializable, IGameDisposable
{
}
