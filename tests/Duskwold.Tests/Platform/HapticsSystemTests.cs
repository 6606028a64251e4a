/*
 * Checks that HapticsSystem, resolved from a container, reads its vibration switch from a
 * PreferenceStore kept in a temp folder of the test's own.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Haptics;

namespace Duskwold.Tests.Platform;

/// <summary>The vibration switch as the device keeps it.</summary>
public sealed class HapticsSystemTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("haptics").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Vibration_is_on_for_a_fresh_install_and_exactly_when_the_stored_value_is_one(int? stored, bool enabled)
    {
        var preferences = new PreferenceStore(Path.Combine(_folder, PreferenceStore.FileName), new Duskwold.Engine.Log());
        // Null leaves the key unwritten, which is the fresh install. The rows 2 and -1 show that
        // on means equal to one, not merely non-zero.
        if (stored is { } value)
            preferences.SetInt(HapticsSystem.VibrationKey, value);
        var container = new DiContainer();
        container.BindInstance(preferences);
        container.Bind<IHapticsSystem>().To<HapticsSystem>().AsSingle();
        Assert.Equal(enabled, container.Resolve<IHapticsSystem>().IsVibrationEnabled());
    }
}
