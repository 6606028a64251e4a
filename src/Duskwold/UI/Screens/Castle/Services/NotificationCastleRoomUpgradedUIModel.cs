/*
 * Turns a room's upgrade notification into the texts and picture its panel shows. The room comes
 * from the notification's source: its id keys the lookups in the castle's models, while both tier
 * texts are worked out from the tier the room has when they are read. FillPanel gathers them all,
 * and Go leads to the room.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>A castle room that reached its new tier: its picture, name, the tier it left and the one it reached, its
/// description; View leads to the room.</summary>
public sealed class NotificationCastleRoomUpgradedUIModel(INotification notification) : NotificationUIModel(notification)
{
    [Inject(Optional = true)] private ICastleUIModelsService? _castle = null;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;

    public override string MiniIcon => HudIcons.Castle;

    public override bool ShouldBeDismissedAfterClose => true;

    public string Id => Source is ICastleRoomController room ? room.Id : NotA(Source, "castleRoom");

    public override string SourceId => Id;

    public string Icon => _castle?.GetCastleRoomIcon(Id) ?? "";

    public string NameLocalized => _castle?.GetRoomNameLocalized(Id) ?? "";

    public string DescriptionLocalized => _castle?.GetRoomDescriptionLocalized(Id) ?? "";

    /// <summary>
    /// The tier left is taken as one below the current one: tier 1 gives 0, shown as not built, and
    /// tier 3 gives 2.
    /// </summary>
    public string BeforeRankLocalized => TierText(Tier - 1);

    public string AfterRankLocalized => TierText(Tier);

    private int Tier => (Source as ICastleRoomController)?.Model.Tier ?? 0;

    private string TierText(int tier) => tier > 0 ? Text("UI_TIER_", "UI", tier) : Text("UI_NOT_BUILT", "UI");

    public override void FillPanel(NotificationContentState panel) =>
        panel.Fill(Icon, NameLocalized, BeforeRankLocalized, AfterRankLocalized, DescriptionLocalized);

    public override void Go()
    {
        // Without a navigation service no room opens, yet the notification is still dismissed.
        _navigation?.NavigateToCastleRoom(Id, null);
        Dismiss();
    }
}
