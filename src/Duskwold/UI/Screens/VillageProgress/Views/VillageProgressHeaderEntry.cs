using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>
/// The village's progress on the village header, across the middle under the currency row: read again with the
/// header, and when a quest is claimed, a quest group changes or the village grows.
/// </summary>
public sealed class VillageProgressHeaderEntry : IHeaderEntry
{
    public eHeaderPlace Place => eHeaderPlace.Content;

    /// <summary>After the header's other content parts.</summary>
    public int Order => 40;

    public HudPart? Build(HeaderLayout header)
    {
        if (header.Context != UIContextData.VILLAGE)
        {
            return null;
        }

        var progress = VillageProgressView.Build(header.Content, HeaderLayout.MiddlePosition);
        var part = progress.SceneObject.AddComponent<VillageProgressHeaderPart>();
        part.Progress = progress;
        return new HudPart(part) { Refresh = part.Refresh, Listener = part };
    }
}
