using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Improvements.Domain;

/// <summary>What the game system calls of the building-improvements module.</summary>
[GameLoopPlace(Initialize = 400, Dispose = 290)]
public interface IImprovementsGameService : IGameInitializable, IGameDisposable
{
}
