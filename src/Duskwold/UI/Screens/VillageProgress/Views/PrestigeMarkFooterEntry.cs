using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>The prestige mark on every footer's map button, asked again with the footer.</summary>
public sealed class PrestigeMarkFooterEntry : IFooterEntry
{
    public string? Button => "FooterButton_PRESTIGE";

    public int Order => 10;

    public HudPart Build(FooterLayout footer)
    {
        var mark = MapMainMenuWidget.On(footer.Button!, footer.ButtonSize);
        return new HudPart(mark) { Refresh = mark.Refresh };
    }
}
