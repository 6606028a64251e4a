namespace Duskwold.Platform.Ads;

/// <summary>
/// The ad networks a provider order may name. The values below 6 belong to networks this game has no provider for;
/// 6 is the one network it has, the desktop's placeholder ad. A name that reads as none of them is
/// <see cref="MaxServiceId"/> and is dropped from the order.
/// </summary>
public enum EProvider
{
    None = -1,
    LOCAL = 6,
    MaxServiceId = 7,
}
