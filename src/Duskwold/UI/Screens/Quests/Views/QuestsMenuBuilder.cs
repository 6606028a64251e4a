/*
 * Assembles the quests menu in code and hooks its pieces to the widgets that drive them later.
 * Build creates the framed menu, the tab buttons and a body with one content per group type;
 * TabState gives a content its quest list, and Village and Timed add what stands above that list.
 * Row is not called directly but handed to the list as a template for its rows. Texts that depend
 * on a quest start empty and the switchable looks start inactive, until the widgets fill and show
 * them from their models.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Shell.Kit;
using Color = Duskwold.Engine.Color;
using Duskwold.UI.Screens.VillageProgress.Views;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>
/// Draws the quests menu in the building screens' frame: a row of tabs under the ribbon and, under it, one content
/// per tab: the village's chapter card above its quests, the castle's quests, and the day's and the week's quests
/// under their countdown and gift. A quest is a parchment row with its description, its bar and reward, and a Go or
/// a Claim button.
/// </summary>
public static class QuestsMenuBuilder
{
    public const string RowTemplateName = "Duskwold/UI/Widgets/QuestRow";
    public const string VillageCardPrefix = "Quests";
    public const string GiftName = "QuestsGift";
    public static readonly Vector2 PanelSize = new(980f, 1420f);
    public static readonly Vector2 RowSize = new(900f, 210f);
    public const float RowSpacing = 16f;
    public const float TabsTop = 100f;
    public const float ContentTop = 170f;

    /// <summary>
    /// The order here is the order on screen from left to right and also in QuestTabs, so a menu
    /// opened with UNKNOWN lands on the first active tab in this list.
    /// </summary>
    private static readonly (eQuestGroupType Type, string Label)[] Tabs =
    [
        (eQuestGroupType.CITY, "Village"), (eQuestGroupType.GLOBAL, "Castle"), (eQuestGroupType.DAILY, "Daily"), (eQuestGroupType.WEEKLY, "Weekly"),
    ];

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<QuestsMenu>("Quests", PanelSize, QuestsMenu.CloseButtonName);
        var content = frame.Content;
        var tabWidth = 210f;
        for (var i = 0; i < Tabs.Length; i++)
        {
            // Centres the row whatever the number of tabs: with four, 226 apart, the centres fall
            // at -339, -113, 113 and 339.
            var x = (i - (Tabs.Length - 1) / 2f) * (tabWidth + 16f);
            menu.QuestTabs.Add(Tab(content, Tabs[i].Type, Tabs[i].Label, new Vector2(x, -TabsTop), tabWidth));
        }

        // The last inset is the top one: 170 starts the content below the tab row, which is placed
        // at 100.
        var body = UiKit.Inset(UiKit.Child(content, "TabContent"), 30f, 30f, 30f, ContentTop);
        menu.QuestsTabContentWidget = body.AddComponent<QuestsTabContentWidget>();
        // The number is the room kept above the quest list: 130 for the chapter card, none for the
        // castle, and 230 for the timed header, which is 200 high.
        Village(TabState<VillageQuestsState>(body, nameof(eQuestGroupType.CITY), 130f));
        TabState<GlobalQuestsState>(body, nameof(eQuestGroupType.GLOBAL), 0f);
        Timed(TabState<DailyQuestsState>(body, nameof(eQuestGroupType.DAILY), 230f));
        Timed(TabState<WeeklyQuestsState>(body, nameof(eQuestGroupType.WEEKLY), 230f));
        return menu.SceneObject;
    }

    private static QuestTab Tab(SceneObject parent, eQuestGroupType type, string label, Vector2 position, float width)
    {
        var button = GameKit.Button<DuskwoldButtonBase>(parent, QuestsMenu.TabPrefix + type, label, ButtonStyle.Neutral, Vector2.Zero, new Vector2(width, 90f));
        // The button is made at zero because its real place is set here, measured from the top of
        // the frame.
        FramedMenu.PinToTop(button.SceneObject, 0.5f, position);
        // the selected tab cannot be pressed, and shows its own look rather than the grey of a disabled button
        button.ChangeColor = false;
        button.ChangeMaterial = false;
        var tab = button.SceneObject.AddComponent<QuestTab>();
        tab.GroupType = type;
        tab.Button = button;
        // The button's own face serves as the unselected look, so SetSelected turns it off when it
        // turns the Selected overlay on.
        tab.NotSelectedState = button.SceneObject.FindChild("Face");
        var selected = UiKit.Stretch(UiKit.Child(button.SceneObject, "Selected"));
        UiKit.Backdrop(selected, "Face", UiSprites.Button, UiPalette.KingdomBlue);
        // The overlay covers the whole button, so it needs its own copy of the label.
        var text = UiKit.Label(UiKit.Inset(UiKit.Child(selected, "Label"), 16f, 6f, 16f, 6f), label, UiKit.BodySize, Color.White);
        text.Style = FontStyle.Bold;
        text.Alignment = TextAlignment.Center;
        // Keeps the label from taking presses meant for the button under it.
        text.RaycastTarget = false;
        GameKit.Outline(text.SceneObject);
        tab.SelectedState = selected;
        selected.SetActive(false);
        var badge = Badges.On<QuestGroupIndicatorConditions>(button.SceneObject, 90f);
        // With a width of 210 the notice sits 91 right of the anchor and 30 up, near the tab's
        // upper right corner.
        badge.SceneObject.RectTransform.AnchoredPosition = new Vector2(width / 2f - 14f, 30f);
        // Ties the notice to this tab's group; without it the condition would keep its default
        // type.
        badge.GetComponent<QuestGroupIndicatorConditions>()!.GroupType = type;
        tab.Indicator = badge;
        return tab;
    }

    /// <summary>A tab's content stretched under the tabs, its quest list starting <paramref name="listTop"/> lower.</summary>
    private static T TabState<T>(SceneObject body, string name, float listTop) where T : QuestsTabState, new()
    {
        var root = UiKit.Stretch(UiKit.Child(body, name));
        var state = root.AddComponent<T>();
        state.QuestsWidget = QuestList(UiKit.Inset(UiKit.Child(root, "Quests"), 0f, 0f, 0f, listTop));
        root.SetActive(false);
        return state;
    }

    private static void Village(VillageQuestsState state)
    {
        var holder = UiKit.Anchored(state.SceneObject, "Chapter", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // Half the card's height plus 10 lowers its centre so that its top edge lies 10 under the
        // top of the content.
        holder.RectTransform.AnchoredPosition = new Vector2(0f, -VillageProgressView.Size.Y / 2f - 10f);
        state.VillageProgressQuestsWidget = VillageProgressView.Build(holder, Vector2.Zero, VillageCardPrefix);
    }

    private static void Timed(TimedQuestsState state)
    {
        var header = UiKit.Anchored(state.SceneObject, "Header", new Vector2(0f, 1f), new Vector2(1f, 1f));
        // The anchors already span the parent's width, so 0 adds nothing across and only the
        // height is set. The offset of -100 is half that height, which lines up the top edges when
        // the pivot is in the middle.
        header.RectTransform.SizeDelta = new Vector2(0f, 200f);
        header.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        var widget = header.AddComponent<TimedQuestsHeaderWidget>();
        PanelKit.Section(header, "Face", Vector2.Zero, new Vector2(RowSize.X, 200f));
        widget.CountdownLabel = PanelKit.Text(header, "Countdown", "", new Vector2(-150f, 40f), new Vector2(560f, 60f), UiKit.BodySize,
            alignment: TextAlignment.Left);
        PanelKit.SetBold(widget.CountdownLabel);
        // Placed in the header beside the countdown, but handed to the reward widget below as its
        // HintLabel.
        var hint = PanelKit.Text(header, "Hint", TimedQuestsRewardWidget.InProgressHint, new Vector2(-150f, -10f), new Vector2(560f, 44f), UiKit.SmallSize,
            UiPalette.WoodDark, TextAlignment.Left);

        var reward = UiKit.Placed(header, "Reward", new Vector2(0f, -60f), new Vector2(RowSize.X, 60f)).AddComponent<TimedQuestsRewardWidget>();
        reward.HintLabel = hint;
        // The y of 0 counts from the reward strip, itself 60 under the header's centre. The bar
        // runs from -430 to 130, which leaves the right side to the gift, a child of the header at
        // 300.
        var bar = ProgressBarKit.SliderBar(reward.SceneObject, "GiftProgress", new Vector2(-150f, 0f), new Vector2(560f, 44f), UiPalette.KingdomGold);
        reward.ProgressBar = bar;
        // FillRect must already exist on the bar that SliderBar returns, or this line throws.
        reward.SliderFill = bar.FillRect!.SceneObject.GetComponent<Image>();
        reward.ProgressLabel = PanelKit.Text(bar.SceneObject, "Label", "", Vector2.Zero, new Vector2(400f, 40f), UiKit.SmallSize, Color.White);
        PanelKit.SetBold(reward.ProgressLabel);
        GameKit.Outline(reward.ProgressLabel.SceneObject);
        reward.GiftWidget = GiftWidget.Create(header, GiftName, new Vector2(300f, 0f));
        reward.InProgressFillColor = UiPalette.KingdomGold;
        reward.CompletedFillColor = UiPalette.Confirm;
        reward.InProgressFontColor = Color.White;
        reward.CompletedFontColor = UiPalette.ParchmentLight;
        widget.RewardWidget = reward;
        state.HeaderWidget = widget;
    }

    /// <summary>
    /// The two messages and the list of rows stretch over the same area, so only one of these looks
    /// should be active at a time.
    /// </summary>
    private static QuestsWidget QuestList(SceneObject area)
    {
        var widget = area.AddComponent<QuestsWidget>();
        Message<NoQuestsState>(area, "NoQuests", "Nothing to do here for now");
        Message<QuestsRewardClaimableState>(area, "RewardClaimable", "Every quest is done: take the gift");

        var withQuests = UiKit.Stretch(UiKit.Child(area, "WithQuests"));
        var state = withQuests.AddComponent<WithQuestsState>();
        var rows = UiKit.Stretch(UiKit.Child(withQuests, "Rows"));
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        // With this gap a list of four rows is 4 x 210 + 3 x 16 = 888 high.
        layout.Spacing = RowSpacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        var list = withQuests.AddComponent<QuestsListWidget>();
        // Row is passed as a factory, not called, so rows can be made as the list needs them.
        list.WidgetTemplate = new Template(RowTemplateName, Row);
        // Rows go under their own child, so the layout group stacks them and nothing else.
        list.WidgetsRoot = rows;
        list.InitialSize = 4;
        state.questsListWidget = list;
        withQuests.SetActive(false);
        return widget;
    }

    private static void Message<T>(SceneObject area, string name, string text) where T : SceneComponent, new()
    {
        var root = UiKit.Stretch(UiKit.Child(area, name));
        root.AddComponent<T>();
        PanelKit.Text(root, "Label", text, new Vector2(0f, 0f), new Vector2(RowSize.X, 80f), UiKit.BodySize, UiPalette.WoodDark)
            .SceneObject.RectTransform.AnchorMin = new Vector2(0.5f, 1f);
        root.FindChild("Label")!.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        root.FindChild("Label")!.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
        root.SetActive(false);
    }

    /// <summary>A quest row: both looks drawn alike, the one in progress with Go, the completed one with Claim.</summary>
    private static SceneObject Row()
    {
        var root = SceneObject.CreateRect("QuestRow", null);
        root.RectTransform.SizeDelta = RowSize;
        var element = root.AddComponent<LayoutElement>();
        // Tells the layout group the same size as SizeDelta; both come from RowSize, so a change
        // there keeps them equal.
        element.PreferredWidth = RowSize.X;
        element.PreferredHeight = RowSize.Y;
        root.AddComponent<QuestsListItemWidget>();
        PanelKit.Section(root, "Face", Vector2.Zero, RowSize);
        Look<QuestInProgressState>(root, "InProgress", "Go", ButtonStyle.Neutral);
        Look<QuestCompletedState>(root, "Completed", "Claim", ButtonStyle.Confirm);
        return root;
    }

    private static void Look<T>(SceneObject row, string name, string buttonLabel, ButtonStyle style) where T : QuestItemState, new()
    {
        var look = UiKit.Stretch(UiKit.Child(row, name));
        var state = look.AddComponent<T>();
        // Parts on the left are measured from this edge, -450, plus a margin of 24. The
        // description runs from -426 to 194, the bar from -426 to 34 and the reward from 49 to
        // 199, all short of the button at 236.
        var left = -RowSize.X / 2f;
        state.Description = PanelKit.Text(look, "Description", "", new Vector2(left + 24f + 310f, 48f), new Vector2(620f, 90f), UiKit.BodySize,
            alignment: TextAlignment.Left);
        state.Description.Wrap = true;
        state.Description.AutoSize = true;
        state.Description.FontSizeMin = 24f;
        state.Description.FontSizeMax = UiKit.BodySize;
        state.ProgressBar = ProgressBarKit.TimeBar(look, "Progress", new Vector2(left + 24f + 230f, -50f), new Vector2(460f, 44f),
            style == ButtonStyle.Confirm ? UiPalette.Confirm : UiPalette.KingdomGold, withTime: false);
        state.ProgressText = PanelKit.Text(state.ProgressBar.SceneObject, "Amount", "", Vector2.Zero, new Vector2(440f, 40f), UiKit.SmallSize, Color.White);
        PanelKit.SetBold(state.ProgressText);
        GameKit.Outline(state.ProgressText.SceneObject);

        var reward = UiKit.Placed(look, "Reward", new Vector2(left + 24f + 460f + 90f, -50f), new Vector2(150f, 64f));
        state.CurrencyReward = reward;
        // The gold icon only fills the place until Refresh puts in the icon of the quest's own
        // currency; a quest without a reward hides the whole group.
        state.RewardIcon = UiKit.Icon(reward, "Icon", CurrencyValueWidget.IconPrefix + "gold", new Vector2(-45f, 0f), 60f);
        state.RewardAmount = PanelKit.Text(reward, "Amount", "", new Vector2(30f, 0f), new Vector2(90f, 56f), UiKit.BodySize,
            alignment: TextAlignment.Left);
        PanelKit.SetBold(state.RewardAmount);

        // This name lasts until the first Refresh with a quest, when NameFor replaces it with the
        // quest's id and a suffix. The centre is 450 - 24 - 95 = 331, so the button ends at 426,
        // 24 from the row's edge.
        state.Button = GameKit.Button<DuskwoldButtonBase>(look, name + "Button", buttonLabel, style, new Vector2(RowSize.X / 2f - 24f - 95f, 0f),
            new Vector2(190f, 100f));
        look.SetActive(false);
    }
}
