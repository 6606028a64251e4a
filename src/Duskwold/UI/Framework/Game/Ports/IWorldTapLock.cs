namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>The lock on world taps as the screens read it (implemented by <see cref="WorldTapLock"/>).</summary>
public interface IWorldTapLock
{
    /// <summary>The one object name world taps are kept to, "" when taps are free.</summary>
    string LockedTo { get; }
}
