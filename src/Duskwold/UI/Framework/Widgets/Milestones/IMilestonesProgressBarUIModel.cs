namespace Duskwold.UI.Framework.Widgets.Milestones;

public interface IMilestonesProgressBarUIModel
{
    /// <summary>In ascending order of points.</summary>
    IEnumerable<IMilestoneUIModel> Milestones { get; }

    int CurrentPoints { get; }
}
