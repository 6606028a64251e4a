using Duskwold.Content.Scenes.Cities;
using Duskwold.Content.World;

namespace Duskwold.Tests.City;

public sealed class GroundPainterTests
{
    /// <summary>The chunks of a city are painted side by side, and may be painted ahead on another thread while the
    /// city asks for them: the pixels must be those of painting each chunk alone, and every caller gets the same chunk.</summary>
    [Fact]
    public async Task Chunks_painted_side_by_side_match_chunks_painted_one_at_a_time()
    {
        // Two copies of the island city (sea, ponds, a bridge) under names of their own, so the run's chunk cache
        // holds neither yet.
        var together = GroundOf(FirstCities.All[1], "GroundPainterTests_Together");
        var alone = GroundOf(FirstCities.All[1], "GroundPainterTests_Alone");

        await Task.WhenAll(Task.Run(() => GroundPainter.PaintAll(together)), Task.Run(() => GroundPainter.PaintAll(together)));

        for (var cy = 0; cy < alone.ChunksY; cy++)
        for (var cx = 0; cx < alone.ChunksX; cx++)
        {
            var chunk = GroundPainter.Chunk(together, cx, cy);
            Assert.Same(chunk, GroundPainter.Chunk(together, cx, cy));
            Assert.True(chunk.Texture.Pixels.AsSpan().SequenceEqual(GroundPainter.Chunk(alone, cx, cy).Texture.Pixels), $"chunk {cx},{cy} differs");
        }
    }

    /// <summary>What the ground is painted from, under another name.</summary>
    private static CityLayout GroundOf(CityLayout city, string name) => new()
    {
        SceneName = name,
        Biome = city.Biome,
        Seed = city.Seed,
        Width = city.Width,
        Height = city.Height,
        Roads = city.Roads,
        Plazas = city.Plazas,
        Islands = city.Islands,
        Ponds = city.Ponds,
    };
}
