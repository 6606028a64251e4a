/*
 * Checks when a sound device counts as present, using a temporary folder and a made-up environment
 * in place of the machine's own, and how the audio backend behaves when told there is none.
 */
namespace Duskwold.Engine.Raylib.Tests;

public sealed class SoundDeviceProbeTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so no case sees files left by
    /// another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("duskwold-sound-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // what the machine has → whether a sound device is taken to be there
    [Theory]
    [InlineData("", false)]
    [InlineData("snd/controlC0", false)]
    [InlineData("snd/pcmC0D0c", false)]
    [InlineData("snd/pcmC0D0p", true)]
    [InlineData("run/pulse/native", true)]
    [InlineData("run/pipewire-0", true)]
    [InlineData("env:PULSE_SERVER", true)]
    public void A_device_is_found_only_where_one_can_be_opened(string present, bool found)
    {
        // The runtime folder is named in every case but exists only where a case puts a file in
        // it.
        var environment = new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = Path.Combine(_root, "run") };
        if (present.StartsWith("env:", StringComparison.Ordinal))
        {
            // Dropping the four characters of "env:" leaves the variable's name.
            environment[present[4..]] = "tcp:127.0.0.1";
        }
        else if (present.Length > 0)
        {
            string path = Path.Combine(_root, present);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "");
        }

        Assert.Equal(found, SoundDeviceProbe.DeviceAvailable(name => environment.GetValueOrDefault(name), Path.Combine(_root, "snd")));
    }

    [Fact]
    public void Without_a_device_the_backend_stays_silent_and_says_why()
    {
        using var audio = new RaylibAudioBackend(deviceFound: false);

        Assert.False(audio.IsAvailable);
        Assert.Equal("no sound device was found", audio.UnavailableReason);
        // With no clip to play at all, the silent backend must still answer -1 rather than throw.
        Assert.Equal(-1, audio.Play(null!, 1f, 1f));
    }
}
