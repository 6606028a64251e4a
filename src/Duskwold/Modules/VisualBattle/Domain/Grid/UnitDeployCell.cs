using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>A marker of a battle scene: the cell under it may take stacks of the sides its flags name.</summary>
public sealed class UnitDeployCell : SceneComponent
{
    public eDeployCellFlags DeployFlags = eDeployCellFlags.PlayerDeployable;
}
