/*
 * Listens on a free loopback port and gives each connection one canned bad answer, or none, before
 * closing it. The constructor starts the accept loop in the background, and Dispose ends it and
 * frees the port, so a test can put another server on the same address afterwards.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kickstand.Game.Tests.Online;

/// <summary>A loopback HTTP listener that answers every request badly: 500, JSON of the wrong shape, or a hang-up.</summary>
internal sealed class FaultyListener : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose, so the real number is known only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public FaultyListener(string mode)
    {
        listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        _ = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await listener.AcceptTcpClientAsync(stop.Token);
                }
                catch (Exception)
                {
                    // Cancelling or stopping the listener surfaces here as an exception, which is
                    // the loop's normal way out.
                    return;
                }

                // Served on its own task, so a slow client does not keep the next one from being
                // accepted.
                _ = Task.Run(async () =>
                {
                    using (client)
                    {
                        var stream = client.GetStream();
                        var buffer = new byte[65536];
                        // Waits for the first bytes of a request before answering; a client that
                        // leaves without sending any raises no exception here.
                        await stream.ReadAtLeastAsync(buffer, 1, throwOnEndOfStream: false);
                        var reply = mode switch
                        {
                            "500" => "HTTP/1.1 500 Internal Server Error\r\nContent-Length: 5\r\nConnection: close\r\n\r\noops!",
                            "badjson" => "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 9\r\nConnection: close\r\n\r\n{\"playe[",
                            _ => "",
                        };
                        // "hangup" falls to the empty reply: nothing is written and the connection
                        // is simply closed.
                        if (reply.Length > 0)
                        {
                            await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
                        }
                    }
                });
            }
        });
    }

    public Uri Address { get; }

    public void Dispose()
    {
        // Makes a second Dispose harmless, which the "stopped" board case relies on.
        if (stop.IsCancellationRequested)
        {
            return;
        }

        stop.Cancel();
        listener.Stop();
    }
}
