using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Currencies.Domain;

/// <summary>What the game system asks of the currencies when the game scene starts and ends.</summary>
[GameLoopPlace(Initialize = 80, Dispose = 610)]
public interface ICurrencyGameService : IGameInitializable, IGameDisposable
{
}
