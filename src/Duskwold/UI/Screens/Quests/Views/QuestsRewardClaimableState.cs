/*
 * Supplies the state ID for the claimable look, which QuestsWidget selects by passing its model's
 * state name to SetState.
 */
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>Every quest done, the group's gift waiting.</summary>
public sealed class QuestsRewardClaimableState : StateWidgetWithListener<IQuestsWidgetUIModel, IQuestItemWidgetEventsListener>
{
    public override string StateID => nameof(eQuestsWidgetState.QUESTS_REWARD_CLAIMABLE);
}
