/*
 * Gives each source of a unit attribute modifier a distinct text id, so that one source's modifier
 * can be told from another's.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Ids of unit attribute modifiers.</summary>
public static class UnitsConstants
{
    public const string WEAKNESS_TAG_MODIFIER_ID = "WEAKNESS_TAG";
    public const string BLACKSMITH_TAG_MODIFIER_ID = "BLACKSMITH_TAG";
    public const string HERO_TAG_MODIFIER_ID = "HERO_TAG";
    public const string ARTIFACT_TAG_MODIFIER_ID = "ARTIFACT_TAG";
    public const string ENEMY_ARMY_DIFFICULTY_MODIFIER_ID = "ENEMY_ARMY_DIFFICULTY";
}
