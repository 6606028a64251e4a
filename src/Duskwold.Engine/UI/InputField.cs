/*
 * Keeps an edited string and a caret index, and mirrors the string into a separate text component.
 * A click or selection gives focus; while focused, Update applies typed characters and then
 * editing keys, LateUpdate copies the result to the text and placeholder, and Draw adds only the
 * caret. Edits go through Insert, Remove or SetText, which keep the caret within the text. Enter,
 * or losing the selection, leads to EndEdit.
 */
using Duskwold.Engine.Input;
using Duskwold.Engine.UI.Events;

namespace Duskwold.Engine.UI;

/// <summary>
/// A one-line text entry: a tap focuses it, typed characters go in at the caret (up to <see cref="CharacterLimit"/>,
/// 0 for none), Backspace, Delete, arrows, Home and End edit, Enter submits and ends the edit, and losing the
/// selection ends it too. It shows its value in <see cref="TextComponent"/> (never as markup), the
/// <see cref="Placeholder"/> while empty, and draws the caret in its own colour while focused.
/// </summary>
public sealed class InputField : Graphic, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private const float CaretWidth = 3f;
    private string _text = "";
    /// <summary>
    /// Index of the gap the caret stands in, from 0 (before the first character) to the text's
    /// length.
    /// </summary>
    private int _caret;

    /// <summary>
    /// This graphic draws nothing but the caret, so it is not itself a pointer target.
    /// </summary>
    public InputField() => RaycastTarget = false;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    public bool Interactable { get; set; } = true;

    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public string Value
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Interactable) return;
        eventData.Use();
        UiSystem.Of(SceneObject)?.EventSystem.SetSelected(SceneObject);
        // Set here as well, so that focus does not depend on a UI system being found or on
        // OnSelect being raised.
        IsFocused = true;
    }

    public void OnSelect(PointerEventData eventData) => IsFocused = Interactable;

    public void OnDeselect(PointerEventData eventData) => EndEdit();

    protected internal override void Update()
    {
        if (!IsFocused || SceneObject.Engine is not { } engine) return;
        var input = engine.Input;
        foreach (char c in input.TypedText)
            if (!char.IsControl(c)) Insert(c);
        // Removes the character before the caret: "abc" with the caret at 2 becomes "ac" with the
        // caret at 1.
        if (input.WentDown(Key.Backspace) && _caret > 0) Remove(_caret - 1);
        if (input.WentDown(Key.Delete) && _caret < _text.Length) Remove(_caret);
        if (input.WentDown(Key.Left)) CaretPosition--;
        if (input.WentDown(Key.Right)) CaretPosition++;
        if (input.WentDown(Key.Home)) CaretPosition = 0;
        if (input.WentDown(Key.End)) CaretPosition = _text.Length;
        if (input.WentDown(Key.Enter))
        {
            OnSubmit.Invoke(_text);
            // If deselecting already calls OnDeselect, the EndEdit after it finds the focus gone
            // and does nothing, so OnEndEdit is raised once.
            UiSystem.Of(SceneObject)?.EventSystem.SetSelected(null);
            EndEdit();
        }
    }

    /// <summary>
    /// Overwrites the text component each time, so a value set directly on it does not last; change
    /// Value instead. Rich text is switched off so typed tags show as plain characters.
    /// </summary>
    protected internal override void LateUpdate()
    {
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Value = _text;
        }
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    internal override void Draw(UiDrawContext context)
    {
        // Blinks on unscaled time, shown for the first half of each second.
        if (!IsFocused || TextComponent == null || (SceneObject.Engine?.Time.UnscaledTime ?? 0) % 1.0 >= 0.5) return;
        var layout = TextComponent.Layout;
        var textRect = TextComponent.RectTransform;
        var rect = textRect.Rect;
        float x = rect.XMin, top = rect.YMax, height = TextComponent.FontSize;
        if (layout.Glyphs.Count > 0)
        {
            // The caret sits at the left edge of the glyph it precedes, or past the last glyph's
            // advance at the end. With no glyphs it stands at the rect's top left, as tall as the
            // font size.
            var glyph = layout.Glyphs[Math.Min(_caret, layout.Glyphs.Count - 1)];
            x += _caret < layout.Glyphs.Count ? glyph.X : glyph.X + glyph.Advance;
            top -= glyph.LineTop;
            height = glyph.LineHeight;
        }
        var offset = textRect.LocalPosition;
        context.AddRect(new UiRect(offset.X + x - CaretWidth / 2f, offset.Y + top - height, CaretWidth, height), Color);
    }

    private void Insert(char c)
    {
        // At the limit the character is ignored and no change is raised; otherwise OnValueChanged
        // comes once per character.
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit) return;
        _text = _text.Insert(_caret, c.ToString());
        _caret++;
        OnValueChanged.Invoke(_text);
    }

    private void Remove(int index)
    {
        _text = _text.Remove(index, 1);
        _caret = Math.Min(index, _text.Length);
        OnValueChanged.Invoke(_text);
    }

    private void SetText(string value, bool notify)
    {
        // Cut before comparing: with a limit of 3 and text "abc", setting "abcd" changes nothing
        // and raises nothing.
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void EndEdit()
    {
        // Makes repeated calls harmless: only the one that clears the focus raises OnEndEdit.
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }
}
