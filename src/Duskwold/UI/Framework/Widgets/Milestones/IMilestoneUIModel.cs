namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Secondary.Common;

public interface IMilestoneUIModel
{
    int Position { get; }

    int Points { get; }

    bool IsReached { get; }
}
