using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.VillageProgress.Services;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// The world map menu (the map over the whole screen, a ribbon and the close button on it) and a
/// region's details (a framed panel low on the screen, so the region stays in view above it).
/// </summary>
public static class PrestigeMenusBuilder
{
    public const int RegionWidgetsCount = 4;
    public const string MapContainerName = "MapContainer";
    public const string UnlockPrefix = "RegionUnlock_";

    /// <summary>The ribbon's centre under the top edge, below the header's currency bar.</summary>
    public const float TitleTop = 215f;

    /// <summary>The ribbon's height.</summary>
    public const float TitleHeight = 120f;

    /// <summary>
    /// How far under the top edge the map begins: the strip above it is wood, carrying the header's currency bar
    /// (which the screens draw under the menus, so the currencies a popup over the map names show on it) and the
    /// ribbon, so no island's name scrolls under the title.
    /// </summary>
    public const float MapTopInset = TitleTop + TitleHeight / 2f + 12f;

    public static readonly Vector2 InfoPanelSize = new(940f, 660f);
    public static readonly Vector2 InfoPanelOffset = new(0f, -520f);

    public static SceneObject BuildMap()
    {
        var root = UiKit.Screen(nameof(PrestigeMenu), null, 0);
        var menu = root.AddComponent<PrestigeMenu>();
        menu.Fullscreen = true;
        menu.backgroundType = EBackground.Wood;
        menu.FooterGroupSettings = new FooterGroupSettings { ShowFooter = false };
        menu.MapContainer = UiKit.Anchored(root, MapContainerName, Vector2.Zero, Vector2.One);
        menu.MapContainer.RectTransform.SizeDelta = new Vector2(0f, -MapTopInset);
        menu.MapContainer.RectTransform.AnchoredPosition = new Vector2(0f, -MapTopInset / 2f);
        var title = UiKit.Anchored(root, "TitleBar", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        GameKit.Ribbon(title, "Title", "World map", new Vector2(0f, -TitleTop), new Vector2(520f, TitleHeight), UiPalette.KingdomBlue);
        var close = GameKit.RoundButton<DuskwoldButtonBase>(title, PrestigeMenu.CloseButtonName, "ui_cross", "", new Vector2(450f, -TitleTop), 110f);
        close.Background!.Color = UiPalette.Danger;
        close.EnabledColor = UiPalette.Danger;
        menu.DuskCloseButton = close;
        root.SetActive(false);
        return root;
    }

    public static SceneObject BuildInfo()
    {
        var (menu, frame) = FramedMenu.Build<PrestigeInfoMenu>("", InfoPanelSize, InfoPanelOffset, PrestigeInfoMenu.CloseButtonName, titleWidth: 620f);
        menu.BannerLabel = frame.Title;
        // it stands over the map, whose wood edge at the top carries the currency bar
        menu.backgroundType = EBackground.Wood;
        var content = frame.Content;
        var description = UiKit.Anchored(content, "Description", new Vector2(0.05f, 0.6f), new Vector2(0.95f, 0.84f));
        var desc = UiKit.Label(description, "", UiKit.BodySize, UiPalette.Ink);
        desc.Wrap = true;
        desc.Alignment = TextAlignment.Center;
        menu.DescLabel = desc;

        var unlocks = UiKit.Anchored(content, "Unlocks", new Vector2(0.05f, 0.32f), new Vector2(0.95f, 0.58f));
        var caption = UiKit.Label(UiKit.Anchored(unlocks, "Caption", new Vector2(0f, 0.72f), new Vector2(1f, 1f)), "Unlocks", UiKit.SmallSize, UiPalette.WoodDark);
        caption.Style = FontStyle.Bold;
        caption.Alignment = TextAlignment.Center;
        // the row keeps the unlocks shown in its middle, however many of the widgets are hidden
        var row = UiKit.Anchored(unlocks, "Row", Vector2.Zero, new Vector2(1f, 0.72f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        for (var i = 0; i < RegionWidgetsCount; i++)
        {
            var slot = UiKit.Placed(row, UnlockPrefix + i, Vector2.Zero, new Vector2(120f));
            UiKit.Backdrop(slot, "Plate", UiSprites.Round, UiPalette.ParchmentDark);
            var widget = slot.AddComponent<RegionUnlockWidget>();
            widget.Icon = UiKit.Icon(slot, "Icon", PrestigeFakeVillageUIModel.FakeUnlockIcon, Vector2.Zero, 92f);
        }

        var next = UiKit.Anchored(content, "Next", new Vector2(0f, 0f), new Vector2(1f, 0.3f));
        menu.NextButton = GameKit.Button<DuskwoldButtonBase>(next, PrestigeInfoMenu.NextButtonName, "Travel", ButtonStyle.Confirm, new Vector2(0f, 0f), new Vector2(380f, 130f));
        menu.NextContent = next;

        var locked = UiKit.Anchored(content, "Locked", new Vector2(0f, 0f), new Vector2(1f, 0.3f));
        var plate = UiKit.Placed(locked, "Plate", Vector2.Zero, new Vector2(420f, 110f));
        UiKit.Backdrop(plate, "Face", UiSprites.Pill, UiPalette.StoneDark);
        UiKit.Icon(plate, "Lock", MapSpriteNames.Lock, new Vector2(-140f, 0f), 80f);
        var text = UiKit.Label(UiKit.Placed(plate, "Text", new Vector2(40f, 0f), new Vector2(260f, 80f)), "Locked", UiKit.BodySize, Color.White);
        text.Style = FontStyle.Bold;
        GameKit.Outline(text.SceneObject);
        menu.LockedContent = locked;
        return menu.SceneObject;
    }
}
