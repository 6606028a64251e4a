using System.Numerics;
using System.Text;
using Duskwold.Engine.Assets;
using Microsoft.Win32.SafeHandles;

namespace Duskwold.Framework.Assets;

/// <summary>
/// Pictures painted when the program was built, read back instead of painted again: the procedural painters are most
/// of the CPU a start spends before play, and the pictures the first minutes show are the same every run. The pack
/// holds, per picture, its name, its sprite's atlas, border, pixels per unit and pivot, and its RGBA pixels; it is
/// read once as an index, each picture's pixels straight into its image when it is first asked for (from any
/// thread). A pack is only used by the very code that painted it: it records the identity of the painters' and the
/// shape painting's assemblies, and one made by other code (an older build beside a newer program) is refused, so a
/// changed painter is never hidden behind stale pixels. A missing, damaged or refused pack means the pictures are
/// painted as if there were none.
/// </summary>
public sealed class BakedPictures : IDisposable
{
    /// <summary>Where a program finds its pack, under its own folder.</summary>
    public const string RelativePath = "baked/start-pictures.pack";

    private const int Magic = 0x4B505744; // "DWPK"
    private const int Version = 1;

    private static readonly Lazy<(BakedPictures? Pack, string? Refusal)> ShippedPack = new(() =>
    {
        var pack = Open(Path.Combine(AppContext.BaseDirectory, RelativePath), out var refusal);
        return (pack, refusal);
    });

    private readonly SafeFileHandle _file;
    private readonly Dictionary<string, Entry> _entries;

    private BakedPictures(SafeFileHandle file, Dictionary<string, Entry> entries)
    {
        _file = file;
        _entries = entries;
    }

    private readonly record struct Entry(string Atlas, SpriteBorder Border, float PixelsPerUnit, Vector2 Pivot, int Width, int Height, long Offset);

    /// <summary>The pack beside the program, or null when there is none this code can use.</summary>
    public static BakedPictures? Shipped => ShippedPack.Value.Pack;

    /// <summary>Why the pack beside the program is not used (see <see cref="Open(string, out string?)"/>); null when it is.</summary>
    public static string? ShippedRefusal => ShippedPack.Value.Refusal;

    /// <summary>The baked sprite of a name from the pack beside the program, or null when it is to be painted.</summary>
    public static Sprite? Find(string name) => Shipped?.Get(name);

    /// <summary>How many pictures the pack holds.</summary>
    public int Count => _entries.Count;

    /// <summary>The names of the pictures in the pack, in the order they were written.</summary>
    public IEnumerable<string> Names => _entries.Keys;

    /// <summary>A new sprite of the baked picture of a name, or null when the pack has none or cannot be read.</summary>
    public Sprite? Get(string name)
    {
        if (!_entries.TryGetValue(name, out var entry))
            return null;
        var image = new PixelImage(entry.Width, entry.Height);
        try
        {
            var read = 0;
            while (read < image.Pixels.Length)
            {
                var n = RandomAccess.Read(_file, image.Pixels.AsSpan(read), entry.Offset + read);
                if (n == 0)
                    return null;
                read += n;
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            return null;
        }
        return new Sprite(name, image, entry.Atlas, entry.Border, entry.PixelsPerUnit, entry.Pivot);
    }

    /// <summary>
    /// Opens a pack, or returns null when there is no file, when it is not a whole pack of this format, or when it was
    /// painted by other code than this program's.
    /// </summary>
    public static BakedPictures? Open(string path) => Open(path, out _);

    /// <summary>
    /// Opens a pack, or returns null with what is wrong with it, to follow "the pack": "is missing", "was baked by
    /// another build", "is damaged (...)" or "cannot be read (...)". A damaged pack is worth telling apart from a
    /// missing one: the program's folder has lost a file's bytes, not the file.
    /// </summary>
    public static BakedPictures? Open(string path, out string? refusal)
    {
        refusal = null;
        if (!File.Exists(path))
        {
            refusal = "is missing";
            return null;
        }
        try
        {
            Dictionary<string, Entry> entries;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024))
            using (var reader = new BinaryReader(stream, Encoding.UTF8))
            {
                if (reader.ReadInt32() != Magic || reader.ReadInt32() != Version)
                {
                    refusal = "is damaged (not a pack of pictures of this format)";
                    return null;
                }
                if (!ReadIdentity(reader).SequenceEqual(CodeIdentity()))
                {
                    refusal = "was baked by another build";
                    return null;
                }
                var count = reader.ReadInt32();
                var index = new List<(string Name, Entry Entry)>(count);
                for (var i = 0; i < count; i++)
                    index.Add((reader.ReadString(), new Entry(reader.ReadString(),
                        new SpriteBorder(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()), reader.ReadSingle(),
                        new Vector2(reader.ReadSingle(), reader.ReadSingle()), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt64())));
                // The pixels follow the index, each picture's at its offset from there.
                var pixelsStart = stream.Position;
                entries = new Dictionary<string, Entry>(count, StringComparer.Ordinal);
                foreach (var (name, entry) in index)
                {
                    var whole = entry with { Offset = pixelsStart + entry.Offset };
                    if (entry.Width <= 0 || entry.Height <= 0 || entry.Offset < 0 || whole.Offset + 4L * entry.Width * entry.Height > stream.Length || !entries.TryAdd(name, whole))
                    {
                        refusal = $"is damaged (the picture '{name}' lies beyond its end or twice in it)";
                        return null;
                    }
                }
            }
            return new BakedPictures(File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.RandomAccess), entries);
        }
        catch (EndOfStreamException)
        {
            refusal = "is damaged (cut short)";
            return null;
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            // a length or a count that no pack writes
            refusal = $"is damaged ({e.Message})";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"cannot be read ({e.Message})";
            return null;
        }
    }

    /// <summary>Writes a pack of these sprites, painted by this code, replacing any file at the path whole.</summary>
    public static void Write(string path, IReadOnlyList<Sprite> sprites)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var partial = path + ".partial";
        using (var stream = File.Create(partial))
        using (var writer = new BinaryWriter(stream, Encoding.UTF8))
        {
            writer.Write(Magic);
            writer.Write(Version);
            foreach (var id in CodeIdentity())
                writer.Write(id.ToByteArray());
            writer.Write(sprites.Count);
            var offset = 0L;
            foreach (var sprite in sprites)
            {
                writer.Write(sprite.Name);
                writer.Write(sprite.Atlas);
                writer.Write(sprite.Border.Left);
                writer.Write(sprite.Border.Bottom);
                writer.Write(sprite.Border.Right);
                writer.Write(sprite.Border.Top);
                writer.Write(sprite.PixelsPerUnit);
                writer.Write(sprite.Pivot.X);
                writer.Write(sprite.Pivot.Y);
                writer.Write(sprite.Texture.Width);
                writer.Write(sprite.Texture.Height);
                writer.Write(offset);
                offset += sprite.Texture.Pixels.Length;
            }
            foreach (var sprite in sprites)
                writer.Write(sprite.Texture.Pixels);
        }
        File.Move(partial, path, overwrite: true);
    }

    public void Dispose() => _file.Dispose();

    /// <summary>The builds whose code decides a picture's pixels: the painters' and the engine's shape painting.</summary>
    private static Guid[] CodeIdentity() =>
        [typeof(BakedPictures).Assembly.ManifestModule.ModuleVersionId, typeof(PixelImage).Assembly.ManifestModule.ModuleVersionId];

    private static Guid[] ReadIdentity(BinaryReader reader) => [new(reader.ReadBytes(16)), new(reader.ReadBytes(16))];
}
