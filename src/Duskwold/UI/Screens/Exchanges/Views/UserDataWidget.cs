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
    public Image? Icon { get; private set; }
    public Text? Label { get; private set; }

    public static UserDataWidget Build(SceneObject parent, string name, Vector2 position, float width)
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(width, 110f));
        var widget = root.AddComponent<UserDataWidget>();
        var ring = UiKit.Placed(root, "AvatarFrame", new Vector2(-width / 2f + 55f, 0f), new Vector2(104f));
        UiKit.Backdrop(ring, "Ring", UiSprites.Round, UiPalette.WoodLight);
        widget.Icon = UiKit.Icon(ring, "Avatar", "defaultAvatar", Vector2.Zero, 92f);
        widget.Label = PanelKit.Text(root, "Nick", "", new Vector2(65f, 0f), new Vector2(width - 130f, 60f), UiKit.BodySize,
            alignment: TextAlignment.Left);
        PanelKit.SetBold(widget.Label);
        // a full nick is up to twenty characters: it shrinks rather than being cut
        widget.Label.AutoSize = true;
        widget.Label.FontSizeMin = 24f;
        widget.Label.FontSizeMax = UiKit.BodySize;
        return widget;
    }

    public void SetData(string nick, string avatar)
    {
        PanelKit.Set(Label, nick);
        if (Icon != null)
            PanelKit.SetIcon(Icon, avatar);
    }
}
