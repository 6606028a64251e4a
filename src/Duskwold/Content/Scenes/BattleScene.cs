using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Game.Scenes;
using Duskwold.Modules.VisualBattle.UseCases;

namespace Duskwold.Content.Scenes;

/// <summary>
/// The battle scene, opened over the game scene once play starts: its enter set makes the battle's view pools ahead
/// of the first battle, its exit set takes down a battle still on the field.
/// </summary>
public sealed class BattleScene() : OverlaySceneDefinition(GameScenesConstants.BattleSceneName, StartupContent.BattleControllerName)
{
    public override void Build(Scene scene)
    {
        base.Build(scene);
        var controller = ControllerOf(scene);
        KernelInstaller.AddTask<TaskWarmBattleViews>(controller.enterTasks!, nameof(TaskWarmBattleViews));
        KernelInstaller.AddTask<TaskCloseBattle>(controller.exitTasks!, nameof(TaskCloseBattle));
    }
}
