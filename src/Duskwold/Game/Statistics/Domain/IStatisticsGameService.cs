using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Game.Statistics.Domain;

/// <summary>What the game system calls of the statistics module.</summary>
[GameLoopPlace(Initialize = 90, Dispose = 600)]
public interface IStatisticsGameService : IGameInitializable, IGameDisposable
{
}
