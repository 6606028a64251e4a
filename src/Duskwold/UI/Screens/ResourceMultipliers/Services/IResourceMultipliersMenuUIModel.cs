namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The production multipliers as the HUD widget and the multipliers screen read them; computed when read.</summary>
public interface IResourceMultipliersMenuUIModel
{
    /// <summary>Any production multiplier runs (a timed one, a hired one or a permanent one).</summary>
    bool IsMultiplierActive { get; }

    /// <summary>"x" and the multiplier every building has now (percentages and multipliers together).</summary>
    string CurrentMultiplierFormatted { get; }

    /// <summary>The next multiplier to offer, "x1" when all of them run.</summary>
    string AvailableMultiplierFormatted { get; }

    eVideoMultiplierWidgetState WidgetCurrentState { get; }

    ICastleMultiplierUIModel CastleMultiplierUIModel { get; }

    IGemsMultiplierUIModel GemsMultiplierUIModel { get; }

    IManagerMultiplierUIModel ManagerMultiplierUIModel { get; }

    IVideoMultiplierUIModel VideoMultiplierUIModel { get; }

    eResourceMultipliersSpeedState ResourceMultipliersSpeedState { get; }
}
