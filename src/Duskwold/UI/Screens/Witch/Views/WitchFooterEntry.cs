using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// The witch's part of every footer, on her button: the badge of a new bet (asked again with the footer's badges) and
/// her bet selector and preview, read again with the footer; the monster eyes it floats over the bar count in the
/// footer's covered height.
/// </summary>
public sealed class WitchFooterEntry : IFooterEntry
{
    public string? Button => "WitchButton";

    public int Order => 10;

    public HudPart Build(FooterLayout footer)
    {
        var button = footer.Button!;
        var badge = Badges.On<WitchBetIndicatorConditions>(button, footer.ButtonSize);
        footer.AddBadge(badge);
        var widget = WitchFooterWidget.Build(footer.MainBar, button, badge);
        return new HudPart(widget) { Refresh = widget.Refresh, SubscribesWithBar = true, Covers = () => widget.MonsterEyes.SceneObject };
    }
}
