/*
 * Ties a shop tab's availability and its tap to one test, HasContent on the associated sections.
 * Refresh turns that test into Interactable, and a tap walks the same list again before it
 * navigates. Create builds the face and label, initialising attaches the click handler, and
 * disposing removes it. Fill AssociatedSections and call Refresh after initialising, because
 * initialising makes the tab tappable whatever the sections hold. SetSelected records and colours
 * the state but does not navigate.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>
/// A tab of the shop bound to shop sections: a tap jumps to the first of them that has something to sell; with
/// none it cannot be tapped. Selected and not selected are two looks of its face; a press only scales it.
/// </summary>
public sealed class DuskwoldShopButton : DuskwoldButtonBase
{
    public const float PressedScale = 0.9f;

    private Color _notSelectedColor = UiPalette.ParchmentDark;
    private Color _selectedColor = UiPalette.KingdomBlue;
    public Text? Label { get; private set; }
    private Color _notSelectedTextColor = UiPalette.Ink;
    private Color _selectedTextColor = Color.White;
    private readonly Subscriptions _untilDisposed = new();
    public List<eShopSubSection> Categories { get; } = new();
    public List<IShopTabSection> AssociatedSections { get; } = new();
    public Indicator? Indicator { get; set; }

    [Inject(Optional = true)] private INavigationUIService? _navigationUIService = null;

    public INavigationUIService? Navigation
    {
        get => _navigationUIService;
        set => _navigationUIService = value;
    }

    public bool IsSelected { get; private set; }

    public static DuskwoldShopButton Create(SceneObject parent, string name, string label, Vector2 position, Vector2 size)
    {
        var root = UiKit.Placed(parent, name, position, size);
        var face = root.AddComponent<Image>();
        UiKit.Slice(face, UiSprites.Tab, UiPalette.ParchmentDark);
        var text = UiKit.Label(UiKit.Inset(UiKit.Child(root, "Label"), 8f, 4f, 8f, 4f), label, UiKit.SmallSize, UiPalette.Ink);
        text.Style = FontStyle.Bold;
        var button = root.AddComponent<DuskwoldShopButton>();
        button.Background = face;
        button.Label = text;
        button.ScaleContent = root.Transform;
        // The face colour shows whether the tab is selected and is set by SetSelected, so the
        // press feedback is left to the scale alone.
        button.ChangeColor = false;
        return button;
    }

    public void Refresh()
    {
        // An empty section list gives false, so a tab with no sections cannot be tapped.
        Interactable = AssociatedSections.Any(s => s.HasContent);
        Indicator?.Refresh();
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (Background != null)
        {
            Background.Color = selected ? _selectedColor : _notSelectedColor;
        }

        if (Label != null)
        {
            Label.Color = selected ? _selectedTextColor : _notSelectedTextColor;
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _untilDisposed.Listen(onClick, OnButtonClicked);
        Interactable = true;
        Indicator?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _untilDisposed.Clear();
        Indicator?.Dispose();
        base.DisposeInternal();
    }

    protected override void ShowClickDownAnimation(float duration)
    {
        // Ends a scale tween still running, so that a quick press and release do not leave two
        // tweens pulling the scale to 0.9 and 1 at once.
        Transform.DOKill(SceneObject);
        Transform.DOScale(PressedScale, duration).SetEase(Ease.OutQuad);
    }

    protected override void ShowClickReleasedAnimation(float duration)
    {
        Transform.DOKill(SceneObject);
        Transform.DOScale(1f, duration).SetEase(Ease.OutBack);
    }

    private void OnButtonClicked()
    {
        // List order decides: with sections empty, stocked, stocked, the second one opens. Content
        // is tested again here because it may have gone since the last Refresh, and then the tap
        // does nothing.
        if (AssociatedSections.FirstOrDefault(s => s.HasContent) is { } section)
        {
            _navigationUIService?.NavigateToShop(eShopSection.Undefined, section.SectionId, null);
        }
    }
}
