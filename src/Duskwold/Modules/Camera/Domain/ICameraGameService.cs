using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Camera.Domain;

/// <summary>What the game system calls of the camera module.</summary>
[GameLoopPlace(Initialize = 370, LateTick = 10, Dispose = 320)]
public interface ICameraGameService : IGameInitializable, IGameLateTickable, IGameDisposable
{
}
