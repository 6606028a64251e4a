using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.PointsOfInterest.Views;

/// <summary>One offered option: what it is, the attribute and minimum it asks; greyed when the hero falls short, with how
/// much the hero has of it; lit when picked. Without a button it is the plate of the option the hero went with.</summary>
public sealed class PoiOptionWidget : BaseWidget
{
    public DuskwoldButtonBase? Button { get; set; }
    public Text? DescLabel { get; set; }
    public Text? RequirementLabel { get; set; }
    public SceneObject? Selected { get; set; }

    public PoiAdventureOptionUIModel? Model { get; private set; }

    public Action<string>? Clicked { get; set; }

    public void SetData(PoiAdventureOptionUIModel model, bool selected)
    {
        Model = model;
        if (DescLabel != null) DescLabel.Value = model.DescLocalized;
        if (RequirementLabel != null) RequirementLabel.Value = model.RequirementFormatted;
        if (Button != null) Button.Interactable = model.IsAvailable;
        // an option the hero no longer meets reads as out of reach, even when it was the one picked
        Selected?.SetActive(selected && model.IsAvailable);
    }

    /// <summary>The option the hero went with, read-only: what it was and the least it asked.</summary>
    public void SetChosen(PoiAdventureOptionUIModel model)
    {
        Model = model;
        if (DescLabel != null) DescLabel.Value = model.DescLocalized;
        if (RequirementLabel != null) RequirementLabel.Value = model.MinimumFormatted;
    }

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    private void OnClicked()
    {
        if (Model != null) Clicked?.Invoke(Model.Id);
    }
}
