/*
 * Asks the notifications service for the room's id and looks up picture, name and description by
 * it, with empty strings when the optional castle service is absent; the tier texts come from the
 * room's own model instead.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>A castle room that reached its new tier: its picture, name, the tier it left and the one it reached, its description.</summary>
public sealed class NotificationCastleRoomUpgradedUIModel(INotification notification) : NotificationUIModel(notification)
{
    [Inject(Optional = true)] private ICastleUIModelsService? _castle = null;
    [Inject] private NotificationsUIModelsService _notifications = null!;

    public override string MiniIcon => HudIcons.Castle;

    public override bool ShouldBeDismissedAfterClose => true;

    public string Id => _notifications.GetCastleRoomId(Source);

    public override string SourceId => Id;

    public string Icon => _castle?.GetCastleRoomIcon(Id) ?? "";

    public string NameLocalized => _castle?.GetRoomNameLocalized(Id) ?? "";

    public string DescriptionLocalized => _castle?.GetRoomDescriptionLocalized(Id) ?? "";

    /// <summary>
    /// The tier left is taken as one below the current: at tier 1 this asks for 0 and reads as not
    /// built.
    /// </summary>
    public string BeforeRankLocalized => TierText(Tier - 1);

    public string AfterRankLocalized => TierText(Tier);

    /// <summary>
    /// Falls to 0 when the source is no room controller, and both tier texts then say not built.
    /// </summary>
    private int Tier => (Source as ICastleRoomController)?.Model.Tier ?? 0;

    private string TierText(int tier) => tier > 0 ? Text("UI_TIER_", "UI", tier) : Text("UI_NOT_BUILT", "UI");
}
