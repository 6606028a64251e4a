using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>What the game system calls of the points-of-interest module.</summary>
[GameLoopPlace(Initialize = 490, Tick = 180, Dispose = 200)]
public interface IPointsOfInterestGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
