namespace Bixie.Game.Core;

/// <summary>While it runs, answers every <see cref="Atlas.Request"/> with the atlas whose resource path is the tag.</summary>
public sealed class AtlasLoader : Component
{
    protected override void OnEnable() => Atlas.Requested += Answer;

    protected override void OnDisable() => Atlas.Requested -= Answer;

    private static void Answer(string tag, Action<Atlas> receive) => receive(Content.Load<Atlas>(tag));
}
