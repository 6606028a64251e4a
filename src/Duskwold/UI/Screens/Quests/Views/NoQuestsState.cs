using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>Nothing to do in the group for now.</summary>
public sealed class NoQuestsState : StateWidgetWithListener<IQuestsWidgetUIModel, IQuestItemWidgetEventsListener>
{
    public override string StateID => nameof(eQuestsWidgetState.NO_QUESTS);
}
