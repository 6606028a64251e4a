using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>What the game system calls of the visual battle module.</summary>
public interface IVisualBattleGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
