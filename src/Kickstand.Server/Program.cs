namespace Kickstand.Server;

/// <summary>The server's command line: options, the store, serve until stopped.</summary>
internal static class ServerProgram
{
    public static async Task<int> Main(string[] args)
    {
        const string usage =
            "usage: kickstand-server [--data-dir DIR] [--postgres CONNSTRING] [--urls URL[;URL...]]\n" +
            "       listens on " + ServerOptions.DefaultUrl + " by default; the environment variable KICKSTAND_POSTGRES\n" +
            "       gives the connection string without showing it in the process list";

        string? dataDir = null, postgres = Environment.GetEnvironmentVariable("KICKSTAND_POSTGRES");
        IReadOnlyList<string> urls = [ServerOptions.DefaultUrl];
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--data-dir":
                        dataDir = Next();
                        break;
                    case "--postgres":
                        postgres = Next();
                        break;
                    case "--urls":
                        urls = Next().Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                        break;
                    case "-h" or "--help":
                        Console.WriteLine(usage);
                        return 0;
                    default:
                        throw new ArgumentException($"unknown option '{args[i]}'");
                }
            }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine("kickstand-server: " + e.Message);
                Console.Error.WriteLine(usage);
                return 2;
            }
        }

        BackendServer server;
        try
        {
            server = BackendServer.Create(new ServerOptions { DataDir = dataDir, Postgres = postgres, Urls = urls });
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"kickstand-server: cannot open the store: {e.GetType().Name}: {e.Message}");
            return 1;
        }

        await using (server)
        {
            await server.StartAsync();
            Console.WriteLine($"kickstand-server: serving the backend on {server.Address} ({server.Store.Describe})");
            await server.WaitForShutdownAsync();
        }

        return 0;
    }
}
