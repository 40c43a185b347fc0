/*
 * Lets each page's bot play on a 683 by 384 CPU surface and compares incremental painting with a
 * full repaint of the same moment. Draw goes to the host's Step as a callback, copies the
 * incremental pixels first, and only then asks for the whole picture.
 */
using Bixie.Desktop;
using Bixie.Desktop.Services;

namespace Bixie.Workbench.Tests;

public class DrawingTests
{
    private const int Frames = 300;

    public static TheoryData<string> Pages => [.. Roster<PageBot>.Names];

    /// <summary>
    /// Each frame paints again only where it differs from the last; the picture must be the one that painting it all gives.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(Pages))]
    public void Painting_only_what_changed_gives_the_whole_picture_while_a_bot_plays(string page)
    {
        using var surface = new CpuSurface(683, 384);
        var host = new DesktopHost(new ClosedWorld());
        var run = new Playthrough(host, page, Skill.Skilled, seed: 1);
        var frames = 0;
        void Draw()
        {
            surface.Draw();
            var changed = surface.Changes.ToArray();
            surface.ForgetChanges();
            var (part, whole) = (surface.Pixels.ToArray(), surface.DrawWhole().ToArray());
            // The common prefix ends at the first differing pixel, or equals the full length when
            // none differs. Index 700 on this surface is pixel (17, 1).
            var wrong = part.AsSpan().CommonPrefixLength(whole);
            if (wrong < part.Length)
            {
                Assert.Fail($"{Scenes.All[^1].Name}, frame {frames}: pixel ({wrong % surface.Width}, {wrong / surface.Width}) "
                    + $"is {part[wrong]:X8}, {whole[wrong]:X8} when painted whole; it changed in {string.Join(", ", changed)}");
            }
        }

        while (frames < Frames)
        {
            host.Step(GameLoop.FrameSeconds, Draw);
            // Frames before the run has begun are compared too, but don't use up the 300.
            frames += run.HasBegun ? 1 : 0;
        }

        var played = run.End();
        Assert.True(played.Errors == 0, $"{played}");
    }
}
