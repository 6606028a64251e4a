using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.DailyGenerators.Domain;

/// <summary>What the game system calls of the daily-generators module.</summary>
[GameLoopPlace(Initialize = 500, Dispose = 190)]
public interface IDailyGeneratorsGameService : IGameInitializable, IGameDisposable
{
}
