/*
 * Closes the castle scene through the base task's unload steps.
 */
namespace Duskwold.Game.Scenes;

public sealed class TaskUnloadCastleScene() : TaskUnloadGameScene(GameScenesConstants.CastleSceneName);
