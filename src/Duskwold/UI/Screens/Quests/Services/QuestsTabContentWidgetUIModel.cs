/*
 * Carries a tab's group type as an immutable value, compared by that type.
 */
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Services;

public sealed record QuestsTabContentWidgetUIModel(eQuestGroupType State) : IQuestsTabContentWidgetUIModel;
