using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Game.Requirements.Domain;

/// <summary>What the game system calls of the requirements module.</summary>
[GameLoopPlace(Initialize = 410, Dispose = 280)]
public interface IRequirementsGameService : IGameInitializable, IGameDisposable
{
}
