using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>
/// The footer's quest strip: the most relevant quest of its group in the look its model names, a counter of the
/// quests waiting to be claimed in every group, and a button to the quests menu on its group's tab. It hides while
/// its footer hides its own widgets, and while no group of its type is active.
/// </summary>
public sealed class FooterQuestsWidget : BaseWidget
{
    /// <summary>The counter stops counting here and shows "9+".</summary>
    public const int CountLimit = 10;

    public eQuestGroupType QuestGroupType { get; set; } = eQuestGroupType.CITY;
    public FooterQuestsWidgetStates? WidgetWithStates { get; set; }
    public SceneObject? VisibleContent { get; set; }
    public SceneObject? IndicatorContent { get; set; }
    public Text? IndicatorLabel { get; set; }
    public DuskwoldButtonBase? GoToQuestsMenuButton { get; set; }

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;
    [Inject(Optional = true)] private IQuestUIModelsService? _questsModelsService = null;

    private bool _forceHidden;

    /// <summary>The "IsVisible" switch.</summary>
    public bool IsVisible { get; private set; }

    public void SetForceHidden(bool hidden)
    {
        _forceHidden = hidden;
        Refresh();
    }

    public void Refresh()
    {
        // Before play starts no group is active yet (the footer shows first); the strip stays hidden without asking.
        var model = _forceHidden || _questsModelsService?.IsQuestGroupTypeActive(QuestGroupType) != true ? null
            : _questsModelsService.GetFooterQuestsModel(QuestGroupType);
        SetVisible(model != null);
        if (model == null)
        {
            return;
        }
        WidgetWithStates?.SetData(model);
        var claimable = _questsModelsService!.GetClaimableQuestsCount(CountLimit);
        IndicatorContent?.SetActive(claimable > 0);
        if (claimable > 0 && IndicatorLabel != null)
        {
            IndicatorLabel.Value = claimable >= CountLimit ? (CountLimit - 1).ToString(CultureInfo.InvariantCulture) + "+"
                : claimable.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void GoToQuestsMenu() => _uiSystem?.GetMenuController<QuestsMenuController>()?.ShowMenu(QuestGroupType);

    /// <summary>The switch is written only while the strip's object is in the shown hierarchy.</summary>
    private void SetVisible(bool visible)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        IsVisible = visible;
        VisibleContent?.SetActive(visible);
    }

    protected override void InitializeInternal()
    {
        _forceHidden = false;
        WidgetWithStates?.Initialize();
        GoToQuestsMenuButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        GoToQuestsMenuButton?.Dispose();
        WidgetWithStates?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(GoToQuestsMenuButton?.onClick, GoToQuestsMenu);
}
