using Duskwold.Game.Scenes;

namespace Duskwold.Content.Scenes;

public sealed class BattleScene() : OverlaySceneDefinition(GameScenesConstants.BattleSceneName, StartupContent.BattleControllerName);
