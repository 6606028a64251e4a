/*
 * Checks that the cinematic service plays one cinematic at a time and reports its start and end in
 * order. Scripted cinematics, ended by hand, go through TryPlay, while a journal bound as listener
 * and a counter in the callbacks record what the service announces.
 */
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.Cinematics.Services;

namespace Duskwold.Tests.City;

public class CinematicTests
{
    /// <summary>
    /// The flag decides what Setup answers, and End opens the protected Complete to the test.
    /// </summary>
    private sealed class Scripted(string id, bool setUp) : BaseCinematic
    {
        public override string Id => id;
        public bool Played { get; private set; }
        public void End() => Complete();
        protected override bool Setup() => setUp;
        protected override void PlayInternal() => Played = true;
    }

    private sealed class Journal : ICinematicEventsListener
    {
        public List<string> Lines { get; } = [];
        public void OnBeforePlay(ICinematic cinematic) => Lines.Add("before " + cinematic.Id);
        public void OnAfterFinish(ICinematic cinematic) => Lines.Add("after " + cinematic.Id);
    }

    [Fact]
    public void One_cinematic_plays_at_a_time_and_one_that_cannot_set_up_ends_at_once()
    {
        var kit = new CityTestKit();
        var journal = new Journal();
        // Bound before the service is made, so that the service can receive it.
        kit.Container.Bind<ICinematicEventsListener>().FromInstance(journal);
        var service = kit.Make<CinematicService>();
        var finished = 0;

        var gacha = new Scripted("GACHA_MONSTER", setUp: true);
        Assert.True(service.TryPlay(gacha, () => finished++));
        Assert.False(service.TryPlay(new Scripted("OTHER", true), null));
        Assert.Contains("could not play cinematic = OTHER because cinematic = GACHA_MONSTER is being played", kit.Lines);
        Assert.True(service.TryGetCurrentCinematicId(out var id) && id == "GACHA_MONSTER");
        gacha.End();
        Assert.False(service.IsPlayingAnyCinematic);

        // A failed set-up still counts as played: TryPlay answers true, and the callback and both
        // listener events have run by the time it returns.
        Assert.True(service.TryPlay(new Scripted("BROKEN", setUp: false), () => finished++));
        Assert.False(service.IsPlayingAnyCinematic);
        Assert.Equal(2, finished);
        Assert.Equal(["before GACHA_MONSTER", "after GACHA_MONSTER", "before BROKEN", "after BROKEN"], journal.Lines);
        Assert.False(service.TryPlay(null, null));
    }
}
