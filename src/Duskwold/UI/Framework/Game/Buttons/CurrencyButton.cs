using Duskwold.Framework.Shared.Vocabulary;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core.Kit;
using Text = global::Duskwold.Engine.UI.Text;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>
/// The pay button of every screen with costs: each unaffordable cost is painted red; the button greys out when the
/// player can neither pay nor buy what is missing; a click with a cost it cannot pay but could buy opens the
/// not-enough-currency popup (shop or mine) instead of clicking. The owner pays; the button never spends.
/// </summary>
public class CurrencyButton : DuskwoldButtonRepeatable
{
    public const string FakeCurrency = "clock";
    public static readonly string[] ShopCurrencies = ["gems", "gold", "astral_essence", "key"];
    public static readonly string[] MineCurrencies = ["purple_scale", "ruby", "sapphire", "emerald"];

    public SceneObject? CostWidget { get; set; }
    private bool _changeTextColor = true;

    [Inject(Optional = true)] private ICurrencyUIService? _currencyService = null;
    [Inject(Optional = true)] private ICurrencyPopups? _popups = null;
    [Inject(Optional = true)] private IScreenVariants? _variants = null;

    private ICurrencyValueUIModel[]? _costs;
    private Func<bool>? _extraValidator;
    private readonly global::Duskwold.Engine.Color _redColor = global::Duskwold.Engine.Color.FromBytes(211, 49, 36);
    private readonly List<Text> _amountLabels = new();

    public global::Duskwold.Engine.Color RedColor => _redColor;

    public void Inject(ICurrencyUIService currencies, ICurrencyPopups? popups, IScreenVariants? variants) =>
        (_currencyService, _popups, _variants) = (currencies, popups, variants);

    public void SetCost(ICurrencyValueUIModel? cost) => SetCost(cost == null || cost.Value <= 0 ? [] : new[] { cost });

    public void SetCost(IEnumerable<ICurrencyValueUIModel> costs)
    {
        var array = costs.ToArray();
        if (array.Length > 0)
        {
            CostWidget?.SetActive(true);
            if (_costs == null || CostsChanged(_costs, array))
            {
                _costs = array;
                BuildCostList();
            }
        }
        else
        {
            _costs = [];
            CostWidget?.SetActive(false);
        }

        Refresh();
    }

    public void SetExtraValidator(Func<bool>? validator) => _extraValidator = validator;

    /// <summary>Whether the shown costs differ: by currency and displayed text, duplicates counted.</summary>
    public static bool CostsChanged(IReadOnlyList<ICurrencyValueUIModel> old, IReadOnlyList<ICurrencyValueUIModel> next)
    {
        var unpaired = old.ToList();
        foreach (var cost in next)
        {
            var partner = unpaired.FindIndex(o => o.CurrencyType == cost.CurrencyType && o.ValueFormatted == cost.ValueFormatted);
            if (partner < 0)
            {
                return true;
            }

            unpaired.RemoveAt(partner);
        }

        return unpaired.Count > 0;
    }

    public void Refresh()
    {
        if (_costs == null)
        {
            FrameworkLog.Error("#CURRENCY# Trying to Refresh CurrencyButton but not properly initialized");
            return;
        }

        var ok = true;
        for (int i = 0; i < _costs.Length; i++)
        {
            var cost = _costs[i];
            var affordable = CanAfford(cost);
            if (_changeTextColor && i < _amountLabels.Count)
            {
                _amountLabels[i].Color = affordable ? global::Duskwold.Engine.Color.White : RedColor;
            }

            ok &= affordable || CanBeBought(cost.CurrencyType);
        }

        if (_extraValidator != null)
        {
            ok &= _extraValidator();
        }

        Interactable = ok;
    }

    protected override void DoClick()
    {
        if (_costs == null || _currencyService == null)
        {
            return;
        }

        foreach (var cost in _costs)
        {
            if (!CanAfford(cost))
            {
                // the popup ends the press: a held button opens it at the first repeat it cannot pay, once, and
                // clicks no more under it
                ReleaseClick();
                var owned = cost.CurrencyType == FakeCurrency ? 0 : _currencyService.GetCurrencyAmount(cost.CurrencyType);
                ShowNotEnoughCurrencyPopup(cost.Value - owned, cost.CurrencyType);
                return;
            }
        }

        base.DoClick();
    }

    protected override void DisposeInternal()
    {
        _costs = null;
        base.DisposeInternal();
    }

    private bool CanAfford(ICurrencyValueUIModel cost) =>
        cost.CurrencyType == FakeCurrency || (_currencyService?.CanAffordCurrency(cost.CurrencyType, cost.Value) ?? false);

    /// <summary>What is missing can be bought: in the shop, or for mine currencies where their shop or the mine is open.</summary>
    private bool CanBeBought(string type)
    {
        if (type == FakeCurrency || ShopCurrencies.Contains(type))
        {
            return true;
        }

        if (!MineCurrencies.Contains(type) || _popups == null)
        {
            return false;
        }

        return IsBuyableJewel(type) ? _popups.IsShopSectionJewelsUnlocked : _popups.IsShopSectionMineUnlocked;
    }

    private bool IsBuyableJewel(string type) =>
        _variants?.IsNewShop() == true && _popups != null && _popups.IsJewel(type) && type != _popups.Jewel;

    private void ShowNotEnoughCurrencyPopup(double missing, string type)
    {
        switch (type)
        {
            case "gems":
                _popups?.ShowNotEnoughShopCurrencyPopup(missing, type, eShopSection.Gems, eShopSubSection.Gems);
                break;
            case "gold":
                _popups?.ShowNotEnoughShopCurrencyPopup(missing, type, eShopSection.Resources, eShopSubSection.Gold);
                break;
            case "astral_essence":
                _popups?.ShowNotEnoughShopCurrencyPopup(missing, type, eShopSection.Resources, eShopSubSection.AstralEssence);
                break;
            case "key":
                _popups?.ShowNotEnoughShopCurrencyPopup(missing, type, eShopSection.Items, eShopSubSection.Keys);
                break;
            default:
                if (!MineCurrencies.Contains(type))
                {
                    FrameworkLog.Error("unhandled \"not enough currency\" for currencyType = " + type);
                }
                else if (IsBuyableJewel(type) && _popups!.IsShopSectionJewelsUnlocked)
                {
                    _popups.ShowNotEnoughShopCurrencyPopup(missing, type, eShopSection.Resources, eShopSubSection.Jewels);
                }
                else
                {
                    _popups?.ShowNotEnoughMineCurrencyPopup(missing, type);
                }

                break;
        }
    }

    /// <summary>
    /// The costs inside the button's cost area, an icon and an amount each: in one row while every amount fits its
    /// share of the width at the smallest type, else in as few more rows as make them fit (a column at most), each
    /// row centred. Nothing spills past the area and no amount is cut.
    /// </summary>
    private void BuildCostList()
    {
        _amountLabels.Clear();
        if (CostWidget == null || _costs == null)
        {
            return;
        }

        foreach (var child in CostWidget.Children.ToArray())
        {
            child.Destroy();
        }

        var entries = _costs.Select(cost => (Cost: cost, Entry: UiKit.Child(CostWidget, "Cost_" + cost.CurrencyType))).ToList();
        var widths = entries.Select(e => Amount(e.Entry, e.Cost).PreferredWidth).ToList();
        var area = CostWidget.RectTransform.Size;
        var (rows, columns) = Arrangement(area, widths);
        var cell = new Vector2(area.X / columns, MathF.Min(CostHeight, area.Y / rows));
        var icon = IconSize(cell);
        for (var i = 0; i < entries.Count; i++)
        {
            var (row, column) = (i / columns, i % columns);
            var inRow = Math.Min(columns, entries.Count - row * columns);
            var entry = entries[i].Entry.RectTransform;
            entry.AnchoredPosition = new Vector2((column - (inRow - 1) / 2f) * cell.X, ((rows - 1) / 2f - row) * cell.Y);
            entry.SizeDelta = cell;
            UiKit.Icon(entries[i].Entry, "Icon", CurrencyValueWidget.IconPrefix + entries[i].Cost.CurrencyType, new Vector2(-cell.X / 2f + icon / 2f + 2f, 0f), icon);
            var label = _amountLabels[i];
            UiKit.Inset(label.SceneObject, icon + 6f, 0f, 0f, 0f);
            label.AutoSize = true;
            label.FontSizeMin = UiKit.SmallSize - 4f;
            label.FontSizeMax = UiKit.SmallSize;
        }
    }

    private const float CostHeight = 56f;
    private const float MinLineHeight = 28f;

    /// <summary>An amount's label at the smallest type it may take, to measure; laid out by <see cref="BuildCostList"/>.</summary>
    private Text Amount(SceneObject entry, ICurrencyValueUIModel cost)
    {
        var label = UiKit.Label(UiKit.Child(entry, "Amount"), cost.ValueFormatted, UiKit.SmallSize - 4f, global::Duskwold.Engine.Color.White);
        label.Style = global::Duskwold.Engine.Typography.FontStyle.Bold;
        label.Wrap = false;
        _amountLabels.Add(label);
        return label;
    }

    private static float IconSize(Vector2 cell) => MathF.Min(52f, MathF.Min(cell.Y - 4f, cell.X * 0.3f));

    /// <summary>The fewest rows (and the columns they need) in which every amount fits beside its icon; a column when none do.</summary>
    private static (int Rows, int Columns) Arrangement(Vector2 area, IReadOnlyList<float> widths)
    {
        for (var rows = 1; rows < widths.Count; rows++)
        {
            var columns = (widths.Count + rows - 1) / rows;
            var cell = new Vector2(area.X / columns, MathF.Min(CostHeight, area.Y / rows));
            if (cell.Y >= MinLineHeight && widths.All(w => w <= cell.X - IconSize(cell) - 6f))
            {
                return (rows, columns);
            }
        }

        return (Math.Max(1, widths.Count), 1);
    }
}
