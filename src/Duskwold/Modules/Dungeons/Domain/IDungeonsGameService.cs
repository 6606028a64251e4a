using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>What the game system calls of the dungeons module.</summary>
public interface IDungeonsGameService : IGameInitializable, IGameDisposable
{
}
