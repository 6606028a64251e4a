/*
 * Connects the quests menu to the quest service. ShowMenu stores the group type, PreShowInternal
 * hands it to the menu, and PreHideInternal clears it. The controller registers itself as the
 * content's listener, so go-to and claim requests arrive here and are passed on to
 * IQuestsUIService.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>Opens the quests menu on a group type (none when opened by id) and carries out what its widgets ask.</summary>
public sealed class QuestsMenuController(QuestsMenu menu) : DuskwoldMenuController<QuestsMenu>(menu), IQuestItemWidgetEventsListener
{
    [Inject] private IQuestsUIService _questsUIService = null!;

    private eQuestGroupType _questGroupType;

    public Sequence ShowMenu(eQuestGroupType questGroupType)
    {
        // Stored before the menu is shown, because PreShowInternal takes the type from this field.
        _questGroupType = questGroupType;
        return ShowMenu();
    }

    public void OnGoToQuestButtonClicked(string questId) => _questsUIService.GoToQuest(questId);

    public void OnClaimQuestRewardClicked(string questId, SceneObject? sourceObject) => _questsUIService.ClaimQuestReward(questId, sourceObject);

    public void OnClaimQuestGroupRewardClicked(string questGroupId) => _questsUIService.ClaimQuestGroupRewards(questGroupId);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _questGroupType = eQuestGroupType.UNKNOWN;
        menu.Content?.SetListener(this);
    }

    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        menu.SetData(_questGroupType);
    }

    protected override void PreHideInternal()
    {
        base.PreHideInternal();
        // Without this reset, a later opening that gives no type would reuse the last one.
        _questGroupType = eQuestGroupType.UNKNOWN;
    }
}
