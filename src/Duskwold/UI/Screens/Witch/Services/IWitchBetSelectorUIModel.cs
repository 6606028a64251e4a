namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The bets the footer's selector cycles through: the unlocked ones, in the bets' order.</summary>
public interface IWitchBetSelectorUIModel
{
    IReadOnlyList<IWitchBetUIModel> Bets { get; }
}

/// <summary>One bet as the footer shows it: its cost in monster eyes and the cards it draws, each as "x{n}".</summary>
public interface IWitchBetUIModel
{
    string Id { get; }

    string CostFormatted { get; }

    string CardsToDrawFormatted { get; }
}

public sealed record WitchBetSelectorUIModel(IReadOnlyList<IWitchBetUIModel> Bets) : IWitchBetSelectorUIModel;

public sealed record WitchBetUIModel(string Id, int Cost, int CardsToDraw) : IWitchBetUIModel
{
    public string CostFormatted => "x" + Cost.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string CardsToDrawFormatted => "x" + CardsToDraw.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
