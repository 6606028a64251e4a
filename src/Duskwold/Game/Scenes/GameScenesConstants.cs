namespace Duskwold.Game.Scenes;

/// <summary>The scenes opened additively on top of the game scene, by their kernel scene names.</summary>
public static class GameScenesConstants
{
    public const string BattleSceneName = "Duskwold - Battle";
    public const string CastleSceneName = "Duskwold - Castle";
}
