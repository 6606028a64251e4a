/*
 * Builds the popup's scene tree in code and fills the properties through which PremiumPassPopup
 * reaches its parts. Build makes the frame, then pins the hero card, caption, reward row, status
 * line and buy button to the top at fixed offsets, so a part that grows taller does not push down
 * those below it. Rewards sets up the pool, whose template calls Reward to make a card.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// Draws the premium pass popup in the building screens' frame: the legendary hero's card at the top, a row of what
/// the pass gives, the line for a running or a coming event, and the gold buy button with the store's price.
/// </summary>
public static class PremiumPassPopupBuilder
{
    public const string RewardTemplateName = "Duskwold/UI/Widgets/PremiumPassReward";
    public static readonly Vector2 PanelSize = new(940f, 1020f);
    public static readonly Vector2 RewardSize = new(190f, 220f);
    /// <summary>
    /// Four cards take 4 x 190 + 3 x 18 = 814 of the row's 860; a fifth would bring it to 1022,
    /// past the row's width.
    /// </summary>
    public const float RewardSpacing = 18f;

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<PremiumPassPopup>("", PanelSize, PremiumPassPopup.CloseButtonName);
        // The title is built empty; PremiumPassPopup.SetData writes the in-app product's title
        // into it, and without a product it stays empty.
        menu.TitleLabel = frame.Title;
        var content = frame.Content;
        // 940 - 80 = 860, the width shared by the hero card, the caption and the reward row.
        var width = PanelSize.X - 80f;

        var hero = PanelKit.Section(content, "LegendaryHero", Vector2.Zero, new Vector2(width, 170f));
        FramedMenu.PinToTop(hero, 0.5f, new Vector2(0f, -125f));
        menu.LegendaryHeroWidget = RotatingEventsMenuBuilder.LegendaryHero(hero, width);

        var caption = PanelKit.Text(content, "RewardsTitle", "The pass gives you", Vector2.Zero, new Vector2(width, 56f), UiKit.BodySize, UiPalette.WoodDark);
        PanelKit.SetBold(caption);
        FramedMenu.PinToTop(caption.SceneObject, 0.5f, new Vector2(0f, -260f));
        menu.RewardPool = Rewards(content, width);

        // Both lines are pinned to the same spot, so only one may be active at a time;
        // PremiumPassPopup.Refresh picks it by HasEventStarted.
        menu.StartedContent = Line(content, "StartedContent", "Every premium step of the track is yours to claim as you reach it, for the rest of the week.").SceneObject;
        menu.NotStartedContent = Line(content, "NotStartedContent", "The event has not begun yet. Get the pass now: it holds from the first battle to the last.").SceneObject;

        menu.PurchaseButton = PurchaseButton.Build(content, PremiumPassPopup.PurchaseButtonName, Vector2.Zero, new Vector2(460f, 130f));
        // This offset follows the panel's height, -1020 + 190 = -830, while the parts above keep
        // plain numbers and stay put if PanelSize.Y changes.
        FramedMenu.PinToTop(menu.PurchaseButton.SceneObject, 0.5f, new Vector2(0f, -PanelSize.Y + 190f));
        return frame.Root;
    }

    private static PremiumPassRewardPool Rewards(SceneObject content, float width)
    {
        var row = UiKit.Placed(content, "Rewards", Vector2.Zero, new Vector2(width, RewardSize.Y));
        FramedMenu.PinToTop(row, 0.5f, new Vector2(0f, -420f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = RewardSpacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The pool sits on the row that is also its WidgetsRoot, so the layout group beside it
        // spaces the cards.
        var pool = row.AddComponent<PremiumPassRewardPool>();
        pool.WidgetTemplate = new Template(RewardTemplateName, Reward);
        pool.WidgetsRoot = row;
        pool.InitialSize = 4;
        return pool;
    }

    private static Text Line(SceneObject content, string name, string text)
    {
        var line = PanelKit.Text(content, name, text, Vector2.Zero, new Vector2(PanelSize.X - 140f, 150f), UiKit.BodySize);
        line.Wrap = true;
        FramedMenu.PinToTop(line.SceneObject, 0.5f, new Vector2(0f, -640f));
        return line;
    }

    /// <summary>A reward's card: its picture on gold, a chest's picture larger, the amount under it.</summary>
    private static SceneObject Reward()
    {
        var root = SceneObject.CreateRect("PremiumPassReward", null);
        root.RectTransform.SizeDelta = RewardSize;
        // The card states its size to the layout group as well as in its own rectangle.
        var element = root.AddComponent<LayoutElement>();
        element.PreferredWidth = RewardSize.X;
        element.PreferredHeight = RewardSize.Y;
        var widget = root.AddComponent<PremiumPassRewardWidget>();
        UiKit.Backdrop(root, "Face", UiSprites.Panel, UiPalette.KingdomGold);
        // Both pictures start with the same icon and overlap; PremiumPassRewardWidget.RefreshData
        // sets the model's icon on them and leaves one active.
        widget.Icon = UiKit.Icon(root, "Icon", "icon_currency_gems", new Vector2(0f, 26f), 110f);
        widget.ChestIcon = UiKit.Icon(root, "ChestIcon", "icon_currency_gems", new Vector2(0f, 30f), 140f);
        widget.AmountLabel = PanelKit.Text(root, "Amount", "", new Vector2(0f, -72f), new Vector2(RewardSize.X - 20f, 56f), UiKit.BodySize, UiPalette.WoodDark);
        PanelKit.SetBold(widget.AmountLabel);
        return root;
    }
}
