/*
 * Paints the start pictures and writes them as one pack to the path given as the only argument;
 * any other argument count returns 2 before painting.
 */
using Duskwold.Content.Baking;
using Duskwold.Framework.Assets;

namespace Duskwold.Bake;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Duskwold.Bake <pack file to write>");
            return 2;
        }
        var pictures = StartPictures.Paint();
        BakedPictures.Write(args[0], pictures);
        Console.WriteLine($"Baked {pictures.Count} pictures into {args[0]}.");
        return 0;
    }
}
