using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The resource video offer: the reward's currency at the amount now and at the amount with the video card.</summary>
public interface IWitchResourceVideoUIModel
{
    string MultiplierFormatted { get; }

    ICurrencyValueUIModel BeforeModel { get; }

    ICurrencyValueUIModel AfterModel { get; }
}

/// <summary>The chronomancy video offer: the skipped time and what it produces, without and with the video card.</summary>
public interface IWitchChronomancyVideoUIModel
{
    string BaseTimeFormatted { get; }

    string MultipliedTimeFormatted { get; }

    /// <summary>One entry per produced currency, monster eyes first, pickaxes second, then the resources in their list order.</summary>
    IReadOnlyList<ICurrencyValueUIModel> BeforeModelsOrdered { get; }

    /// <summary>The same currencies as <see cref="BeforeModelsOrdered"/>, in the same order.</summary>
    IReadOnlyList<ICurrencyValueUIModel> AfterModelsOrdered { get; }
}
