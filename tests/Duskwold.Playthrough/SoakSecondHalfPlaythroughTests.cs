using Xunit.Abstractions;

namespace Duskwold.Playthrough;

/// <summary>
/// Half of the hundred-thousand-frame soak over every feature (the first half runs beside it on another seed):
/// random input over every screen and the world, journeys, fights, quits and kills at random points.
/// </summary>
public sealed class SoakSecondHalfPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void Fifty_thousand_frames_of_random_play_journeys_fights_and_quits_keep_the_game_sound() =>
        new SoakRun(seed: 20261228, frames: 50_000, output).Play();
}
