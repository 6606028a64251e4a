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

    public Text? _getHeroInfoLabel;
    public Image? _heroImage;
    public Text? _heroNameLabel;
    public DuskwoldButtonBase? _infoButton;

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
        if (_model is not { } model)
        {
            return;
        }
        if (_getHeroInfoLabel != null)
        {
            _getHeroInfoLabel.Value = model.HeroInfo;
        }
        if (_heroNameLabel != null)
        {
            _heroNameLabel.Value = model.HeroName;
        }
        if (_heroImage != null)
        {
            UiKit.Named(_heroImage, model.HeroIconName, slice: false);
        }
        _infoButton?.SceneObject.SetActive(model.HeroId.Length > 0);
    }

    protected override void InitializeInternal() => _infoButton?.Initialize();

    protected override void DisposeInternal() => _infoButton?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_infoButton?.onClick, OnInfoButtonClicked);

    private void OnInfoButtonClicked()
    {
        if (_model != null)
        {
            _listener?.OnHeroInfoButtonClicked(_model.HeroId);
        }
    }
}
