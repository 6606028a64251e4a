/*
 * Builds the widget's object tree in code: a root that carries the widget, and under it one child
 * per state, each with its own state component. The children are named after the model's states,
 * matching the components' StateID, and the widget later selects one by the state's name. The
 * in-progress part also gives the widget its separator container and template, from which the
 * widget makes its pool on initialization, so Build has to finish before the widget is
 * initialized.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Icons;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>
/// Draws the village progress widget: a wooden pill under the header's currencies holding, by state, the quest bar
/// with its separators and a greyed hint of what comes next, the upgrade button, the next-village button, or the
/// note that every village has grown.
/// </summary>
public static class VillageProgressView
{
    public const string Name = "VillageProgress";
    public const string UpgradeButtonName = "VillageUpgradeButton";
    public const string CompleteButtonName = "VillageCompleteButton";
    public const string DivisorTemplateName = "VillageProgressDivisor";
    public static readonly Vector2 Size = new(660f, 84f);
    /// <summary>
    /// Centred at x = -10, the bar spans -230 to 210 inside a pill that spans -330 to 330, which
    /// leaves room for the 64-wide quest icon on the left and the hint on the right. Widening it
    /// means checking both neighbours.
    /// </summary>
    public static readonly Vector2 BarSize = new(440f, 40f);
    public static readonly Color DivisorInProgress = UiPalette.ParchmentDark;
    public static readonly Color DivisorCompleted = UiPalette.ConfirmPressed;

    /// <summary>The widget at <paramref name="position"/>; a second copy on screen (the quests menu's) takes a
    /// <paramref name="namePrefix"/> so its buttons' names stay its own.</summary>
    public static VillageProgressMainMenuWidget Build(SceneObject parent, Vector2 position, string namePrefix = "")
    {
        // The prefix reaches the root and the two buttons only; inner objects such as the bar keep
        // the same names in each copy.
        var root = UiKit.Placed(parent, namePrefix + Name, position, Size);
        var widget = root.AddComponent<VillageProgressMainMenuWidget>();
        InProgress(widget, State(root, "InProgress"));
        Upgradable(State(root, "Upgradable"), namePrefix);
        Completable(State(root, "Completable"), namePrefix);
        Last(State(root, "Last"));
        return widget;
    }

    private static SceneObject State(SceneObject root, string name)
    {
        var state = UiKit.Stretch(UiKit.Child(root, name));
        // Starts inactive, so no state shows before the widget has a model to choose one from.
        state.SetActive(false);
        return state;
    }

    private static void InProgress(VillageProgressMainMenuWidget widget, SceneObject state)
    {
        var view = state.AddComponent<VillageProgressWidgetInProgressState>();
        UiKit.Backdrop(state, "Backdrop", UiSprites.Pill, UiPalette.WoodDark.WithAlpha(0.85f));
        UiKit.Icon(state, "QuestsIcon", HudIcons.Quests, new Vector2(-Size.X / 2f + 46f, 0f), 64f);
        var slider = ProgressBarKit.SliderBar(state, "Bar", new Vector2(-10f, 0f), BarSize, UiPalette.KingdomGold);
        view.Slider = slider;

        // The separators lie over the bar's fill, one equal stretch per quest with its mark at the stretch's end.
        var content = UiKit.Inset(UiKit.Child(slider.SceneObject, "Divisors"), 6f, 6f, 6f, 6f);
        // Controlling and expanding the children on both axes shares the width equally whatever
        // the quest count: a 440-wide bar inset by 6 on each side leaves 428, so four quests get
        // 107 each.
        var layout = content.AddComponent<HorizontalLayoutGroup>();
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = true;
        widget.DivisorsContent = content;
        // Divisor is passed as a factory method, not called here; the widget's pool gets its
        // separators through this template.
        widget.DivisorTemplate = new Template(DivisorTemplateName, Divisor);

        // Both hints share this one spot, at x = 330 - 52 = 278. The in-progress state's Refresh
        // activates just one of them: the map icon on the last chapter, the upgrade icon
        // otherwise.
        var hints = UiKit.Placed(state, "Hints", new Vector2(Size.X / 2f - 52f, 0f), new Vector2(64f, 64f));
        view.UpgradeContentDisabled = GreyIcon(hints, "UpgradeHint", HudIcons.Upgrade);
        view.CompleteContentDisabled = GreyIcon(hints, "CompleteHint", HudIcons.Map);
    }

    private static SceneObject GreyIcon(SceneObject parent, string name, string icon)
    {
        var image = UiKit.Icon(parent, name, icon, Vector2.Zero, 60f);
        // Full desaturation and the lower alpha make the icon read as a preview rather than
        // something to press.
        image.Desaturation = 1f;
        image.Color = Color.White.WithAlpha(0.7f);
        return image.SceneObject;
    }

    /// <summary>
    /// The root has no parent and no size of its own, since the layout group stretches it once it
    /// is placed.
    /// </summary>
    private static SceneObject Divisor()
    {
        var root = SceneObject.CreateRect(DivisorTemplateName, null);
        var divisor = root.AddComponent<DivisorWidget>();
        var mark = UiKit.Child(root, "Mark");
        // Both anchors sit at x = 1, so the mark keeps a fixed width of 6 on the stretch's right
        // edge. Vertically the anchors span the full height, so the 8 is added to it: a 28-high
        // stretch gets a 36-high mark.
        mark.RectTransform.AnchorMin = new Vector2(1f, 0f);
        mark.RectTransform.AnchorMax = new Vector2(1f, 1f);
        mark.RectTransform.SizeDelta = new Vector2(6f, 8f);
        var image = mark.AddComponent<Image>();
        image.RaycastTarget = false;
        divisor.Icon = image;
        divisor.InProgressColor = DivisorInProgress;
        divisor.CompletedColor = DivisorCompleted;
        return root;
    }

    private static void Upgradable(SceneObject state, string namePrefix)
    {
        var view = state.AddComponent<VillageProgressWidgetUpgradableState>();
        // The button takes the full pill size, so this state needs no backdrop. Its click is wired
        // in the state component's SubscribeToEventsInternal, which reads UpgradeButton, so the
        // property must be set before that runs.
        view.UpgradeButton = GameKit.Button<DuskwoldButtonBase>(state, namePrefix + UpgradeButtonName, "Grow the village", ButtonStyle.Confirm,
            Vector2.Zero, Size, HudIcons.Upgrade);
    }

    private static void Completable(SceneObject state, string namePrefix)
    {
        var view = state.AddComponent<VillageProgressWidgetCompletableState>();
        // Wired like the upgrade button, but the press starts GoToNextVillage on the completable
        // state.
        view.CompleteButton = GameKit.Button<DuskwoldButtonBase>(state, namePrefix + CompleteButtonName, "On to the next village", ButtonStyle.Confirm,
            Vector2.Zero, Size, HudIcons.Map);
    }

    private static void Last(SceneObject state)
    {
        state.AddComponent<VillageProgressWidgetLastState>();
        UiKit.Backdrop(state, "Backdrop", UiSprites.Pill, UiPalette.WoodDark.WithAlpha(0.85f));
        // The wide side insets keep the text away from the pill's rounded ends.
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(state, "Label"), 24f, 4f, 24f, 4f), "Every village has grown", UiKit.BodySize, UiPalette.KingdomGold);
        label.Style = FontStyle.Bold;
    }
}
