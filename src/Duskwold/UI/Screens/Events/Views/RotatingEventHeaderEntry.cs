using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Icons;
using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// The week's event button on every header, on the right under the offers: hidden with the header's own widgets,
/// ticked with the header, read again on each change of the event and, in the village, when the village changes.
/// </summary>
public sealed class RotatingEventHeaderEntry : IHeaderEntry
{
    public const string ButtonName = "RotatingEventButton";
    public const float ButtonSize = 120f;

    /// <summary>On the right under the offers: the notification strip runs down the left as far as its entries reach,
    /// so nothing of the strip can come over the event's button.</summary>
    public static readonly Vector2 Position = new(540f - 130f, 140f);

    public eHeaderPlace Place => eHeaderPlace.Content;

    /// <summary>Right after the offers carousel, before the header's other content parts.</summary>
    public int Order => 10;

    /// <summary>The event's round button with "Event" (running) or "Soon" (counting down) over it and its time under it.</summary>
    public HudPart Build(HeaderLayout header)
    {
        var root = UiKit.Placed(header.Content, ButtonName + "Widget", Position, new Vector2(ButtonSize * 1.8f, ButtonSize + 140f));
        var widget = root.AddComponent<RotatingEventMainMenuWidget>();
        var visible = UiKit.Stretch(UiKit.Child(root, "Visible"));
        widget.VisibleContent = visible;
        var button = GameKit.RoundButton<DuskwoldButtonBase>(visible, ButtonName, HudIcons.Event, "", Vector2.Zero, ButtonSize);
        widget.Button = button;
        widget.Badge = Badges.On<RotatingEventIndicatorConditions>(button.SceneObject, ButtonSize);
        widget.BackgroundImage = button.SceneObject.FindChild("Face")!.FindChild("Icon")!.GetComponent<Image>();
        widget.StartedContent = Caption(visible, "Started", "Event", UiPalette.KingdomBlue);
        widget.NotStartedContent = Caption(visible, "NotStarted", "Soon", UiPalette.WoodDark);
        var pill = UiKit.Placed(visible, "Time", new Vector2(0f, -ButtonSize / 2f - 24f), new Vector2(ButtonSize * 1.6f, 46f));
        UiKit.Backdrop(pill, "Backdrop", UiSprites.Pill, UiPalette.WoodDark);
        var time = UiKit.Label(UiKit.Inset(UiKit.Child(pill, "Label"), 10f, 2f, 10f, 2f), "", UiKit.SmallSize, Color.White);
        time.Style = FontStyle.Bold;
        widget.TimeLabel = time;
        return new HudPart(widget)
        {
            SetHidden = widget.SetForceHidden,
            Listener = header.Context == UIContextData.VILLAGE ? new VillageListener(widget) : widget,
        };
    }

    private static SceneObject Caption(SceneObject parent, string name, string value, Color pill)
    {
        var caption = UiKit.Placed(parent, name, new Vector2(0f, ButtonSize / 2f + 30f), new Vector2(ButtonSize * 1.3f, 46f));
        UiKit.Backdrop(caption, "Backdrop", UiSprites.Ribbon, pill);
        var text = UiKit.Label(UiKit.Stretch(UiKit.Child(caption, "Label")), value, UiKit.SmallSize, Color.White);
        text.Style = FontStyle.Bold;
        return caption;
    }

    /// <summary>The village header's button hears the village's changes beside the event's: a village grown may open
    /// the week's event, whose button then shows at once.</summary>
    private sealed class VillageListener(RotatingEventMainMenuWidget widget) : IVillageRefreshMenu, Modules.RotatingEvents.Domain.IRotatingEventsRefreshMenu
    {
        public void OnVillageUpdated() => widget.Refresh();

        public void OnRotatingEventFinished(string id) => widget.OnRotatingEventFinished(id);

        public void OnRotatingEventRewardClaimed(string rewardId) => widget.OnRotatingEventRewardClaimed(rewardId);

        public void OnRotatingEventStarted(string id) => widget.OnRotatingEventStarted(id);

        public void OnRotatingEventPremiumPassPurchased(string id) => widget.OnRotatingEventPremiumPassPurchased(id);

        public void OnRotatingEventScoreAdded(double amountAdded) => widget.OnRotatingEventScoreAdded(amountAdded);
    }
}
