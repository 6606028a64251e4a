using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Videos.Domain;

/// <summary>What the game system calls of the videos gate: it starts with nothing to set up, and at the end of the
/// scene it forgets the screen waiting on a video, so an advert that ends afterwards reaches only the game's proxy.</summary>
[GameLoopPlace(Initialize = 595, Dispose = 95)]
public interface IVideosGameService : IGameInitializable, IGameDisposable
{
}
