using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.News.Domain;

/// <summary>What the game system calls of the "new" badges module.</summary>
[GameLoopPlace(Initialize = 330, Dispose = 370)]
public interface INewsGameService : IGameInitializable, IGameDisposable
{
}
