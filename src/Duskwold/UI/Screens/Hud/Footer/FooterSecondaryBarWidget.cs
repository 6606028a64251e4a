using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Navigation;

namespace Duskwold.UI.Screens.Hud.Footer;

/// <summary>
/// The footer's bar over a menu whose settings show the footer: the back button and the sub-navigation buttons the
/// menu's settings list, each in the slot of its place in the list, the one of the open menu marked as selected. The
/// buttons it does not list wait inactive in the reserve (their badges still asked with the footer's). Menus that
/// share one settings instance keep the layout as the player moves between them; only the mark moves.
/// </summary>
public sealed class FooterSecondaryBarWidget : BaseWidget
{
    /// <summary>A sub-navigation button: its footer id (what the settings list) and the button, whose object is named
    /// <see cref="ObjectName"/> of it.</summary>
    public readonly record struct SubNavigationButton(string Id, OpenMenuButtonWidget Widget);

    public static string ObjectName(string id) => "FooterButton_" + id + "_SECONDARY";

    public List<SubNavigationButton> Buttons { get; } = new();

    /// <summary>Where the buttons not listed are parked (inactive).</summary>
    public SceneObject? ButtonsReserve { get; set; }

    /// <summary>The bar's slots, left to right: a listed button goes to the slot of its index.</summary>
    public SceneObject[] Slots { get; set; } = [];

    /// <summary>The band behind the slots, as wide as the buttons shown need.</summary>
    public SceneObject? Background { get; set; }

    public float BackgroundWidthSmall { get; set; }

    public float BackgroundWidthLarge { get; set; }

    public int ActiveButtonsCount { get; private set; }

    private FooterGroupSettings? _activeFooterGroup;
    private string? _activeMenuId;

    /// <summary>Lays the bar out for <paramref name="menu"/>: its settings' buttons in their slots, the rest parked.</summary>
    public void SetSubNavigationButtonsForMenu(DuskwoldMenu menu)
    {
        _activeMenuId = menu.MenuId;
        var settings = menu.FooterGroupSettings;
        if (settings != null && ReferenceEquals(settings, _activeFooterGroup))
        {
            RefreshButtons();
            return;
        }

        _activeFooterGroup = settings;
        var ids = settings?.FooterButtonsToShow ?? [];
        ActiveButtonsCount = 0;
        foreach (var (id, widget) in Buttons)
        {
            var index = IndexOf(ids, id);
            var root = widget.SceneObject;
            if (index < 0 || index >= Slots.Length)
            {
                root.SetActive(false);
                if (ButtonsReserve != null)
                {
                    root.SetParent(ButtonsReserve, keepWorldPosition: false);
                }

                continue;
            }

            ActiveButtonsCount++;
            root.SetActive(true);
            root.SetParent(Slots[index], keepWorldPosition: false);
            root.RectTransform.AnchoredPosition = Vector2.Zero;
        }

        RefreshButtons();
    }

    /// <summary>The open menu's button marked, every button asked whether it takes a tap, and the band's width.</summary>
    public void RefreshButtons()
    {
        foreach (var (_, widget) in Buttons)
        {
            widget.IsSelected = widget.MenuId == _activeMenuId;
            widget.Refresh();
        }

        if (Background != null)
        {
            var size = Background.RectTransform.SizeDelta;
            var width = ActiveButtonsCount switch
            {
                0 => 0f,
                <= 2 => BackgroundWidthSmall,
                _ => BackgroundWidthLarge,
            };
            Background.RectTransform.SizeDelta = new Vector2(width, size.Y);
        }
    }

    private static int IndexOf(IReadOnlyList<string> ids, string id)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            if (ids[i] == id)
            {
                return i;
            }
        }

        return -1;
    }

    protected override void InitializeInternal()
    {
        foreach (var (_, widget) in Buttons)
        {
            widget.Initialize();
            widget.SceneObject.SetActive(false);
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var (_, widget) in Buttons)
        {
            widget.Dispose();
        }

        _activeMenuId = null;
        _activeFooterGroup = null;
    }
}
