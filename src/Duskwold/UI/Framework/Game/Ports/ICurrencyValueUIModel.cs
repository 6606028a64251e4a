namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>An amount of one currency as the HUD shows it.</summary>
public interface ICurrencyValueUIModel
{
    string CurrencyType { get; }

    double Value { get; }

    string ValueFormatted { get; }

    /// <summary>The production delta text ("+12/min"), empty when none is shown.</summary>
    string DeltaFormatted { get; }
}
