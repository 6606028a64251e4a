using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.CastleImprovements.Domain;

/// <summary>What the game system calls of the castle-improvements module.</summary>
[GameLoopPlace(Initialize = 140, Dispose = 550)]
public interface ICastleImprovementsGameService : IGameInitializable, IGameDisposable
{
}
