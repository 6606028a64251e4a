using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.DayNightCycle.Domain;

/// <summary>What the game system calls of the day/night module.</summary>
public interface IDayNightCycleGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
