using Duskwold.Framework.Shared;

namespace Duskwold.UI.Screens.Quests.Services;

public sealed record QuestsTabContentWidgetUIModel(eQuestGroupType State) : IQuestsTabContentWidgetUIModel;
