using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Game.Statistics.Domain;

/// <summary>What the game system calls of the statistics module.</summary>
public interface IStatisticsGameService : IGameInitializable, IGameDisposable
{
}
