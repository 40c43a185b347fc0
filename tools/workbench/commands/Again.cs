using System.Diagnostics;

namespace Bixie.Workbench.Commands;

/// <summary>This workbench once more, in a process of its own, started as it was: published by itself, or by the dotnet host.</summary>
internal static class Again
{
    public static ProcessStartInfo With(IEnumerable<string> arguments)
    {
        var self = typeof(Again).Assembly;
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == self.GetName().Name)
            return new(Environment.ProcessPath!, arguments);
        // Under a test host, for one, the dotnet host that the SDK names runs the workbench's own file.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } named ? named
            : Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath!
            : "dotnet";
        return new(host, [self.Location, .. arguments]);
    }
}
