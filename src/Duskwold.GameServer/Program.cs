namespace Duskwold.GameServer;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Duskwold game server");
        return 0;
    }
}
