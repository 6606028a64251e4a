/*
 * Names scenes by text; a lookup needs the exact spelling, including the spaces around the hyphen.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Names of engine scenes.</summary>
public static class ScenesConstants
{
    public const string ATTACK_SCENE_ID = "Duskwold - Attack";
    public const string CASTLE_SCENE_ID = "Duskwold - Castle";
    public const string BATTLE_SCENE_ID = "Duskwold - Battle";
    public const string BATTLE_SCENE_VISUAL_1_ID = "Duskwold - Battle Visual 1";
}
