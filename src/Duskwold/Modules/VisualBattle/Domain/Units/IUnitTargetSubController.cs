namespace Duskwold.Modules.VisualBattle.Domain.Units;

public interface IUnitTargetSubController
{
    /// <summary>The enemy stack this stack attacks, or none.</summary>
    IVisualUnitGroupController? Target { get; }
}
