/*
 * Turns the command line into a running server in two stages: a loop first reads the arguments
 * into locals, and only afterwards is anything checked on disk or started. Start-up then goes in a
 * fixed order: mailbox if a port was given, store and web server, room host, and finally listening
 * for requests until shutdown. Values pass between the stages only through the locals of Main. The
 * exit code is 0 after help, sample writing or a normal stop, 2 for arguments or settings that are
 * refused, and 1 when a handled start-up step fails.
 */
using Kickstand.Server.Mail;
using Kickstand.Server.Pictures;
using Kickstand.Services.Gallery;
using Kickstand.Services.Rooms;

namespace Kickstand.Server;

/// <summary>The server's command line: options, the store, serve until stopped.</summary>
internal static class ServerProgram
{
    public static async Task<int> Main(string[] args)
    {
        const string usage =
            "usage: kickstand-server [--data-dir DIR] [--postgres CONNSTRING] [--urls URL[;URL...]] [--pictures DIR]\n" +
            "                        [--mail-port N --mail-user ADDRESS [--mail-cert PEM]] [--room-port N]\n" +
            "       kickstand-server --write-sample-pictures DIR\n" +
            "       listens on " + ServerOptions.DefaultUrl + " by default; the environment variable KICKSTAND_POSTGRES\n" +
            "       gives the connection string without showing it in the process list. --pictures serves DIR read-only\n" +
            "       under /pictures/. --mail-port runs the review mailbox on 127.0.0.1 (STARTTLS, login as --mail-user with\n" +
            "       the password from KICKSTAND_MAILBOX_PASSWORD; messages saved in DATA/mailbox; without --mail-cert a\n" +
            "       self-signed certificate for localhost, its PEM written to DATA/mailbox-ca.pem for \"mailcafile\").\n" +
            "       The room host listens on UDP port 7777 unless --room-port says otherwise (0: a free port)";

        // The environment supplies the starting value, so a --postgres option read later in the
        // loop replaces it.
        string? dataDir = null, postgres = Environment.GetEnvironmentVariable("KICKSTAND_POSTGRES");
        string? pictures = null, samples = null, mailCert = null, mailUser = null;
        int? mailPort = null;
        var roomPort = RoomHostDefaults.Port;
        IReadOnlyList<string> urls = [ServerOptions.DefaultUrl];
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own i++ then goes on to the following option.
            // When no value is left, i has not moved yet, and the message therefore still names
            // the option itself.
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
                        // Blank pieces are dropped and spaces trimmed, so "A; B;" gives the two
                        // entries A and B, which replace the default list instead of adding to it.
                        urls = Next().Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                        break;
                    case "--pictures":
                        pictures = Next();
                        break;
                    case "--write-sample-pictures":
                        samples = Next();
                        break;
                    case "--mail-port":
                        // NumberStyles.None accepts digits only, so "-1", "+25" and " 25" fail to
                        // parse, while 70000 parses and then fails the range test. Both ways end
                        // in the same exception, which the catch below turns into exit code 2.
                        mailPort = int.TryParse(Next(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var port) && port is >= 0 and <= 65535
                            ? port
                            : throw new ArgumentException("--mail-port needs a port number from 0 (a free one) to 65535");
                        break;
                    case "--room-port":
                        roomPort = int.TryParse(Next(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var rp) && rp is >= 0 and <= 65535
                            ? rp
                            : throw new ArgumentException("--room-port needs a port number from 0 (a free one) to 65535");
                        break;
                    case "--mail-cert":
                        mailCert = Next();
                        break;
                    case "--mail-user":
                        mailUser = Next();
                        break;
                    case "-h" or "--help":
                        // Help ends the run as soon as it is reached, so options after it are not
                        // even checked; a bad option before it has already returned 2.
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

        // Writing samples is a run of its own: it returns before the picture folder check and
        // before anything is started, so the other options have no effect on it.
        if (samples is not null)
        {
            var count = SamplePictures.WriteAll(samples);
            Console.WriteLine($"kickstand-server: wrote {count} sample pictures under {Path.GetFullPath(samples)}");
            return 0;
        }

        // Tested while nothing is running yet, so returning here leaves nothing to dispose.
        if (pictures is not null && !Directory.Exists(pictures))
        {
            Console.Error.WriteLine($"kickstand-server: --pictures: no folder {pictures}");
            return 2;
        }

        MailboxServer? mailbox = null;
        // The pattern tells null from a number, so port 0 still starts the mailbox and only a
        // missing --mail-port skips it.
        if (mailPort is { } mp)
        {
            var password = Environment.GetEnvironmentVariable("KICKSTAND_MAILBOX_PASSWORD");
            if (string.IsNullOrEmpty(mailUser) || string.IsNullOrEmpty(password))
            {
                Console.Error.WriteLine("kickstand-server: --mail-port needs --mail-user and the password in KICKSTAND_MAILBOX_PASSWORD");
                return 2;
            }

            try
            {
                // The mailbox has to be given a folder, so the default data folder is filled in
                // here, whereas the store options further down receive dataDir unchanged, null
                // included.
                mailbox = MailboxHost.Start(mp, mailCert, mailUser, password, dataDir ?? BackendServer.DefaultDataDir());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException or System.Net.Sockets.SocketException or ArgumentException)
            {
                Console.Error.WriteLine($"kickstand-server: cannot start the mailbox: {e.GetType().Name}: {e.Message}");
                return 1;
            }
        }

        BackendServer server;
        try
        {
            server = BackendServer.Create(new ServerOptions { DataDir = dataDir, Postgres = postgres, Urls = urls, PicturesDir = pictures });
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"kickstand-server: cannot open the store: {e.GetType().Name}: {e.Message}");
            // The mailbox is already running at this point, so it is stopped before the process
            // gives up on the store.
            if (mailbox is not null)
            {
                await mailbox.DisposeAsync();
            }

            return 1;
        }

        // Declared with using, so on a normal stop the room host is disposed last, when Main
        // returns, after the web server and the mailbox.
        using var rooms = new RoomHost(line => Console.WriteLine("kickstand-server: " + line));
        try
        {
            rooms.Start(roomPort);
        }
        catch (System.Net.Sockets.SocketException e)
        {
            Console.Error.WriteLine($"kickstand-server: cannot host rooms on UDP port {roomPort}: {e.Message}");
            return 1;
        }

        await using (server)
        {
            await server.StartAsync();
            // The address is read from the started server, not from the urls list.
            Console.WriteLine($"kickstand-server: serving the backend on {server.Address} ({server.Store.Describe})");
            if (pictures is not null)
            {
                // The trim keeps the slash that may end the address from doubling with the one
                // that begins Prefix.
                Console.WriteLine($"kickstand-server: serving {Path.GetFullPath(pictures)} under {server.Address.AbsoluteUri.TrimEnd('/')}{PictureFolder.Prefix}/");
            }

            // Holds the block open until shutdown is requested; leaving it disposes the server,
            // and only then is the mailbox stopped.
            await server.WaitForShutdownAsync();
        }

        if (mailbox is not null)
        {
            await mailbox.DisposeAsync();
        }

        return 0;
    }
}
