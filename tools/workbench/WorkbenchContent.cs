namespace Bixie.Workbench;

/// <summary>The scenes that only the workbench has. They lie in its own folder "scenery" and never ship.</summary>
internal static class WorkbenchContent
{
    public static void Mount()
    {
        ContentClasses.Register(typeof(WorkbenchContent).Assembly);
        ContentFiles.MountFolder(Path.Combine(AppContext.BaseDirectory, "scenery"));
    }
}
