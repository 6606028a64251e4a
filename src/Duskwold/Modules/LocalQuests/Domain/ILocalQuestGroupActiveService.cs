namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>Whether a group is to be shown now.</summary>
public interface ILocalQuestGroupActiveService
{
    bool IsActive(ILocalQuestGroupController group);
}
