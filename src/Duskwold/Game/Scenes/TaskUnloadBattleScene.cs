/*
 * Closes the battle scene through the base task's unload steps.
 */
namespace Duskwold.Game.Scenes;

public sealed class TaskUnloadBattleScene() : TaskUnloadGameScene(GameScenesConstants.BattleSceneName);
