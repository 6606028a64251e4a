/*
 * Draws one friend row and reports presses on it. Build lays out the object tree once as the
 * pool's template, and RefreshData then fills a row from the model it currently holds. The state
 * line and the press handler are not taken from the model: FriendsMenu sets both through
 * SetStateText and Pressed after it has spawned the rows. A press hands the shown friend's full
 * nick to that handler.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Color = Duskwold.Engine.Color;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>
/// One row of the friends list: the avatar, the full nick and the friend's jewel, or for a request the player sent
/// the default avatar and "request sent". The whole row opens the friend's profile.
/// </summary>
public sealed class FriendsListItemWidget : PooledWidget<IFriendUIModel>
{
    public const string NamePrefix = "FriendRow_";
    public static readonly Vector2 Size = new(880f, 150f);

    public DuskwoldButtonBase? Button { get; private set; }
    private Image? _avatarImage;
    private Text? _nickLabel;
    private Image? _jewelImage;
    private Text? _stateLabel;

    /// <summary>Opens the row's profile; set by the list.</summary>
    public Action<string>? Pressed { get; set; }

    public static SceneObject Build()
    {
        var root = SceneObject.CreateRect(nameof(FriendsListItemWidget));
        root.RectTransform.SizeDelta = Size;
        var item = root.AddComponent<FriendsListItemWidget>();
        // The tap area has the row's full size and hands back the content object that the visuals
        // below are placed in, so a press anywhere on the row counts.
        item.Button = GameKit.TapArea<DuskwoldButtonBase>(root, "Button", Vector2.Zero, Size, out var content);
        UiKit.Backdrop(content, "Face", UiSprites.Inset, Color.White);
        var frame = UiKit.Placed(content, "AvatarFrame", new Vector2(-360f, 0f), new Vector2(124f));
        UiKit.Backdrop(frame, "Ring", UiSprites.Round, UiPalette.WoodLight);
        item._avatarImage = UiKit.Icon(frame, "Avatar", "defaultAvatar", Vector2.Zero, 108f);
        item._nickLabel = PanelKit.Text(content, "Nick", "", new Vector2(-20f, 22f), new Vector2(520f, 60f), UiKit.BodySize,
            alignment: Duskwold.Engine.Typography.TextAlignment.Left);
        PanelKit.SetBold(item._nickLabel);
        item._stateLabel = PanelKit.Text(content, "State", "", new Vector2(-20f, -30f), new Vector2(520f, 46f), UiKit.SmallSize,
            UiPalette.WoodDark, Duskwold.Engine.Typography.TextAlignment.Left);
        item._jewelImage = UiKit.Icon(content, "Jewel", "icon_currency_ruby", new Vector2(360f, 0f), 80f);
        return root;
    }

    /// <summary>
    /// RefreshData leaves this label alone, so whoever spawns rows must call this for every one, or
    /// a reused row keeps its former text.
    /// </summary>
    public void SetStateText(string text) => PanelKit.Set(_stateLabel, text);

    /// <summary>
    /// Without a model the row keeps what it last showed.
    /// </summary>
    public override void RefreshData()
    {
        if (Model is not { } model)
            return;
        if (_avatarImage != null)
            PanelKit.SetIcon(_avatarImage, model.Avatar);
        PanelKit.Set(_nickLabel, model.FullNick);
        var isRequest = model.State == eFriendListItemState.FRIEND_REQUEST_SENT;
        // The jewel shows for a non-request with an icon name; an empty name hides it, and the
        // icon is then not set.
        _jewelImage?.SceneObject.SetActive(!isRequest && model.JewelSmallIcon.Length > 0);
        if (_jewelImage != null && !isRequest && model.JewelSmallIcon.Length > 0)
            PanelKit.SetIcon(_jewelImage, model.JewelSmallIcon);
    }

    protected override void SetDataInternal() => SceneObject.Name = NamePrefix + Model!.FullNick;

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnFriendButtonPressed);

    /// <summary>
    /// The nick is read at the press, so a reused row opens the friend it shows now.
    /// </summary>
    private void OnFriendButtonPressed()
    {
        if (Model is { } model)
            Pressed?.Invoke(model.FullNick);
    }
}
