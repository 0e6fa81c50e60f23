namespace Hearthside.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Hearthside: the window is not wired up yet.");
        return args.Length == 0 ? 0 : 0;
    }
}
