namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// The looks the server's A/B tests give this player's screens, read anew on every call (implemented by
/// <see cref="ScreenVariants"/>).
/// </summary>
public interface IScreenVariants
{
    /// <summary>The shop of the new kind: a pay button sends a player short of jewels to the jewel shop.</summary>
    bool IsNewShop();

    /// <summary>The royal no-ads offer: the video buttons and the offers carousel show it.</summary>
    bool IsRoyalNoAds();
}
