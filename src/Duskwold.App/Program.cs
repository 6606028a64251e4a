namespace Duskwold.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Duskwold");
        return 0;
    }
}
