namespace Duskwold.Modules.Jewels.Domain;

/// <summary>
/// The player's own jewel and the two others in their fixed rotation. The configuration names only "jewel",
/// "jewel_a" and "jewel_b"; every repository turns them into the player's real jewel ids here.
/// </summary>
public interface IJewelsService
{
    string Jewel { get; }

    string Jewel_A { get; }

    string Jewel_B { get; }

    void Initialize();

    void Dispose();

    /// <summary>True for the real jewel ids "ruby", "emerald" and "sapphire".</summary>
    bool IsJewel(string resourceType);

    /// <summary>"jewel", "jewel_a" and "jewel_b" become the player's own jewel ids; every other id stays.</summary>
    string TransformJewel(string resourceType);

    string TransformJewelInverse(string resourceType);
}
