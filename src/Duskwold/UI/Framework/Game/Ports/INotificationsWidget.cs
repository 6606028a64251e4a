using System.Drawing;

namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>The in-game notification strip of the HUD.</summary>
public interface INotificationsWidget
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    void SetForceHidden(bool hidden);

    /// <summary>Where the strip's entries are drawn, in screen pixels (y down); empty while it shows none. The world's
    /// labels keep out of it.</summary>
    RectangleF CoveredArea { get; }
}
