using Duskwold.Framework;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Utils;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>The rules the applicators share for durations and chances.</summary>
public static class SkillDurations
{
    public const string NEXT_ATTACK = "nextAttack";

    /// <summary>"nextAttack": 0 and the next-attack flag; empty: the whole battle; else seconds.</summary>
    public static (float Duration, bool NextAttackOnly) FromText(string? text)
    {
        if (text == NEXT_ATTACK) return (0f, true);
        if (string.IsNullOrEmpty(text)) return (float.MaxValue, false);
        if (FloatUtils.TryParseInvariant(text, out var seconds)) return (seconds, false);
        FrameworkLog.Error("could not parse " + text + " as float");
        return (0f, false);
    }

    /// <summary>A numeric duration of 0 lasts the whole battle.</summary>
    public static float FromSeconds(float seconds) => seconds == 0f ? float.MaxValue : seconds;

    /// <summary>A chance of 0 always applies; otherwise a uniform draw from 0 to 1 below it.</summary>
    public static bool Rolls(NumericValue chance, IRandom random) => chance.Value == 0f || random.Value < chance.Value;
}
