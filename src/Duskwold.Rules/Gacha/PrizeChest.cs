using Duskwold.Rules.Text;

namespace Duskwold.Rules.Gacha;

/// <summary>One prize column of a chest.</summary>
public class PrizeChest
{
    private readonly IRandomSource random;

    public string? category;

    /// <summary>How many more prizes the column may give; every prize given lowers it for good.</summary>
    public int qty;

    /// <summary>The quantity range: one whole number ("3") or two joined by "-" ("2-5").</summary>
    public string? force_qty;

    /// <summary>The chance the column gives its next prize; the first miss ends the column for the roll.</summary>
    public double probability = 1;
    public bool highlight;

    public PrizeChest(IRandomSource random) => this.random = random;

    /// <summary>A uniform quantity in [min, max]; min when max is below it.</summary>
    public int GetFinalQuantity()
    {
        var min = GetMin();
        return min + random.Below((int)Math.Clamp((long)GetMax() - min + 1, int.MinValue, int.MaxValue));
    }

    public int GetMin() => RangePart(0);

    public int GetMax() => RangePart(1);

    private int RangePart(int part)
    {
        var text = force_qty ?? "";
        var parts = text.Split('-');
        return CNumberParser.ParseInt(parts.Length > 1 ? parts[part] : text) ?? 0;
    }
}
