/*
 * Checks when the instances of the two singleton bases are made, kept and given up. Singleton
 * makes an object of its own, while TMMonoSingleton puts its services under one shared parent. The
 * empty nested classes add nothing, so what is seen is the behaviour of the bases.
 */
namespace Bixie.Game.Tests;

public class SingletonTests
{
    [IsolatedFact]
    public void ASingletonIsMadeOnceSurvivesScenesAndStaysGone()
    {
        Stage.ExpectWarning("already destroyed on application quit");
        var made = Lone.Instance;
        Stage.Show("- name: Elsewhere");
        Assert.Same(made, Lone.Instance);
        Assert.Equal($"(singleton) {typeof(Lone).FullName}", made.Owner.Name);

        made.Owner.DestroyNow();
        // Once destroyed, the instance is not made anew: callers get null and a warning is logged.
        Assert.Null(Lone.Instance);
    }

    [IsolatedFact]
    public void OfTwoInTheSceneTheFirstIsUsedAndTheSecondReported()
    {
        Stage.Show("[{ name: first, Lone: {} }, { name: second, Lone: {} }]");

        Assert.Equal("first", Lone.Instance.Owner.Name);
        Assert.Contains("never be more than 1", Assert.Single(Stage.TakeErrors()));
    }

    [IsolatedFact]
    public void ServicesShareOneLastingBootObjectAndASurplusOneIsDestroyed()
    {
        Stage.ExpectWarning("Destroy unused instances of Mail");
        var (mail, post) = (Mail.Instance!, Post.Instance!);
        // The service already exists when this scene brings another, so the newcomer is the one
        // destroyed.
        Stage.Show("- { name: surplus, Mail: {} }");

        Assert.Same(mail, Mail.Instance);
        Assert.Equal("Boot/Mail", mail.Owner.Path);
        Assert.Same(mail.Owner.Parent, post.Owner.Parent);
        Assert.Null(Scenes.Find("surplus"));
    }

    private sealed class Lone : Singleton<Lone>;

    private sealed class Mail : TMMonoSingleton<Mail>;

    private sealed class Post : TMMonoSingleton<Post>;
}
