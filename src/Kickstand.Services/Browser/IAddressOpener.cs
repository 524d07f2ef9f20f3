namespace Kickstand.Services.Browser;

/// <summary>Opens a web address in the system browser.</summary>
public interface IAddressOpener
{
    /// <summary>Opens <paramref name="address"/> when it is an absolute http or https address; false when refused or failed.</summary>
    bool Open(string address);
}
