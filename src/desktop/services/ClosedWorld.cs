namespace Bixie.Desktop.Services;

/// <summary>The outside world of bots and tests: it notes what it was asked to open, and opens nothing.</summary>
public sealed class ClosedWorld : IOutsideWorld
{
    public List<string> Opened { get; } = [];

    /// <summary>False plays a computer without a browser, a mail program or a picture viewer.</summary>
    public bool HasPrograms { get; set; } = true;

    public bool HasNetwork => false;

    public Task<bool> Open(string target)
    {
        Opened.Add(target);
        return Task.FromResult(HasPrograms);
    }
}
