using Xunit.Abstractions;

namespace Duskwold.Playthrough;

/// <summary>
/// Half of the hundred-thousand-frame soak over every feature, on its own seed: random input over every screen and
/// the world, journeys, fights, quits and kills at random points. The halves are two classes so that they run side
/// by side.
/// </summary>
public abstract class SoakPlaythroughTests(int seed, ITestOutputHelper output)
{
    [Fact]
    public void Fifty_thousand_frames_of_random_play_journeys_fights_and_quits_keep_the_game_sound() =>
        new SoakRun(seed, frames: 50_000, output).Play();
}

public sealed class SoakFirstHalfPlaythroughTests(ITestOutputHelper output) : SoakPlaythroughTests(20261227, output);

public sealed class SoakSecondHalfPlaythroughTests(ITestOutputHelper output) : SoakPlaythroughTests(20261228, output);
