using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Select2d.Domain;

/// <summary>What the game system calls of the tap-selection module.</summary>
[GameLoopPlace(Initialize = 110, Tick = 30, Dispose = 580)]
public interface ISelect2dGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
