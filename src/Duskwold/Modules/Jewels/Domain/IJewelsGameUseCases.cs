/*
 * Gives the jewels module its places in the game loop: 30 for Initialize, 640 for Dispose.
 */
using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Jewels.Domain;

[GameLoopPlace(Initialize = 30, Dispose = 640)]
public interface IJewelsGameUseCases : IGameInitializable, IGameDisposable
{
}
