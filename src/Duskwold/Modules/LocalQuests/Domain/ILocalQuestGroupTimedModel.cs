namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>Marks the state of a daily or weekly group.</summary>
public interface ILocalQuestGroupTimedModel : ILocalQuestGroupModel;
