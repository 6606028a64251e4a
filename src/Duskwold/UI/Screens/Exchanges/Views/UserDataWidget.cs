using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Text = Duskwold.Engine.UI.Text;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>A player's small block on the exchange screens: the avatar in its ring and the full nick beside it.</summary>
public sealed class UserDataWidget : BaseWidget
{
    public Image? _icon;
    public Text? _label;

    public string Nick => _label?.Value ?? "";

    public static UserDataWidget Build(SceneObject parent, string name, Vector2 position, float width)
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(width, 110f));
        var widget = root.AddComponent<UserDataWidget>();
        var ring = UiKit.Placed(root, "AvatarFrame", new Vector2(-width / 2f + 55f, 0f), new Vector2(104f));
        UiKit.Backdrop(ring, "Ring", UiSprites.Round, UiPalette.WoodLight);
        widget._icon = UiKit.Icon(ring, "Avatar", "defaultAvatar", Vector2.Zero, 92f);
        widget._label = PanelKit.Text(root, "Nick", "", new Vector2(65f, 0f), new Vector2(width - 130f, 60f), UiKit.BodySize,
            alignment: TextAlignment.Left);
        PanelKit.SetBold(widget._label);
        // a full nick is up to twenty characters: it shrinks rather than being cut
        widget._label.AutoSize = true;
        widget._label.FontSizeMin = 24f;
        widget._label.FontSizeMax = UiKit.BodySize;
        return widget;
    }

    public void SetData(string nick, string avatar)
    {
        PanelKit.Set(_label, nick);
        if (_icon != null)
            PanelKit.SetIcon(_icon, avatar);
    }
}
