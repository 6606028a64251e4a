namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>An amount of one currency as the HUD shows it.</summary>
public interface ICurrencyValueUIModel
{
    string CurrencyType { get; }

    double Value { get; }

    string ValueFormatted { get; }

    /// <summary>The production delta text ("+12/min"), empty when none is shown.</summary>
    string DeltaFormatted { get; }

    /// <summary>The change the delta text writes: a gain (0 included) reads green, a loss red.</summary>
    double DeltaValue { get; }
}
