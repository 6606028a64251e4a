using System.Globalization;
using Duskwold.Framework;

namespace Duskwold.Server.Entities.Stats;

/// <summary>Reads modifiers from configuration texts: "%15" a percentage of the layer below, "*0.5"
/// a multiple of it, anything else a plain amount.</summary>
public sealed class StatModifierFactory
{
    /// <summary>Percentages always act on the current layer. Configuration texts are read in the invariant number
    /// format, so a device's own format cannot change them; a text that does not parse is logged and gives the null
    /// modifier.</summary>
    public StatModifier Parse(string v, StatType type, bool permanent, bool round, EStatValueType valueType)
    {
        var text = v.ToLowerInvariant();
        var percentage = text.StartsWith('%');
        var multiply = !percentage && text.StartsWith('*');
        if (percentage || multiply)
            text = text[1..];
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            FrameworkLog.Error("#Stats# Unable to parse the modifier \"" + v + "\" of " + type.Name);
            return StatModifier.NullModifier;
        }
        if (percentage)
        {
            return round
                ? new RoundedPercentageStatModifier(type, "", value, permanent, EStatValueType.Modified)
                : new PercentageStatModifier(type, "", value, permanent, EStatValueType.Modified);
        }
        return multiply
            ? new MultiplyStatModifier(type, "", value, permanent, valueType)
            : new AddStatModifier(type, "", value, permanent, valueType);
    }
}
