using System.Numerics;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>The event city's header: the button into the event's battle, in the middle under the currency row,
/// where the village header shows its progress.</summary>
public sealed class EventBattleHeaderEntry : IHeaderEntry
{
    public const string ButtonName = "EventBattleButton";

    public eHeaderPlace Place => eHeaderPlace.Content;

    /// <summary>Where the village's progress would be, before the rank plate beside it.</summary>
    public int Order => 20;

    public HudPart? Build(HeaderLayout header)
    {
        if (header.Context != UIContextData.EVENT)
        {
            return null;
        }

        var button = GameKit.Button<DuskwoldButtonBase>(header.Content, ButtonName, "Battle", ButtonStyle.Danger, HeaderLayout.MiddlePosition, new Vector2(320f, 110f), "icon_unit_knight");
        var widget = button.SceneObject.AddComponent<EventBattleHeaderButton>();
        widget.Button = button;
        return new HudPart(widget);
    }
}
