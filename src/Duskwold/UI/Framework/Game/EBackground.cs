namespace Duskwold.UI.Framework.Game;

/// <summary>The shared background a menu sits on; <see cref="KeepCurrent"/> leaves the current one.</summary>
public enum EBackground
{
    None = 0,
    Transparent = 1,
    Gradient = 2,
    Wood = 3,
    Black = 5,
    KeepCurrent = 6,
}
