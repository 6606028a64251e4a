namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>The light of the village's day, as the music keeps it ("BiomeLighting") to pick its day or night songs.</summary>
public enum eBiomeLightingType
{
    Day = 0,
    Night = 1,
}
