using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>What the game system calls of the visual battle module.</summary>
[GameLoopPlace(Initialize = 590, Tick = 210, Dispose = 100)]
public interface IVisualBattleGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
