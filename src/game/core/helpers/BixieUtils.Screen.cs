namespace Bixie.Game.Core;

public static partial class BixieUtils
{
    private const string UnclampCamera = nameof(UnclampCamera);

    private static readonly Vector2 DesignSize = new(Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>On a screen wider than the design, narrows every camera to the design's shape, in the middle.</summary>
    public static void SetCameraRect()
    {
        var width = MathF.Floor(Screen.Height * DesignSize.X / DesignSize.Y) / Screen.Width;
        if (width < 1)
        {
            foreach (var camera in Camera.All.Where(camera => camera.Owner.Name != UnclampCamera))
            {
                camera.Viewport = camera.Viewport with { X = (1 - width) / 2, Width = width };

                // A camera that fills in nothing must go on letting those beneath it show.
                if (camera.Background is not null)
                    camera.Background = Color.Black;
            }
        }

        // The devices of these channels do not clear the margins by themselves.
        if (QXUtils.GetChannelName() is "OPPO" or "VIVO" && Scenes.Find(UnclampCamera) is null)
        {
            var margins = Common.InstantiateDump($"UI/GeneralUI/Prefabs/{UnclampCamera}");
            margins.Name = UnclampCamera;
            margins.KeepAcrossScenes();
        }
    }

    /// <summary>How much of the design area lies beyond each edge of a screen that it fills, in world units.</summary>
    public static Vector3 getOrigin()
    {
        var scale = Screen.Size / DesignSize;
        return ((DesignSize - Screen.Size / Math.Max(scale.X, scale.Y)) / 2 / Sprite.PixelsPerUnit).WithZ(0);
    }
}
