/*
 * Answers with fixed jewel names, turning the general "jewel" into the player's own and back, so
 * screen tests see the same names on each run.
 */
using Duskwold.Modules.Jewels.Domain;

namespace Duskwold.Tests.UI.Screens.Mine;

/// <summary>The player's jewel is the ruby.</summary>
public sealed class FakeJewels : IJewelsService
{
    public string Jewel => "ruby";

    public string Jewel_A => "emerald";

    public string Jewel_B => "sapphire";

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool IsJewel(string resourceType) => resourceType is "ruby" or "emerald" or "sapphire";

    public string TransformJewel(string resourceType) => resourceType == "jewel" ? Jewel : resourceType;

    /// <summary>
    /// "ruby" turns back into "jewel"; "emerald" and "sapphire" come back unchanged.
    /// </summary>
    public string TransformJewelInverse(string resourceType) => resourceType == Jewel ? "jewel" : resourceType;
}
