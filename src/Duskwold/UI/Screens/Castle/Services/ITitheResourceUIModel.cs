namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>One resource of the tithe as its line shows it: the amount counts from <see cref="InitialValue"/> up to <see cref="FinishValue"/>.</summary>
public interface ITitheResourceUIModel
{
    string Currency { get; }

    double FinishValue { get; }

    double InitialValue { get; }

    string CurrencyIcon { get; }
}
