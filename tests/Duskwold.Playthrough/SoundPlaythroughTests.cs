using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Audio.Services;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Hud.Settings;

namespace Duskwold.Playthrough;

/// <summary>
/// The game heard by a recording device, played by taps: a tapped button clicks and the menu it opens and closes is
/// heard over the village's song; with the settings' music and sound switched off nothing is heard, also at the
/// next start, until the music is switched on again. (The whole game's journey holds every moment to its song.)
/// </summary>
public sealed class SoundPlaythroughTests : IDisposable
{
    private readonly PlayerDevice _device = new();
    private readonly AudioRecorder _heard = new();
    private CityTour? _tour;

    public void Dispose()
    {
        _tour?.Dispose();
        _device.Dispose();
    }

    private CityTour Start()
    {
        var tour = _tour = CityTour.Heard(_device.DataPath, _device.Clock, _heard);
        tour.StepUntil(() => tour.IsPlayingIn(WholeGameScript.FirstCity), what: "entering the first city");
        tour.Step(60);
        return tour;
    }

    /// <summary>The effects started by a tap on <paramref name="name"/> and the frames after it.</summary>
    private List<string> Tap(string name, int frames = 30)
    {
        var mark = _heard.Voices.Count;
        _tour!.Tap(name);
        _tour.Step(frames);
        return _heard.Since(mark).Select(v => v.Clip.Name).Where(n => !n.StartsWith("music_", StringComparison.Ordinal)).ToList();
    }

    private IEnumerable<string> Audible() => _heard.Voices.Where(v => v.IsAudibleAt(_heard.Now)).Select(v => v.Clip.Name);

    [Fact]
    public void A_tapped_button_clicks_and_its_menu_is_heard_opening_and_closing_over_the_villages_song()
    {
        var tour = Start();
        Assert.Equal([DuskMusicService.CitySongName(1, night: false)], Audible());

        Assert.Equal([nameof(eSound.ButtonClick), nameof(eSound.MenuOpen)], Tap(MainScreensBuilder.BurgerButtonName));
        Assert.Equal([nameof(eSound.ButtonClick), nameof(eSound.MenuClose), nameof(eSound.MenuOpen)], Tap("BurgerSettingsButton"));
        Assert.Equal(SettingsMenu.Id, tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId);
        Assert.Equal([nameof(eSound.ButtonClick), nameof(eSound.MenuClose)], Tap(MainScreensBuilder.BackButtonName));
        Assert.Contains(DuskMusicService.CitySongName(1, night: false), Audible());
    }

    [Fact]
    public void A_tooltip_is_heard_as_it_opens_and_as_a_tap_elsewhere_closes_it()
    {
        var tour = Start();
        var breakdown = tour.Game<DuskwoldUISystem>()!.BonusesTooltipWidget!;
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        tour.StepUntil(() => tour.CanTap(BuildingMenuBuilder.OutputBonusesButtonName), 600, "the sawmill's menu");

        Assert.Equal([nameof(eSound.ButtonClick), nameof(eSound.TooltipOpen)], Tap(BuildingMenuBuilder.OutputBonusesButtonName));
        Assert.True(breakdown.IsShown);
        // a tap inside the bubble keeps it, silently
        Assert.Empty(Tap("Bubble"));
        Assert.True(breakdown.IsShown);

        var mark = _heard.Voices.Count;
        tour.TapAt(new System.Numerics.Vector2(20f, 20f));
        tour.Step(30);
        Assert.Contains(nameof(eSound.TooltipClose), _heard.Since(mark).Select(v => v.Clip.Name));
        Assert.False(breakdown.IsShown);
    }

    [Fact]
    public void With_music_and_sound_switched_off_nothing_is_heard_also_at_the_next_start_until_the_music_is_on_again()
    {
        var tour = Start();
        Tap(MainScreensBuilder.BurgerButtonName);
        Tap("BurgerSettingsButton");
        Tap(SettingsMenu.MusicToggleName);
        // the switch turns the sound off before its own click would sound
        Assert.Empty(Tap(SettingsMenu.SoundToggleName, 1));

        var mark = _heard.Voices.Count;
        Tap(MainScreensBuilder.BackButtonName);
        Tap(MainScreensBuilder.BurgerButtonName);
        Tap(MainScreensBuilder.BackButtonName, 120);
        Assert.Empty(Audible());

        tour.Restart(TimeSpan.FromMinutes(1));
        tour.StepUntil(() => tour.IsPlayingIn(WholeGameScript.FirstCity), what: "starting again");
        tour.Step(120);
        Assert.Empty(Audible());
        Tap(MainScreensBuilder.BurgerButtonName);
        Tap("BurgerSettingsButton");
        // not one sound began audible while switched off: the songs played on, silent, and no effect reached the device
        Assert.All(_heard.Since(mark), v => Assert.True(v.Clip.Name.StartsWith("music_", StringComparison.Ordinal) && v.Volumes.All(at => at.Volume == 0f), v.Clip.Name));

        Tap(SettingsMenu.MusicToggleName);
        Assert.Equal([DuskMusicService.CitySongName(1, night: false)], Audible());
    }

    [Fact]
    public void The_rain_is_heard_rising_over_its_first_seconds_and_falling_away_when_it_ends()
    {
        var tour = Start();
        var climate = tour.Game<Duskwold.Modules.ClimateEffects.Domain.IClimateEffectsService>()!;
        var mark = _heard.Voices.Count;
        tour.OnMainThread(() => climate.Play("RAIN"));
        var rain = tour.Loop.Scenes.Find("RAIN_Sound")!.GetComponent<Duskwold.Engine.Audio.AudioSource>()!;
        tour.Wait(2.5);
        Assert.True(rain.IsPlaying);
        Assert.InRange(rain.Volume, 0.2f, 0.95f); // on its way up its 5 s rise
        tour.Wait(3);
        Assert.Equal(1f, rain.Volume);
        Assert.Contains("weather_rain", Audible());
        Assert.Contains("weather_rain", _heard.Since(mark).Select(v => v.Clip.Name));

        tour.OnMainThread(climate.Stop);
        tour.Wait(2.5);
        Assert.True(rain.IsPlaying, "the rain fades out before it stops");
        tour.Wait(3);
        Assert.False(rain.IsPlaying);
        Assert.DoesNotContain("weather_rain", Audible());
    }

    [Fact]
    public void The_night_is_heard_crickets_rising_at_nightfall_an_owl_once_a_while_after_and_quiet_again_by_day()
    {
        var tour = Start();
        var clock = tour.Game<Duskwold.Modules.DayNightCycle.Domain.IDayNightCycleService>()!;
        Assert.DoesNotContain("night_crickets", Audible());
        var mark = _heard.Voices.Count;
        tour.OnMainThread(() => clock.SetForcedHour(23));
        tour.Wait(4);
        Assert.Contains("night_crickets", Audible());
        tour.Wait(60);
        Assert.Single(_heard.Since(mark), v => v.Clip.Name == "night_owl");

        tour.OnMainThread(() => clock.SetForcedHour(12));
        tour.Wait(4);
        Assert.DoesNotContain("night_crickets", Audible());
        Assert.Single(_heard.Since(mark), v => v.Clip.Name == "night_owl");
    }
}
