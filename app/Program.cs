namespace Dossier.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine($"dossier {string.Join(' ', args)}");
        return 0;
    }
}
