namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>One input of a converter: what one cycle takes of it, after the input reductions.</summary>
public interface IConverterInputResourceUIModel
{
    string CurrencyType { get; }

    string ValueFormatted { get; }

    /// <summary>The stock covers one cycle's amount of this input.</summary>
    bool IsAvailable { get; }
}
