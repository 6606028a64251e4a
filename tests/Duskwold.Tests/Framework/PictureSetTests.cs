using Duskwold.Engine.Assets;
using Duskwold.Framework.Assets;

namespace Duskwold.Tests.Framework;

public sealed class PictureSetTests
{
    private static Sprite[] Two() => [new Sprite("set_test_a", new PixelImage(2, 2), "set_atlas"), new Sprite("set_test_b", new PixelImage(3, 1), "set_atlas")];

    /// <summary>Made ahead on the pool, the set is painted once and the same pictures enter every catalogue.</summary>
    [Fact]
    public async Task A_set_made_ahead_is_painted_once_and_shared_by_every_catalogue()
    {
        var paints = 0;
        var set = new PictureSet(["set_test_a", "set_test_b"], () =>
        {
            Interlocked.Increment(ref paints);
            return Two();
        });

        await set.MakeAhead();
        var (first, second) = (new SpriteCatalogue(), new SpriteCatalogue());
        set.AddTo(first);
        set.AddTo(second);

        Assert.Equal(1, paints);
        Assert.Equal(["set_test_a", "set_test_b"], set.Sprites.Select(s => s.Name));
        foreach (var sprite in set.Sprites)
        {
            Assert.Same(sprite, first.Get(sprite.Atlas, sprite.Name));
            Assert.Same(sprite, second.Get(sprite.Atlas, sprite.Name));
        }
    }

    /// <summary>A use once the pool has begun painting takes the pool's pictures instead of painting them a second
    /// time; a use before anything was started paints them itself, once (the painter is held on a gate until the use
    /// is under way, no timing).</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_use_takes_the_pictures_the_pool_paints_or_paints_them_once_itself(bool aheadFirst)
    {
        var paints = 0;
        using var entered = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var set = new PictureSet(["set_test_a", "set_test_b"], () =>
        {
            Interlocked.Increment(ref paints);
            entered.Set();
            gate.Wait();
            return Two();
        });

        Task? ahead = null;
        if (aheadFirst)
        {
            ahead = set.MakeAhead();
            entered.Wait();
        }
        var use = Task.Run(() => set.Sprites);
        if (!aheadFirst)
            entered.Wait();
        gate.Set();
        var taken = await use;
        if (ahead is not null)
            await ahead;

        Assert.Equal(1, paints);
        Assert.Same(taken, set.Sprites);
        Assert.Equal(2, taken.Count);
    }
}
