using System.Drawing;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Navigation;

namespace Duskwold.Playthrough;

/// <summary>
/// Opens the game's menus one after another the way a player does and looks at each as it settles on top: nothing
/// logged as an error, no "coming later" popup, every text drawn on a panel and inside the window, no text key shown
/// in place of its text. Every menu that comes to the top while it watches is looked at once, also those a flow
/// opens by itself (a reward screen after a claim).
/// </summary>
public sealed partial class Census : IFrameStep
{
    private const int SettleFrames = 600;

    /// <summary>Frames a menu stays on top and still before it is looked at: its opening tweens have ended and the
    /// frame drawn since shows it at rest (a script may tap on as soon as it can).</summary>
    private const int StillFrames = 2;

    private readonly VillagePlayer _player;
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    private readonly List<string> _faults = [];
    private readonly HashSet<string> _misfits = new(StringComparer.Ordinal);
    private int _logChecked;
    private EngineLoop? _watched;
    private DuskwoldMenu? _candidate;
    private int _stillFor;
    private int _typed;

    /// <summary>Watches the frames of the player's game from now on, or from its start (after each new start, <see cref="Attach"/> again).</summary>
    public Census(VillagePlayer player)
    {
        _player = player;
        Attach();
    }

    private CityTour _game => _player.Game;

    /// <summary>Takes a picture of each menu when it is first looked at (the screenshot series); unset headless.</summary>
    public Func<string, string>? PicturePath { get; set; }

    public IReadOnlyCollection<string> Seen => _seen;

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The menus the game has templates for, by their short name, read from the registrations themselves.</summary>
    public static IReadOnlyList<string> Registered(CityTour game) =>
        game.Loop.Templates.NamesUnder(DuskwoldMenuControllerProxy.MenusPath).Select(n => n[DuskwoldMenuControllerProxy.MenusPath.Length..]).ToList();

    /// <summary>Watches the frames of the game under way, once (each start of the game boots a new engine).</summary>
    public void Attach()
    {
        if (!_player.IsRunning || _game.Loop == _watched) return;
        _watched = _game.Loop;
        _watched.AddStep(FrameStage.Input, this);
    }

    private DuskwoldUISystem Ui => _game.Game<DuskwoldUISystem>() ?? throw new InvalidOperationException("the game scene is not loaded");

    private int Depth => _game.Game<DuskwoldUISystem>()?.MenusStack.Count() ?? 0;

    private DuskwoldMenu? Top => _game.Game<DuskwoldUISystem>()?.TopmostMenu;

    /// <summary>
    /// Does what opens <paramref name="menu"/>, waits until it has been looked at on top, runs what is done inside
    /// it (menus opened from it), then closes it with <paramref name="close"/> (the back key by default) and waits
    /// until it has gone. A menu that does not open or close is a fault; the visit then backs out to where it began.
    /// </summary>
    public void Visit(string menu, Action open, Action? inside = null, Action? close = null)
    {
        var depth = Depth;
        try
        {
            open();
            WaitFor(menu);
            inside?.Invoke();
            _game.StepUntil(() => IsStillOn(menu), maxFrames: SettleFrames, what: $"the menu {menu} on top again (top: {Top?.SceneObject.Name ?? "none"})");
            (close ?? _game.Back)();
            _game.StepUntil(() => !Ui.MenusStack.Any(m => m.SceneObject.Name == menu && m.IsVisible) && !Ui.IsTransitioning, maxFrames: SettleFrames, what: $"the menu {menu} closing");
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException)
        {
            // one screen that fails to open or close must not hide the state of the others: note it and go back to
            // where the visit began
            _faults.Add($"{menu}: {e.Message.Split('\n')[0]}");
            for (var tries = 0; tries < 6 && Depth > depth; tries++)
            {
                _game.Back();
                _game.Step(60);
            }
        }
        _game.Step(5);
        CheckLog(menu + " closed");
    }

    /// <summary>A fault of the menu when what its buttons did (to the game, the save) is not what the player was shown.</summary>
    public void Expect(string menu, bool holds, string what)
    {
        if (!holds) _faults.Add($"{menu}: {what}");
    }

    /// <summary>Looks at a menu already seen once more, at its next rest on top: a later state of it (a run's end
    /// banner) reads as whole as its first.</summary>
    public void LookAgain(string menu)
    {
        _seen.Remove(menu);
        _candidate = null;
        _stillFor = 0;
    }

    /// <summary>Steps until the menu of that name has come to the top, settled and been looked at.</summary>
    public void WaitFor(string menu) =>
        _game.StepUntil(() => _seen.Contains(menu) && IsStillOn(menu), maxFrames: SettleFrames,
            what: $"the menu {menu} settling on top (top: {Top?.SceneObject.Name ?? "none"})");

    private bool IsStillOn(string menu) => Top is { } top && top.SceneObject.Name == menu && top == _candidate && _stillFor >= StillFrames;

    /// <summary>Each frame, before anything moves: the menu on top, once it has been still a while, is looked at once.</summary>
    public void RunStep(Time time)
    {
        // the frames of a quit run after the player has let go of the game
        if (!_player.IsRunning) return;
        var ui = _game.Game<DuskwoldUISystem>();
        var top = ui?.TopmostMenu;
        // a menu under the loading screen is not seen yet (a raid's screen opens as its village loads)
        if (top is null || ui is null || !ui.IsIdleOnMenu(top.MenuId) || top.IsTransitioning || _game.Game<Duskwold.Framework.Kernel.Scenes.ILoadingScreen>() is { IsVisible: true })
        {
            _candidate = null;
            _stillFor = 0;
            return;
        }
        var name = top.SceneObject.Name;
        if (top != _candidate)
        {
            _candidate = top;
            _stillFor = 0;
            _typed = -1;
        }
        // a line still being typed is not at rest: the first look waits for the whole of it, as the player reads it
        if (!_seen.Contains(name) && TypedCharacters(top) is var typed && typed != _typed)
        {
            _typed = typed;
            _stillFor = 0;
        }
        if (++_stillFor != StillFrames) return;
        if (!_seen.Add(name)) return;
        CheckTexts(name, top);
        CheckLog(name);
        if (PicturePath?.Invoke(name) is { } path) _game.Loop.Backends.Render.RequestScreenshot(new ScreenshotRequest(path));
    }

    /// <summary>The characters shown of the menu's texts, which grows while one of them is typed.</summary>
    private int TypedCharacters(DuskwoldMenu top)
    {
        var shown = 0;
        foreach (var element in _game.Loop.Ui.VisibleElements)
        {
            if (element.Object.GetComponent<Text>() is { } text && VisibleElementSearch.IsUnder(element.Object, top.SceneObject))
                shown += Math.Min(text.MaxVisibleCharacters, text.Layout.Glyphs.Count);
        }
        return shown;
    }

    private void CheckTexts(string menu, DuskwoldMenu top)
    {
        var window = new RectangleF(0, 0, Duskwold.App.GameApp.WindowWidth, Duskwold.App.GameApp.WindowHeight);
        foreach (var element in _game.Loop.Ui.VisibleElements)
        {
            if (element.Text is not { Length: > 0 } shown || !VisibleElementSearch.IsUnder(element.Object, top.SceneObject)) continue;
            if (shown.Contains("coming later", StringComparison.OrdinalIgnoreCase)) _faults.Add($"{menu}: \"{shown}\" says it is coming later");
            if (RawKey().IsMatch(shown.Trim())) _faults.Add($"{menu}: \"{shown}\" ({element.Name}) is a text key shown raw");
            if (LabelFit.Drawn(element) is not { } drawn) continue;
            if (!LabelFit.Within(drawn, window)) _faults.Add($"{menu}: \"{shown}\" ({element.Name}) is drawn at {drawn}, off the window");
            else if (!LiesOnAPanel(element, drawn)) _faults.Add($"{menu}: \"{shown}\" ({element.Name}) is drawn at {drawn}, off every panel under it");
        }
        // every label drawn reads whole: the menu's, and those around it (the header's pills, the world's labels)
        foreach (var (element, fault) in LabelFit.Misfits(_game.Loop.Ui.VisibleElements))
        {
            var line = $"{menu}: \"{element.Text}\" ({element.Name}) {fault}";
            // a label of the world or the header stays on screen under many menus: told once
            if (!CensusJourney.CutOnPurpose.Keys.Any(k => line.Contains(k, StringComparison.Ordinal)) && _misfits.Add(element.Text + "|" + element.Name)) _faults.Add(line);
        }
        // words read: a tap on them goes to the button or the tap area under them
        foreach (var element in VisibleElementSearch.SwallowingTexts(_game.Loop.Ui.VisibleElements, _game.Loop.Ui))
            if (_misfits.Add(element.Text + "|" + element.Name + "|taps")) _faults.Add($"{menu}: \"{element.Text}\" ({element.Name}) takes the taps meant for what lies under it");
        if (_game.TryFind(NavigationUIService.ComingLaterPopupName) is not null) _faults.Add($"{menu}: the \"coming later\" popup shows");
    }

    /// <summary>Error and exception lines, "coming later" answers, missing text keys and missing pictures logged since the last look.</summary>
    public void CheckLog(string moment)
    {
        var lines = _game.Output.Split('\n');
        foreach (var line in lines.Skip(_logChecked))
        {
            if (line.Contains("[Error]", StringComparison.Ordinal) || line.Contains("[Exception]", StringComparison.Ordinal)
                || line.Contains("has no screen in this build yet", StringComparison.Ordinal) || line.Contains("#Localization# Missing key", StringComparison.Ordinal)
                || line.Contains("#AssetManager# No sprite named", StringComparison.Ordinal))
                _faults.Add($"{moment}: {line.Trim()}");
        }
        _logChecked = lines.Length - 1;
    }

    /// <summary>Whether some panel, card, button or badge smaller than the window is drawn under all of the text:
    /// a text that spills off what it is written on reads over the world or the dimmed screen behind.</summary>
    private bool LiesOnAPanel(VisibleElement element, RectangleF drawn)
    {
        foreach (var under in _game.Loop.Ui.VisibleElements)
        {
            if (under.Object == element.Object) return false;
            // a clear image (a scroll view's or a tap area's catcher) shows nothing to read on
            if (under.ScreenRect.Width < Duskwold.App.GameApp.WindowWidth - 1 && under.Object.GetComponent<Image>() is { Color.A: > 0 } && LabelFit.Within(drawn, under.ScreenRect)) return true;
        }
        return false;
    }

    /// <summary>A key of the text sheets: capitals, digits and underscores with at least one underscore ("UI_SHOP_TITLE").</summary>
    [GeneratedRegex("^[A-Z][A-Z0-9]*(_[A-Z0-9]+)+$")]
    private static partial Regex RawKey();
}
