using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared;

namespace Duskwold.UI.Main.ResourceMultipliers;

/// <summary>
/// A timed production multiplier read live from its service; its time is written rounded up, in at most two units.
/// The HUD asks for that text every frame, so it is written again only when the whole second it shows (or the
/// language) changes.
/// </summary>
public sealed class TimedMultiplierUIModel(ITimedProductionMultiplierService service, Localization? texts) : ITimedMultiplierUIModel
{
    private int _formattedSeconds = -1;
    private string? _formattedLanguage;
    private string _formatted = "";

    public bool IsMultiplierActive => service.IsMultiplierActive;

    public float RemainingTime => service.RemainingTime;

    public string TimeFormatted
    {
        get
        {
            var seconds = (int)Math.Ceiling(Math.Max(0f, service.RemainingTime));
            var language = texts?.Language;
            if (seconds != _formattedSeconds || !ReferenceEquals(language, _formattedLanguage))
            {
                _formatted = seconds.ToShortReadableTime(maxTimeUnits: 2, texts: texts);
                _formattedSeconds = seconds;
                _formattedLanguage = language;
            }

            return _formatted;
        }
    }
}
