using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.Content.Settings;

/// <summary>
/// The rotating events' designer values: the main-menu button of each event template. Every sprite is a name the
/// procedural sprite catalogue draws; each call makes a fresh instance, so no two games share one.
/// </summary>
public static class RotatingEventsSettingsAssets
{
    /// <summary>The main-menu button icon of each event template.</summary>
    public static RotatingEventsSettings RotatingEvents() => new() { events = [new RotatingEventSettings("EVENT_CITY_50", HudIcons.Event)] };
}
