using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>What the game system calls of the points-of-interest module.</summary>
public interface IPointsOfInterestGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
