namespace Duskwold.Framework.Shared;

public enum eBiomeLightingType
{
    Day = 0,
    Night = 1,
}
