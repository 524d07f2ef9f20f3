/*
 * Opens the gallery of the picturelab scene and checks which pictures are asked for, in what
 * order, and what the ten slots show afterwards. A real server on loopback hands out sample
 * pictures and reports its requests through a callback, while a faulty listener or a closed port
 * supplies the failures. A picture's path depends on the day number and on a random 0 or 1, so
 * tests that check paths set the day and pin the draw before pressing the button. A slot taking
 * its final size marks that picture as done, whether it arrived or not.
 */
using System.Diagnostics;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Server;
using Kickstand.Services.Gallery;

namespace Kickstand.Game.Tests.Online;

/// <summary>The sample pictures written once for every gallery test that serves them from the server.</summary>
public sealed class SamplePictureFolder : IDisposable
{
    /// <summary>
    /// Written once for the class and shared by its tests, which only read the pictures.
    /// </summary>
    public SamplePictureFolder()
    {
        Root = Directory.CreateTempSubdirectory("kickstand-gallery-").FullName;
        Pictures = Path.Combine(Root, "pictures");
        SamplePictures.WriteAll(Pictures);
    }

    public string Root { get; }

    public string Pictures { get; }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

/// <summary>The gallery opened from picturelab's "Gallery" button against the server's picture folder on loopback.</summary>
public class GalleryTests(SamplePictureFolder folder, Xunit.Abstractions.ITestOutputHelper output) : IClassFixture<SamplePictureFolder>
{
    /// <summary>
    /// Filled from the server's threads and read by the test, so it is touched only under its own
    /// lock. The test framework builds a new instance for each case, which starts the list empty.
    /// </summary>
    private readonly List<ServedRequest> served = [];

    /// <summary>
    /// Day 0 has no sample folder, so both of its draws end in 404.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(3, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, false)]
    public async Task Ten_pictures_come_one_after_another_from_the_day_folder(int day, int draw, bool found)
    {
        await using var server = await StartServer();
        // The base ends in a slash here and has none in other tests; the expected paths hold a
        // single slash either way.
        using var host = new PictureLabHost(s => s.SetString(PictureServices.GalleryKey, server.Address.AbsoluteUri + "pictures/"));
        var placeholder = host.Slot(1).Texture;
        host.Send.paivanumero = day; // as the day change writes it
        // Has to come right before the press, which takes the draw from the random source.
        PinDraw(draw);

        var watch = Stopwatch.StartNew();
        host.Press("gallerybutton");
        Assert.Equal(Vector3.Zero, host.Send.gallerymenu!.Transform.LocalPosition);
        Assert.Equal(draw, host.Send.randomion);
        host.Until(() => Sized(host) == 10, "ten slots sized");
        watch.Stop();

        // A draw of 1 adds a subfolder: day 3 gives /3/1/kuva1.png instead of /3/kuva1.png.
        var folderPath = draw == 1 ? $"/pictures/tarn9kuvat/{day}/1" : $"/pictures/tarn9kuvat/{day}";
        var requests = Served();
        Assert.Equal(Enumerable.Range(1, 10).Select(k => $"{folderPath}/kuva{k}.png"), requests.Select(r => r.Path));
        Assert.All(requests, r => Assert.Equal(found ? 200 : 404, r.Status));
        for (var i = 1; i < requests.Count; i++)
        {
            // Pictures are fetched strictly one at a time: a request may start only when the one
            // before it has ended.
            Assert.True(requests[i].Started >= requests[i - 1].Ended, $"request {i + 1} began before request {i} ended");
        }

        var failures = host.Snapshot().Count(l => l.Contains("SendImage: gallery picture", StringComparison.Ordinal));
        for (var k = 1; k <= 10; k++)
        {
            // The slot is resized after a failure too; only the texture tells the two outcomes
            // apart.
            Assert.Equal(SendImage.SlotSize, host.Slot(k).SceneObject.GetComponent<RectTransform>()!.SizeDelta);
            if (found)
            {
                Assert.Equal((600, 400), (host.Slot(k).Texture!.Width, host.Slot(k).Texture!.Height));
            }
            else
            {
                Assert.Same(placeholder, host.Slot(k).Texture);
            }
        }

        Assert.Equal(found ? 0 : 10, failures);
        if (found)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"ten pictures took {watch.Elapsed}");
        }
    }

    [Theory]
    [InlineData("404")]
    [InlineData("stopped")]
    [InlineData("damaged")]
    [InlineData("big")]
    [InlineData("bigstream")]
    [InlineData("hang")]
    public async Task Failed_pictures_log_a_line_each_keep_the_earlier_pictures_and_the_chain_goes_on(string mode)
    {
        await using var server = await StartServer();
        var good = server.Address.AbsoluteUri + "pictures";
        // The "hang" case waits out the timeout for all ten pictures, so 300 ms keeps it near
        // three seconds. The other cases get ten seconds, enough for the failure itself to show
        // instead of the timeout.
        using var host = new PictureLabHost(s => s.SetString(PictureServices.GalleryKey, good), galleryTimeout: TimeSpan.FromMilliseconds(mode == "hang" ? 300 : 10_000));
        host.Send.paivanumero = 5;
        PinDraw(0);
        host.Press("gallerybutton");
        // Waits for the server's records as well as the slots, since those are added on another
        // thread.
        host.Until(() => Sized(host) == 10 && Served().Count == 10, "the first gallery");
        var earlier = Enumerable.Range(1, 10).Select(k => host.Slot(k).Texture).ToList();
        Assert.All(earlier, t => Assert.Equal(600, t!.Width));

        using var listener = new PictureListener(mode);
        var bad = mode switch
        {
            "404" => good,
            "stopped" => StoppedAddress(),
            _ => listener.Address,
        };
        // Changed between two openings of the same scene, so the second press must read the
        // address again.
        host.Runtime.Settings.SetString(PictureServices.GalleryKey, bad);
        if (mode == "404")
        {
            // The good server stays in use here; asking for the day without a folder is what
            // brings the 404.
            host.Send.paivanumero = 0;
        }

        host.Press("gallerybutton");
        host.Until(() => Failures(host) == 10, "ten failed pictures", seconds: 30);
        // A few frames more, so that an eleventh failure line would be noticed by the exact count
        // below.
        host.Steps(5);

        Assert.Equal(10, Failures(host));
        // The very same texture objects, so a failed download neither clears nor replaces a
        // picture.
        Assert.Equal(earlier, Enumerable.Range(1, 10).Select(k => host.Slot(k).Texture));
        Assert.Equal(10, Sized(host));
        // The log line must name the actual cause. Both oversized cases share one message, and
        // "hang" ends in the timeout's wording.
        var expected = mode switch
        {
            "404" => "404",
            "stopped" => "refused",
            "damaged" => "not a picture",
            "big" or "bigstream" => "over the limit",
            _ => "no answer",
        };
        Assert.All(host.Snapshot().Where(l => l.Contains("SendImage: gallery picture", StringComparison.Ordinal)), l => Assert.Contains(expected, l, StringComparison.OrdinalIgnoreCase));
        if (mode is not ("404" or "stopped"))
        {
            // One request a picture: a failure is not tried again. The two excluded modes never
            // contact this listener.
            Assert.Equal(10, listener.Requests);
        }
    }

    [Fact]
    public async Task A_second_opening_during_a_chain_starts_a_second_chain_and_its_draw_serves_both()
    {
        await using var server = await StartServer();
        using var host = new PictureLabHost(s => s.SetString(PictureServices.GalleryKey, server.Address.AbsoluteUri + "pictures"));
        host.Send.paivanumero = 3;
        PinDraw(0);
        host.Press("gallerybutton");
        // The first chain has already asked for its kuva1 with draw 0. Its later paths are built
        // from the shared draw as it then stands, so from here on both chains read the /3/1/
        // folder.
        PinDraw(1);
        host.Press("gallerybutton");
        host.Until(() => Served().Count == 20, "twenty requests");
        host.Steps(5);

        var paths = Served().Select(r => r.Path).ToList();
        Assert.Equal(20, paths.Count);
        Assert.Equal(2, paths.Count(p => p.EndsWith("/kuva1.png", StringComparison.Ordinal)));
        Assert.Contains("/pictures/tarn9kuvat/3/kuva1.png", paths);
        Assert.Contains("/pictures/tarn9kuvat/3/1/kuva1.png", paths);
        // Of the twenty requests two are the kuva1 of each chain; the other eighteen, nine from
        // each, must all lie under the second draw's folder.
        Assert.All(paths.Where(p => !p.EndsWith("/kuva1.png", StringComparison.Ordinal)), p => Assert.StartsWith("/pictures/tarn9kuvat/3/1/", p, StringComparison.Ordinal));
    }

    /// <summary>
    /// Two absolute addresses with other schemes and one relative path.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/pictures")]
    [InlineData("file:///tmp/pictures")]
    [InlineData("pictures")]
    public void A_base_that_is_not_http_is_refused_with_a_line_and_nothing_is_asked(string address)
    {
        using var host = new PictureLabHost(s => s.SetString(PictureServices.GalleryKey, address));

        host.Press("gallerybutton");
        host.Steps(15);

        var lines = host.Snapshot();
        // One line for the whole opening, not one for each picture, and the ten slots are still
        // sized.
        Assert.Single(lines, l => l.Contains("SendImage: gallery address refused", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("SendImage: gallery picture", StringComparison.Ordinal));
        Assert.Equal(10, Sized(host));
    }

    [Fact]
    public void Without_an_address_the_embedded_gallery_shows_the_days_pictures()
    {
        using var host = new PictureLabHost();
        var placeholder = host.Slot(1).Texture;
        host.Send.paivanumero = 6;

        host.Press("gallerybutton");
        host.Until(() => Sized(host) == 10, "ten slots sized");

        // Slot 1's texture from before the opening serves as the placeholder for all ten slots.
        Assert.All(Enumerable.Range(1, 10), k => Assert.NotSame(placeholder, host.Slot(k).Texture));
        Assert.DoesNotContain(host.Snapshot(), l => l.Contains("SendImage: gallery", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Each_arriving_picture_costs_the_main_thread_little()
    {
        await using var server = await StartServer();
        using var host = new PictureLabHost(s => s.SetString(PictureServices.GalleryKey, server.Address.AbsoluteUri + "pictures"));
        host.Send.paivanumero = 4;
        host.Press("gallerybutton");
        var slowest = TimeSpan.Zero;
        var total = TimeSpan.Zero;
        var frames = 0;
        var end = DateTime.UtcNow.AddSeconds(15);
        while (Sized(host) < 10)
        {
            Assert.True(DateTime.UtcNow < end, "ten slots sized");
            // The pause gives the download threads time and lies outside the stopwatch, so only
            // work done inside the frame is measured.
            Thread.Sleep(1);
            var watch = Stopwatch.StartNew();
            host.Steps(1);
            watch.Stop();
            total += watch.Elapsed;
            frames++;
            slowest = watch.Elapsed > slowest ? watch.Elapsed : slowest;
        }

        // The same number of frames with nothing arriving gives the base cost to subtract. With
        // 100 frames at 30 ms in total against 20 ms idle, a picture would cost 1 ms.
        var idle = TimeSpan.Zero;
        for (var i = 0; i < frames; i++)
        {
            Thread.Sleep(1);
            var watch = Stopwatch.StartNew();
            host.Steps(1);
            idle += watch.Elapsed;
        }

        // The chain's frames less as many idle frames: what the ten pictures cost the main thread.
        var perPicture = (total - idle) / 10;
        output.WriteLine($"gallery chain: {frames} frames, main thread {total.TotalMilliseconds:0.00} ms (idle frames {idle.TotalMilliseconds:0.00} ms), "
            + $"{perPicture.TotalMilliseconds:0.000} ms a picture, slowest frame {slowest.TotalMilliseconds:0.00} ms");
        // Loose on purpose (the machine is shared): a guard against gross main-thread work; the numbers are printed.
        Assert.True(slowest < TimeSpan.FromMilliseconds(100), $"a frame of the chain took {slowest.TotalMilliseconds} ms");
    }

    [Fact]
    public void An_idle_open_gallery_allocates_nothing_per_frame()
    {
        using var host = new PictureLabHost();
        host.Send.paivanumero = 2;
        host.Press("gallerybutton");
        host.Until(() => Sized(host) == 10, "ten slots sized");
        // Lets allocations left over from the opening settle before measuring.
        host.Steps(30);

        // The least of five runs is taken, so a single stray allocation does not fail the test,
        // while one made in each frame would show in all five.
        var least = long.MaxValue;
        for (var run = 0; run < 5; run++)
        {
            // Counts this thread only, which is the one that runs the frames.
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Steps(60);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    [Fact]
    public void Close_moves_the_gallery_away()
    {
        // The menu is moved rather than destroyed: open it sits at zero, closed at
        // GalleryUi.Hidden.
        using var host = new PictureLabHost();
        host.Press("gallerybutton");
        host.Press("closegallery");
        Assert.Equal(GalleryUi.Hidden, host.Send.gallerymenu!.Transform.LocalPosition);
    }

    private async Task<BackendServer> StartServer()
    {
        // Port 0 picks a free port, so callers must take the address from the started server.
        var server = BackendServer.Create(new ServerOptions
        {
            DataDir = folder.Root,
            Urls = ["http://127.0.0.1:0"],
            Quiet = true,
            PicturesDir = folder.Pictures,
            Observe = r =>
            {
                lock (served)
                {
                    served.Add(r);
                }
            },
        });
        await server.StartAsync();
        return server;
    }

    private List<ServedRequest> Served()
    {
        lock (served)
        {
            // Hands out a copy, so callers can go through it while the server keeps adding.
            return [.. served];
        }
    }

    /// <summary>Seeds the runtime's random source so the next coin toss comes out as <paramref name="draw"/>.</summary>
    private static void PinDraw(int draw)
    {
        // Tries seeds 1, 2, 3 and so on until the first draw fits. The trial uses up that draw, so
        // the seed is set again to make it come next; any other draw taken before the button press
        // would shift the result.
        for (var seed = 1; ; seed++)
        {
            Rng.Seed = seed;
            if (Rng.Range(0, 2) == draw)
            {
                Rng.Seed = seed;
                return;
            }
        }
    }

    private static int Sized(PictureLabHost host) =>
        Enumerable.Range(1, 10).Count(k => host.Slot(k).SceneObject.GetComponent<RectTransform>()!.SizeDelta == SendImage.SlotSize);

    private static int Failures(PictureLabHost host) =>
        host.Snapshot().Count(l => l.Contains("SendImage: gallery picture", StringComparison.Ordinal));

    /// <summary>
    /// Borrows a free port and gives it back at once, so that a connection to it is refused.
    /// </summary>
    private static string StoppedAddress()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/pictures";
    }
}
