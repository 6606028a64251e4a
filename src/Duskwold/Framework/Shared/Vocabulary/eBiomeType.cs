/*
 * Numbers the biomes; CorruptedGrasslands is 99, so the values are not contiguous.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eBiomeType
{
    Unknown = 0,
    Grasslands = 1,
    Islands = 2,
    Desert = 3,
    Snow = 4,
    CorruptedGrasslands = 99,
}
