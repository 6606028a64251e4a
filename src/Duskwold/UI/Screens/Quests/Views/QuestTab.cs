using Duskwold.Engine.Scenes;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>One tab of the quests menu: a group type, its selected and unselected looks and its notice.</summary>
public sealed class QuestTab : BaseWidget
{
    public eQuestGroupType _groupType;
    public DuskwoldButtonBase? _button;
    public SceneObject? _selectedState;
    public SceneObject? _notSelectedState;
    public Indicator? _indicator;

    private Action<eQuestGroupType>? _onTabSelected;

    public bool IsActive => SceneObject.ActiveSelf;

    public eQuestGroupType GroupType => _groupType;

    public void SetData(Action<eQuestGroupType> onTabSelected, bool active)
    {
        _onTabSelected = onTabSelected;
        SceneObject.SetActive(active);
        RefreshIndicator();
    }

    /// <summary>The selected tab shows its selected look, no notice and cannot be pressed again.</summary>
    public void SetSelected(bool selected)
    {
        _selectedState?.SetActive(selected);
        _notSelectedState?.SetActive(!selected);
        _indicator?.SceneObject.SetActive(!selected);
        if (_button != null)
        {
            _button.Interactable = !selected;
        }
    }

    public void RefreshIndicator() => _indicator?.Refresh();

    protected override void InitializeInternal()
    {
        _button?.Initialize();
        _indicator?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _indicator?.Dispose();
        _button?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_button?.onClick, OnPressed);

    private void OnPressed() => _onTabSelected?.Invoke(_groupType);
}
