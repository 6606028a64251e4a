using System.Numerics;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Shop.Views.OffersCarousel;

/// <summary>The offers carousel on every header, the first of its content parts: hidden with the header's own widgets,
/// initialised, ticked and disposed with the header, and told of the offers' timers while it is the header shown.</summary>
public sealed class OffersCarouselHeaderEntry : IHeaderEntry
{
    /// <summary>On the right, under the header, clear of the notification strip on the left, above the event's button.</summary>
    public static readonly Vector2 Position = new(540f - 130f, 430f);

    public eHeaderPlace Place => eHeaderPlace.Content;

    /// <summary>Before the header's other content parts.</summary>
    public int Order => 0;

    public HudPart Build(HeaderLayout header)
    {
        var carousel = OffersCarouselView.Build(header.Content, Position);
        return new HudPart(carousel) { SetHidden = carousel.SetForceHidden, Listener = carousel };
    }
}
