namespace Bixie.Engine;

/// <summary>A place in a skeleton's drawing order that shows one attachment. Its alpha multiplies what animations key.</summary>
public sealed class Slot : ITinted
{
    private readonly Skeleton skeleton;

    internal Slot(Skeleton skeleton, string name, int bone) => (this.skeleton, Name, Bone) = (skeleton, name, bone);

    public string Name { get; }

    /// <summary>What it wears. An animation may show something else for a while, but never changes this.</summary>
    public Attachment? Attachment { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether its pictures bend, or stay rigid quads.</summary>
    public bool IsMesh => skeleton.Rig!.Bones[Bone].Flutter is not null;

    /// <summary>What is drawn in this frame.</summary>
    public Attachment? Shown => skeleton.ShownIn(this);

    internal int Bone { get; }

    /// <summary>The attachment of that name in the skeleton's skin, or else in the default skin.</summary>
    public Attachment? Find(string name) => skeleton.Rig!.FindAttachment(skeleton.CurrentSkin, Name, name);

    /// <summary>Puts on an attachment; for a name that the skin lacks, that of the setup pose.</summary>
    public void Wear(string name)
    {
        if (Find(name) is { } attachment)
            Attachment = attachment;
        else
            WearSetup();
    }

    public void WearSetup() => Attachment = skeleton.Rig!.SetupAttachment(skeleton.CurrentSkin, Name);
}
