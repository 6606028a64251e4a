namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>One figure of a stack: shown, dead (its death pose stays) or hidden.</summary>
public interface IVisualUnitView
{
    bool IsVisible { get; }

    /// <summary>The length of the figure's wind-up clip: melee damage lands at its end.</summary>
    float AttackDuration { get; }

    bool IsMoving { get; set; }
}
