/*
 * Builds the framed roster page and lays its cards out by hand from the top down. Build makes the
 * frame and the scrolling list once and must run before SetData, which empties the list and fills
 * it again. A running y, zero at the top and falling below it, passes through Cards and the
 * section title, and its final value gives the content height.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// The roster: a scrolling page with the cards of the unlocked heroes, three to a row, and under them the section
/// of the heroes not found yet. The lists are made again each time the menu shows; a hero's step refreshes the cards.
/// </summary>
public sealed class HeroesMenu : DuskwoldMenu
{
    public const string Id = "HERO_LIST";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(HeroesMenu);
    public const string CloseButtonName = "HeroesCloseButton";
    public const string UndiscoveredTitleName = "UndiscoveredTitle";

    private const float PanelWidth = 1000f;
    private const float PanelHeight = 1500f;
    /// <summary>
    /// The step from one row to the next; each card is centred in its row.
    /// </summary>
    private const float RowHeight = 430f;
    private const float SectionHeight = 90f;
    private const int Columns = 3;

    public Text? TitleLabel { get; private set; }
    public ScrollRect? Scroll { get; private set; }
    public SceneObject? Content { get; private set; }
    public List<HeroCardWidget> CardWidgets { get; } = [];

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<HeroesMenu>("", new Vector2(PanelWidth, PanelHeight), closeButtonName: CloseButtonName);
        menu.FooterGroupSettings = FooterGroupSettings.Inventory;
        menu.TitleLabel = frame.Title;
        var view = UiKit.Inset(UiKit.Child(frame.Content, "Page"), 0f, 0f, 0f, FramedMenu.TitleHeight / 2f);
        menu.Scroll = PanelKit.VerticalList(view, "Content", out var content);
        menu.Content = content;
        return frame.Root;
    }

    /// <summary>Lays out the cards: the unlocked heroes, then (when any) the title of the undiscovered ones and their cards.</summary>
    public IReadOnlyList<HeroCardWidget> SetData(string title, IReadOnlyList<IHeroUIModel> unlocked, IReadOnlyList<IHeroUIModel> locked, string undiscoveredTitle)
    {
        TitleLabel!.Value = title;
        // Copied first, because destroying a child changes the collection being walked.
        foreach (var child in Content!.Children.ToList())
        {
            child.DestroyImmediate();
        }
        CardWidgets.Clear();
        var y = 0f;
        y = Cards(unlocked, y);
        // With no locked heroes, neither the title nor its 90 of height is added.
        if (locked.Count > 0)
        {
            var section = UiKit.Label(UiKit.Placed(Content, UndiscoveredTitleName, Vector2.Zero, new Vector2(900f, SectionHeight)), undiscoveredTitle, UiKit.HeaderSize, UiPalette.WoodDark);
            section.Alignment = TextAlignment.Center;
            Pin(section.SceneObject, 0f, y - SectionHeight / 2f);
            y = Cards(locked, y - SectionHeight);
        }
        // y is negative by now, so its negation is the height: four unlocked and one locked hero
        // give 860 + 90 + 430 = 1380.
        Content.RectTransform.SizeDelta = new Vector2(0f, -y);
        Scroll!.VerticalNormalizedPosition = 1f;
        // This is the widget's own list, cleared and refilled by the next SetData, not a copy.
        return CardWidgets;
    }

    /// <summary>
    /// Adds the cards below top and returns the y under their last row. Rows are rounded up by
    /// integer division: four cards take (4 + 2) / 3 = 2 rows, and none take 0, leaving top
    /// unchanged.
    /// </summary>
    private float Cards(IReadOnlyList<IHeroUIModel> models, float top)
    {
        for (var i = 0; i < models.Count; i++)
        {
            var card = HeroCardWidget.Build(Content!, models[i].HeroId, Vector2.Zero);
            // Columns 0, 1 and 2 become -1, 0 and 1 card steps from the middle; card 4 lands in
            // the middle column of the second row.
            Pin(card.SceneObject, (i % Columns - (Columns - 1) / 2f) * (HeroCardWidget.Size.X + 20f), top - (i / Columns) * RowHeight - RowHeight / 2f);
            card.SetData(models[i]);
            CardWidgets.Add(card);
        }
        return top - (models.Count + Columns - 1) / Columns * RowHeight;
    }

    private static void Pin(SceneObject part, float x, float y) => FramedMenu.PinToTop(part, 0.5f, new Vector2(x, y));
}
