namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Ids of the artifacts the game acts on, and the id of a global.</summary>
public static class ArtifactsConstants
{
    public const string TEARS_OF_LAZARUS_ID = "TEARS_OF_LAZARUS";
    public const string CHRONOMANCERS_CLOCK_ID = "CHRONOMANCERS_CLOCK";
    public const string INVIGORATING_BANNER_ID = "INVIGORATING_BANNER";
    public const string TEARS_OF_LAZARUS_RESURRECT_PERC_ID = "TEARS_OF_LAZARUS_RESURRECT_PERC";
}
