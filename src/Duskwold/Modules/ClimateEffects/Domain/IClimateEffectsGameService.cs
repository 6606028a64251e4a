using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.ClimateEffects.Domain;

/// <summary>What the game system calls of the weather module.</summary>
public interface IClimateEffectsGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
