namespace Duskwold.Modules.VisualBattle.Views;

/// <summary>The poses a figure's frames are painted for.</summary>
public enum FigurePose
{
    Idle = 0,
    Walk = 1,
    Attack = 2,
    Dead = 3,
}
