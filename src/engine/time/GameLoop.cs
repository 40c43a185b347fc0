namespace Bixie.Engine;

/// <summary>One frame of the game, in the order that its rules rely on.</summary>
public static class GameLoop
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>
    /// Advances the game by <paramref name="realSeconds"/>; a host that shows it passes <paramref name="draw"/>.
    /// </summary>
    public static void Step(float realSeconds = FrameSeconds, Action? draw = null)
    {
        Time.BeginFrame(realSeconds);
        Mixer.Advance();
        Host.Deliver();
        Scenes.FinishLoads();
        Hooks.StartNewcomers();
        Input.BeginFrame();

        while (Time.TakeFixedStep())
            FixedStep();

        Hooks.Update.Run();
        DelayedCalls.RunDue();
        Routines.Resume(FramePoint.AfterUpdates);
        Tweens.Update();
        Hooks.Animate.Run();
        Hooks.LateUpdate.Run();
        Mixer.Publish();

        if (draw is not null)
            FixedMotion.DrawBetweenSteps(draw);

        Routines.Resume(FramePoint.EndOfFrame);
        Entity.DestroyPending();
        RasterCache.FreeRetired();
        Preferences.SaveWhenDue();
    }

    private static void FixedStep()
    {
        FixedMotion.BeginStep();
        Time.InFixedStep = true;
        Hooks.FixedUpdate.Run();
        Physics2D.Step();
        Physics3D.Step();
        Routines.Resume(FramePoint.FixedStep);
        Time.InFixedStep = false;
    }
}
