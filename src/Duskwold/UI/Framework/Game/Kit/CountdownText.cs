using System.Text;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Extensions;

namespace Duskwold.UI.Framework.Game.Kit;

/// <summary>
/// A time left written rounded up, in at most <paramref name="maxTimeUnits"/> units (two by default). The HUD asks for
/// it every frame, so it is written again only when the whole second it shows (or the language) changes, into a kept
/// builder, and made a new string only when its words differ (two units change their words once a minute or an hour).
/// </summary>
public sealed class CountdownText(Localization? texts, int maxTimeUnits = 2)
{
    private int _formattedSeconds = -1;
    private string? _formattedLanguage;
    private string _formatted = "";
    private readonly StringBuilder _text = new();

    public string Of(float remaining)
    {
        var seconds = (int)Math.Ceiling(Math.Clamp(remaining, 0f, int.MaxValue));
        var language = texts?.Language;
        if (seconds != _formattedSeconds || !ReferenceEquals(language, _formattedLanguage))
        {
            _text.Clear();
            TimeExtensionsUtil.AppendTime(_text, seconds, maxTimeUnits, TIME_UNIT.SECOND, TIME_UNIT.DAY, TimeExtensionsUtil.Form.Short, texts);
            if (!_text.Equals(_formatted.AsSpan())) _formatted = _text.ToString();
            _formattedSeconds = seconds;
            _formattedLanguage = language;
        }
        return _formatted;
    }
}
