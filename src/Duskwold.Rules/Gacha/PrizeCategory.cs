namespace Duskwold.Rules.Gacha;

/// <summary>One interchangeable prize of a category.</summary>
public class PrizeCategory
{
    public string? type;

    /// <summary>The prize's content; when it begins with "%", a comma-separated list of alternatives a roll picks one of.</summary>
    public string json = "";
}
