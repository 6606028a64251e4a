namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Game contexts of the scene slots.</summary>
public static class GameContextConstants
{
    public const string GAME_MAIN_CONTEXT = "MAIN";
    public const string GAME_ATTACK_CONTEXT = "ATTACK";
}
