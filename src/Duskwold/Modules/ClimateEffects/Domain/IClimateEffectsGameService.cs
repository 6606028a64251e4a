using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.ClimateEffects.Domain;

/// <summary>What the game system calls of the weather module.</summary>
[GameLoopPlace(Initialize = 650, Tick = 260, Dispose = 50)]
public interface IClimateEffectsGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
