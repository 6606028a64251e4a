using Raylib_cs;

namespace Duskwold.BareWindow;

/// <summary>
/// The floor of the start benchmark: the least a Raylib-cs program does before a player sees a picture. It opens a
/// window of the game's size, draws a title on a dark cover, and writes <see cref="FirstPictureLine"/> once the first
/// frame is on screen; it then keeps drawing until the window is closed (the benchmark ends it).
/// </summary>
public static class Program
{
    public const string FirstPictureLine = "First picture shown.";

    public static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Duskwold");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("the window could not be opened: no display is available");
            return 1;
        }
        Raylib.SetTargetFPS(60);
        for (long frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(28, 24, 22, 255));
            Raylib.DrawText("Duskwold", 150, 360, 64, new Color(240, 226, 196, 255));
            Raylib.EndDrawing();
            if (frame == 0)
            {
                Console.WriteLine(FirstPictureLine);
            }
        }
        Raylib.CloseWindow();
        return 0;
    }
}
