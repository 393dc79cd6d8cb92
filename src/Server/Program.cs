namespace Penalty.Server;

static class Program
{
    static int Main()
    {
        Console.Error.WriteLine("The game server is not built yet.");
        return 1;
    }
}
