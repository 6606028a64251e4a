namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Secondary.Common;

public interface IMilestonesProgressBarUIModel
{
    /// <summary>In ascending order of points.</summary>
    IEnumerable<IMilestoneUIModel> Milestones { get; }

    int CurrentPoints { get; }
}
