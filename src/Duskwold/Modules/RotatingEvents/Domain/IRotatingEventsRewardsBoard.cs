using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>An open event screen whose rewards board a claimed step's currency flies from.</summary>
public interface IRotatingEventsRewardsBoard
{
    SceneObject? RewardsBoardSource { get; }
}
