namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>Who may deploy on a cell before the fight; the scene's deploy markers add their flags together.</summary>
[Flags]
public enum eDeployCellFlags
{
    NonDeployable = 0,
    PlayerDeployable = 1,
    EnemyDeployable = 2,
}
