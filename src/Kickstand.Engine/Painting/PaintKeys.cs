namespace Kickstand.Engine;

/// <summary>
/// Settings keys of painted pieces: "paint:" + owner + "/" + piece, where the game names the owner (a bike model, the
/// helmet) and the piece (its path under the owner), e.g. "paint:mopo3/tank" or "paint:helmet/0".
/// </summary>
public static class PaintKeys
{
    public const string Prefix = "paint:";

    public static string For(string owner, string piece)
    {
        ArgumentException.ThrowIfNullOrEmpty(owner);
        ArgumentException.ThrowIfNullOrEmpty(piece);
        return Prefix + owner + "/" + piece;
    }
}
