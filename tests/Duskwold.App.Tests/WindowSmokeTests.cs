using System.Diagnostics;
using System.IO.Compression;

namespace Duskwold.App.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}

[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void TheAppOpensItsWindowAndWritesAScreenshotOfTheDrawnFrame()
    {
        string shot = Path.Combine(_folder, "shot.png");
        string app = typeof(Program).Assembly.Location;
        var start = new ProcessStartInfo(Display.Launcher!.Length > 0 ? Display.Launcher[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in Display.Launcher.Skip(1).Concat(Display.Launcher.Length > 0 ? ["dotnet"] : Array.Empty<string>()))
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var arg in new[] { app, "--frames", "3", "--screenshot", shot, "--data", Path.Combine(_folder, "data") })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the app did not stop");
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {output.Result}{errors.Result}");

        var (width, height, pixels) = ReadPng(shot);
        Assert.Equal((540, 960), (width, height));
        var clear = (R: 28, G: 26, B: 36);
        Assert.All(new[] { 0, width * height / 2, width * height - 1 }, i =>
            Assert.Equal(clear, (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2])));
    }

    /// <summary>Decodes an 8-bit RGB or RGBA PNG into RGBA bytes (enough for the screenshots we write).</summary>
    private static (int Width, int Height, byte[] Rgba) ReadPng(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], reader.ReadBytes(8));
        int width = 0, height = 0, channels = 0;
        var compressed = new MemoryStream();
        while (true)
        {
            int length = BigEndian(reader.ReadBytes(4));
            string type = System.Text.Encoding.ASCII.GetString(reader.ReadBytes(4));
            byte[] data = reader.ReadBytes(length);
            reader.ReadBytes(4);
            if (type == "IHDR")
            {
                width = BigEndian(data[..4]);
                height = BigEndian(data[4..8]);
                Assert.Equal(8, data[8]);
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT")
            {
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
        }
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }
        byte[] raw = inflated.ToArray();
        int stride = width * channels;
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var row = raw.AsSpan(y * (stride + 1) + 1, stride).ToArray();
            for (int x = 0; x < stride; x++)
            {
                int left = x >= channels ? row[x - channels] : 0, up = previous[x], upLeft = x >= channels ? previous[x - channels] : 0;
                row[x] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
            }
            for (int x = 0; x < width; x++)
            {
                for (int c = 0; c < 4; c++)
                {
                    rgba[(y * width + x) * 4 + c] = c < channels ? row[x * channels + c] : (byte)255;
                }
            }
            previous = row;
        }
        return (width, height, rgba);
    }

    private static byte Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    private static int BigEndian(byte[] bytes) => (bytes[0] << 24) | (bytes[1] << 16) | (bytes[2] << 8) | bytes[3];
}
