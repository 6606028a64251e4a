using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Core.Game.UI.Widgets;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>A currency pill of the HUD: the currency's icon, its amount and, when asked, its production delta.</summary>
public class CurrencyValueWidget : BaseWidget
{
    public const float Width = 260f;
    public const float Height = 88f;
    public const string IconPrefix = "icon_currency_";

    public Image? _icon;
    public Text? _valueLabel;
    public Text? _deltaLabel;

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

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

    public IPrettifierService? Prettifier
    {
        get => _prettifier;
        set => _prettifier = value;
    }

    public void SetData(ICurrencyValueUIModel model)
    {
        _model = model;
        RefreshData();
    }

    /// <summary>Redraws the amount from the model.</summary>
    public virtual void RefreshData()
    {
        if (_valueLabel != null && _model != null)
        {
            _valueLabel.Value = _model.ValueFormatted;
        }
    }

    /// <summary>
    /// Adds <paramref name="delta"/> to the number shown (a reward landing before the model knows of it), written in
    /// short form; a label that does not read as a whole number is left as it is.
    /// </summary>
    public virtual void RefreshLocal(int delta)
    {
        if (_prettifier != null && TryReadShownNumber(out var shown))
        {
            _valueLabel!.Value = _prettifier.ToShortNumber(shown + delta, 2);
        }
    }

    /// <summary>The label's text as a whole number, digit grouping of the current culture allowed.</summary>
    protected bool TryReadShownNumber(out long number)
    {
        number = 0;
        return _valueLabel != null && long.TryParse(_valueLabel.Value, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out number);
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
