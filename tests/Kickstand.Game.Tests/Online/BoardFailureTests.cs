/*
 * Runs the wheelie board's chain against a loopback listener that fails in a chosen way, then
 * against a real backend server on the same address. The first press must leave one spinner, no
 * rows and the stored record; the second must upload that record and clear the spinners of both
 * attempts. The client's address is fixed when the host is built, so the real server has to take
 * over the very port the listener gave up.
 */
using Kickstand.Server;
using Kickstand.Services.Backend;

namespace Kickstand.Game.Tests.Online;

/// <summary>Failing servers: the failure is logged only, the spinner stays, the store keeps the record for the next chain.</summary>
public class BoardFailureTests
{
    [Theory]
    [InlineData("500")]
    [InlineData("badjson")]
    [InlineData("hangup")]
    [InlineData("stopped")]
    public async Task AFailedLoginLeavesTheSpinnerAndTheNextChainsResultClearsIt(string mode)
    {
        var dir = Directory.CreateTempSubdirectory("kickstand-boards-");
        try
        {
            var faulty = new FaultyListener(mode);
            var address = faulty.Address;
            // The address was read before this, so the client is pointed at a port where nobody
            // listens any more.
            if (mode == "stopped")
            {
                faulty.Dispose();
            }

            using (var host = new BoardLabHost(rt => new HttpBackend(address, rt.Dispatch.Post, TimeSpan.FromSeconds(5)), s =>
            {
                s.SetString("myname", "Rider7");
                s.SetFloat("myrecord", 42f);
            }))
            {
                host.Press("labwheelie");
                host.Until(() => host.Lines.Any(l => l.Contains(backendoma.DebugLine)), "the login failure");
                Assert.Contains(host.Lines, l => l.Contains(backendoma.LoginFailureLine));
                // Twenty frames are 0.4 s of game time, enough to show a spinner that would vanish
                // late.
                host.Steps(20);
                Assert.Equal(1, host.Tagged("loading"));
                Assert.Empty(host.Rows());
                Assert.Equal(42f, host.Runtime.Settings.GetFloat("myrecord"));

                // The server is back on that address: the next chain uploads the same record and its result
                // removes every spinner.
                faulty.Dispose();
                // Binding works only because the listener released the port just before; in the
                // "stopped" case that second Dispose returns at once.
                await using var server = BackendServer.Create(new ServerOptions { DataDir = dir.FullName, Urls = [address.AbsoluteUri.TrimEnd('/')], Quiet = true });
                await server.StartAsync();
                host.Press("labwheelie");
                // The spinner left by the failure plus the one of this press.
                Assert.Equal(2, host.Tagged("loading"));
                host.Until(() => host.Rows().Count == 1, "the wheelie board");
                Assert.Equal(0, host.Tagged("loading"));
                Assert.Equal(["1   Rider7    42 M."], host.Rows());
                var secret = host.Runtime.Settings.GetString(BackendConnection.SecretKey);
                Assert.DoesNotContain(host.Lines, l => l.Contains(secret, StringComparison.OrdinalIgnoreCase) || l.Contains("Bearer", StringComparison.Ordinal));
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
