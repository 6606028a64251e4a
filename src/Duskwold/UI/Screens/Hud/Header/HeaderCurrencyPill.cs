using Duskwold.Engine.Typography;
using Duskwold.Framework.Shared.Prettifier;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>
/// One currency of the header: its icon, the amount the player sees and, under it, how much the city makes a minute.
/// The premium currency carries a "+" that leads to the shop. The pill is the target reward flights land on.
/// </summary>
public sealed class HeaderCurrencyPill : SceneComponent
{
    public const float Width = 204f;
    public const float Height = 84f;
    public const string PlusButtonName = "Plus";

    public Text? AmountLabel { get; private set; }
    private Text? _rateLabel;
    public DuskwoldButtonBase? PlusButton { get; private set; }

    /// <summary>
    /// The icon is kept small enough that the amount beside it holds the prettifier's widest word at the smallest
    /// type ("TOO MUCH", from 37 digits on): every amount the city's currencies can hold fits, a figure on one line.
    /// </summary>
    private const float IconSize = 50f;
    private const float Margin = 2f;
    private const float PlusSize = 44f;
    private const float RateHeight = 30f;

    private string _currencyType = "";
    private double _amount = double.NaN;
    private double _ratePerMinute = double.NaN;
    private float _width;
    private bool _withPlus;
    private Image? _icon;

    public string CurrencyType => _currencyType;

    public string AmountText => AmountLabel?.Value ?? "";

    public string RateText => _rateLabel?.Value ?? "";

    /// <summary>A pill as wide as <paramref name="width"/> (at most <see cref="Width"/>): its parts keep their share of it.</summary>
    public static HeaderCurrencyPill Create(SceneObject parent, string currencyType, bool withPlus, float width = Width)
    {
        var root = UiKit.Child(parent, "HeaderCurrency_" + currencyType);
        root.RectTransform.SizeDelta = new Vector2(width, Height);
        root.AddComponent<LayoutElement>().PreferredWidth = width;
        UiKit.Backdrop(root, "Pill", UiSprites.Pill, Color.White);
        var pill = root.AddComponent<HeaderCurrencyPill>();
        (pill._currencyType, pill._width, pill._withPlus) = (currencyType, width, withPlus);
        pill._icon = UiKit.Icon(root, "Icon", CurrencyValueWidget.IconPrefix + currencyType, Vector2.Zero, IconSize * MathF.Min(1f, width / Width));
        pill.AmountLabel = UiKit.Label(UiKit.Child(root, "Amount"), "0", UiKit.BodySize, Color.White);
        pill.AmountLabel.Style = FontStyle.Bold;
        pill.AmountLabel.AutoSize = true;
        pill.AmountLabel.FontSizeMin = UiKit.SmallSize - 4f;
        pill.AmountLabel.FontSizeMax = UiKit.BodySize;
        pill._rateLabel = UiKit.Label(UiKit.Child(root, "Rate"), "", UiKit.SmallSize - 4f, UiPalette.ParchmentLight);
        pill._rateLabel.Wrap = false;
        if (withPlus)
        {
            pill.PlusButton = GameKit.Button<DuskwoldButtonBase>(root, PlusButtonName, "+", ButtonStyle.Confirm, new Vector2(width / 2f - Margin - PlusSize / 2f, 0f), new Vector2(PlusSize, PlusSize));
        }

        pill.Place("");
        return pill;
    }

    /// <summary>Follows what <paramref name="subscribe"/> subscribes to while the pill is enabled.</summary>
    public void Bind(Func<IDisposable?> subscribe)
    {
        (SceneObject.GetComponent<BindingWhileEnabled>() ?? SceneObject.AddComponent<BindingWhileEnabled>()).Bind(subscribe);
    }

    /// <summary>Whether the pill already shows this rate a minute.</summary>
    public bool ShowsRate(double ratePerMinute) => ratePerMinute.Equals(_ratePerMinute);

    /// <summary>Whether the pill already shows these numbers (its texts need not be made again).</summary>
    public bool Shows(double amount, double ratePerMinute) => amount.Equals(_amount) && ratePerMinute.Equals(_ratePerMinute);

    /// <summary>Writes the amount and the rate a minute with the texts made of them.</summary>
    public void Show(double amount, string amountText, double ratePerMinute, string rateText)
    {
        _amount = amount;
        _ratePerMinute = ratePerMinute;
        if (AmountLabel != null)
        {
            AmountLabel.Value = amountText;
            // a figure reads as one word: "11.12 k" takes a smaller type rather than a second line; only the
            // prettifier's words for an amount past its magnitudes ("1 TOO MUCH") may take two
            AmountLabel.Wrap = amountText.EndsWith(PrettyNumberSymbolsService.TooMuch, StringComparison.Ordinal);
        }

        if (_rateLabel != null)
        {
            _rateLabel.Value = rateText;
            _rateLabel.Color = UiPalette.Delta(ratePerMinute);
        }

        Place(rateText);
    }

    /// <summary>
    /// The icon on the left and the amount beside it, over the whole height while there is no rate; with a rate, both
    /// move up and the rate takes the bottom strip, under the amount when it fits there and across the pill when not.
    /// </summary>
    private void Place(string rateText)
    {
        var scale = MathF.Min(1f, _width / Width);
        var left = Margin + IconSize * scale + Margin;
        var right = _width - Margin - (_withPlus ? PlusSize + Margin : 0f);
        var bottom = rateText.Length > 0 ? RateHeight - 2f : 0f;
        if (_icon?.RectTransform is { } icon)
        {
            icon.AnchoredPosition = new Vector2(-_width / 2f + Margin + icon.SizeDelta.X / 2f, bottom / 2f);
        }

        if (AmountLabel?.RectTransform is { } amount)
        {
            Span(amount, left, right, bottom, Height);
        }

        if (_rateLabel?.RectTransform is { } rate)
        {
            var across = _rateLabel.PreferredWidth > right - left;
            Span(rate, across ? Margin * 2f : left, across ? _width - Margin * 2f : right, Margin, RateHeight);
        }
    }

    /// <summary>Lays a part over the pill between two x and two y measured from its lower left corner.</summary>
    private void Span(RectTransform part, float left, float right, float bottom, float top)
    {
        var anchorMin = new Vector2(left / _width, bottom / Height);
        var anchorMax = new Vector2(right / _width, top / Height);
        if (part.AnchorMin == anchorMin && part.AnchorMax == anchorMax)
        {
            return;
        }

        part.AnchorMin = anchorMin;
        part.AnchorMax = anchorMax;
        part.SizeDelta = Vector2.Zero;
        part.AnchoredPosition = Vector2.Zero;
    }
}
