using System.Diagnostics;
using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Duskwold.App;
using Duskwold.Content.Scenes;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Raylib;
using Duskwold.Engine.UI;
using Duskwold.Game.Loop;
using Raylib_cs;

namespace Duskwold.Bench.Window;

/// <summary>
/// The window's frame against a bare Raylib program in one run: the App in its real window (the first city, a new
/// player) drawing its frames unpaced, then a bare Raylib-cs window drawing the same quads (every sprite, rectangle and
/// glyph of one of the game's frames, at the same places and sizes) from a single texture, which is the least any
/// renderer can be asked for that picture. Both are measured in the process's CPU time (the software renderer's
/// threads are the process's own), in blocks, so the spread shows. Run under a display, e.g.
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Duskwold.Bench -- --window-frame</c>.
/// A BenchmarkDotNet job would time the wall clock of a process per benchmark; the ratio here needs both sides
/// measured in the same process and minute, so this is a mode of the bench program like the server's load run.
/// </summary>
public static class WindowFrameRun
{
    public const string Flag = "--window-frame";

    private const double FrameSeconds = 1.0 / 60.0;
    private const int SettleFrames = 600;
    private const int BlockFrames = 300;
    private const int Blocks = 5;
    private static readonly TimeSpan PlayLimit = TimeSpan.FromSeconds(90);

    public static int Run()
    {
        var game = MeasureGame();
        var bare = MeasureBare(game.Quads);
        Console.WriteLine($"game: {game.Quads.Count} quads a frame in {game.DrawCalls} draw calls; CPU a frame {Describe(game.CpuMilliseconds)}");
        Console.WriteLine($"bare: the same quads from one texture; CPU a frame {Describe(bare)}");
        Console.WriteLine($"ratio of medians: {Median(game.CpuMilliseconds) / Median(bare):F2}");
        return 0;
    }

    private static string Describe(double[] blocks) =>
        $"median {Median(blocks):F2} ms, blocks {string.Join(" / ", blocks.Select(b => b.ToString("F2")))} ms";

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static (List<Quad> Quads, int DrawCalls, double[] CpuMilliseconds) MeasureGame()
    {
        var folder = Directory.CreateTempSubdirectory("duskwold-bench-window-").FullName;
        var app = AppComposition.Compose(new AppOptions { DataPath = folder, Seed = 5 }, TextWriter.Null, TextWriter.Null);
        try
        {
            var loop = app.Start();
            loop.TargetFrameRate = 0;
            var clock = Stopwatch.StartNew();
            while (loop.Scenes.GetSceneByName(StartupContent.GameSceneName)?.Container is not { } container
                   || !container.TryResolve<GameSystem>(out var system) || !system.IsPlaying)
            {
                if (clock.Elapsed > PlayLimit) throw new TimeoutException("the game did not reach play within " + PlayLimit);
                loop.RunFrame(FrameSeconds);
            }
            for (var i = 0; i < SettleFrames; i++) loop.RunFrame(FrameSeconds);
            var quads = QuadsOf(loop.DrawList);
            var render = (RaylibRenderBackend)loop.Backends.Render;
            var cpu = Blocked(() => loop.RunFrame(FrameSeconds));
            return (quads, render.DrawCalls, cpu);
        }
        finally
        {
            app.Stop();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double[] MeasureBare(List<Quad> quads)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(GameApp.WindowWidth, GameApp.WindowHeight, "bare");
        try
        {
            var image = Raylib_cs.Raylib.GenImageGradientRadial(256, 256, 0.5f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.UnloadImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            var whole = new Rectangle(0f, 0f, texture.Width, texture.Height);
            void Frame()
            {
                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color((byte)28, (byte)26, (byte)36, (byte)255));
                foreach (var quad in quads)
                {
                    var half = new Vector2(quad.Rect.Width / 2f, quad.Rect.Height / 2f);
                    Raylib_cs.Raylib.DrawTexturePro(texture, whole, new Rectangle(quad.Rect.X + half.X, quad.Rect.Y + half.Y, quad.Rect.Width, quad.Rect.Height),
                        half, quad.Rotation, quad.Color);
                }
                Raylib_cs.Raylib.EndDrawing();
            }
            for (var i = 0; i < SettleFrames; i++) Frame();
            var cpu = Blocked(Frame);
            Raylib_cs.Raylib.UnloadTexture(texture);
            return cpu;
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    /// <summary>The process's CPU time a frame, in <see cref="Blocks"/> blocks of <see cref="BlockFrames"/> frames.</summary>
    private static double[] Blocked(Action frame)
    {
        var process = Process.GetCurrentProcess();
        var blocks = new double[Blocks];
        for (var b = 0; b < Blocks; b++)
        {
            process.Refresh();
            var before = process.TotalProcessorTime;
            for (var i = 0; i < BlockFrames; i++) frame();
            process.Refresh();
            blocks[b] = (process.TotalProcessorTime - before).TotalMilliseconds / BlockFrames;
        }
        return blocks;
    }

    /// <summary>Every quad a frame's list draws: a rectangle or sprite as itself, a text as one quad a visible glyph.</summary>
    private static List<Quad> QuadsOf(DrawList list)
    {
        var quads = new List<Quad>();
        foreach (ref readonly var command in list.Commands)
        {
            var color = command.Color.ToRaylib();
            if (command.Payload is TextDraw text)
            {
                foreach (var glyph in text.Layout.Glyphs)
                {
                    if (glyph.IsWhiteSpace) continue;
                    quads.Add(new Quad(new RectangleF(command.Rect.X + glyph.X * text.Scale, command.Rect.Y + glyph.GlyphTop * text.Scale,
                        glyph.Advance * text.Scale, glyph.GlyphHeight * text.Scale), command.Rotation, color));
                }
            }
            else if (command.Kind is DrawKind.Rect or DrawKind.Sprite)
            {
                quads.Add(new Quad(command.Rect, command.Rotation, color));
            }
        }
        return quads;
    }

    private readonly record struct Quad(RectangleF Rect, float Rotation, Raylib_cs.Color Color);
}
