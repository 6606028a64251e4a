using Duskwold.Engine.Animation;
using Duskwold.Modules.VisualBattle.Views;

namespace Duskwold.Content.Battle;

/// <summary>
/// The figures' state machines, one per look: idle and walk loop, the wind-up plays once for the look's wind-up
/// length (a melee blow lands at its end) and goes back to idle or walk, the death stays on its last frame.
/// Idle and death run at the battle's speed, the walk at the move speed, the wind-up at the attack speed.
/// </summary>
public static class BattleFigureAnimations
{
    public const float IdleLength = 1.2f;
    public const float WalkLength = 0.5f;
    public const float DeathLength = 0.4f;

    public static AnimatorController For(BattleLook look)
    {
        var controller = new AnimatorController()
            .AddParameter(VisualUnitView.IsMovingParameter, ParameterType.Bool)
            .AddParameter(VisualUnitView.BattleSpeedParameter, ParameterType.Float, 1f)
            .AddParameter(VisualUnitView.MoveSpeedParameter, ParameterType.Float, 1f)
            .AddParameter(VisualUnitView.AttackSpeedParameter, ParameterType.Float, 1f);
        var idle = controller.AddState(VisualUnitView.ANIM_IDLE, Clip(look.Id + "@IDLE", IdleLength, true, FigurePose.Idle));
        idle.SpeedParameter = VisualUnitView.BattleSpeedParameter;
        var walk = controller.AddState(VisualUnitView.ANIM_WALK, Clip(look.Id + "@WALK", WalkLength, true, FigurePose.Walk));
        walk.SpeedParameter = VisualUnitView.MoveSpeedParameter;
        var attack = controller.AddState(VisualUnitView.ANIM_ATTACK, Clip(look.Id + VisualUnitView.ATTACK_CLIP_SUFFIX, look.WindUp, false, FigurePose.Attack));
        attack.SpeedParameter = VisualUnitView.AttackSpeedParameter;
        var dead = controller.AddState(VisualUnitView.ANIM_DEAD, Clip(look.Id + "@DIED", DeathLength, false, FigurePose.Dead));
        dead.SpeedParameter = VisualUnitView.BattleSpeedParameter;
        idle.AddTransition(VisualUnitView.ANIM_WALK).When(VisualUnitView.IsMovingParameter);
        walk.AddTransition(VisualUnitView.ANIM_IDLE).When(VisualUnitView.IsMovingParameter, ConditionMode.IfNot);
        attack.AddTransition(VisualUnitView.ANIM_WALK).AtExitTime().When(VisualUnitView.IsMovingParameter);
        attack.AddTransition(VisualUnitView.ANIM_IDLE).AtExitTime();
        return controller;
    }

    private static AnimationClip Clip(string name, float length, bool loop, FigurePose pose) =>
        new(name, length, loop, (figure, time) => figure.GetComponent<VisualUnitView>()?.Pose(pose, length > 0f ? time / length : 1f));
}
