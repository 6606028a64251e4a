/*
 * Gives a milestone marker its data; the bar's fill reads Points, not IsReached.
 */
namespace Duskwold.UI.Framework.Widgets.Milestones;

public interface IMilestoneUIModel
{
    int Position { get; }

    int Points { get; }

    bool IsReached { get; }
}
