namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>A group of chains: the first unclaimed step of each goal parameter shows.</summary>
public interface ILocalQuestGroupGlobalController : ILocalQuestGroupController;
