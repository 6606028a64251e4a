/*
 * Shows one hero from a model and reports presses of the info button. SetData stores the model and
 * draws it through Refresh, which can be called again later to redraw from the same model. A press
 * travels from the button through the subscription to the listener, with the hero id the model
 * holds at that moment.
 */
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The hero at the end of the premium track: picture, name, how to win it, and a button to its details.</summary>
public sealed class LegendaryHeroWidget : BaseWidget
{
    public const string InfoButtonName = "LegendaryHeroInfoButton";

    public Text? GetHeroInfoLabel { get; set; }
    public Image? HeroImage { get; set; }
    public Text? HeroNameLabel { get; set; }
    public DuskwoldButtonBase? InfoButton { get; set; }

    private ILegendaryHeroUIModel? _model;
    private ILegendaryHeroWidgetEventsListener? _listener;

    public void SetListener(ILegendaryHeroWidgetEventsListener listener) => _listener = listener;

    public void SetData(ILegendaryHeroUIModel model)
    {
        _model = model;
        Refresh();
    }

    public void Refresh()
    {
        // Before the first SetData there is nothing to draw, so the card stays as it was built.
        if (_model is not { } model)
        {
            return;
        }
        if (GetHeroInfoLabel != null)
        {
            GetHeroInfoLabel.Value = model.HeroInfo;
        }
        if (HeroNameLabel != null)
        {
            HeroNameLabel.Value = model.HeroName;
        }
        if (HeroImage != null)
        {
            UiKit.Named(HeroImage, model.HeroIconName, slice: false);
        }
        // With an empty hero id there are no details to ask for, so the button is hidden.
        InfoButton?.SceneObject.SetActive(model.HeroId.Length > 0);
    }

    protected override void InitializeInternal() => InfoButton?.Initialize();

    protected override void DisposeInternal() => InfoButton?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(InfoButton?.onClick, OnInfoButtonClicked);

    private void OnInfoButtonClicked()
    {
        // A press without a model has no id to send and is dropped, as is one without a listener.
        if (_model != null)
        {
            _listener?.OnHeroInfoButtonClicked(_model.HeroId);
        }
    }
}
