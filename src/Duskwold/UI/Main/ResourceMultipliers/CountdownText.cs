using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.StandIns;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.UI.Main.ResourceMultipliers;

/// <summary>
/// A time left written rounded up, in at most <paramref name="maxTimeUnits"/> units (two by default). The HUD asks for
/// it every frame, so it is written again only when the whole second it shows (or the language) changes.
/// </summary>
public sealed class CountdownText(Localization? texts, int maxTimeUnits = 2)
{
    private int _formattedSeconds = -1;
    private string? _formattedLanguage;
    private string _formatted = "";

    public string Of(float remaining)
    {
        var seconds = (int)Math.Ceiling(Math.Clamp(remaining, 0f, int.MaxValue));
        var language = texts?.Language;
        if (seconds != _formattedSeconds || !ReferenceEquals(language, _formattedLanguage))
        {
            _formatted = seconds.ToShortReadableTime(maxTimeUnits, texts: texts);
            _formattedSeconds = seconds;
            _formattedLanguage = language;
        }
        return _formatted;
    }
}
