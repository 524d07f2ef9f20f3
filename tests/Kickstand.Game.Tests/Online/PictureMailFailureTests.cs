/*
 * Makes picture sends fail, one mode for each cause, and checks that the scene recovers, the log
 * names the stage and no mail is delivered. A mode works by changing one mail setting, by a
 * mailbox that refuses, or by a port that never speaks. The first test goes through the scene's
 * buttons with PictureLabHost; the second calls SmtpPictureMail directly and reads its result.
 * Both search the texts they can reach for the password.
 */
using System.Net;
using System.Net.Sockets;
using Kickstand.Services.Mail;
using SmtpServer.Protocol;

namespace Kickstand.Game.Tests.Online;

/// <summary>
/// Every way a send can fail, pressed from picturelab: the garage comes back with "Picture\nnot sent", the button works
/// again, one log line names the stage, and the password is nowhere to be read.
/// </summary>
public class PictureMailFailureTests
{
    /// <summary>
    /// Pairs a mode with the stage expected in brackets in the log line. Two modes end at
    /// "certificate": one leaves the mailbox untrusted, the other reaches it under a different host
    /// name.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "nohost", "not set up" },
        { "closed", "connect" },
        { "untrusted", "certificate" },
        { "othername", "certificate" },
        { "wrongpassword", "login" },
        { "refused554", "send" },
        { "silent", "time-out" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_failed_send_brings_the_garage_back_and_says_so(string mode, string stage)
    {
        await using var mailbox = TestMailbox.Start(mode == "refused554" ? new SmtpResponse(SmtpReplyCode.TransactionFailed, "no pictures today") : null);
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // Listening without accepting is enough: the system completes the connection, but no
        // greeting follows, so the send ends in "time-out" and not in "connect".
        silent.Start();
        var silentPort = ((IPEndPoint)silent.LocalEndpoint).Port;
        var closedPort = ClosedPort();

        using var host = new PictureLabHost(s =>
        {
            switch (mode)
            {
                case "nohost":
                    mailbox.Configure(s, host: "");
                    break;
                case "closed":
                    mailbox.Configure(s, port: closedPort);
                    break;
                case "untrusted":
                    mailbox.Configure(s, trust: false);
                    break;
                case "othername":
                    mailbox.Configure(s, host: "127.0.0.1");
                    break;
                case "wrongpassword":
                    // The wrong password contains the right one, so the search of the log below
                    // would find either.
                    mailbox.Configure(s, password: "not-" + TestMailbox.Password);
                    break;
                case "silent":
                    mailbox.Configure(s, port: silentPort);
                    break;
                // Reached by "refused554", whose settings are sound; the refusal was given to the
                // mailbox when it started.
                default:
                    mailbox.Configure(s);
                    break;
            }
        }, mail: new SmtpPictureMail(TimeSpan.FromMilliseconds(mode == "silent" ? 400 : 10_000)));

        // The second round shows that the button works again, and the failure count equal to the
        // attempt shows one log line per send.
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            host.Press("picturebutton");
            host.Press("sendforreview");
            // On the second attempt the text still reads NotSent from the first, so this wait
            // relies on the press having set it to Loading.
            host.Until(() => host.Review != SendImage.Loading, $"the outcome of attempt {attempt}");

            Assert.Equal(SendImage.NotSent, host.Review);
            Assert.True(host.GarageCanvasOn);
            Assert.False(host.PictureLayoutOn);
            Assert.True(host.SendButtonOn);
            var failures = host.Snapshot().Where(l => l.Contains("SendImage: picture not sent", StringComparison.Ordinal)).ToList();
            Assert.Equal(attempt, failures.Count);
            Assert.Contains($"({stage})", failures[^1], StringComparison.Ordinal);
        }

        Assert.Empty(mailbox.Server.Received);
        var lines = host.Snapshot();
        Assert.DoesNotContain(lines, l => l.Contains(TestMailbox.Password, StringComparison.Ordinal));

        // Nothing of the component holds it either, so no report path can print it.
        foreach (var field in typeof(SendImage).GetFields())
        {
            Assert.DoesNotContain(TestMailbox.Password, field.GetValue(host.Send)?.ToString() ?? "", StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task The_mail_service_names_the_stage_and_keeps_the_password_out_of_every_text()
    {
        await using var mailbox = TestMailbox.Start();
        var mail = new SmtpPictureMail(TimeSpan.FromSeconds(10));
        var wrong = "Wr0ng-" + TestMailbox.Password;
        // The account carries the wrong password itself, so its own ToString is checked as well as
        // the result's.
        var account = new MailAccount("localhost", mailbox.Port, TestMailbox.User, wrong, mailbox.CaFile);

        // Three bytes will do for a picture, because the login fails before any picture is sent.
        var result = await mail.SendAsync(account, [1, 2, 3]);

        Assert.False(result.Sent);
        Assert.Equal(MailStage.Login, result.Stage);
        Assert.DoesNotContain(wrong, result.Reply, StringComparison.Ordinal);
        Assert.DoesNotContain(wrong, result.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(wrong, account.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Binding to port 0 yields a free port; once the probe stops, nothing listens there and a
    /// connection is refused.
    /// </summary>
    private static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
