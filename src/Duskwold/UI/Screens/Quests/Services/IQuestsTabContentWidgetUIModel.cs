using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>The group type a tab's content shows.</summary>
public interface IQuestsTabContentWidgetUIModel
{
    eQuestGroupType State { get; }
}
