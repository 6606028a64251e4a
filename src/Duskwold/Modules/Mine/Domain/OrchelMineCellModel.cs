namespace Duskwold.Modules.Mine.Domain;

/// <summary>A cell of the game's level files: its kind and the prize weights drawn when its block is built.</summary>
public sealed class OrchelMineCellModel : MineCellModel
{
    /// <summary>Prize ids with weights in percent, in draw order; the weights add up to 100 at most.</summary>
    public List<OrchelMinePropertyInt> properties = [];

    public int GetTotalAmount() => properties.Sum(p => p.value);

    /// <summary>
    /// Draws a in 0..99 and walks the weights in order: the first prize whose running sum reaches a and that the
    /// filter allows wins. Excluded prizes keep their weight in the sum, a draw of 0 takes the first allowed prize even
    /// at weight 0, and a draw above the total gives no prize (empty).
    /// </summary>
    public string GetRandomProperty(int draw, Func<string, bool> excluded)
    {
        var sum = 0;
        foreach (var property in properties)
        {
            sum += property.value;
            if (sum >= draw && !excluded(property.id))
            {
                return property.id;
            }
        }

        return "";
    }
}
