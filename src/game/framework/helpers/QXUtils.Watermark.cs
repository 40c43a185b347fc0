namespace Bixie.Game.Framework;

public static partial class QXUtils
{
    private static AppendWatermarkInfo? s_watermarkInfo;

    public delegate void EventAppendWatermarkOver(Texture resultTexture);

    /// <summary>
    /// Shows the capture in a template and, after a wait, makes the UI camera's view of that the kept screenshot. Meanwhile
    /// the UI camera draws at <paramref name="cameraDepth"/>, beneath the scene, so that the player does not see the template.
    /// </summary>
    public static void AppendWatermarkTemplate(
        SceneObject watermarkTemplate, EventAppendWatermarkOver? callback, float waitTime = 0.1f, int cameraDepth = -10)
    {
        // This gives the camera its own depth back, so that the lowered one is never taken for it.
        EndWatermarkStep();
        if (s_lastCSRender is null || s_lastCSTexture is null)
        {
            Log.Error(NoCaptureYet);
            return;
        }

        var camera = (UICamera.Main ?? throw new ContentException("a watermark needs a UI camera")).Camera;
        s_watermarkInfo = new(watermarkTemplate, camera, camera.Depth, s_lastCSRender, s_lastCSTexture, callback);
        s_watermarkInfo.WaitTime = waitTime;
        camera.Depth = cameraDepth;
        if (GetWatermarkTemplateTexture(watermarkTemplate) is { } picture)
            (picture.Texture, picture.Size) = (s_lastCSTexture, Pixel2Widget(s_lastCSTexture.Size));
        watermarkTemplate.Active = true;
    }

    public static TextureWidget? GetWatermarkTemplateTexture(SceneObject watermarkTemplate)
    {
        var picture = FindComponent<TextureWidget>(watermarkTemplate, "Texture");
        if (picture is null)
            Log.Error("Error Watermark Template!");
        return picture;
    }

    /// <summary>The application object calls this once a frame, after everything has moved.</summary>
    internal static void LateUpdate() => LateUpdateAppendWatermark();

    private static void LateUpdateAppendWatermark()
    {
        if (s_watermarkInfo is not { } step)
            return;

        // If its scene has gone, so has whoever asked.
        if (!step.CurWatermarkTemp.IsAlive || !step.Camera.IsAlive)
            EndWatermarkStep();
        else if (step.WaitTime >= 0)
            step.WaitTime -= Time.UnscaledDelta;
        else
            StampWatermark(step);
    }

    private static void StampWatermark(AppendWatermarkInfo step)
    {
        step.Camera.Render(step.Render, alone: step.CurWatermarkTemp);
        step.Capture.CopyFrom(step.Render);
        EndWatermarkStep();
        step.OnAppendWatermarkOver?.Invoke(step.Capture);
    }

    private static void EndWatermarkStep()
    {
        if (s_watermarkInfo is not { } step)
            return;
        s_watermarkInfo = null;
        step.Camera.Depth = step.UICameraDepth;
        step.CurWatermarkTemp.Active = false;
    }

    private sealed record AppendWatermarkInfo(
        SceneObject CurWatermarkTemp, Camera Camera, float UICameraDepth, RenderTexture Render, Texture Capture,
        EventAppendWatermarkOver? OnAppendWatermarkOver)
    {
        public float WaitTime { get; set; }
    }
}
