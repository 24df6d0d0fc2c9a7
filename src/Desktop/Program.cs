using Engine.Hosting;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        using var host = new HeadlessHost();
        host.Step();
        Console.WriteLine("Client: engine started and stopped cleanly.");
        return 0;
    }
}
