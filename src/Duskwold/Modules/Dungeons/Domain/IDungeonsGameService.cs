using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>What the game system calls of the dungeons module.</summary>
[GameLoopPlace(Initialize = 480, Dispose = 210)]
public interface IDungeonsGameService : IGameInitializable, IGameDisposable
{
}
