using Duskwold.Engine;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Modules.DayNightCycle.Domain;

/// <summary>
/// The light over the day (docs/art.md): white by day, through the dusk colour at sunrise and sunset, to white
/// blended 55 % toward the night blue at night.
/// </summary>
public sealed class DayNightSettings
{
    public static readonly Color NightBlue = Color.FromBytes(0x3A, 0x4A, 0x7A);
    public static readonly Color DuskOrange = Color.FromBytes(0xF2, 0xA6, 0x5A);

    private ColorGradient _lightGradient = DefaultGradient();

    public Color GetGlobalLightColor(float t) => _lightGradient.Evaluate(t);

    public static ColorGradient DefaultGradient()
    {
        var night = Color.Lerp(Color.White, NightBlue, 0.55f);
        var dusk = Color.Lerp(Color.White, DuskOrange, 0.35f);
        var dawn = Color.Lerp(night, dusk, 0.6f);
        return new ColorGradient([
            (0f, night), (5f / 24, night), (6f / 24, dawn), (7.5f / 24, Color.White),
            (17.5f / 24, Color.White), (19f / 24, dusk), (20.5f / 24, Color.Lerp(dusk, night, 0.6f)), (21.5f / 24, night), (1f, night)]);
    }
}
