using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Artifacts.Domain;

/// <summary>What the game system calls of the artifacts module.</summary>
[GameLoopPlace(Initialize = 570, Dispose = 120)]
public interface IArtifactsGameService : IGameInitializable, IGameDisposable
{
}
