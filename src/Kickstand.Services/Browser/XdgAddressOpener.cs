using System.Diagnostics;

namespace Kickstand.Services.Browser;

/// <summary>
/// The desktop's browser through xdg-open: the address is its one argument and no shell runs, so nothing in the
/// address is read as a command.
/// </summary>
public sealed class XdgAddressOpener : IAddressOpener
{
    private readonly string program;
    private readonly Action<string> log;

    public XdgAddressOpener(Action<string> log, string program = "xdg-open")
    {
        this.log = log;
        this.program = program;
    }

    public bool Open(string address)
    {
        if (!AddressRules.IsWebAddress(address, out var uri))
        {
            log($"browser: refused to open '{address}': not an http or https address");
            return false;
        }

        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            if (process is null)
            {
                log($"browser: {program} did not start");
                return false;
            }

            // Drain and forget the outputs so the child never blocks on a full pipe.
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"browser: could not run {program}: {e.Message}");
            return false;
        }
    }
}
