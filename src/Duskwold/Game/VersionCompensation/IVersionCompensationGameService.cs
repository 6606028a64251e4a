using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Game.VersionCompensation;

/// <summary>The version compensation as the game system starts and stops it with its other game services.</summary>
[GameLoopPlace(Initialize = 620, Dispose = 70)]
public interface IVersionCompensationGameService : IGameInitializable, IGameDisposable
{
}
