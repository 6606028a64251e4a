/*
 * Covers two small game services: the proxy that reacts to video events, and the handler that
 * tracks an item being dragged over cells. The video tests use a fixture with settable volumes, a
 * real RestartManager and a recorded booster service, then compare the state before and after each
 * event. The drag tests call the handler directly, in the order a pointer would cause, and read
 * its ItemId and SelectedSlot along with the drops a cell received.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Game.Services;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.ItemDrag.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game;

public sealed class GameServicesTests
{
    /// <summary>
    /// One object plays both audio services. Their Volume properties share a name, so each is
    /// implemented explicitly over its own field, and the tests can read music and sound apart.
    /// </summary>
    private sealed class Volumes : IDuskMusicService, IDuskSoundService
    {
        public float Music = 0.8f;
        public float Sound = 0.5f;

        float IDuskMusicService.Volume { get => Music; set => Music = value; }

        float IDuskSoundService.Volume { get => Sound; set => Sound = value; }

        bool IDuskMusicService.IsMuted { get; set; }

        bool IDuskSoundService.IsMuted { get; set; }

        public void SendEventToMusicManager(string eventName)
        {
        }

        public void PlaySound(eSound sound)
        {
        }

        public void PlaySound(string name)
        {
        }
    }

    /// <summary>
    /// Built anew for each test, so volumes, journal and restart flag start from known values:
    /// music 0.8, sound 0.5.
    /// </summary>
    private sealed class VideoFixture
    {
        public readonly Volumes Volumes = new();
        public readonly List<string> Journal = new();
        public readonly RestartManager Restart = new SceneObject("RestartManager").AddComponent<RestartManager>();
        public readonly DuskwoldVideosEventsProxy Proxy;

        public VideoFixture()
        {
            var container = new DiContainer();
            container.BindInstance(Restart);
            container.Bind<IDuskMusicService>().FromInstance(Volumes);
            container.Bind<IDuskSoundService>().FromInstance(Volumes);
            container.BindInstance(Recorder.Create<IVideoRewardsBoosterService>(Journal));
            // Instantiate injects the bindings above, so they must all be in place before this
            // call.
            Proxy = container.Instantiate<DuskwoldVideosEventsProxy>();
        }
    }

    [Fact]
    public void A_video_silences_the_game_and_keeps_a_long_absence_from_restarting_it_until_it_ends()
    {
        var video = new VideoFixture();

        video.Proxy.OnVideoStarted();
        Assert.Equal((0f, 0f), (video.Volumes.Music, video.Volumes.Sound));
        Assert.True(video.Restart.isMinimizedCheckDisabled);

        // The end of the video undoes both effects of the start and resets the skipped-videos
        // counter once.
        video.Proxy.OnVideoWatched(3);
        Assert.Equal((0.8f, 0.5f), (video.Volumes.Music, video.Volumes.Sound));
        Assert.False(video.Restart.isMinimizedCheckDisabled);
        Assert.Equal(["IVideoRewardsBoosterService.ResetSkippedVideosCounter"], video.Journal);
    }

    [Fact]
    public void A_video_end_without_a_start_leaves_the_volumes_alone_and_two_starts_restore_the_first_volumes()
    {
        var video = new VideoFixture();

        // No start has saved any volumes yet; restoring regardless would overwrite 0.8 and 0.5.
        video.Proxy.OnVideoWatched(1);
        Assert.Equal((0.8f, 0.5f), (video.Volumes.Music, video.Volumes.Sound));

        video.Proxy.OnVideoStarted();
        // By now the volumes are 0. If the second start saved them again, the end would restore
        // silence instead of 0.8 and 0.5.
        video.Proxy.OnVideoStarted();
        video.Proxy.OnVideoWatched(2);
        Assert.Equal((0.8f, 0.5f), (video.Volumes.Music, video.Volumes.Sound));
        Assert.False(video.Restart.isMinimizedCheckDisabled);
    }

    /// <summary>
    /// Records what is dropped on it, so a test sees both the item and the number of drops.
    /// </summary>
    private sealed class Cell : IItemDropable
    {
        public List<string> Drops { get; } = new();

        public void OnItemDrop(string itemId) => Drops.Add(itemId);

        public int Column => 1;

        public int Row => 2;
    }

    [Fact]
    public void Ending_a_drag_drops_the_item_on_the_cell_under_it_and_keeps_the_item()
    {
        var drag = new ItemDragHandlerService();
        var cell = new Cell();

        drag.OnItemStartDrag("pickaxe");
        // A drag is already under way with the pickaxe, so this second start is ignored; the drop
        // below delivers the pickaxe, not the tnt.
        drag.OnItemStartDrag("tnt");
        drag.OnItemSlotEnter(cell);
        drag.OnItemEndDrag();

        Assert.Equal(["pickaxe"], cell.Drops);
        Assert.Equal("pickaxe", drag.ItemId);
        Assert.Null(drag.SelectedSlot);
        // Ending the drag cleared the slot while the item stayed, so a second end has nowhere to
        // drop and the cell still holds one entry.
        drag.OnItemEndDrag();
        Assert.Single(cell.Drops);
    }

    [Fact]
    public void Without_an_item_entering_a_cell_selects_nothing_and_ending_drops_nothing()
    {
        var drag = new ItemDragHandlerService();
        var cell = new Cell();

        drag.OnItemSlotEnter(cell);
        drag.OnItemEndDrag();
        // An empty id counts as no item, so entering the cell afterwards still selects nothing.
        drag.OnItemSelected("");
        drag.OnItemSlotEnter(cell);

        Assert.False(drag.HasItem);
        Assert.Null(drag.SelectedSlot);
        Assert.Empty(cell.Drops);
    }

    [Fact]
    public void Selecting_replaces_the_item_and_a_reset_for_another_item_keeps_the_cell()
    {
        var drag = new ItemDragHandlerService();
        var cell = new Cell();
        drag.OnItemStartDrag("pickaxe");
        // OnItemSelected replaces the held item, unlike a second OnItemStartDrag, which leaves it
        // in place.
        drag.OnItemSelected("drill");
        drag.OnItemSlotEnter(cell);

        // The reset takes effect only when the id matches the held item: pickaxe is no longer
        // held, so the cell stays selected until drill is named.
        drag.TryResetDrag("pickaxe");
        Assert.Same(cell, drag.SelectedSlot);
        drag.TryResetDrag("drill");
        Assert.Null(drag.SelectedSlot);

        drag.OnItemSlotEnter(cell);
        // Leaving the cell clears the slot only; the drill stays held and can enter another cell.
        drag.OnItemSlotExit();
        Assert.Null(drag.SelectedSlot);
        Assert.Equal("drill", drag.ItemId);
    }
}
