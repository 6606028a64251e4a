using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;
using State = Duskwold.UI.Screens.Quests.Services.IFooterQuestsWidgetUIModel.eState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>The chapter's quests are all claimed; the fixed look says so.</summary>
public sealed class FooterQuestsWidget_ChapterCompleted : StateWidget<IFooterQuestsWidgetUIModel>
{
    public override string StateID => nameof(State.ChapterCompleted);
}
