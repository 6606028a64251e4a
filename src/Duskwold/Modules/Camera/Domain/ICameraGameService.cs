using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Camera.Domain;

/// <summary>What the game system calls of the camera module.</summary>
public interface ICameraGameService : IGameInitializable, IGameLateTickable, IGameDisposable
{
}
