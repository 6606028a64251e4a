namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Artifact ids and the id of a global.</summary>
public static class ArtifactsConstants
{
    public const string FLAMING_SWORD_ID = "FLAMING_SWORD";
    public const string HASTE_AMULET_ID = "HASTE_AMULET";
    public const string ETERNAL_PSALMS_ID = "ETERNAL_PSALMS";
    public const string TEARS_OF_LAZARUS_ID = "TEARS_OF_LAZARUS";
    public const string CHRONOMANCERS_CLOCK_ID = "CHRONOMANCERS_CLOCK";
    public const string INVIGORATING_BANNER_ID = "INVIGORATING_BANNER";
    public const string TEARS_OF_LAZARUS_RESURRECT_PERC_ID = "TEARS_OF_LAZARUS_RESURRECT_PERC";
}
