/*
 * Gets a nickname and a host address and hands both to RoomConnection. The automatic login, the
 * typed address and the host on this machine all end in Connect, which parses the address, shows
 * progress through ShowLogin and starts the connection. A typed address waits in addressToSave
 * until OnConnectedToMaster calls SaveAddress, so one that never connected is not stored. Failures
 * come back to the login panel as a reason text.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

// The login panel: the room host's address (saved after a successful join), or a host on this machine.
public sealed partial class LobbyMainPanel
{
    public const string AddressFieldName = "roomaddress";
    public const string ReasonName = "loginreason";
    public const string HostAddressesName = "hostaddresses";
    public const string ServerKey = "roomserver";
    public const string HostPortKey = "roomhostport";

    /// <summary>
    /// Set by OnLoginButtonClicked, which Start calls, before Join or Host can use it; those two
    /// send it as it stands and do not read "myname" again.
    /// </summary>
    private string nickname = "";
    private string? addressToSave;

    public void OnLoginButtonClicked()
    {
        var name = Settings.GetString("myname");
        if (name.Length > 0)
        {
            nickname = name;
        }
        else
        {
            // The made-up name is not written to "myname", so the next login without a saved name
            // draws another.
            nickname = "noname" + Rng.Range(0, 9999).ToString(CultureInfo.InvariantCulture);
            Log.Error("Player Name is invalid.");
        }

        var c = RoomConnection.Of(Runtime.Current);
        // A host already running in this process wins over the override, and the override over the
        // saved address. With none of them the panel just waits for input.
        var address = c.Host is not null ? "127.0.0.1:" + c.Host.Port.ToString(CultureInfo.InvariantCulture)
            : RoomConnection.AddressOverride ?? Settings.GetString(ServerKey);
        if (address.Length == 0)
        {
            ShowLogin("");
            return;
        }

        Connect(address, save: false);
    }

    /// <summary>The login panel's Join: connects to the typed address and saves it once connected.</summary>
    public void OnJoinAddressClicked() => Connect(SceneObject.Find(AddressFieldName)?.GetComponent<InputField>()?.Text.Trim() ?? "", save: true);

    /// <summary>"Host on this machine": a room host on the key "roomhostport" (7778), joined at once.</summary>
    public void OnHostHereClicked()
    {
        var port = Settings.GetInt(HostPortKey, RoomHostDefaults.GamePort);
        int bound;
        try
        {
            // From here on the returned port is used, not the requested one, both for the text
            // shown and for joining.
            bound = RoomConnection.Of(Runtime.Current).StartHost(port);
        }
        catch (SocketException e)
        {
            ShowLogin($"Cannot host on port {port}: {e.Message}");
            return;
        }

        if (SceneObject.Find(HostAddressesName)?.GetComponent<Text>() is { } text)
        {
            text.Value = "Hosting on " + string.Join(", ", LanAddresses().Select(a => a + ":" + bound.ToString(CultureInfo.InvariantCulture)));
        }

        Connect("127.0.0.1:" + bound.ToString(CultureInfo.InvariantCulture), save: false);
    }

    /// <summary>HOST:PORT, or HOST alone for the server's port.</summary>
    public static bool TryParseAddress(string text, out string host, out int port)
    {
        host = text;
        port = RoomHostDefaults.Port;
        var colon = text.LastIndexOf(':');
        if (colon > 0)
        {
            host = text[..colon];
            if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
            {
                return false;
            }
        }

        return host.Length > 0 && !host.Any(char.IsWhiteSpace);
    }

    private void Connect(string address, bool save)
    {
        if (!TryParseAddress(address, out var host, out var port))
        {
            ShowLogin($"\"{address}\" is not an address (HOST:PORT)");
            return;
        }

        // Overwritten on each attempt, so a typed address that failed earlier is not saved when a
        // later connection from another source succeeds.
        addressToSave = save ? address : null;
        ShowLogin("Connecting to " + address + " …");
        RoomConnection.Of(Runtime.Current).Connect(host, port, nickname);
    }

    /// <summary>
    /// Writes at most once per typed address: clearing the field makes later calls do nothing until
    /// Join is used again.
    /// </summary>
    private void SaveAddress()
    {
        if (addressToSave is not null)
        {
            Settings.SetString(ServerKey, addressToSave);
            addressToSave = null;
        }
    }

    private void ShowLogin(string reason)
    {
        SetActivePanel(LoginPanel?.Name ?? "");
        if (SceneObject.Find(ReasonName)?.GetComponent<Text>() is { } text)
        {
            text.Value = reason;
        }

        // Fills in the saved address only when the field is empty, so a reason arriving later does
        // not replace what the player typed.
        if (SceneObject.Find(AddressFieldName)?.GetComponent<InputField>() is { Text.Length: 0 } field)
        {
            field.Text = Settings.GetString(ServerKey);
        }
    }

    private static IEnumerable<string> LanAddresses()
    {
        var found = new List<string>();
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up)
                {
                    continue;
                }

                foreach (var a in nic.GetIPProperties().UnicastAddresses)
                {
                    if (a.Address.AddressFamily == AddressFamily.InterNetwork && !System.Net.IPAddress.IsLoopback(a.Address))
                    {
                        found.Add(a.Address.ToString());
                    }
                }
            }
        }
        catch (NetworkInformationException)
        {
        }

        return found.Count > 0 ? found : ["127.0.0.1"];
    }
}
