namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The hired manager whose bonus is a permanent output multiplier ("GNOME_SQUAD").</summary>
public interface IManagerMultiplierUIModel
{
    bool HasManager { get; }

    /// <summary>The manager's bonus while hired, else 0.</summary>
    float CurrentMultiplier { get; }

    float MaxMultiplier { get; }

    string MaxMultiplierBonusFormatted { get; }
}
