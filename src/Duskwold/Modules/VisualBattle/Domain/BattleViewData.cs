using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>On a battle scene's object: the hour the day/night cycle shows while the scene is open, when it forces one.</summary>
public sealed class BattleViewData : SceneComponent, IBattleViewData
{
    public bool HasForcedDayHour { get; set; }
    public int ForcedDayHour { get; set; }
}
