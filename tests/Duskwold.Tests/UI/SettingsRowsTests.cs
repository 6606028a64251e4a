/*
 * Checks that the audio and lighting settings rows show the state of their switches and write
 * changes back. One Switches object serves as both ports, and each test assigns it to the row
 * before Initialize and Refresh, then flips buttons with Toggle. For audio the button is the
 * inverse of the stored flag: on means not muted.
 */
using System.Numerics;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Settings;

namespace Duskwold.Tests.UI;

public sealed class SettingsRowsTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private sealed class Switches : IAudioSwitches, IDayNightUIService
    {
        public bool IsMusicMuted { get; set; }

        public bool IsSoundMuted { get; set; }

        public bool IsEnabled { get; set; } = true;

        public bool IsDayTime => true;
    }

    [Fact]
    public void Flipping_the_music_switch_mutes_the_music_only()
    {
        var root = _ui.Scene.CreateRectRoot("Audio");
        root.AddComponent<Duskwold.Engine.UI.Canvas>();
        var row = root.AddComponent<AudioSettingsWidget>();
        row.MusicToogleButton = GameKit.Switch(root, "Music", new Vector2(-100f, 0f), isOn: true);
        row.SoundToogleButton = GameKit.Switch(root, "Sound", new Vector2(100f, 0f), isOn: true);
        // Sound starts muted although its button is built on, so Refresh has to turn that button
        // off. A music toggle that flipped both flags would unmute the sound and fail the check
        // below.
        var switches = new Switches { IsSoundMuted = true };
        row.Audio = switches;
        row.Initialize();
        row.Refresh();
        Assert.True(row.MusicToogleButton.IsOn);
        Assert.False(row.SoundToogleButton.IsOn);

        row.MusicToogleButton.Toggle();
        Assert.True(switches.IsMusicMuted);
        Assert.True(switches.IsSoundMuted);
        row.SoundToogleButton.Toggle();
        Assert.False(switches.IsSoundMuted);
    }

    [Fact]
    public void The_lighting_switch_follows_and_sets_the_day_night_switch()
    {
        var root = _ui.Scene.CreateRectRoot("Lighting");
        root.AddComponent<Duskwold.Engine.UI.Canvas>();
        var row = root.AddComponent<LightingSettingsWidget>();
        // Built off while IsEnabled starts true, so the button only reads on if Refresh copies the
        // switch.
        row.ToogleButton = GameKit.Switch(root, "Light", Vector2.Zero, isOn: false);
        var switches = new Switches();
        row.DayNight = switches;
        row.Initialize();
        row.Refresh();
        Assert.True(row.ToogleButton.IsOn);
        row.ToogleButton.Toggle();
        Assert.False(switches.IsEnabled);
    }
}
