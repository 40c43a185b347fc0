using Bixie.Game.Bubble;
using Bixie.Game.Clean;

namespace Bixie.Workbench.Checking;

/// <summary>
/// Some pages wait a fixed time for an animation that content plays. Each wait is held here against its animation, so that
/// re-timing the one without the other fails the check. The Ghost pair's greeting waits for a timeline, which only plays in
/// a running scene: a test holds that one.
/// </summary>
internal sealed class AnimationWaitsCheck : ICheckable
{
    private const float Tolerance = 0.001f;

    public IEnumerable<string> Check()
    {
        var king = Find<Skeleton>("P012Bubble2", "Art/bossNode/popBoss");
        if (MathF.Abs(king.Duration("aniPoplaugh") - P012.LaughSeconds) > Tolerance)
            yield return $"P012 summons {P012.LaughSeconds} s after the laugh starts, which lasts {king.Duration("aniPoplaugh")} s";
        if (king.Duration("aniPopsummon") <= P012.SummonSeconds)
            yield return $"P012's rings come {P012.SummonSeconds} s into a summons that is over in {king.Duration("aniPopsummon")} s";

        foreach (var page in (string[])["P005Clean1", "P006Clean2"])
        {
            var hop = Find<Skeleton>(page, "Art/bixiePosition/bixie").Duration("aniHappy");
            if (hop > CleanPage.HappySeconds + Tolerance)
                yield return $"{page} goes on {CleanPage.HappySeconds} s into a happy hop of {hop} s";
        }

        var tutorial = Content.Load<Template>("UI/P011Bubble1/Prefabs/Tutorial").Build().Require<Animator>().Duration("tutorial@out");
        if (tutorial > P011_1.HintOutSeconds + Tolerance)
            yield return $"P011_1 takes its hint away {P011_1.HintOutSeconds} s into a fade of {tutorial} s";
    }

    /// <summary>The object of a scene's tree that a name path leads to, built but never created.</summary>
    private static T Find<T>(string scene, string path) where T : class
    {
        var roots = Content.Load<SceneFile>(SceneFile.Folder + scene).Build(scene).Roots;
        var (root, rest) = path.IndexOf('/') is var cut and > 0 ? (path[..cut], path[(cut + 1)..]) : (path, "");
        var found = roots.First(each => each.Name == root);
        return (rest == "" ? found : found.Child(rest)).Require<T>();
    }
}
