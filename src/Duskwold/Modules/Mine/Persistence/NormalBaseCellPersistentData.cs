namespace Duskwold.Modules.Mine.Persistence;

/// <summary>A saved normal or bomb cell: the base record with its hardness and prize. Written with the type tag
/// <see cref="MinePersistenceTypes.NormalCellTag"/>, which tells the two shapes apart.</summary>
public sealed class NormalBaseCellPersistentData : BaseCellPersistentData
{
    public int Hardness;
    public int MaxHardness;

    /// <summary>Empty or null for none (always for a bomb).</summary>
    public string? Prize;
}
