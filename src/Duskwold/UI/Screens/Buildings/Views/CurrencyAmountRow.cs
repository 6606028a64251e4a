using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A row of currency icons with an amount beside each, as the production panels show inputs and outputs.
/// Entries are made on first need and reused in order; the ones a shorter list leaves over are hidden.
/// The row starts at its container's left edge. With <paramref name="onIconTapped"/> each icon is a tap area that
/// hands it its currency and itself (the panels explain the currency in the text tooltip over it).
/// </summary>
public sealed class CurrencyAmountRow(SceneObject container, string entryName, Action<string, SceneObject>? onIconTapped = null)
{
    public const string IconButtonName = "IconButton";

    public const float EntryWidth = 200f;

    private readonly List<(SceneObject Root, Image Icon, Text Amount)> _entries = new();
    private readonly List<string> _currencies = new();

    public int Count { get; private set; }

    public IReadOnlyList<string> Amounts => _entries.Take(Count).Select(e => e.Amount.Value).ToList();

    public void Show(IReadOnlyList<(string Currency, string Amount, Color Color)> items)
    {
        _currencies.Clear();
        _currencies.AddRange(items.Select(item => item.Currency));
        for (var i = 0; i < items.Count; i++)
        {
            if (i == _entries.Count)
                _entries.Add(Entry(i));
            var (root, icon, amount) = _entries[i];
            root.SetActive(true);
            var x = (i + 0.5f) * EntryWidth - container.RectTransform.SizeDelta.X / 2f;
            root.RectTransform.AnchoredPosition = new Vector2(x, 0f);
            UiKit.Named(icon, CurrencyValueWidget.IconPrefix + items[i].Currency, slice: false);
            amount.Value = items[i].Amount;
            amount.Color = items[i].Color;
        }

        for (var i = items.Count; i < _entries.Count; i++)
            _entries[i].Root.SetActive(false);
        Count = items.Count;
    }

    public void Clear()
    {
        foreach (var entry in _entries)
            entry.Root.Destroy();
        _entries.Clear();
        _currencies.Clear();
        Count = 0;
    }

    private (SceneObject, Image, Text) Entry(int index)
    {
        var root = UiKit.Placed(container, entryName + "_" + index, Vector2.Zero, new Vector2(EntryWidth, 64f));
        var iconPosition = new Vector2(-EntryWidth / 2f + 34f, 0f);
        Image icon;
        if (onIconTapped == null)
        {
            icon = UiKit.Icon(root, "Icon", CurrencyValueWidget.IconPrefix + "wood", iconPosition, 60f);
        }
        else
        {
            var button = GameKit.TapArea<DuskwoldButtonBase>(root, IconButtonName, iconPosition, new Vector2(64f), out var content);
            icon = UiKit.Icon(content, "Icon", CurrencyValueWidget.IconPrefix + "wood", Vector2.Zero, 60f);
            button.Initialize();
            button.onClick.AddListener(() => onIconTapped(_currencies[index], button.SceneObject));
        }
        var amount = UiKit.Label(UiKit.Inset(UiKit.Child(root, "Amount"), 72f, 0f, 0f, 0f), "", UiKit.BodySize, UiPalette.Ink);
        amount.Style = FontStyle.Bold;
        amount.Alignment = TextAlignment.Left;
        return (root, icon, amount);
    }
}
