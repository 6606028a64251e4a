using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Currencies.Domain;

/// <summary>What the game system asks of the currencies when the game scene starts and ends.</summary>
public interface ICurrencyGameService : IGameInitializable, IGameDisposable
{
}
