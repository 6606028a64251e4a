using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Main.VillageProgress;
using Duskwold.UI.Screens.Quests.Views;

namespace Duskwold.UI.Main.Footer;

/// <summary>
/// The footer of the village context ("VILLAGE"), with the city's quest strip: the strip shows with the main bar,
/// and the strip and the badges are read again when quests or the village change.
/// </summary>
public sealed class VillageFooterWidget : ResourceMultipliersFooterWidget, IQuestsRefreshMenu, IVillageRefreshMenu
{
    public FooterQuestsWidget? questsWidget;

    public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => Refresh();

    public void OnQuestUpdated(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestClaimed(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type) => Refresh();

    public void OnVillageUpdated() => Refresh();

    protected override void ShowWidgetsInternal()
    {
        base.ShowWidgetsInternal();
        questsWidget?.SetForceHidden(false);
    }

    protected override void HideWidgetsInternal()
    {
        base.HideWidgetsInternal();
        questsWidget?.SetForceHidden(true);
    }

    protected override void RefreshInternal()
    {
        base.RefreshInternal();
        questsWidget?.Refresh();
    }

    protected override void InitializeInternal()
    {
        questsWidget?.Initialize();
        base.InitializeInternal();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        questsWidget?.Dispose();
    }
}
