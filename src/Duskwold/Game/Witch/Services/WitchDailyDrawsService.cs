using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Game.GameplayLimits.Domain;

namespace Duskwold.Game.Witch.Services;

/// <summary>Only the chronomancy card is limited, by the game's "CHRONOMANCY" limit (its session and daily counts).</summary>
public sealed class WitchDailyDrawsService : IWitchDailyDrawsService
{
    [Inject] private IGameplayLimitsSystem _limits = null!;

    public bool HasReachedDailyLimit(string majorId) => majorId == WitchConstants.CHRONOMANCY_TYPE && _limits.HasReachedLimit(majorId);

    public void AddDraw(string majorId)
    {
        if (majorId == WitchConstants.CHRONOMANCY_TYPE)
        {
            _limits.IncreaseLimitCounter(majorId, 1);
        }
    }
}
