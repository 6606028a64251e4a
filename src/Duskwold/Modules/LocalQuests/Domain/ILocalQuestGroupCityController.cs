namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>A city's group: it shows its quests chapter by chapter, in id order.</summary>
public interface ILocalQuestGroupCityController : ILocalQuestGroupController;
