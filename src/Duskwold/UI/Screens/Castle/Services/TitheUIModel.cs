namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>The tithe of a number of days: its description and one line per resource, the day's amount times the days.</summary>
public sealed record TitheUIModel(int DiffTitheDays, string DescLocalized, IReadOnlyList<TitheResourceUIModel> Rewards);

/// <summary>One resource of the tithe: what it counts up to from 0, and its icon.</summary>
public sealed record TitheResourceUIModel(string Currency, double FinishValue, string CurrencyIcon) : ITitheResourceUIModel
{
    public double InitialValue => 0;
}
