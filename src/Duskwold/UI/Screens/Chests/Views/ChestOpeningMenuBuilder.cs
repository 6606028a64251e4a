/*
 * Builds the whole screen in code and wires its parts into ChestOpeningMenu, which finds them
 * through its properties. Children are added from back to front, so the order of the calls in
 * Build decides what is drawn over what. Layout prepares the card slots in advance, one set for
 * each count, using Columns for the grid and Scale for the size. The menu later picks a set by its
 * position in the container and reads each slot's place and width. The root is returned inactive.
 */
using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>
/// Lays out the chest-opening screen at the 1080×1920 reference: the place's background, the chest low in the
/// middle, the currencies panel at the top, the card area between them with one slot layout per number of cards,
/// and the call to action at the bottom.
/// </summary>
public static class ChestOpeningMenuBuilder
{
    /// <summary>
    /// Also the most cards that can get a slot of their own, since the menu uses the last layout
    /// for larger batches.
    /// </summary>
    public const int MaxLayouts = 30;
    public const float MaxCardScale = 1.15f;
    public static readonly string[] BackgroundIds = ["meadow", "dusk", "royal", "event"];
    /// <summary>
    /// Centred at y -60, the area runs from -680 to 560, between the top of the call to action at
    /// -785 and the bottom of the currencies panel at 655.
    /// </summary>
    public static readonly Vector2 CardArea = new(1000f, 1240f);
    public static readonly Vector2 CardAreaCentre = new(0f, -60f);
    public static readonly Vector2 ChestPosition = new(0f, -300f);
    /// <summary>
    /// Space between neighbouring cards before scaling; it shrinks and grows with them.
    /// </summary>
    private static readonly Vector2 Gap = new(20f, 24f);

    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(ChestOpeningMenu), null, 0);
        var menu = root.AddComponent<ChestOpeningMenu>();
        menu.Fullscreen = true;
        menu.backgroundType = EBackground.Transparent;
        menu.FooterGroupSettings = new FooterGroupSettings { ShowFooter = false };
        menu.ShowSound = nameof(eSound.OpenChestMenuShow);
        menu.HideSound = nameof(eSound.OpenChestMenuHide);
        var backgrounds = UiKit.Stretch(UiKit.Child(root, "Backgrounds"));
        foreach (var id in BackgroundIds)
        {
            var content = UiKit.Stretch(UiKit.Child(backgrounds, "Background_" + id));
            UiKit.Backdrop(content, "Picture", "chest_opening_background_" + id, Color.White);
            // All pictures start off; SetData turns on the one whose id the chest service returns.
            content.SetActive(false);
            menu.BackgroundsData.Add(new ChestOpeningMenu.BackgroundData(id, content));
        }
        // Covers the full screen but is added before the chest and the cards, so a tappable card
        // lies above it and takes its own taps. The clear image gives the button an area to hit
        // without hiding the background.
        var tap = UiKit.Stretch(UiKit.Child(root, ChestOpeningMenu.TapAreaName));
        tap.AddComponent<Image>().Color = Color.Clear;
        menu.DuskCloseButton = tap.AddComponent<DuskwoldButtonBase>();
        menu.DuskCloseButton.Sound = "";

        var chest = UiKit.Placed(root, "Chest", ChestPosition, new Vector2(560f));
        menu.ChestWidget = chest.AddComponent<ChestAnimWidget>();
        foreach (var id in ChestIds)
            ChestAnimVisualWidget.Create(chest, id, Vector2.Zero, 520f).SceneObject.SetActive(false);

        var area = UiKit.Placed(root, "CardArea", CardAreaCentre, CardArea);
        menu.SlotsContainer = UiKit.Stretch(UiKit.Child(area, "Slots"));
        // The layouts must be added in rising order without gaps, because the menu takes child n -
        // 1 for n cards. Thirty layouts make 465 slots in all.
        for (var n = 1; n <= MaxLayouts; n++)
            Layout(menu.SlotsContainer, n);
        // The chest's position is relative to the root while cards move inside the area, so the
        // area's centre is subtracted: (0, -300) - (0, -60) = (0, -240).
        var origin = UiKit.Placed(area, "MovementOrigin", ChestPosition - CardAreaCentre, Vector2.Zero);
        // The data is a record with init-only properties, so a copy with the origin replaces it
        // and the default timings stay.
        menu.CardsSequenceData = menu.CardsSequenceData with { movementOrigin = origin };
        var cards = UiKit.Stretch(UiKit.Child(area, "Cards"));
        menu.CardsPool = area.AddComponent<ChestOpeningCardWidgetsPool>();
        menu.CardsPool.WidgetTemplate = new Template(ChestOpeningCardWidget.TemplateName, ChestOpeningCardWidget.Build);
        menu.CardsPool.WidgetsRoot = cards;
        menu.CardsPool.InitialSize = 0;

        var panel = UiKit.Placed(root, "Resources", new Vector2(0f, 730f), new Vector2(1000f, 150f));
        UiKit.Backdrop(panel, "Pill", UiSprites.Pill, UiPalette.Ink.WithAlpha(0.55f));
        // The show clip fades the panel through this group; without it the panel would only change
        // scale.
        panel.AddComponent<CanvasGroup>();
        var row = UiKit.Inset(UiKit.Child(panel, "Row"), 30f, 20f, 30f, 20f);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        menu.ResourcesPool = panel.AddComponent<ChestOpeningResourceWidgetsPool>();
        menu.ResourcesPool.WidgetTemplate = new Template(ChestOpeningResourceWidget.TemplateName, ChestOpeningResourceWidget.Build);
        menu.ResourcesPool.WidgetsRoot = row;
        menu.ResourcesPool.InitialSize = 0;
        // The animator sits on the panel itself because the clips scale and fade the object they
        // are played on.
        menu.ResourcesPool.Animator = panel.AddComponent<Animator>();
        menu.ResourcesPool.Animator.Controller = ChestOpeningResourceWidgetsPool.Controller(out var showClip);
        // The pool needs the clip as well as the controller, since it takes the length of its show
        // sequence from it.
        menu.ResourcesPool.ShowClip = showClip;
        // the coins the chest pours fly over the cards and into the panel, drawn after both
        menu.ParticlesPool = ProgressBarKit.CascadePool(root, "Particles", ChestPosition);

        var cta = UiKit.Placed(root, "CallToAction", new Vector2(0f, -830f), new Vector2(1000f, 90f));
        menu.CallToActionWidget = cta.AddComponent<CallToActionWidget>();
        menu.CallToActionWidget.CanvasGroup = cta.AddComponent<CanvasGroup>();
        var label = UiKit.Placed(cta, "Text", Vector2.Zero, new Vector2(1000f, 90f));
        menu.CallToActionWidget.Label = UiKit.Label(label, "", UiKit.HeaderSize, Color.White);
        GameKit.Outline(label);

        menu.AudioSource = root.AddComponent<AudioSource>();
        menu.CardAppearClip = ChestOpeningSounds.CardAppear;
        // Keeps the screen out of sight until it is shown.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Build creates one chest visual for each id here, so a new chest needs an entry to have
    /// something to display.
    /// </summary>
    public static IReadOnlyList<string> ChestIds { get; } =
    [
        ChestsConstants.STARTER_CHEST_ID, ChestsConstants.COMMON_CHEST_ID, ChestsConstants.RARE_CHEST_ID, ChestsConstants.EPIC_CHEST_ID,
        ChestsConstants.LEGENDARY_CHEST_ID, ChestsConstants.HEROES_COMMON_CHEST_ID, ChestsConstants.HEROES_RARE_CHEST_ID,
        ChestsConstants.HEROES_EPIC_CHEST_ID, ChestsConstants.MOON_CHEST_ID, ChestsConstants.SUN_CHEST_ID, ChestsConstants.ROTATING_EVENT_CHEST_ID,
    ];

    /// <summary>Columns for a number of cards: rows of up to three for a few, wider rows as the number grows.</summary>
    public static int Columns(int cards) => cards switch
    {
        <= 3 => cards,
        4 => 2,
        <= 6 => 3,
        <= 8 => 4,
        9 => 3,
        <= 12 => 4,
        <= 20 => 5,
        _ => 6,
    };

    /// <summary>The scale of the cards of a layout: as large as fits the area, never above <see cref="MaxCardScale"/>.</summary>
    public static float Scale(int cards)
    {
        // Needs at least one card, since zero cards give zero columns and the next line would
        // divide by zero.
        var columns = Columns(cards);
        // Rounds up to whole rows: 7 cards in 4 columns give (7 + 3) / 4 = 2.
        var rows = (cards + columns - 1) / columns;
        var cell = ChestOpeningCardWidget.Size + Gap;
        // Divides the room for one cell by the cell's unscaled size in both directions and takes
        // the tighter one. For 7 cards a cell may be 1000 / 4 = 250 wide and 1240 / 2 = 620 high.
        return Math.Min(MaxCardScale, Math.Min(CardArea.X / columns / cell.X, CardArea.Y / rows / cell.Y));
    }

    /// <summary>The layout for <paramref name="cards"/> cards: rows from the top, the last row centred.</summary>
    private static void Layout(SceneObject container, int cards)
    {
        var layout = UiKit.Stretch(UiKit.Child(container, "Layout_" + cards));
        var columns = Columns(cards);
        var rows = (cards + columns - 1) / columns;
        var scale = Scale(cards);
        // Distance between card centres; card and gap are scaled together so the grid keeps its
        // proportions and fits the area.
        var step = (ChestOpeningCardWidget.Size + Gap) * scale;
        for (var i = 0; i < cards; i++)
        {
            var (row, column) = (i / columns, i % columns);
            // The last row may be short: with 7 cards in 4 columns, row 1 holds min(4, 7 - 4) = 3.
            var inRow = Math.Min(columns, cards - row * columns);
            // Centres each row on its own count and the rows around the middle. For 7 cards the
            // top row sits at -1.5, -0.5, 0.5 and 1.5 steps, half a step up; the bottom row at -1,
            // 0 and 1, half a step down.
            var position = new Vector2((column - (inRow - 1) / 2f) * step.X, ((rows - 1) / 2f - row) * step.Y);
            // The scale travels in the slot's size, from which the menu works out the card's body
            // scale.
            UiKit.Placed(layout, "Slot_" + i, position, ChestOpeningCardWidget.Size * scale);
        }
    }
}
