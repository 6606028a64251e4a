/*
 * Passes header refreshes and quest and village events on to the progress widget, pulling a new
 * model from the injected service each time. The widget's lifetime follows this part's, so
 * Progress has to be assigned before the part is initialized, or the widget's own Initialize is
 * skipped.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.VillageProgress.Services;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>The village header's progress: a fresh model on each refresh, which re-reads the chapter.</summary>
public sealed class VillageProgressHeaderPart : BaseWidget, IQuestsRefreshMenu, IVillageRefreshMenu
{
    public VillageProgressMainMenuWidget? Progress { get; set; }

    [Inject] private IVillageProgressUIModelsService? _villageProgress = null;

    public void Refresh()
    {
        if (Progress != null && _villageProgress != null)
        {
            Progress.SetData(_villageProgress.GetUpgradeVillageUIModel());
        }
    }

    public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => Refresh();

    /// <summary>
    /// Deliberately without effect on the display: a single quest's update leaves the bar as it is
    /// until one of the refreshing events arrives.
    /// </summary>
    public void OnQuestUpdated(string questId, eQuestGroupType type)
    {
    }

    public void OnQuestClaimed(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type) => Refresh();

    public void OnVillageUpdated() => Refresh();

    protected override void InitializeInternal() => Progress?.Initialize();

    protected override void DisposeInternal() => Progress?.Dispose();
}
