using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.CastleRoomAdvisors.Domain;

/// <summary>What the game system calls of the castle-room advisors module.</summary>
[GameLoopPlace(Initialize = 150, Dispose = 540)]
public interface ICastleRoomAdvisorsGameService : IGameInitializable, IGameDisposable
{
}
