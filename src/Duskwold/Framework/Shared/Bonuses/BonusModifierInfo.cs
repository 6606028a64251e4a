using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Framework.Shared.Bonuses;

/// <summary>One bonus modifier: a percentage fraction added to 1, or a multiplier factor, from one kind of source.</summary>
public sealed class BonusModifierInfo
{
    public BonusModifierInfo(eBonusModifierType type, float value)
    {
        Type = type;
        Value = value;
    }

    public eBonusModifierType Type { get; }

    public double Value { get; }

    public string? Extra1 { get; set; }

    public string? Extra2 { get; set; }
}
