using Duskwold.Engine.Typography;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Main.Header;

/// <summary>
/// One currency of the header: its icon, the amount the player sees and, under it, how much the city makes a minute.
/// The premium currency carries a "+" that leads to the shop. The pill is the target reward flights land on.
/// </summary>
public sealed class HeaderCurrencyPill : SceneComponent
{
    public const float Width = 200f;
    public const float Height = 84f;
    public const string PlusButtonName = "Plus";

    public Text? _amountLabel;
    public Text? _rateLabel;
    public DuskwoldButtonBase? _plusButton;

    private const float AmountOverRateBottom = 0.28f;
    private const float AmountAloneBottom = 0.04f;

    private string _currencyType = "";
    private double _amount = double.NaN;
    private double _ratePerMinute = double.NaN;

    public string CurrencyType => _currencyType;

    public string AmountText => _amountLabel?.Value ?? "";

    public string RateText => _rateLabel?.Value ?? "";

    /// <summary>A pill as wide as <paramref name="width"/> (at most <see cref="Width"/>): its parts keep their share of it.</summary>
    public static HeaderCurrencyPill Create(SceneObject parent, string currencyType, bool withPlus, float width = Width)
    {
        var root = UiKit.Child(parent, "HeaderCurrency_" + currencyType);
        root.RectTransform.SizeDelta = new Vector2(width, Height);
        root.AddComponent<LayoutElement>().PreferredWidth = width;
        UiKit.Backdrop(root, "Pill", UiSprites.Pill, Color.White);
        var pill = root.AddComponent<HeaderCurrencyPill>();
        pill._currencyType = currencyType;
        var iconSize = 68f * MathF.Min(1f, width / Width);
        UiKit.Icon(root, "Icon", CurrencyValueWidget.IconPrefix + currencyType, new Vector2(-width / 2f + iconSize / 2f + 2f, 0f), iconSize);
        var right = withPlus ? 0.74f : 0.96f;
        var amount = UiKit.Anchored(root, "Amount", new Vector2(0.34f, AmountAloneBottom), new Vector2(right, 0.96f));
        pill._amountLabel = UiKit.Label(amount, "0", UiKit.BodySize, Color.White);
        pill._amountLabel.Style = FontStyle.Bold;
        pill._amountLabel.AutoSize = true;
        pill._amountLabel.FontSizeMin = 24f;
        pill._amountLabel.FontSizeMax = UiKit.BodySize;
        var rate = UiKit.Anchored(root, "Rate", new Vector2(0.34f, 0.02f), new Vector2(right, 0.36f));
        pill._rateLabel = UiKit.Label(rate, "", UiKit.SmallSize - 4f, UiPalette.ParchmentLight);
        if (withPlus)
        {
            pill._plusButton = GameKit.Button<DuskwoldButtonBase>(root, PlusButtonName, "+", ButtonStyle.Confirm, new Vector2(width / 2f - 26f, 0f), new Vector2(52f, 52f));
        }

        return pill;
    }

    /// <summary>Whether the pill already shows these numbers (its texts need not be made again).</summary>
    public bool Shows(double amount, double ratePerMinute) => amount.Equals(_amount) && ratePerMinute.Equals(_ratePerMinute);

    /// <summary>Writes the amount and the rate a minute with the texts made of them.</summary>
    public void Show(double amount, string amountText, double ratePerMinute, string rateText)
    {
        _amount = amount;
        _ratePerMinute = ratePerMinute;
        if (_amountLabel != null)
        {
            _amountLabel.Value = amountText;
        }

        if (_rateLabel != null)
        {
            _rateLabel.Value = rateText;
        }

        PlaceAmount(rateText.Length > 0);
    }

    /// <summary>The amount sits over the rate while there is one, and in the pill's middle when there is none.</summary>
    private void PlaceAmount(bool overRate)
    {
        var bottom = overRate ? AmountOverRateBottom : AmountAloneBottom;
        if (_amountLabel?.RectTransform is { } amount && amount.AnchorMin.Y != bottom)
        {
            amount.AnchorMin = new Vector2(amount.AnchorMin.X, bottom);
        }
    }
}
