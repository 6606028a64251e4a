using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.DayNightCycle.Domain;

/// <summary>What the game system calls of the day/night module.</summary>
[GameLoopPlace(Initialize = 610, Tick = 220, Dispose = 80)]
public interface IDayNightCycleGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
