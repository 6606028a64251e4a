using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.DevOverlay.Views;

/// <summary>
/// The overlay's left pane: controls stacked from the top, one row each; taller than the pane, the rows scroll (the
/// overlay lays them out once drawn, <see cref="Fit"/>). Numbers typed into a field are read with every other
/// character dropped, and a text that still is no number keeps the old value.
/// </summary>
public sealed class GameEditorPane(SceneObject content, float width, float height, GameEditor editor)
{
    public const float RowHeight = 64f;
    public const string FoldPrefix = "Fold_";
    public const float Gap = 8f;

    private float _y;

    public GameEditor Editor => editor;

    public Text Label(string text, string? name = null)
    {
        var label = UiKit.Label(Row(name ?? "Label"), text, UiKit.SmallSize, Color.White);
        label.Alignment = TextAlignment.Left;
        label.AutoSize = true;
        label.FontSizeMin = 16f;
        label.FontSizeMax = UiKit.SmallSize;
        return label;
    }

    public DuskwoldButtonBase Button(string label, Action onClick, string? name = null)
    {
        var button = GameKit.Button<DuskwoldButtonBase>(content, name ?? "Button_" + label, label, ButtonStyle.Neutral, Next(RowHeight), new Vector2(width, RowHeight));
        button.Initialize();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button "Back" that returns to the previous menu.</summary>
    public DuskwoldButtonBase BackButton() => Button("Back", () => editor.PopMenu(), "BackButton");

    public void Separator(float height = 16f) => _y += height;

    /// <summary>How tall the rows drawn so far are.</summary>
    public float Used => _y;

    /// <summary>
    /// Makes the pane's content as tall as its rows, keeping them from its top, when they outgrow the pane; answers
    /// whether they did (the overlay then lets the pane scroll).
    /// </summary>
    public bool Fit()
    {
        if (_y <= height)
            return false;
        var shift = (_y - height) / 2f;
        content.RectTransform.SizeDelta = new Vector2(content.RectTransform.SizeDelta.X, _y);
        foreach (var row in content.Children)
            row.RectTransform.AnchoredPosition += new Vector2(0f, shift);
        return true;
    }

    public InputField TextField(string label, string value, Action<string> onEndEdit)
    {
        Label(label, label + "Label");
        var field = UiKit.Placed(content, label + "Field", Next(RowHeight), new Vector2(width, RowHeight));
        UiKit.Slice(field.AddComponent<Image>(), UiSprites.Inset, Color.White);
        var text = UiKit.Label(UiKit.Inset(UiKit.Child(field, "Text"), 16f, 4f, 16f, 4f), value, UiKit.SmallSize, UiPalette.Ink);
        text.Alignment = TextAlignment.Left;
        text.RaycastTarget = false;
        var input = field.AddComponent<InputField>();
        input.TextComponent = text;
        input.Value = value;
        input.OnEndEdit.AddListener(onEndEdit);
        return input;
    }

    public InputField IntField(string label, int value, Action<int> onChanged) =>
        TextField(label, value.ToString(CultureInfo.InvariantCulture), text => onChanged(ParseInt(text, value)));

    public InputField FloatField(string label, float value, Action<float> onChanged) =>
        TextField(label, value.ToString("#.0######", CultureInfo.InvariantCulture), text => onChanged(ParseFloat(text, value)));

    public ToggleButton Toggle(string label, bool value, Action<bool> onChanged)
    {
        var row = Row(label + "Row");
        UiKit.Label(UiKit.Inset(UiKit.Child(row, "Label"), 0f, 0f, 160f, 0f), label, UiKit.SmallSize, Color.White).Alignment = TextAlignment.Left;
        var toggle = GameKit.Switch(row, label + "Toggle", new Vector2(width / 2f - 70f, 0f), value);
        toggle.Initialize();
        toggle.OnValueChanged.AddListener(onChanged);
        return toggle;
    }

    /// <summary>
    /// A fold's header: a row-wide button reading "▼ " and the label while the fold is open, "▷ " and the label while it
    /// is closed; a tap flips it and draws the menu again. Answers whether it is open, that is whether its rows follow.
    /// </summary>
    public bool Fold(string label, bool open, Action<bool> onToggled, string? name = null)
    {
        Button((open ? "▼ " : "▷ ") + label, () =>
        {
            onToggled(!open);
            editor.Redraw();
        }, name ?? FoldPrefix + label);
        return open;
    }

    /// <summary>
    /// A list to pick one of <paramref name="names"/> from: its label, a button with the current name that opens and
    /// closes the list, and while it is open one button per name, " > " before the current one and " - " before the
    /// others; a pick closes the list. An index outside the list shows (and picks as) the first name.
    /// </summary>
    public void ListPicker(string label, int index, IReadOnlyList<string> names, bool isOpen, Action<int> onPicked, Action<bool> onOpened, string? name = null)
    {
        var id = name ?? label;
        var current = index >= 0 && index < names.Count ? index : 0;
        Label(label, id + "Label");
        Button(names.Count > 0 ? names[current] : "", () =>
        {
            onOpened(!isOpen);
            editor.Redraw();
        }, id + "Current");
        if (!isOpen)
            return;
        for (var i = 0; i < names.Count; i++)
        {
            var picked = i;
            Button((i == current ? " > " : " - ") + names[i], () =>
            {
                onPicked(picked);
                onOpened(false);
                editor.Redraw();
            }, id + "Pick_" + i);
        }
    }

    /// <summary>The same, picking by name: a name not in the list counts as the first.</summary>
    public void ListPicker(string label, string current, IReadOnlyList<string> names, bool isOpen, Action<string> onPicked, Action<bool> onOpened, string? name = null) =>
        ListPicker(label, IndexOf(names, current), names, isOpen, index => onPicked(names[index]), onOpened, name);

    /// <summary>The first position of <paramref name="name"/> in <paramref name="names"/>, 0 when it is absent.</summary>
    public static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
                return i;
        }
        return 0;
    }

    /// <summary>The digits and "-" of the text as a whole number; the old value when that is none.</summary>
    public static int ParseInt(string text, int old) =>
        int.TryParse(new string(text.Where(c => char.IsAsciiDigit(c) || c == '-').ToArray()), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : old;

    /// <summary>The digits and "." of the text as a number (a sign is dropped); the old value when that is none.</summary>
    public static float ParseFloat(string text, float old) =>
        float.TryParse(new string(text.Where(c => char.IsAsciiDigit(c) || c == '.').ToArray()), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) ? value : old;

    private SceneObject Row(string name) => UiKit.Placed(content, name, Next(RowHeight), new Vector2(width, RowHeight));

    /// <summary>The centre of the next row of <paramref name="rowHeight"/>, from the pane's top.</summary>
    private Vector2 Next(float rowHeight)
    {
        var centre = new Vector2(0f, height / 2f - _y - rowHeight / 2f);
        _y += rowHeight + Gap;
        return centre;
    }
}
