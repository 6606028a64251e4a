using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Core.Game.UI.Widgets;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>A currency pill of the HUD: the currency's icon, its amount and, when asked, its production delta.</summary>
public sealed class CurrencyValueWidget : BaseWidget
{
    public const float Width = 260f;
    public const float Height = 88f;
    public const string IconPrefix = "icon_currency_";

    public Image? _icon;
    public Text? _valueLabel;
    public Text? _deltaLabel;

    private ICurrencyValueUIModel? _model;

    public ICurrencyValueUIModel? Model => _model;

    public bool IsShown => SceneObject.ActiveSelf;

    public string ValueText => _valueLabel?.Value ?? "";

    /// <summary>Builds a pill for <paramref name="currencyId"/> under <paramref name="parent"/>.</summary>
    public static CurrencyValueWidget Create(SceneObject parent, string currencyId)
    {
        var root = UiKit.Child(parent, "Currency_" + currencyId);
        root.RectTransform.SizeDelta = new Vector2(Width, Height);
        root.AddComponent<LayoutElement>().PreferredWidth = Width;
        UiKit.Backdrop(root, "Pill", UiSprites.Pill, global::Duskwold.Engine.Color.White);
        var widget = root.AddComponent<CurrencyValueWidget>();
        widget._icon = UiKit.Icon(root, "Icon", IconPrefix + currencyId, new Vector2(-Width / 2f + 40f, 0f), 84f);
        var value = UiKit.Anchored(root, "Value", new Vector2(0.32f, 0.1f), new Vector2(0.95f, 0.9f));
        widget._valueLabel = UiKit.Label(value, "0", UiKit.BodySize, global::Duskwold.Engine.Color.White);
        widget._valueLabel.Style = FontStyle.Bold;
        widget._valueLabel.Alignment = TextAlignment.Center;
        var delta = UiKit.Anchored(root, "Delta", new Vector2(0.32f, -0.35f), new Vector2(0.95f, 0.05f));
        widget._deltaLabel = UiKit.Label(delta, "", UiKit.SmallSize - 4f, UiPalette.ParchmentLight);
        delta.SetActive(false);
        return widget;
    }

    public void SetData(ICurrencyValueUIModel model)
    {
        _model = model;
        if (_valueLabel != null)
        {
            _valueLabel.Value = model.ValueFormatted;
        }
    }

    public void Show(bool showDelta)
    {
        SceneObject.SetActive(true);
        if (_deltaLabel != null)
        {
            var text = showDelta ? _model?.DeltaFormatted ?? "" : "";
            _deltaLabel.Value = text;
            _deltaLabel.SceneObject.SetActive(text.Length > 0);
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>A short punch of the amount when the currency grew.</summary>
    public void PlayAdditionFeedback()
    {
        if (_valueLabel != null)
        {
            var label = _valueLabel.Transform;
            label.DOKill(SceneObject, complete: true);
            label.DOScale(1.2f, 0.1f).SetEase(Ease.Flash, 2f);
        }
    }
}
