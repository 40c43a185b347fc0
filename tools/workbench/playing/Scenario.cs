using Bixie.Game;

namespace Bixie.Workbench.Playing;

/// <summary>A whole errand through the game. It is finished when its <see cref="Bot.Play"/> comes to the end.</summary>
public abstract class Scenario : Bot
{
    private PageBot? pageBot;
    private Scene? playedScene;

    /// <summary>Which of its names it was asked for by.</summary>
    public string Name { get; internal set; } = "";

    public virtual string FirstScene => GameStart.LaunchScene;

    /// <summary>The run counts as stuck after so many seconds in one scene.</summary>
    public virtual float Patience => 600;

    /// <summary>The game may be quit on the way, as the player may ask it to; that ends the errand as well.</summary>
    public virtual bool MayQuit => false;

    /// <summary>
    /// Parts of the text of the few warnings that this errand is bound to meet, each with its reason beside it. Any other
    /// warning fails the run.
    /// </summary>
    public virtual IEnumerable<string> ExpectedWarnings => [];

    /// <summary>The hearts earned, for the report.</summary>
    public int Hearts { get; protected set; }

    public bool HasPageBotFailed => pageBot is { HasFailed: true };

    /// <summary>Whether the bench counts the frames now: an errand may first make its way to what it measures.</summary>
    public virtual bool IsMeasured => true;

    /// <summary>Sets the preferences and files that the errand starts from, before the game is started.</summary>
    public virtual void Arrange()
    {
    }

    public override void Stop()
    {
        ChangeBot(null);
        base.Stop();
    }

    /// <summary>Leaves the game to the bot of whichever page is on top, until a scene is showing.</summary>
    protected Routine PlayPagesUntil(string scene) => PlayPagesUntil(() => Stagehand.IsShowing(scene));

    /// <summary>Leaves the game to the bot of whichever page is on top, until something is so.</summary>
    protected Routine PlayPagesUntil(Func<bool> isOver)
    {
        return Do(Steps());

        IEnumerable<Wait> Steps()
        {
            while (!isOver())
            {
                ChangeBot(Stagehand.Page);
                yield return Wait.Frame;
            }
            ChangeBot(null);
        }
    }

    private void ChangeBot(Scene? scene)
    {
        if (scene == playedScene)
            return;
        pageBot?.Stop();
        playedScene = scene;
        pageBot = scene is null ? null : Skill == Skill.Random ? new RandomBot() : Roster<PageBot>.Create(scene.Name);
        pageBot?.Start(Player);
    }
}
