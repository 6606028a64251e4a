/*
 * Gives every kind of mail its common layout and refresh. A kind calls Build<T> from its own
 * static builder, then adds labels or buttons under Outcome. RefreshData draws the shared parts
 * from the model and ends with RefreshInternal, where the kind shows its own outcome. Texts for
 * outcomes are set apart from the model, through SetOutcomeText and SetButtonText, and button
 * presses can be broadcast with Tell.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Color = Duskwold.Engine.Color;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>
/// One mail: the other player's avatar, the text, how long ago it came, a red dot while it waits for the player and
/// a lighter face while it is new; the kind draws its outcome in <see cref="RefreshInternal"/>.
/// </summary>
public abstract class MailBaseWidget : PooledWidget<IMailBaseUIModel>
{
    public const string NamePrefix = "Mail_";
    public static readonly Vector2 Size = new(880f, 200f);

    private Image? _avatarIcon;
    public Text? DescriptionLabel { get; private set; }
    public Text? TimeLabel { get; private set; }
    private SceneObject? _newDot;
    public Image? Bg { get; private set; }

    /// <summary>Where the kind puts its outcome (bottom right).</summary>
    protected SceneObject Outcome { get; private set; } = null!;

    /// <summary>
    /// Outcome is assigned in here, so a kind can call OutcomeLabel only after this returns. The
    /// root is sized to Size, and the offsets below are meant for that size.
    /// </summary>
    protected static T Build<T>(string name) where T : MailBaseWidget, new()
    {
        var root = SceneObject.CreateRect(name);
        root.RectTransform.SizeDelta = Size;
        var widget = root.AddComponent<T>();
        widget.Bg = UiKit.Backdrop(root, "Face", UiSprites.Inset, Color.White);
        var ring = UiKit.Placed(root, "AvatarFrame", new Vector2(-360f, 0f), new Vector2(130f));
        UiKit.Backdrop(ring, "Ring", UiSprites.Round, UiPalette.WoodLight);
        widget._avatarIcon = UiKit.Icon(ring, "Avatar", "defaultAvatar", Vector2.Zero, 114f);
        widget.DescriptionLabel = PanelKit.Text(root, "Description", "", new Vector2(40f, 30f), new Vector2(620f, 110f), UiKit.SmallSize,
            alignment: TextAlignment.Left);
        widget.DescriptionLabel.Wrap = true;
        widget.TimeLabel = PanelKit.Text(root, "Time", "", new Vector2(-60f, -60f), new Vector2(360f, 44f), UiKit.SmallSize, UiPalette.WoodDark,
            TextAlignment.Left);
        widget.Outcome = UiKit.Placed(root, "Outcome", new Vector2(250f, -55f), new Vector2(300f, 76f));
        widget._newDot = UiKit.Placed(root, "NewDot", new Vector2(-410f, 70f), new Vector2(36f));
        UiKit.Backdrop(widget._newDot, "Dot", UiSprites.Round, UiPalette.Danger);
        return widget;
    }

    /// <summary>A label shown as an outcome (accepted, declined, raided).</summary>
    protected SceneObject OutcomeLabel(string name, Color color)
    {
        // Stretched over the whole outcome area, so several outcomes of one kind lie on top of
        // each other and the kind must show one by switching the objects on and off.
        var content = UiKit.Stretch(UiKit.Child(Outcome, name));
        UiKit.Backdrop(content, "Pill", UiSprites.Button, color);
        var label = UiKit.Label(UiKit.Stretch(UiKit.Child(content, "Label")), "", UiKit.SmallSize, Color.White);
        label.Style = FontStyle.Bold;
        // The label takes no raycasts.
        label.RaycastTarget = false;
        return content;
    }

    /// <summary>A button in the outcome's place (answer, see, claim, take back).</summary>
    protected DuskwoldButtonBase OutcomeButton(SceneObject content, string name, ButtonStyle style) =>
        GameKit.Button<DuskwoldButtonBase>(content, name, "", style, Vector2.Zero, new Vector2(300f, 76f));

    protected static void SetButtonText(DuskwoldButtonBase? button, string text)
    {
        // Inactive children are searched as well, so a button can be given its text while its
        // outcome is hidden.
        if (button?.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.Value = text;
    }

    /// <summary>Tells the open menus that listen for mail buttons (the inbox's controller).</summary>
    protected void Tell(Action<IMailMenuEventsListener> action) =>
        SceneObject.GetComponentInParent<DuskwoldMenu>()?.UISystem?.PropagateToListeners(action);

    /// <summary>
    /// Finds the label by the child name "Label" that OutcomeLabel gives it, so the two must change
    /// together; null content or a missing label is skipped.
    /// </summary>
    public void SetOutcomeText(SceneObject? content, string text)
    {
        if (content?.FindChild("Label")?.GetComponent<Text>() is { } label)
            label.Value = text;
    }

    /// <summary>
    /// Without a model nothing is redrawn and RefreshInternal is not called.
    /// </summary>
    public override void RefreshData()
    {
        if (Model is not { } model)
            return;
        if (_avatarIcon != null)
            PanelKit.SetIcon(_avatarIcon, model.Icon);
        PanelKit.Set(DescriptionLabel, model.DescriptionText);
        PanelKit.Set(TimeLabel, model.TimestampFormatted);
        // The dot follows RequireInteraction while the face below follows IsOld, so an old mail
        // can still carry a dot.
        _newDot?.SetActive(model.RequireInteraction);
        if (Bg != null)
            Bg.Color = model.IsOld ? UiPalette.ParchmentDark : Color.White;
        RefreshInternal();
    }

    /// <summary>
    /// Runs last in RefreshData, with the model present and the shared parts drawn. Rows are
    /// pooled, so an implementation should set each of its outcome objects on or off, not just the
    /// one it needs.
    /// </summary>
    protected abstract void RefreshInternal();
}
