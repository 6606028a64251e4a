using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.VisualBattle.Domain.Buffs;

/// <summary>A status on a stack and the time it has left; at most one of each type per stack.</summary>
public sealed class StatusEffect(eStatusEffectType type, float remainingTime)
{
    public eStatusEffectType Type { get; internal set; } = type;

    public float RemainingTime { get; set; } = remainingTime;
}
