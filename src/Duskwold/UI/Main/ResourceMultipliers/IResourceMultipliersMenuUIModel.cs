namespace Duskwold.UI.Main.ResourceMultipliers;

/// <summary>The production multipliers as the HUD widget reads them; computed when read.</summary>
public interface IResourceMultipliersMenuUIModel
{
    /// <summary>Any production multiplier runs (a timed one, a hired one or a permanent one).</summary>
    bool IsMultiplierActive { get; }

    string CurrentMultiplierFormatted { get; }

    string AvailableMultiplierFormatted { get; }

    eVideoMultiplierWidgetState WidgetCurrentState { get; }

    ITimedMultiplierUIModel VideoMultiplierUIModel { get; }

    ITimedMultiplierUIModel GemsMultiplierUIModel { get; }
}
