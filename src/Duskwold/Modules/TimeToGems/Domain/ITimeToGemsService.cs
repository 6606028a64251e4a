using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.TimeToGems.Domain;

/// <summary>The gem price of skipping a wait, along a piecewise-linear curve of seconds to gems.</summary>
[GameLoopPlace(Initialize = 40, Dispose = 660)]
public interface ITimeToGemsService : IGameInitializable, IGameDisposable
{
    int GetGemsCost(float time);
}
