using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Duskwold.Engine.Injection;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>DAYLIGHT SET hh:mm | PAUSE | RESUME: holds the day's clock at an hour (the minutes are not used), or
/// stops and restarts it. A time without a colon sets nothing.</summary>
public sealed partial class TxtCommandDaylight : TxtCommandBase
{
    public const string Id = "DAYLIGHT";
    public const string SET = "SET";
    public const string PAUSE = "PAUSE";
    public const string RESUME = "RESUME";

    [Inject] private IDayNightCycleService _dayNight = null!;

    public string Action { get; private set; } = "";

    public string DayTime { get; private set; } = "";

    /// <summary>The hour of <see cref="DayTime"/>, or null when it gives none.</summary>
    public int? Hour => TimePattern().Match(DayTime) is { Success: true } match
        && int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var hour) ? hour : null;

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        if (words.Count is 2 or 3)
        {
            Action = words[1];
            DayTime = Word(words, 2) ?? "";
        }
    }

    public override IEnumerator Process()
    {
        switch (Action)
        {
            case SET when Hour is { } hour:
                _dayNight.SetForcedHour(hour);
                break;
            case PAUSE:
                _dayNight.Pause();
                break;
            case RESUME:
                _dayNight.Resume();
                break;
        }
        yield return null;
    }

    [GeneratedRegex(@"(\d*)\:(\d*)")]
    private static partial Regex TimePattern();
}
