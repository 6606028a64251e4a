using System.Globalization;
using Duskwold.Modules.GemsMultiplier.Domain;

namespace Duskwold.UI.Main.ResourceMultipliers;

/// <summary>
/// The production multipliers of this build: the gems multiplier, and the video multiplier through its port (which
/// never runs until the videos are built). Hired managers and the no-ads pass are not in this build, so the widget
/// is either running (<see cref="eVideoMultiplierWidgetState.ACTIVE"/>) or has nothing running.
/// </summary>
public sealed class ResourceMultipliersMenuUIModel(IGemsMultiplierService gems, ITimedMultiplierUIModel video, ITimedMultiplierUIModel gemsModel)
    : IResourceMultipliersMenuUIModel
{
    public bool IsMultiplierActive => video.IsMultiplierActive || gems.IsMultiplierActive;

    public string CurrentMultiplierFormatted => Times(gems.CurrentMultiplier);

    /// <summary>The next multiplier to offer: the gems one while it is not running, else nothing more ("x1").</summary>
    public string AvailableMultiplierFormatted => Times(gems.IsMultiplierActive ? 1f : gems.MaxMultiplier);

    public eVideoMultiplierWidgetState WidgetCurrentState =>
        IsMultiplierActive ? eVideoMultiplierWidgetState.ACTIVE : eVideoMultiplierWidgetState.HAS_NOTHING_ACTIVE;

    public ITimedMultiplierUIModel VideoMultiplierUIModel => video;

    public ITimedMultiplierUIModel GemsMultiplierUIModel => gemsModel;

    private static string Times(float multiplier) => string.Format(CultureInfo.InvariantCulture, "x{0}", multiplier);
}
