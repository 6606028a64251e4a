using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Game.GameplayLimits.Domain;

/// <summary>What the game system calls of the gameplay-limits module.</summary>
[GameLoopPlace(Initialize = 50, Dispose = 630)]
public interface IGameplayLimitsGameService : IGameInitializable, IGameDisposable
{
}
