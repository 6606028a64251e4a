namespace Duskwold.Rules.Gacha;

/// <summary>One prize of a roll.</summary>
public class PrizeResult
{
    public string? type;
    public int value;
    public bool highlight;
    public string? json;
    public int max;
    public int min;
}
