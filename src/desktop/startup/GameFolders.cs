namespace Bixie.Desktop.Startup;

/// <summary>The places on this computer that the game reads from and writes to.</summary>
public static class GameFolders
{
    private const string Name = "GallantBixie";

    public static void MountContent() => ContentFiles.MountFolder(ContentFiles.LocateFolder()
        ?? throw new StartupException($"The folder 'content' is missing from {AppContext.BaseDirectory}",
            $"{AppContext.BaseDirectory} 里少了 content 文件夹。"));

    /// <summary>Chooses the folders, under <paramref name="home"/> or else the user's own. It makes none of them.</summary>
    public static void Choose(string? home)
    {
        if (home is not null)
        {
            Folders.UseHome(Path.GetFullPath(home));
            return;
        }
        var data = Path.Combine(UserFolder(Environment.SpecialFolder.LocalApplicationData), Name);
        // Not the system's temporary folder: that is shared with other users, and a child's photos wait there to be mailed.
        Folders.Use(data, Path.Combine(UserFolder(Environment.SpecialFolder.MyPictures), Name), Path.Combine(data, "temp"));
    }

    private static string UserFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify) is { Length: > 0 } path
            ? path
            : throw new StartupException(
                "This user has no home folder. Name one with --home.", "这个用户没有主文件夹。请用 --home 指定一个。");
}
