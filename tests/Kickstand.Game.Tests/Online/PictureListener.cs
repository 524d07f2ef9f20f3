/*
 * Accepts loopback connections on a port the system picks and answers each on its own task, in the
 * way the mode names. The constructor starts the accept loop, and one token, cancelled by Dispose,
 * ends both the loop and pending reads and writes. Connections in hang mode stay open in held
 * until Dispose closes them; the others close when their answer ends.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kickstand.Game.Tests.Online;

/// <summary>A loopback web folder that answers every picture badly: a damaged PNG, a 9 MiB body, or no answer at all.</summary>
internal sealed class PictureListener : IDisposable
{
    public const int Big = 9 * 1024 * 1024;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = [];

    public PictureListener(string mode)
    {
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/web";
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
                    // Cancelling the token or stopping the listener makes the accept throw, which
                    // is the normal way out of the loop.
                    return;
                }

                // Not awaited, so a long answer does not hold up the next connection.
                _ = Task.Run(() => Answer(client, mode));
            }
        });
    }

    public string Address { get; }

    private int requests;

    /// <summary>
    /// Answers on several tasks raise the count with Interlocked, hence the volatile read from the
    /// test's thread.
    /// </summary>
    public int Requests => Volatile.Read(ref requests);

    private async Task Answer(TcpClient client, string mode)
    {
        var stream = client.GetStream();
        var buffer = new byte[8192];
        try
        {
            // The request is not parsed: its first bytes are enough. A client that closes without
            // sending is counted too, since the end of the stream does not throw here.
            await stream.ReadAtLeastAsync(buffer, 1, throwOnEndOfStream: false, stop.Token);
            Interlocked.Increment(ref requests);
            switch (mode)
            {
                case "hang":
                    lock (held)
                    {
                        held.Add(client);
                    }

                    // Returning skips the Dispose at the end of the method, which keeps the
                    // connection open and silent.
                    return;
                case "damaged":
                    var junk = "\x89PNG\r\n\x1a\n" + "this is no picture at all";
                    await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: {junk.Length}\r\nConnection: close\r\n\r\n{junk}");
                    break;
                case "big":
                case "bigstream":
                    // Without a Content-Length, the client of "bigstream" can learn the size only
                    // by reading; the closed connection marks the end.
                    var head = mode == "big"
                        ? $"HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: {Big}\r\nConnection: close\r\n\r\n"
                        : "HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nConnection: close\r\n\r\n";
                    await Write(stream, head);
                    var chunk = new byte[65536];
                    // 9 MiB is exactly 144 chunks of 65536 bytes, so the body matches the
                    // announced length.
                    for (var sent = 0; sent < Big; sent += chunk.Length)
                    {
                        await stream.WriteAsync(chunk, stop.Token);
                    }

                    break;
            }
        }
        catch (Exception)
        {
            // The client went away first (it stops reading a body over the limit).
        }

        client.Dispose();
    }

    /// <summary>
    /// Latin1 writes one byte per character, so junk.Length is also the byte count and \x89 stays a
    /// single byte.
    /// </summary>
    private async Task Write(NetworkStream stream, string text) => await stream.WriteAsync(Encoding.Latin1.GetBytes(text), stop.Token);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            held.ForEach(c => c.Dispose());
        }
    }
}
