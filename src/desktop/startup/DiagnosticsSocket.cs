using System.Collections;
using System.Runtime.InteropServices;

namespace Bixie.Desktop.Startup;

/// <summary>
/// The runtime listens on a socket in the temporary folder, through which any program of the same user can look into the
/// game, or stop it. Only the environment that the runtime starts in can turn that off, so the published game, whose
/// settings ask for it, starts itself again at once in that environment: the same process, with the same arguments.
/// </summary>
public static unsafe class DiagnosticsSocket
{
    public const string Switch = "Bixie.Desktop.WithoutDiagnostics";

    private const string Variable = "DOTNET_EnableDiagnostics";

    /// <summary>Returns only where there is nothing to do, or it cannot be done: the game then plays on as it is.</summary>
    public static void CloseIfAsked()
    {
        if (!OperatingSystem.IsLinux() || !AppContext.TryGetSwitch(Switch, out var asked) || !asked
            || Environment.GetEnvironmentVariable(Variable) is not null
            || !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "execve", out var execve))
        {
            return;
        }

        var arguments = File.ReadAllText("/proc/self/cmdline").TrimEnd('\0').Split('\0');
        var environment = Environment.GetEnvironmentVariables().Cast<DictionaryEntry>()
            .Select(variable => $"{variable.Key}={variable.Value}").Append($"{Variable}=0");

        // The one that is open now would stay behind in the folder, since this runtime never gets to close it.
        foreach (var socket in Directory.GetFiles(Path.GetTempPath(), $"dotnet-diagnostic-{Environment.ProcessId}-*-socket"))
            File.Delete(socket);

        ((delegate* unmanaged<nint, nint*, nint*, int>)execve)(
            Native("/proc/self/exe"), NullEnded(arguments), NullEnded(environment));
    }

    private static nint Native(string text) => Marshal.StringToCoTaskMemUTF8(text);

    // Left for the process: on success the memory goes with this runtime, and on failure it is a few bytes.
    private static nint* NullEnded(IEnumerable<string> texts)
    {
        nint[] pointers = [.. texts.Select(Native), 0];
        var block = (nint*)NativeMemory.Alloc((nuint)pointers.Length, (nuint)sizeof(nint));
        pointers.CopyTo(new Span<nint>(block, pointers.Length));
        return block;
    }
}
