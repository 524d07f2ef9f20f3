/*
 * Drives the garage scene through PictureLabHost, pressing buttons by name, to check a picture
 * send and the gallery. One test gives the scene a TestMailbox and expects one message there; the
 * other sets up no mail and expects the failure text and unchanged gallery slots. Results arrive
 * while frames run, so each test waits with Until before it checks them.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Online;

/// <summary>The picture and the gallery as a player meets them in the garage, scene 0.</summary>
public class GaragePictureTests
{
    [Fact]
    public async Task In_the_garage_a_picture_goes_to_the_mailbox_and_the_garage_comes_back()
    {
        await using var mailbox = TestMailbox.Start();
        using var host = new PictureLabHost(s => mailbox.Configure(s), scene: "0");
        Assert.Same(SceneObject.Find("Canvas"), host.Send.canvas);

        host.Press("picturebutton");
        Assert.Equal(Vector3.Zero, host.Send.confirmationbackground!.Transform.LocalPosition);
        host.Press("sendforreview");
        // This middle state has to be caught before the send ends, because the garage canvas is on
        // again afterwards.
        host.Until(() => host.PictureLayoutOn, "the picture layout");
        Assert.False(host.GarageCanvasOn);
        host.Until(() => host.Review == SendImage.Sent, "the send");

        Assert.True(host.GarageCanvasOn);
        Assert.Single(mailbox.Server.Received);
        host.Press("backbutton");
        Assert.Equal(SendImage.PanelHidden, host.Send.confirmationbackground!.Transform.LocalPosition);
    }

    [Fact]
    public void In_the_garage_without_mail_the_send_says_not_sent_and_the_gallery_shows_placeholders_for_day_0()
    {
        // No weekday answer: the picture folder stays at day 0.
        using var host = new PictureLabHost(_ => Kickstand.Game.CalendarServices.Use(Runtime.Current, new Menus.SilentDateHeader()), scene: "0");
        // Taken before any press, so the reference comparison below shows whether a slot's texture
        // was replaced.
        var placeholder = host.Slot(1).Texture;

        host.Press("picturebutton");
        host.Press("sendforreview");
        host.Until(() => host.Review == SendImage.NotSent, "the failed send");
        Assert.True(host.GarageCanvasOn);
        Assert.True(host.SendButtonOn);

        host.Press("backbutton");
        host.Press("gallerybutton");
        Assert.Equal(Vector3.Zero, host.Send.gallerymenu!.Transform.LocalPosition);
        // Ten log lines, one for each of slots 1 to 10, show that the gallery has finished trying
        // before the textures are compared.
        host.Until(() => host.Snapshot().Count(l => l.Contains("SendImage: gallery picture", StringComparison.Ordinal)) == 10, "ten missing pictures");
        Assert.All(Enumerable.Range(1, 10), k => Assert.Same(placeholder, host.Slot(k).Texture));
        host.Press("closegallery");
        Assert.Equal(GalleryUi.Hidden, host.Send.gallerymenu!.Transform.LocalPosition);
    }
}
