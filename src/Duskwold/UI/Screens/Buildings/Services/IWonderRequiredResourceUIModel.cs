using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>One resource a wonder still gathers for its next step.</summary>
public interface IWonderRequiredResourceUIModel
{
    string WonderId { get; }

    string ResourceType { get; }

    /// <summary>What one tap pays into the wonder, fixed when the model is made.</summary>
    ICurrencyValueUIModel DeltaResourceCost { get; }

    /// <summary>"stored/required", the stored amount capped at the required one.</summary>
    string AmountsLocalized { get; }

    float PaymentProgress { get; }
}
