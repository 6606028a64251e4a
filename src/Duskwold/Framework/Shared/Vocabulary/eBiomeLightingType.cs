namespace Duskwold.Framework.Shared.Vocabulary;

public enum eBiomeLightingType
{
    Day = 0,
    Night = 1,
}
