using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.Framework.Audio;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>
/// "QUESTS": one tab per active group type (the village, the castle, the day, the week) over the content of the tab
/// shown. A tab shows only while its group is active when the menu opens; every quest event redraws the content
/// from fresh models and re-reads the tabs' notices.
/// </summary>
public sealed class QuestsMenu : DuskwoldMenu, IQuestsRefreshMenu
{
    public const string Id = "QUESTS";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(QuestsMenu);
    public const string CloseButtonName = "QuestsCloseButton";
    public const string TabPrefix = "QuestTab_";

    public List<QuestTab> QuestTabs { get; } = [];
    public QuestsTabContentWidget? QuestsTabContentWidget { get; set; }

    [Inject(Optional = true)] private IQuestUIModelsService? _questUIModelsService = null;
    [Inject(Optional = true)] private ISoundService? _soundService = null;

    private IQuestsTabContentWidgetUIModel? _tabModel;

    public override string MenuId => Id;

    /// <summary>The bar under the hidden header shows what the quests shown pay, so a claim lands where the player sees it.</summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        _questUIModelsService?.GetRewardCurrencies().Select(id => new RelevantCurrencyData(id)).ToList() ?? [];

    public eQuestGroupType? ShownTab => _tabModel?.State;

    public QuestsTabContentWidget? Content => QuestsTabContentWidget;

    /// <summary>Shows each tab whose group is active and opens the requested one (any when UNKNOWN); a request with
    /// no active tab is logged and the first active tab opens instead; with none active nothing shows.</summary>
    public void SetData(eQuestGroupType preSelectedQuestGroup)
    {
        foreach (var tab in QuestTabs)
        {
            tab.SetData(ShowTab, _questUIModelsService?.IsQuestGroupTypeActive(tab.GroupType) ?? false);
        }
        var requested = QuestTabs.FirstOrDefault(t => t.IsActive && (preSelectedQuestGroup == eQuestGroupType.UNKNOWN || t.GroupType == preSelectedQuestGroup));
        if (requested == null)
        {
            FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "could not find any active tab for quest group type = {0}!", preSelectedQuestGroup));
            requested = QuestTabs.FirstOrDefault(t => t.IsActive);
        }
        if (requested != null)
        {
            ShowTab(requested.GroupType);
        }
    }

    public void ShowTab(eQuestGroupType groupType)
    {
        foreach (var tab in QuestTabs)
        {
            tab.SetSelected(tab.GroupType == groupType);
        }
        if (_questUIModelsService != null)
        {
            _tabModel = _questUIModelsService.GetQuestTabModel(groupType);
            QuestsTabContentWidget?.SetData(_tabModel);
        }
        _soundService?.PlaySound(nameof(eSound.TabClicked));
    }

    /// <summary>The content shown is drawn again from fresh models, and every tab's notice re-read.</summary>
    public void Refresh()
    {
        if (_tabModel != null)
        {
            QuestsTabContentWidget?.SetData(_tabModel);
        }
        foreach (var tab in QuestTabs)
        {
            tab.RefreshIndicator();
        }
    }

    public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => Refresh();

    public void OnQuestUpdated(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestClaimed(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type) => Refresh();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        foreach (var tab in QuestTabs)
        {
            tab.Initialize();
        }
        QuestsTabContentWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        QuestsTabContentWidget?.Dispose();
        foreach (var tab in QuestTabs)
        {
            tab.Dispose();
        }
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        foreach (var tab in QuestTabs)
        {
            Subscriptions.On(tab.SubscribeToEvents, tab.UnSubscribeToEvents);
        }
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        QuestsTabContentWidget?.Tick(deltaTime);
    }
}
