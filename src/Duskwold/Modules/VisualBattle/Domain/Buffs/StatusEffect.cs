using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Buffs;

/// <summary>A status on a stack and the time it has left; at most one of each type per stack.</summary>
public sealed class StatusEffect(eStatusEffectType type, float remainingTime)
{
    public eStatusEffectType Type { get; internal set; } = type;

    public float RemainingTime { get; set; } = remainingTime;
}
