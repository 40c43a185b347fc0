namespace Bixie.Game;

/// <summary>The one call with which a host starts the game, once it has set the screen, the folders and the content.</summary>
public static class GameStart
{
    public const string LaunchScene = "Launch";

    public static SceneLoad Run()
    {
        RegisterClasses();
        return Scenes.Load(LaunchScene);
    }

    /// <summary>Lets content name the game's components.</summary>
    public static void RegisterClasses() => ContentClasses.Register(typeof(GameStart).Assembly);
}
