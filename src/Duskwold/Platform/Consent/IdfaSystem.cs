namespace Duskwold.Platform.Consent;

/// <summary>
/// The advertising-tracking consent step. The desktop has no tracking prompt to ask for, so no confirmation menu is
/// ever needed: <see cref="ShowMenu"/> goes on at once.
/// </summary>
public sealed class IdfaSystem
{
    public bool AdvertisingTrackingEnabled { get; } = true;

    public bool ShouldShowMenu => false;

    /// <summary>Calls <paramref name="continuation"/> once, at once, whatever <paramref name="showPrevious"/> says.</summary>
    public void ShowMenu(bool showPrevious, Action continuation) => continuation();
}
