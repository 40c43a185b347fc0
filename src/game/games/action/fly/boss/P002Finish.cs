namespace Bixie.Game.Fly;

/// <summary>The Fly pair's closing story: the dragon gets his ice cream back.</summary>
public sealed class P002Finish : GameFinishPage
{
    protected override bool HushesSkippedStory => false;

    protected override PageNumber GetPageNum() => PageNumber.P002_1;
}
