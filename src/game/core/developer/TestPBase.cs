namespace Bixie.Game.Core;

/// <summary>An empty page, for scenes that only try something out.</summary>
public sealed class TestPBase : PBase
{
    protected override PageNumber GetPageNum() => PageNumber.None;
}
