/*
 * Opens the picture gallery and fills its ten slots one after another. opengallery settles the
 * folder choice and the source, starts DownloadPicture at 1 and shows the menu without waiting for
 * it. Each DownloadPicture starts the next when done, so one opening has at most one request under
 * way. Requests run on workers, and their results return through the dispatch queue.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Gallery;

namespace Kickstand.Game;

public sealed partial class SendImage
{
    public const int Pictures = 10;
    public static readonly Vector2 SlotSize = new(600f, 400f);

    public void opengallery()
    {
        // Chosen before the chain starts because PicturePath reads it for each picture.
        randomion = Rng.Range(0, 2);
        var source = PictureServices.For(Runtime.Current).Gallery(Runtime.Current.Settings, out var refused);
        if (source is null)
        {
            Log.Warning($"SendImage: gallery address refused: {refused}");
        }

        // A refused address still starts the chain with a null source: no request is made, but the
        // slots are sized.
        StartRoutine(DownloadPicture(source, 1));
        if (gallerymenu is not null)
        {
            gallerymenu.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>The picture's path below the gallery base, from the current day and folder choice.</summary>
    public string PicturePath(int k) =>
        string.Create(CultureInfo.InvariantCulture, $"tarn9kuvat/{paivanumero}{(randomion == 1 ? "/1" : "")}/kuva{k}.png");

    /// <summary>Picture k: one request (none when the address was refused), its slot sized 600 × 400, then picture k + 1.</summary>
    private IEnumerator DownloadPicture(IPictureSource? source, int k)
    {
        // Written by the posted callback and watched by the wait below; it stays null when there
        // is no source.
        PictureResult? got = null;
        if (source is not null)
        {
            var dispatch = Runtime.Current.Dispatch;
            // Built before the worker starts, so the request does not read the component's fields
            // from another thread.
            var path = PicturePath(k);

            // Even the request's start (connection, headers) runs on a worker, so the frame only pays for the result.
            Task.Run(() => source.GetAsync(path)).ContinueWith(
                t => dispatch.Post(() => got = t.IsCompletedSuccessfully ? t.Result : PictureResult.Fail(t.Exception?.GetBaseException().Message ?? "cancelled")),
                TaskScheduler.Default);
            // Faults and cancellations are also turned into a PictureResult, so a failed request
            // ends this wait too.
            yield return Wait.Until(() => got is not null);
        }

        var slot = Slot(k);
        if (slot?.GetComponent<RawImage>() is not { } image)
        {
            Log.Warning($"SendImage: no raw image on bikeoftheday{k}");
        }
        else
        {
            // On an error, or with no result at all, the slot keeps the texture it had; it is
            // resized in either case.
            if (got?.Error is { } error)
            {
                Log.Warning($"SendImage: gallery picture {k}: {error}");
            }
            else if (got?.Texture is { } texture)
            {
                image.Texture = texture;
            }

            if (image.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.SizeDelta = SlotSize;
            }
        }

        // Reached whatever happened to picture k, so one failure does not end the chain; it stops
        // after k = 10.
        if (k < Pictures)
        {
            StartRoutine(DownloadPicture(source, k + 1));
        }
    }

    private SceneObject? Slot(int k) => k switch
    {
        1 => bikeoftheday1,
        2 => bikeoftheday2,
        3 => bikeoftheday3,
        4 => bikeoftheday4,
        5 => bikeoftheday5,
        6 => bikeoftheday6,
        7 => bikeoftheday7,
        8 => bikeoftheday8,
        9 => bikeoftheday9,
        10 => bikeoftheday10,
        _ => null,
    };
}
