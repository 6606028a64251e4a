using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>A currency pill of the HUD: the currency's icon, its amount and, when asked, its production delta.</summary>
public class CurrencyValueWidget : BaseWidget
{
    public const float Width = 260f;
    public const float Height = 88f;
    public const float IconSize = 84f;
    public const string IconPrefix = "icon_currency_";
    /// <summary>A pill's name: this prefix and the currency id.</summary>
    public const string NamePrefix = "Currency_";
    private const float ValueAloneBottom = 0.1f;
    private const float ValueOverDeltaBottom = 0.34f;

    /// <summary>The pill's plate, under the icon and the texts.</summary>
    public Image? Pill { get; protected set; }
    public Image? Icon { get; private set; }
    public Text? ValueLabel { get; protected set; }
    public Text? DeltaLabel { get; private set; }


    private ICurrencyValueUIModel? _model;

    public ICurrencyValueUIModel? Model => _model;

    public bool IsShown => SceneObject.ActiveSelf;

    public string ValueText => ValueLabel?.Value ?? "";

    /// <summary>Builds a pill for <paramref name="currencyId"/> under <paramref name="parent"/>, in the look of its kind.</summary>
    public static CurrencyValueWidget Create(SceneObject parent, string currencyId, CurrencyPillLook look = CurrencyPillLook.Ordinary)
    {
        var widget = Create<CurrencyValueWidget>(parent, NamePrefix + currencyId, IconPrefix + currencyId);
        var pill = widget.Pill!;
        switch (look)
        {
            case CurrencyPillLook.Gems:
                // the premium currency is never without its gold rim
                UiKit.Backdrop(pill.SceneObject, "Rim", UiSprites.PillRim, UiPalette.KingdomGold);
                break;
            case CurrencyPillLook.Castle:
                // the kingdom's own currencies wear its blue
                UiKit.Slice(pill, UiSprites.TintPill, UiPalette.KingdomBlue);
                break;
        }
        return widget;
    }

    /// <summary>Builds a bar pill named <paramref name="name"/> showing the picture <paramref name="icon"/>, drawn
    /// by <typeparamref name="T"/>: what else the bar shows beside the currencies looks like them.</summary>
    protected static T Create<T>(SceneObject parent, string name, string icon) where T : CurrencyValueWidget, new()
    {
        var root = UiKit.Child(parent, name);
        root.RectTransform.SizeDelta = new Vector2(Width, Height);
        root.AddComponent<LayoutElement>().PreferredWidth = Width;
        var pill = UiKit.Backdrop(root, "Pill", UiSprites.Pill, global::Duskwold.Engine.Color.White);
        var widget = root.AddComponent<T>();
        widget.Pill = pill;
        widget.Icon = UiKit.Icon(root, "Icon", icon, new Vector2(-Width / 2f + IconSize / 2f + 2f, 0f), IconSize);
        var value = UiKit.Anchored(root, "Value", new Vector2(0.32f, ValueAloneBottom), new Vector2(0.95f, 0.9f));
        widget.ValueLabel = UiKit.Label(value, "0", UiKit.BodySize, global::Duskwold.Engine.Color.White);
        widget.ValueLabel.Style = FontStyle.Bold;
        widget.ValueLabel.Alignment = TextAlignment.Center;
        // the rate sits inside the pill, under the amount, as in the header
        var delta = UiKit.Anchored(root, "Delta", new Vector2(0.32f, 0.04f), new Vector2(0.95f, 0.38f));
        widget.DeltaLabel = UiKit.Label(delta, "", UiKit.SmallSize - 4f, UiPalette.ParchmentLight);
        delta.SetActive(false);
        return widget;
    }

    /// <summary>
    /// Narrows (or widens back, up to <see cref="Width"/>) the pill so a full bar fits its row; the icon keeps to
    /// the pill's left end and the texts keep their share of what is left.
    /// </summary>
    public void SetWidth(float width)
    {
        width = MathF.Min(width, Width);
        if (SceneObject.RectTransform.SizeDelta.X == width)
        {
            return;
        }

        SceneObject.RectTransform.SizeDelta = new Vector2(width, Height);
        if (GetComponent<LayoutElement>() is { } element)
        {
            element.PreferredWidth = width;
        }

        if (Icon != null)
        {
            var size = IconSize * MathF.Min(1f, width / Width);
            Icon.RectTransform.SizeDelta = new Vector2(size);
            Icon.RectTransform.AnchoredPosition = new Vector2(-width / 2f + size / 2f + 2f, 0f);
        }
    }

    public void SetData(ICurrencyValueUIModel model)
    {
        _model = model;
        RefreshData();
    }

    /// <summary>Redraws the amount from the model.</summary>
    public virtual void RefreshData()
    {
        if (ValueLabel != null && _model != null)
        {
            ValueLabel.Value = _model.ValueFormatted;
        }
    }

    public void Show(bool showDelta)
    {
        SceneObject.SetActive(true);
        if (DeltaLabel != null)
        {
            var text = showDelta ? _model?.DeltaFormatted ?? "" : "";
            DeltaLabel.Value = text;
            DeltaLabel.Color = UiPalette.Delta(_model?.DeltaValue ?? 0d);
            DeltaLabel.SceneObject.SetActive(text.Length > 0);
            if (ValueLabel?.RectTransform is { } value)
            {
                value.AnchorMin = new Vector2(value.AnchorMin.X, text.Length > 0 ? ValueOverDeltaBottom : ValueAloneBottom);
            }
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>A short punch of the amount when the currency grew.</summary>
    public void PlayAdditionFeedback()
    {
        if (ValueLabel != null)
        {
            var label = ValueLabel.Transform;
            label.DOKill(SceneObject, complete: true);
            label.DOScale(1.2f, 0.1f).SetEase(Ease.Flash, 2f);
        }
    }
}

/// <summary>The three pills of the currency bar: an ordinary currency's, the gems' and a castle currency's.</summary>
public enum CurrencyPillLook
{
    Ordinary,
    Gems,
    Castle,
}
