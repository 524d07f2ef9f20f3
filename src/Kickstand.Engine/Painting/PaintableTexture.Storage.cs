namespace Kickstand.Engine;

public sealed partial class PaintableTexture
{
    /// <summary>
    /// Shows the picture stored under <see cref="Key"/>, shared with every other piece that loaded it, or leaves the piece
    /// as it is when nothing is stored. A value that is no PNG is logged once (naming the key), kept in the store, and the
    /// piece stays unpainted.
    /// </summary>
    public bool Load()
    {
        if (key.Length == 0 || Renderer is not { } renderer)
        {
            return false;
        }

        var settings = SceneObject.Runtime.Settings;
        var value = settings.GetString(key);
        if (value.Length == 0 || World.Picture(key, value) is not { } picture)
        {
            return false;
        }

        Show(picture, renderer);
        shared = true;
        HasUnsavedChanges = false;
        return true;
    }

    /// <summary>Writes the texture under <see cref="Key"/> as a base64 PNG; false when there is no key or no paint.</summary>
    public bool Save()
    {
        if (key.Length == 0 || Texture is not { } texture)
        {
            return false;
        }

        var value = Convert.ToBase64String(Png.Encode(texture));
        SceneObject.Runtime.Settings.SetString(key, value);
        if (shared)
        {
            World.Remember(key, value, texture);
        }
        else
        {
            // The cache keeps a picture of its own: this one goes on changing with the next stroke.
            var snapshot = new Texture2D(texture.Width, texture.Height) { Name = key };
            snapshot.SetPixels(texture.Pixels);
            World.Remember(key, value, snapshot);
        }

        HasUnsavedChanges = false;
        return true;
    }
}
