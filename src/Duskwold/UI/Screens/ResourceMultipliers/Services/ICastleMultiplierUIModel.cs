namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The percentage output bonuses that apply to every building (improvements, wonders, castle, heroes).</summary>
public interface ICastleMultiplierUIModel
{
    /// <summary>0.25 is +25 %.</summary>
    float CurrentBonus { get; }

    string BonusFormatted { get; }
}
