/*
 * Places the village progress card above the CITY quest list. The base class runs the card's
 * lifecycle through Head, while ShowVillage supplies its data, both when the tab is set and on
 * each refresh.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.VillageProgress.Services;
using Duskwold.UI.Screens.VillageProgress.Views;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>The village's quests under the card of its chapter, the card read anew with every refresh.</summary>
public sealed class VillageQuestsState : QuestsTabState
{
    public VillageProgressMainMenuWidget? VillageProgressQuestsWidget { get; set; }

    [Inject(Optional = true)] private IVillageProgressUIModelsService? _villageProgressUIModelsService = null;

    public override eQuestGroupType QuestGroupType => eQuestGroupType.CITY;

    protected override BaseWidget? Head => VillageProgressQuestsWidget;

    public override void Refresh()
    {
        // The card gets a newly requested model here, whereas the base call only refreshes the
        // quest list with the model it holds.
        ShowVillage();
        base.Refresh();
    }

    protected override void SetDataInternal()
    {
        ShowVillage();
        base.SetDataInternal();
    }

    private void ShowVillage()
    {
        // The card and the service are both optional; if either is missing, the quest list still
        // works alone.
        if (VillageProgressQuestsWidget != null && _villageProgressUIModelsService != null)
        {
            VillageProgressQuestsWidget.SetData(_villageProgressUIModelsService.GetUpgradeVillageUIModel());
        }
    }
}
