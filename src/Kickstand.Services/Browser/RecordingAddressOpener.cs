namespace Kickstand.Services.Browser;

/// <summary>Headless stand-in: keeps every address it was asked to open, after the same checks as the desktop's.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        if (!AddressRules.IsWebAddress(address, out var uri))
        {
            return false;
        }

        opened.Add(uri.AbsoluteUri);
        return true;
    }
}
