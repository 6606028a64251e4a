using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.DailyGenerators.Domain;

/// <summary>What the game system calls of the daily-generators module.</summary>
public interface IDailyGeneratorsGameService : IGameInitializable, IGameDisposable
{
}
