using System.Globalization;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Duskwold.Playthrough;

/// <summary>
/// One player on one device through many sessions: the whole game booted (headless or in a window) on the device's
/// data folder, quit and started again on it, each boot against the embedded server kept in that folder. The log of
/// every session so far is kept.
/// </summary>
public sealed class VillagePlayer(bool window = false, bool tutorials = false) : IDisposable
{
    private readonly StringBuilder _earlierSessions = new();
    private CityTour? _tour;

    public PlayerDevice Device { get; } = new();

    public bool Window { get; } = window;

    /// <summary>The recording device the sessions' sound goes to; null for the machine's own.</summary>
    public AudioRecorder? Audio { get; init; }

    /// <summary>Whether the next session plays with the tutorials on.</summary>
    public bool Tutorials { get; set; } = tutorials;

    /// <summary>Whether the sessions are played by input alone (<see cref="CityTour.InputOnly"/>).</summary>
    public bool InputOnly { get; set; }

    /// <summary>The session under way.</summary>
    public CityTour Game => _tour ?? throw new InvalidOperationException("the game is not running");

    public bool IsRunning => _tour is not null;

    /// <summary>Takes a picture of the screen in the middle of a step; set by the screenshot series, unset headless.</summary>
    public Action<string>? TakePicture { get; set; }

    /// <summary>A moment of a step worth a picture of its own (a panel the step closes again before it ends).</summary>
    public void Picture(string name) => TakePicture?.Invoke(name);

    /// <summary>Everything logged by every session so far.</summary>
    public string Log => _earlierSessions + (_tour?.Output ?? "");

    /// <summary>Opens the game on the device.</summary>
    public void Start()
    {
        if (_tour is not null) throw new InvalidOperationException("the game is already running");
        _tour = Audio is { } audio ? CityTour.Heard(Device.DataPath, Device.Clock, audio, Window, Tutorials)
            : Tutorials ? CityTour.WithTutorials(Device.DataPath, Device.Clock, Window) : new CityTour(Device.DataPath, Device.Clock, Window);
        _tour.InputOnly = InputOnly;
    }

    /// <summary>Closes the game as the window's close button does: quit events, last save, the server's copy.</summary>
    public void Quit()
    {
        var tour = Game;
        _tour = null;
        tour.Dispose();
        _earlierSessions.Append(tour.Output);
    }

    /// <summary>The local save file once the last save the running game made is on it.</summary>
    public JObject SavedDocument() => Device.SavedDocument(Game);

    /// <summary>Lets time pass on the device's and the server's clock while the game is closed.</summary>
    public void StayAway(TimeSpan span)
    {
        if (_tour is not null) throw new InvalidOperationException("the game is still running");
        Device.Clock.Advance(span);
    }

    /// <summary>The currencies the header shows a pill for, left to right.</summary>
    public IReadOnlyList<string> HeaderCurrencies() =>
        Game.Loop.Ui.VisibleElements.Select(e => e.Name).Where(n => n.StartsWith(HeaderPillPrefix, StringComparison.Ordinal))
            .Select(n => n[HeaderPillPrefix.Length..]).Distinct().ToList();

    public const string HeaderPillPrefix = "HeaderCurrency_";

    /// <summary>The amount a header pill shows for a currency, as a number (plain or with a K/M/B suffix).</summary>
    public double HeaderAmount(string currency) => ParseShown(Game.FindWithin(HeaderPillPrefix + currency, "Amount").Text);

    /// <summary>The per-minute rate under a header pill ("+72/min"), 0 when it shows none.</summary>
    public double HeaderRate(string currency)
    {
        var text = Game.FindWithin(HeaderPillPrefix + currency, "Rate").Text ?? "";
        return text.Length == 0 ? 0 : ParseShown(text.TrimStart('+').Replace("/min", "", StringComparison.Ordinal));
    }

    /// <summary>Lines the game logged as errors or exceptions in every session so far.</summary>
    public IReadOnlyList<string> Failures() => CityTour.Failures(Log);

    public void Dispose()
    {
        if (_tour is not null) Quit();
        Device.Dispose();
    }

    private static double ParseShown(string? text)
    {
        var shown = (text ?? "").Trim();
        var scale = shown.Length == 0 ? 1 : char.ToUpperInvariant(shown[^1]) switch { 'K' => 1e3, 'M' => 1e6, 'B' => 1e9, _ => 1 };
        if (scale > 1) shown = shown[..^1];
        return double.Parse(shown, NumberStyles.Number, CultureInfo.InvariantCulture) * scale;
    }
}
