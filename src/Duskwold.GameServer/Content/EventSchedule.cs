using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Content;

/// <summary>
/// When the rotating event runs: the server table "rotatingEventRuns", one row per run (its template, and its show,
/// start and finish in Unix seconds, 64-bit). A row with "repeat" (seconds) runs again every that many seconds, its
/// n-th run named after the row and n ("WEEKLY_0012"), so a local server always has the week's event. The current run
/// is the latest shown and not yet finished.
/// </summary>
public sealed class EventSchedule
{
    public const string Table = "rotatingEventRuns";

    private readonly IReadOnlyList<Row> _rows;

    public EventSchedule(GameData data) => _rows = data.ServerTable(Table).Properties().Select(p => Read(p.Name, p.Value)).ToList();

    public EventRun? Current(long now)
    {
        EventRun? current = null;
        foreach (var row in _rows)
        {
            if (row.At(now) is { } run && (current == null || run.Show > current.Show))
                current = run;
        }
        return current;
    }

    /// <summary>The run that finished last at <paramref name="now"/> (its finish at or before now), or null when none has.</summary>
    public EventRun? LastFinished(long now)
    {
        EventRun? last = null;
        foreach (var row in _rows)
        {
            if (row.FinishedBy(now) is { } run && (last == null || run.Finish > last.Finish))
                last = run;
        }
        return last;
    }

    private static Row Read(string id, JToken value)
    {
        var template = (string?)value["template_id"] ?? throw new InvalidDataException($"The run '{id}' of '{Table}' has no template_id.");
        var show = (long?)value["show"] ?? throw new InvalidDataException($"The run '{id}' of '{Table}' has no show.");
        var start = (long?)value["start"] ?? throw new InvalidDataException($"The run '{id}' of '{Table}' has no start.");
        var finish = (long?)value["finish"] ?? throw new InvalidDataException($"The run '{id}' of '{Table}' has no finish.");
        var repeat = (long?)value["repeat"] ?? 0;
        if (!(show <= start && start < finish) || repeat < 0 || (repeat > 0 && finish - show > repeat))
            throw new InvalidDataException($"The run '{id}' of '{Table}' does not keep show <= start < finish within its repeat.");
        return new Row(id, template, show, start, finish, repeat);
    }

    private sealed record Row(string Id, string TemplateId, long Show, long Start, long Finish, long Repeat)
    {
        public EventRun? At(long now)
        {
            if (now < Show)
                return null;
            if (Repeat == 0)
                return now < Finish ? Occurrence(0) : null;
            var n = (now - Show) / Repeat;
            return now < Finish + n * Repeat ? Occurrence(n) : null;
        }

        public EventRun? FinishedBy(long now)
        {
            if (now < Finish)
                return null;
            return Occurrence(Repeat == 0 ? 0 : (now - Finish) / Repeat);
        }

        private EventRun Occurrence(long n)
        {
            var offset = n * Repeat;
            var id = Repeat == 0 ? Id : Id + "_" + n.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);
            return new EventRun(id, TemplateId, Show + offset, Start + offset, Finish + offset);
        }
    }
}

/// <summary>One run of the rotating event.</summary>
public sealed record EventRun(string Id, string TemplateId, long Show, long Start, long Finish)
{
    /// <summary>The "rotatingEvent" member of "dynamicData", as the client reads it.</summary>
    public JObject Record() => new()
    {
        ["id"] = Id,
        ["template_id"] = TemplateId,
        ["startTimestamp"] = Start,
        ["showTimestamp"] = Show,
        ["finishTimestamp"] = Finish,
    };
}
