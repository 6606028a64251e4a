namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What the production part of a building's world indicator shows.</summary>
public enum eBuidingWorldProductionType
{
    None = 0,
    Queue = 1,
    Production = 2,
}
