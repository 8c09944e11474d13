namespace Jigsaw.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Vorrel Jigsaw Puzzles");
        return 0;
    }
}
