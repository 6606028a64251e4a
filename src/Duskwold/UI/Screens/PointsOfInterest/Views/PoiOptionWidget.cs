using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.PointsOfInterest.Views;

/// <summary>One offered option: what it is, the attribute and minimum it asks; greyed when the hero falls short, with how
/// much the hero has of it; lit when picked.</summary>
public sealed class PoiOptionWidget : BaseWidget
{
    public DuskwoldButtonBase? _button;
    public Text? _descLabel;
    public Text? _requirementLabel;
    public SceneObject? _selected;

    public PoiAdventureOptionUIModel? Model { get; private set; }

    public Action<string>? Clicked { get; set; }

    public void SetData(PoiAdventureOptionUIModel model, bool selected)
    {
        Model = model;
        if (_descLabel != null) _descLabel.Value = model.DescLocalized;
        if (_requirementLabel != null) _requirementLabel.Value = model.RequirementFormatted;
        if (_button != null) _button.Interactable = model.IsAvailable;
        _selected?.SetActive(selected);
    }

    protected override void InitializeInternal() => _button?.Initialize();

    protected override void DisposeInternal() => _button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_button?.onClick, OnClicked);

    private void OnClicked()
    {
        if (Model != null) Clicked?.Invoke(Model.Id);
    }
}
