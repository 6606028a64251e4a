using System.Numerics;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The player's portrait in a round frame on every header's top bar, between the city's name and the shop:
/// read again with the header and told itself when the avatar changes.</summary>
public sealed class ProfileHeaderEntry : IHeaderEntry
{
    public eHeaderPlace Place => eHeaderPlace.TopBar;

    public int Order => 10;

    public HudPart Build(HeaderLayout header)
    {
        var button = GameKit.RoundButton<DuskwoldButtonBase>(header.TopBar, ProfileHeaderWidget.ButtonName, AvatarConstants.DEFAULT_AVATAR_ID, "", new Vector2(540f - 182f, 0f), 92f);
        var widget = button.SceneObject.AddComponent<ProfileHeaderWidget>();
        widget.GoToProfileButton = button;
        widget.AvatarImage = button.SceneObject.FindChild("Face")!.FindChild("Icon")!.GetComponent<Image>();
        widget.AvatarImage!.RectTransform.SizeDelta = new Vector2(80f);
        return new HudPart(widget) { Refresh = widget.Refresh, Listener = widget };
    }
}
