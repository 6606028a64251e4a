namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>One reward of a quest: a currency and its amount ("resource" is the only type the configuration makes).</summary>
public interface ILocalQuestRewardStaticModel
{
    string Type { get; }

    string Id { get; }

    double Amount { get; }
}
