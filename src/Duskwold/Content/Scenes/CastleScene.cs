using Duskwold.Game.Scenes;

namespace Duskwold.Content.Scenes;

public sealed class CastleScene() : OverlaySceneDefinition(GameScenesConstants.CastleSceneName, StartupContent.CastleControllerName);
