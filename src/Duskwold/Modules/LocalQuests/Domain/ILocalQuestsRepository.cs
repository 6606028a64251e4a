namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>The quest groups of the configuration, built once; disabled groups included.</summary>
public interface ILocalQuestsRepository
{
    IEnumerable<LocalQuestGroupStaticModel> LocalQuestGroups { get; }
}
