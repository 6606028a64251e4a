namespace Duskwold.Modules.Jewels.Domain;

/// <summary>The three real jewels' currency ids; a player's own jewel is one of them, the other two its "jewel_a" and
/// "jewel_b".</summary>
public static class JewelIds
{
    public const string Ruby = "ruby";

    public const string Emerald = "emerald";

    public const string Sapphire = "sapphire";
}
