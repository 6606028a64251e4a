/*
 * Runs one tab button of the quests menu. The menu calls SetData first, which stores the callback
 * and shows or hides the tab, and then SetSelected on its tabs whenever one is opened. A press
 * only reports GroupType through the callback; the looks change when the menu calls SetSelected in
 * return.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>One tab of the quests menu: a group type, its selected and unselected looks and its notice.</summary>
public sealed class QuestTab : BaseWidget
{
    public eQuestGroupType GroupType { get; set; }
    public DuskwoldButtonBase? Button { get; set; }
    public SceneObject? SelectedState { get; set; }
    public SceneObject? NotSelectedState { get; set; }
    public Indicator? Indicator { get; set; }

    private Action<eQuestGroupType>? _onTabSelected;

    /// <summary>
    /// ActiveSelf ignores the parents, so this tells what SetData chose even while the menu itself
    /// is hidden.
    /// </summary>
    public bool IsActive => SceneObject.ActiveSelf;

    public void SetData(Action<eQuestGroupType> onTabSelected, bool active)
    {
        _onTabSelected = onTabSelected;
        SceneObject.SetActive(active);
        RefreshIndicator();
    }

    /// <summary>The selected tab shows its selected look, no notice and cannot be pressed again.</summary>
    public void SetSelected(bool selected)
    {
        SelectedState?.SetActive(selected);
        NotSelectedState?.SetActive(!selected);
        Indicator?.SceneObject.SetActive(!selected);
        if (Button != null)
        {
            Button.Interactable = !selected;
        }
    }

    public void RefreshIndicator() => Indicator?.Refresh();

    protected override void InitializeInternal()
    {
        Button?.Initialize();
        Indicator?.Initialize();
    }

    /// <summary>
    /// Releases the parts in the reverse of the order they were initialized.
    /// </summary>
    protected override void DisposeInternal()
    {
        Indicator?.Dispose();
        Button?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnPressed);

    /// <summary>
    /// The callback is null until SetData has run, so an earlier press does nothing.
    /// </summary>
    private void OnPressed() => _onTabSelected?.Invoke(GroupType);
}
