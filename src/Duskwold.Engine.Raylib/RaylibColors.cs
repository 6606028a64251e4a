namespace Duskwold.Engine.Raylib;

/// <summary>Conversions between the engine's colour and Raylib's 8-bit colour.</summary>
public static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));
}
