using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.Services;

/// <summary>The visitors walk the village, not the castle: they are sent away at once when the castle is entered.</summary>
public sealed class VipsCastleListener(IVipsSystem vips) : ICastleEnteredListener
{
    public void OnCastleEntered() => vips.DismissVipsInstantly();
}
