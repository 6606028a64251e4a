namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>An amount of one currency as the HUD shows it, with an optional change beside it.</summary>
public interface ICurrencyValueUIModel
{
    string CurrencyType { get; }

    double Value { get; }

    string ValueFormatted { get; }

    /// <summary>The production delta text ("+12/min"), empty when none is shown.</summary>
    string DeltaFormatted { get; }

    bool HasDelta => false;

    double DeltaValue => 0;

    /// <summary>The delta as coloured rich text: green "+" or red "-", its short number and its format.</summary>
    string DeltaValueFormatted => "";
}
