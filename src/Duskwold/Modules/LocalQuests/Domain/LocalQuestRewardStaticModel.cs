/*
 * Holds one configured reward, whose Type is "resource" unless the code building it sets another.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

public sealed class LocalQuestRewardStaticModel : ILocalQuestRewardStaticModel
{
    public const string ResourceType = "resource";

    public string Type { get; set; } = ResourceType;

    public string Id { get; set; } = "";

    public double Amount { get; set; }
}
