namespace Duskwold.Modules.Jewels.Domain;

public interface IJewelsService
{
    /// <summary>"jewel", "jewel_a" and "jewel_b" become the player's own jewel ids; every other id stays.</summary>
    string TransformJewel(string resourceType);
}
