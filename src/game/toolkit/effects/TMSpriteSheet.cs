namespace Bixie.Game.Toolkit;

/// <summary>Plays a grid of frames on a mesh, slides them along it, and makes its points bob.</summary>
public sealed class TMSpriteSheet : Component
{
    private const float FullTurn = 360;

    /// <summary>Widths of a frame a second.</summary>
    public float RollingSpeedX;

    public float RollingSpeedY;

    /// <summary>How high the points bob; 0 for not at all.</summary>
    public float WaveRange = 0.1f;

    /// <summary>Degrees of the bobbing's phase a second.</summary>
    public float WaveFrequency = 1;

    /// <summary>Frames shown in a second.</summary>
    public float Frames = 24;

    private Material? material;
    private Mesh? mesh;
    private Texture? sheet;
    private Texture[] mSegmentTextures = [];
    private float mSpriteSheetIndex;
    private float[] mVerticesTime = [];
    private Vector3[] mVertices = [];

    [Authored]
    public int TileX { get; set => field = value > 0 ? value : throw new ArgumentException("TileX is at least 1"); } = 8;

    [Authored]
    public int TileY { get; set => field = value > 0 ? value : throw new ArgumentException("TileY is at least 1"); } = 8;

    /// <summary>Takes a material and a mesh of its own, so that others who share them stay as they are.</summary>
    public void NecessaryPartsTest()
    {
        var renderer = Owner.Get<MeshRenderer>();
        (material, mesh) = (renderer?.Material?.Copy(), renderer?.Mesh?.Copy());
        if (material is null)
            Log.Error("Need a MeshRender and material!!!!");
        if (mesh is null)
            Log.Error("Need a mMeshFilter and mesh!!!!");
        if (renderer is not null)
            (renderer.Material, renderer.Mesh) = (material, mesh);
        mVertices = [.. mesh?.Points ?? []];
        mVerticesTime = Array.ConvertAll(mVertices, _ => Chance.Between(0, FullTurn));
    }

    /// <summary>Cuts the material's texture into frames, row by row from the top left.</summary>
    public void ResetTextures()
    {
        mSpriteSheetIndex = 0;

        // While it plays, the material holds a single frame, which must not be cut up again.
        if (!mSegmentTextures.Contains(material?.Texture))
            sheet = material?.Texture;
        if (sheet is null)
            return;
        var (width, height) = (sheet.Width / TileX, sheet.Height / TileY);
        mSegmentTextures = new Texture[TileX * TileY];
        for (var i = 0; i < mSegmentTextures.Length; i++)
            mSegmentTextures[i] = sheet.Crop(i % TileX * width, (TileY - 1 - i / TileX) * height, width, height);
        material?.Texture = mSegmentTextures[0];
    }

    protected override void OnStart()
    {
        NecessaryPartsTest();
        ResetTextures();
    }

    protected override void Update()
    {
        if (material is null || mesh is null)
            return;
        if (mSegmentTextures.Length is > 0 and var count)
        {
            mSpriteSheetIndex = Maths.Wrap(mSpriteSheetIndex + Time.Delta * Frames, count);
            material.Texture = mSegmentTextures[(int)mSpriteSheetIndex % count];
        }

        material.TextureOffset += new Vector2(RollingSpeedX, RollingSpeedY) * Time.Delta;
        if (WaveRange != 0)
            Bob(mesh.Points);
    }

    private void Bob(Vector3[] points)
    {
        for (var i = 0; i < mVertices.Length; i++)
        {
            points[i] = mVertices[i] + Vector3.UnitY * (WaveRange * QXUtils.HighPerformanceSin(mVerticesTime[i]));
            mVerticesTime[i] += Time.Delta * WaveFrequency;
        }
    }
}
