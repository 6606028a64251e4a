namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>Who disposes stacks a while after they were wiped (their dead figures stay on the field meanwhile).</summary>
public interface IDelayedDisposer
{
    void DisposeLater(IVisualUnitGroupController stack, float seconds);
}
