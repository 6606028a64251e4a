namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// A bonus breakdown: the value with every bonus, the base it starts from, and one line per source of a bonus in the
/// order the building's bonus rules apply them. The amounts are taken when the model is made; the lines are read
/// again on every read, so a tooltip opened after a change lists the new sources.
/// </summary>
public sealed class BonusesTooltipUIModel(
    string title, string description, string headerAmount, string baseLabel, string baseAmount,
    Func<IReadOnlyList<string>> bonuses, Func<IReadOnlyList<string>> multipliers)
{
    public string Title { get; } = title;

    public string Description { get; } = description;

    public string HeaderAmount { get; } = headerAmount;

    public string BaseLabel { get; } = baseLabel;

    public string BaseAmount { get; } = baseAmount;

    public IReadOnlyList<string> BonusesList => bonuses();

    public IReadOnlyList<string> MultipliersList => multipliers();

    /// <summary>The whole breakdown as the text tooltip shows it: the title and the value first, the base, then each source.</summary>
    public string Text =>
        string.Join("\n", new[] { Title + "  " + HeaderAmount, Description, BaseLabel + "  " + BaseAmount }.Concat(BonusesList).Concat(MultipliersList));
}
