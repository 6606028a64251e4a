using Duskwold.Content.Baking;
using Duskwold.Content.Sprites;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Framework.Assets;
using Duskwold.UI.Framework.Core.Kit;
using System.Numerics;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.App.Tests;

public sealed class BakedPicturesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-baked-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The pack the build put beside the program must be this code's (or the start paints everything, as
    /// before) and must hold, picture for picture, what the painters draw now: the same names in the same order and
    /// the same sprites to the last byte.</summary>
    [Fact]
    public void The_pack_beside_the_program_is_this_codes_and_holds_what_the_painters_draw_now()
    {
        var shipped = BakedPictures.Shipped;
        Assert.NotNull(shipped);

        var painted = StartPictures.Paint();
        Assert.Equal(painted.Select(s => s.Name), shipped.Names);
        foreach (var fresh in painted)
            AssertSame(fresh, shipped.Get(fresh.Name));
    }

    /// <summary>The start's pictures come from the pack: the ground, a first-tier look and the HUD's pictures are all
    /// in it (a name the start reads that fell out of the list would be painted on the start's path again).</summary>
    [Fact]
    public void The_first_citys_ground_buildings_and_the_huds_pictures_are_baked()
    {
        var names = StartPictures.Paint().Select(s => s.Name).ToHashSet();
        var city = Content.Scenes.Cities.FirstCities.All[0];

        Assert.Contains(GroundPainter.ChunkName(city, city.ChunksX - 1, city.ChunksY - 1), names);
        Assert.Contains(Content.Buildings.BuildingSprites.NameOf("HOUSE", 1, 0, underJob: false), names);
        Assert.Contains(HudIcons.Heroes, names);
        Assert.Contains(HudIcons.Lock, names);
        Assert.Equal(city.ChunksX * city.ChunksY, names.Count(n => n.StartsWith("world_ground_", StringComparison.Ordinal)));
    }

    /// <summary>What the start shows or registers before the login is baked too: the loading screen's kit pieces and
    /// the game's fixed icons.</summary>
    [Theory]
    [InlineData(UiSprites.Panel)]
    [InlineData(UiSprites.Bar)]
    [InlineData(UiSprites.FadeUp)]
    [InlineData(UiSprites.Hand)]
    [InlineData("defaultAvatar")]
    [InlineData("no_card")]
    [InlineData(GameSprites.Marker)]
    public void The_pictures_before_the_login_are_baked(string name) =>
        Assert.Contains(name, BakedPictures.Shipped!.Names);

    [Fact]
    public void A_written_pack_reads_back_every_sprite_and_nothing_else()
    {
        var path = WriteSample();

        using var pack = BakedPictures.Open(path);
        Assert.NotNull(pack);
        Assert.Equal(["a", "b"], pack.Names);
        AssertSame(Sample()[0], pack.Get("a"));
        AssertSame(Sample()[1], pack.Get("b"));
        Assert.Null(pack.Get("c"));
    }

    public enum Damage
    {
        Missing,
        Empty,
        OtherFormat,
        OtherCode,
        CutShort,
        IndexCutShort,
        CountGarbled,
    }

    /// <summary>A pack that is not whole, not of this format or painted by other code is refused as a whole (the
    /// pictures are then painted), never read into wrong pixels or a failure.</summary>
    [Theory]
    [InlineData(Damage.Missing, "is missing")]
    [InlineData(Damage.Empty, "is damaged (cut short)")]
    [InlineData(Damage.OtherFormat, "is damaged (not a pack of pictures of this format)")]
    [InlineData(Damage.OtherCode, "was baked by another build")]
    [InlineData(Damage.CutShort, "is damaged (the picture 'b' lies beyond its end or twice in it)")]
    [InlineData(Damage.IndexCutShort, "is damaged (cut short)")]
    [InlineData(Damage.CountGarbled, "is damaged")]
    public void A_damaged_or_foreign_pack_is_refused_saying_why(Damage damage, string why)
    {
        var path = WriteSample();
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Missing: File.Delete(path); break;
            case Damage.Empty: File.WriteAllBytes(path, []); break;
            case Damage.OtherFormat: bytes[0] ^= 0xFF; File.WriteAllBytes(path, bytes); break;
            case Damage.OtherCode: bytes[8] ^= 0xFF; File.WriteAllBytes(path, bytes); break;
            case Damage.CutShort: File.WriteAllBytes(path, bytes[..^1]); break;
            case Damage.IndexCutShort: File.WriteAllBytes(path, bytes[..50]); break;
            case Damage.CountGarbled: bytes[40] = 0xFF; bytes[41] = 0xFF; bytes[42] = 0xFF; bytes[43] = 0xFF; File.WriteAllBytes(path, bytes); break;
        }

        Assert.Null(BakedPictures.Open(path, out var refusal));
        Assert.StartsWith(why, refusal, StringComparison.Ordinal);
    }

    private string WriteSample()
    {
        var path = Path.Combine(_folder, "sub", "pack");
        BakedPictures.Write(path, Sample());
        Assert.False(File.Exists(path + ".partial"));
        return path;
    }

    private static Sprite[] Sample()
    {
        var wide = new PixelImage(3, 2);
        wide.Fill(new Color(0.2f, 0.4f, 0.6f, 0.8f));
        wide.SetPixel(2, 1, new Color(1f, 0f, 0f, 1f));
        var tall = new PixelImage(1, 4);
        tall.SetPixel(0, 3, new Color(0f, 1f, 0f, 0.5f));
        return [new Sprite("a", wide, "world", new SpriteBorder(1, 2, 3, 4), 32f, new Vector2(0.25f, 0.1f)), new Sprite("b", tall, "ui")];
    }

    private static void AssertSame(Sprite expected, Sprite? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal(expected.Name, actual.Name);
        Assert.Equal(expected.Atlas, actual.Atlas);
        Assert.Equal(expected.Border, actual.Border);
        Assert.Equal(expected.PixelsPerUnit, actual.PixelsPerUnit);
        Assert.Equal(expected.Pivot, actual.Pivot);
        Assert.Equal(expected.Size, actual.Size);
        Assert.True(expected.Texture.Pixels.AsSpan().SequenceEqual(actual.Texture.Pixels), $"{expected.Name}'s pixels differ from the painter's");
    }
}
