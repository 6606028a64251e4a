namespace Duskwold.Rules.Gacha;

/// <summary>A weighted chest of a gacha: its prize columns, numbered from 1, and an optional forced total.</summary>
public class Chest
{
    public string? id;
    public int weight;

    /// <summary>When above 0, the total quantity the columns of <see cref="force_qty_columns"/> are pushed towards.</summary>
    public int force_total;
    public List<PrizeChest> prizes = new();
    public List<int> force_qty_columns = new();
}
