/*
 * Builds the scene objects of the footer's quest strip and wires them into a FooterQuestsWidget,
 * which fills and switches them later. Build makes the root, the round menu button with its
 * counter, and then four looks under States through InProgress, Completed and Fixed. The looks,
 * the counter and the visible content are left inactive, so nothing shows until the widget's
 * Refresh finds a model. Horizontal positions count from the strip's centre, with its edges at
 * -380 and 380.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Icons;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>
/// Draws the footer's quest strip over the main bar: a parchment band with the quests button and its counter on the
/// left and, beside it, one look per state: the quest's description over its bar with Go, the description with
/// Claim, or a fixed line for a chapter or a group done.
/// </summary>
public static class FooterQuestsView
{
    public const string Name = "FooterQuests";
    public const string MenuButtonName = "FooterQuestsButton";
    public const string GoButtonName = "FooterQuestGoButton";
    public const string ClaimButtonName = "FooterQuestClaimButton";
    public const float Width = 760f;
    public const float Height = 130f;
    public static readonly Vector2 Size = new(Width, Height);
    private const float ButtonDiameter = 104f;
    /// <summary>
    /// Text starts right of the round button: -380 + 104 + 40 = -236, which is 26 past the button's
    /// right edge at -262.
    /// </summary>
    private const float TextLeft = -Width / 2f + ButtonDiameter + 40f;
    // the line and its bar end a little before the Go/Claim button, so a long quest never runs under it
    private const float TextWidth = 420f;

    public static FooterQuestsWidget Build(SceneObject parent, Vector2 position, eQuestGroupType type)
    {
        var root = UiKit.Placed(parent, Name, position, Size);
        var widget = root.AddComponent<FooterQuestsWidget>();
        // Must be set before the first Refresh, which asks the service for this group's model; the
        // widget's own default is CITY.
        widget.QuestGroupType = type;
        // Only this child is switched, not the root: the widget's SetVisible returns early while
        // its own object is inactive, so a strip that hid its root could not show itself again.
        var visible = UiKit.Stretch(UiKit.Child(root, "Visible"));
        widget.VisibleContent = visible;
        PanelKit.Section(visible, "Face", Vector2.Zero, Size);

        var button = GameKit.RoundButton<DuskwoldButtonBase>(visible, MenuButtonName, HudIcons.Quests, "", new Vector2(-Size.X / 2f + 14f + ButtonDiameter / 2f, 0f),
            ButtonDiameter);
        widget.GoToQuestsMenuButton = button;
        // 0.38 of the diameter, about 39.5, to the right and up from the button's centre sets the
        // counter on the upper right of the rim.
        var counter = UiKit.Placed(button.SceneObject, "Counter", new Vector2(ButtonDiameter * 0.38f, ButtonDiameter * 0.38f), new Vector2(60f, 44f));
        UiKit.Backdrop(counter, "Pill", UiSprites.Pill, UiPalette.Danger);
        widget.IndicatorLabel = PanelKit.Text(counter, "Count", "", Vector2.Zero, new Vector2(56f, 40f), UiKit.SmallSize, Color.White);
        PanelKit.SetBold(widget.IndicatorLabel);
        widget.IndicatorContent = counter;
        counter.SetActive(false);

        var states = UiKit.Stretch(UiKit.Child(visible, "States"));
        widget.WidgetWithStates = states.AddComponent<FooterQuestsWidgetStates>();
        InProgress(states);
        Completed(states);
        Fixed<FooterQuestsWidget_ChapterCompleted>(states, "ChapterCompleted", "Chapter done: grow the village!");
        Fixed<FooterQuestsWidget_GroupCompleted>(states, "GroupCompleted", "Every quest here is done");
        visible.SetActive(false);
        return widget;
    }

    private static void InProgress(SceneObject states)
    {
        // The description sits 24 up and is 64 high to leave room for the bar at -34; the
        // completed look has no bar and gives its text 110.
        var look = Look<FooterQuestsWidget_QuestInProgress>(states, "QuestInProgress", 24f, 64f);
        look.Slider = ProgressBarKit.TimeBar(look.SceneObject, "Progress", new Vector2(TextLeft + TextWidth / 2f, -34f), new Vector2(TextWidth, 34f),
            UiPalette.KingdomGold, withTime: false);
        look.ProgressLabel = PanelKit.Text(look.Slider.SceneObject, "Amount", "", Vector2.Zero, new Vector2(TextWidth - 20f, 32f), UiKit.SmallSize,
            Color.White);
        PanelKit.SetBold(look.ProgressLabel);
        GameKit.Outline(look.ProgressLabel.SceneObject);
        look.Button = ActionButton(look.SceneObject, GoButtonName, "Go", ButtonStyle.Neutral);
    }

    private static void Completed(SceneObject states)
    {
        var look = Look<FooterQuestsWidget_QuestCompleted>(states, "QuestCompleted", 0f, 110f);
        look.Button = ActionButton(look.SceneObject, ClaimButtonName, "Claim", ButtonStyle.Confirm);
    }

    private static T Look<T>(SceneObject states, string name, float descY, float descHeight) where T : FooterQuestState, new()
    {
        var look = UiKit.Stretch(UiKit.Child(states, name));
        var state = look.AddComponent<T>();
        state.DescLabel = PanelKit.Text(look, "Description", "", new Vector2(TextLeft + TextWidth / 2f, descY), new Vector2(TextWidth, descHeight),
            UiKit.BodySize, alignment: TextAlignment.Left);
        state.DescLabel.Wrap = true;
        // A long description wraps and shrinks, down to 22 at the smallest, to fit its box.
        state.DescLabel.AutoSize = true;
        state.DescLabel.FontSizeMin = 22f;
        state.DescLabel.FontSizeMax = UiKit.BodySize;
        look.SetActive(false);
        return state;
    }

    /// <summary>
    /// Centre 380 - 16 - 80 = 284 and width 160 put the button from 204 to 364, 20 past the text's
    /// end at 184.
    /// </summary>
    private static DuskwoldButtonBase ActionButton(SceneObject look, string name, string label, ButtonStyle style) =>
        GameKit.Button<DuskwoldButtonBase>(look, name, label, style, new Vector2(Size.X / 2f - 16f - 80f, 0f), new Vector2(160f, 96f));

    /// <summary>
    /// These looks have no button, so the line also takes the button's place: from -236 to 364, 600
    /// wide around a centre of 64.
    /// </summary>
    private static void Fixed<T>(SceneObject states, string name, string line) where T : SceneComponent, new()
    {
        var look = UiKit.Stretch(UiKit.Child(states, name));
        look.AddComponent<T>();
        var text = PanelKit.Text(look, "Line", line, new Vector2((TextLeft + Size.X / 2f - 16f) / 2f, 0f), new Vector2(Size.X / 2f - 16f - TextLeft, 100f),
            UiKit.BodySize);
        PanelKit.SetBold(text);
        look.SetActive(false);
    }
}
