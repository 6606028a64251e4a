using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Screens.VillageProgress.Services;
using Duskwold.UI.Screens.VillageProgress.Views;
using Duskwold.UI.Screens.VillageProgress.Domain;
namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>The header of the village context ("VILLAGE"), with the progress of the village's chapter, read again
/// when a quest is claimed, a quest group changes or the village grows; a village grown may open the week's event,
/// whose button then shows at once.</summary>
public sealed class VillageHeaderWidget : PeopledHeaderWidget, IQuestsRefreshMenu, IVillageRefreshMenu
{
    public VillageProgressMainMenuWidget? VillageProgressWidget { get; set; }

    [Inject] private IVillageProgressUIModelsService? _villageProgress = null;

    /// <summary>Sets a fresh model on the village progress, which re-reads the chapter.</summary>
    public void RefreshVillageProgress()
    {
        if (VillageProgressWidget != null && _villageProgress != null)
        {
            VillageProgressWidget.SetData(_villageProgress.GetUpgradeVillageUIModel());
        }
    }

    public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => RefreshVillageProgress();

    public void OnQuestUpdated(string questId, eQuestGroupType type)
    {
    }

    public void OnQuestClaimed(string questId, eQuestGroupType type) => RefreshVillageProgress();

    public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type) => RefreshVillageProgress();

    public void OnVillageUpdated()
    {
        RefreshVillageProgress();
        VillagersButton?.RefreshIndicator();
        RotatingEventWidget?.Refresh();
    }

    protected override void RefreshInternal()
    {
        RefreshVillageProgress();
        base.RefreshInternal();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        VillageProgressWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        VillageProgressWidget?.Dispose();
    }
}
