using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// A centred row of costs, each a currency icon and its amount; a tap on an icon explains its currency. Entries are
/// kept and handed out again in order, so a rebuild with as many costs creates nothing; a caller colours an amount (a
/// cost the player cannot pay) by currency.
/// </summary>
public sealed class CurrencyCostListWidget : BaseWidget
{
    public const float EntryWidth = 190f;
    public const float EntryHeight = 64f;

    public const string IconName = "CurrencyIcon";

    private Color _textColor = UiPalette.Ink;

    // the entries are made after the list was injected: their icons take the tooltip and the texts from it
    [Inject(Optional = true)] private DiContainer? _diContainer = null;

    private readonly List<(SceneObject Root, CurrencyIconWidget Icon, Text Amount)> _entries = new();
    private IReadOnlyList<ICurrencyValueUIModel> _costs = [];

    public IReadOnlyList<ICurrencyValueUIModel> Costs => _costs;

    /// <summary>The entries in use, in the order of the costs.</summary>
    public IEnumerable<Text> Amounts => _entries.Take(_costs.Count).Select(e => e.Amount);

    public IEnumerable<CurrencyIconWidget> Icons => _entries.Take(_costs.Count).Select(e => e.Icon);

    /// <summary>A list centred on <paramref name="position"/>; its width follows the number of costs.</summary>
    public static CurrencyCostListWidget Create(SceneObject parent, string name, Vector2 position) =>
        UiKit.Placed(parent, name, position, new Vector2(0f, EntryHeight)).AddComponent<CurrencyCostListWidget>();

    /// <summary>Whether two cost lists show the same (currency and text, in order).</summary>
    public static bool Same(IReadOnlyList<ICurrencyValueUIModel> a, IReadOnlyList<ICurrencyValueUIModel> b) =>
        a.Count == b.Count && a.Zip(b).All(p => p.First.CurrencyType == p.Second.CurrencyType && p.First.ValueFormatted == p.Second.ValueFormatted);

    /// <summary>Despawns the entries and spawns one per cost, in order, in the list's normal text colour.</summary>
    public void SetData(IEnumerable<ICurrencyValueUIModel> costs)
    {
        DespawnEntries();
        _costs = costs.ToList();
        var left = -(_costs.Count - 1) * EntryWidth / 2f;
        for (int i = 0; i < _costs.Count; i++)
        {
            var (root, icon, amount) = i < _entries.Count ? _entries[i] : NewEntry(i);
            root.SetActive(true);
            root.RectTransform.AnchoredPosition = new Vector2(left + i * EntryWidth, 0f);
            icon.SetData(_costs[i].CurrencyType);
            amount.Value = _costs[i].ValueFormatted;
            amount.Color = _textColor;
        }

        SceneObject.RectTransform.SetSizeWithCurrentAnchors(0, _costs.Count * EntryWidth);
    }

    /// <summary>Colours the amount of the first entry of <paramref name="currencyType"/>; an unknown currency changes nothing.</summary>
    public void SetInstanceTextColor(string currencyType, Color color)
    {
        var index = IndexOf(currencyType);
        if (index >= 0)
        {
            _entries[index].Amount.Color = color;
        }
    }

    public void SetInstanceOriginalTextColor(string currencyType) => SetInstanceTextColor(currencyType, _textColor);

    protected override void InitializeInternal()
    {
        foreach (var entry in _entries)
        {
            entry.Icon.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        DespawnEntries();
        foreach (var entry in _entries)
        {
            entry.Icon.Dispose();
        }

        _costs = [];
    }

    private int IndexOf(string currencyType)
    {
        for (int i = 0; i < _costs.Count && i < _entries.Count; i++)
        {
            if (_costs[i].CurrencyType == currencyType)
            {
                return i;
            }
        }

        return -1;
    }

    private void DespawnEntries()
    {
        foreach (var entry in _entries)
        {
            entry.Root.SetActive(false);
        }
    }

    private (SceneObject Root, CurrencyIconWidget Icon, Text Amount) NewEntry(int index)
    {
        var root = UiKit.Placed(SceneObject, "Cost" + index, Vector2.Zero, new Vector2(EntryWidth, EntryHeight));
        var icon = CurrencyIconWidget.Create(root, IconName, new Vector2(-EntryWidth / 2f + 32f, 0f), 60f);
        _diContainer?.Inject(icon);
        icon.Initialize();
        var amountBox = UiKit.Placed(root, "Amount", new Vector2(30f, 0f), new Vector2(EntryWidth - 64f, EntryHeight - 8f));
        var amount = UiKit.Label(amountBox, "", UiKit.BodySize, _textColor);
        amount.Style = FontStyle.Bold;
        amount.Alignment = TextAlignment.Left;
        var entry = (root, icon, amount);
        _entries.Add(entry);
        return entry;
    }
}
