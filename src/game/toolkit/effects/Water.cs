/*
 * Builds a flat grid of cells for the water, hands the wave settings to its material's shader, and
 * gives that shader a picture taken by a second camera. OnCreate makes the mesh and sends the wave
 * values once; the public Reset methods have to be called again after the fields they read are
 * changed. While the component is enabled, LookBeneath answers Camera.AboutToDraw: it lines the
 * second camera up with the main one and passes on its render target.
 */
namespace TOVAM;

/// <summary>A level sheet of water. Its shader rolls the waves, and bends what a second camera sees beneath it.</summary>
public sealed class Water : Component
{
    private const string CameraSuffix = "______tovam_refraction_camera";
    private const float DirectionLength = 0.1f;

    public float TileScale = 1;
    public float WaveAmplitude = 2;
    public float WaveFrequency = 1;
    public float WaveSteepness = 10;
    public float WaveSpeed = 1;

    /// <summary>Degrees from +z towards +x.</summary>
    public float WaveDirection;

    /// <summary>The size of the picture beneath, as a share of the main camera's.</summary>
    public float RenderTexturePrecision = 1;

    private Camera? mRefractionCamera;
    private Material? mMaterial;

    /// <summary>Cells along x.</summary>
    [Authored]
    public int TileWidth { get; set => field = value > 0 ? value : throw new ArgumentException("TileWidth is at least 1"); } = 10;

    /// <summary>Cells along z.</summary>
    [Authored]
    public int TileHeight
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentException("TileHeight is at least 1");
    } = 10;

    /// <summary>
    /// Found or made on first use, and again if the camera has been destroyed since.
    /// </summary>
    private Camera RefractionCamera => mRefractionCamera.IsAlive ? mRefractionCamera : mRefractionCamera = FindOrMakeCamera();

    public void ResetMesh()
    {
        var mesh = Mesh.Floor(new Vector2(TileWidth, TileHeight) * TileScale, TileWidth, TileHeight);
        mesh.Name = "_flat";
        Owner.GetOrAdd<MeshRenderer>().Mesh = mesh;
    }

    public void ResetWave()
    {
        if (mMaterial is null)
            return;
        // Direction measures from the x axis, so X and Y are swapped below to measure from +z: 0
        // degrees gives (0, 0.1) and 90 degrees gives (0.1, 0).
        var way = Maths.Direction(WaveDirection) * DirectionLength;
        mMaterial.SetVector("_GDirectionAB", new(way.Y, way.X, 0, 0));
        mMaterial.SetVector("_GDirectionCD", Vector4.Zero);
        mMaterial.SetVector("_GAmplitude", Vector4.UnitX * WaveAmplitude);
        mMaterial.SetVector("_GFrequency", Vector4.UnitX * WaveFrequency);
        mMaterial.SetVector("_GSteepness", Vector4.UnitX * WaveSteepness);
        mMaterial.SetVector("_GSpeed", Vector4.UnitX * WaveSpeed);
    }

    public void ResetRefractionTexture()
    {
        // At least 1 by 1 pixel, however small the share. A 1920 by 1080 view at 0.5 gives 960 by
        // 540.
        var size = Vector2.Max(Vector2.One, Camera.Main.PixelRect.Size * RenderTexturePrecision);
        RefractionCamera.Render(RefractionCamera.Target = new((int)size.X, (int)size.Y));
    }

    protected override void OnCreate()
    {
        ResetMesh();
        Owner.Layer = Layer.Water;
        // ResetMesh has to come first, as it adds the renderer required here when there is none,
        // and ResetWave does nothing until the material is set.
        mMaterial = Owner.Require<MeshRenderer>().Material;
        ResetWave();
    }

    protected override void OnEnable() => Camera.AboutToDraw += LookBeneath;

    protected override void OnDisable() => Camera.AboutToDraw -= LookBeneath;

    protected override void OnDestroy() => Owner.Get<MeshRenderer>()?.Mesh = null;

    private void LookBeneath()
    {
        var (main, eye) = (Camera.Main.Owner, RefractionCamera.Owner);
        (eye.Position, eye.Rotation) = (main.Position, main.Rotation);
        if (RefractionCamera.Target is null)
            ResetRefractionTexture();
        mMaterial?.SetTexture("_RefractionTex", RefractionCamera.Target);
    }

    private Camera FindOrMakeCamera()
    {
        var (name, main) = (Owner.Name + CameraSuffix, Camera.Main);
        var existing = Scenes.Find(name);
        if (existing?.Get<Camera>() is { } camera)
            return camera;
        existing?.DestroyNow();
        // It draws the Default layer alone, which leaves the water, on the Water layer, out of its
        // own picture.
        return new SceneObject(name).Add(new Camera
        {
            CullingMask = Layer.Default,
            Background = main.Background,
            FieldOfView = main.FieldOfView,
            Size = main.Size,
            Near = main.Near,
            Far = main.Far,
        });
    }
}
