using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Bixie.Desktop.Services;

/// <summary>Opens things with the system's own opener. The target is one argument and never passes through a shell.</summary>
public sealed class SystemPrograms : IOutsideWorld
{
    /// <summary>Some openers last as long as the program they start, so one that is still there has succeeded.</summary>
    private static readonly TimeSpan TimeToFail = TimeSpan.FromSeconds(4);

    public bool HasNetwork => NetworkInterface.GetIsNetworkAvailable();

    public Task<bool> Open(string target) => Task.Run(() =>
    {
        try
        {
            using var opener = Process.Start(Opener(target))!;
            return !opener.WaitForExit(TimeToFail) || opener.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    });

    private static ProcessStartInfo Opener(string target) => OperatingSystem.IsWindows()
        ? new(Path.Combine(Environment.SystemDirectory, "rundll32.exe"), ["url.dll,FileProtocolHandler", target])
        : new(OperatingSystem.IsMacOS() ? "/usr/bin/open" : "xdg-open", [target]);
}
