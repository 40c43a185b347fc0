using Bixie.Game.Clean;

namespace Bixie.Workbench.Bots.Clean;

/// <summary>Draws the solution in one stroke. A mistake is to let go halfway, think again, and start over.</summary>
public abstract class TraceBot : PageBot
{
    protected override IEnumerable<Wait> Play()
    {
        var page = Page<CleanPage>();
        var canTrace = Wait.Until(() => page.Board.TouchEnabled);
        while (true)
        {
            yield return canTrace;
            yield return React();
            if (!page.Board.TouchEnabled)
                continue;
            var cells = page.Solution.Select(static cell => (Aim)cell).ToList();
            yield return Finger.Drag(Errs() ? cells[..(cells.Count / 2)] : cells);
        }
    }
}

[Plays("P005Clean1")]
public sealed class HousesBot : TraceBot;

[Plays("P006Clean2")]
public sealed class JunkSnakeBot : TraceBot;
