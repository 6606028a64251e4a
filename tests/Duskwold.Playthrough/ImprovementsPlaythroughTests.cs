/*
 * Two boots run on one shared device, so the second reads back what the first stored. Each boot is
 * driven by a callback that returns false to keep the game running and true to end it; the
 * callbacks fill captured locals, which are asserted once their boot has ended.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Playthrough;

/// <summary>The whole game booted headless: improvements of the first city are bought, change the buildings' worker
/// slots and output at once, and come back with the next boot, the city's own in its record and the permanent one in
/// the document.</summary>
public sealed class ImprovementsPlaythroughTests : IDisposable
{
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Bought_improvements_raise_the_output_at_once_and_are_restored_by_the_next_boot()
    {
        var steps = new List<string>();
        double before = 0, after = 0;
        int slotsBefore = 0, slotsAfter = 0;
        // Zero means nothing is bought yet; the purchase frame stored here keeps later callbacks
        // from buying again.
        var boughtFrame = 0;
        var first = _device.Start(b =>
        {
            if (b.FramesPlaying == 0 || b.GameScene is not { } game)
                return false;
            if (boughtFrame == 0)
            {
                var improvements = game.Resolve<IImprovementsSystem>();
                var currencies = game.Resolve<ICurrencyService>();
                var sawmill = (IOutputBuildingController)game.Resolve<IBuildingsSystem>().Find("C01_SAWMILL")!;
                game.Resolve<IBuildingsSystem>().Create("C01_CARPENTRY");
                foreach (var currency in new[] { "wood", "gold", "plank" })
                    currencies.Add(currency, 1000);
                var farm = (IWorkersBuildingController)game.Resolve<IBuildingsSystem>().Find("C01_FARM")!;
                before = sawmill.GetOutputAmount(true);
                slotsBefore = farm.Workers.TotalWorkerSlotsCount;
                // Result waits for the purchase inside this callback, so the slot count on the
                // next line is taken before another frame runs.
                steps.Add("farmhands " + improvements.Find("C01_FARM_IMP_FARMHANDS")!.TryLevelUp().Result);
                slotsAfter = farm.Workers.TotalWorkerSlotsCount;
                steps.Add("saws " + improvements.Find("C01_SAWMILL_IMP_SHARP_SAWS")!.TryLevelUp().Result);
                steps.Add("guild " + improvements.Find("CARPENTERS_GUILD")!.TryLevelUp().Result);
                // Read after all three purchases, so the expected factor covers their combined
                // effect on the sawmill.
                after = sawmill.GetOutputAmount(true);
                boughtFrame = b.Frames;
                return false;
            }
            // Bought in frame 200, for example, the boot goes on until frame 231.
            return b.Frames > boughtFrame + 30;
        });

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(["farmhands True", "saws True", "guild True"], steps);
        Assert.Equal(slotsBefore + 1, slotsAfter);
        // the sawmill of level 2 makes 6 wood a cycle; a quarter more is 7, the amounts being whole
        Assert.Equal(Math.Floor(before * 1.25), after);
        // Rounding down could hide the gain: an output of 3 would give 3.75, floored to 3, and
        // pass the equality above.
        Assert.True(after > before);
        Assert.Contains("\"CARPENTERS_GUILD\"", _device.LocalDocument()["globalImprovements"]!.ToString(), StringComparison.Ordinal);

        var levels = new List<int>();
        var second = _device.Start(b =>
        {
            if (b.FramesPlaying == 0 || b.GameScene is not { } game)
                return false;
            var improvements = game.Resolve<IImprovementsSystem>();
            levels.Add(improvements.Find("C01_SAWMILL_IMP_SHARP_SAWS")!.Model.Level);
            // Single throws unless exactly one improvement belongs to the carpentry.
            levels.Add(improvements.FindImprovementsForBuildingId("C01_CARPENTRY").Single().Model.Level);
            // Ending on the first playable frame fills the list once, with exactly two levels.
            return true;
        });

        Assert.Equal(0, second.ExitCode);
        Assert.Equal([1, 1], levels);
    }
}
