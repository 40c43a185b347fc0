namespace Bixie.Engine;

/// <summary>Shows a <see cref="Engine.Rig"/>, dresses its slots and plays its animations.</summary>
public sealed partial class Skeleton : ICheckable
{
    private const float UnitsPerPixel = 1 / Sprite.PixelsPerUnit;

    /// <summary>Spreads the clocks of skeletons made together, so that they do not blink as one.</summary>
    private const double ClockSpread = 0.77;

    private Slot[]? slots;
    private RigSkin? skin;
    private string? skinName;
    private Figure? figure;

    [Authored(Main = true)]
    public Rig? Rig
    {
        get;
        set
        {
            if (field == value)
                return;
            (field, slots, skin, figure) = (value, null, null, null);
            tracks.Clear();
        }
    }

    /// <summary>The name of one of the rig's skins. Changing it puts the slots back to the setup pose.</summary>
    [Authored]
    public string? Skin
    {
        get => skinName;
        set
        {
            (skinName, skin) = (value, null);
            if (slots is not null)
                ResetSlots();
        }
    }

    /// <summary>Faces the other way.</summary>
    [Authored]
    public bool Mirror { get; set; }

    /// <summary>The skin it wears, which may be one made by code. Changing it puts the slots back to the setup pose.</summary>
    public RigSkin CurrentSkin
    {
        get => skin ??= skinName is null
            ? RequiredRig.SetupSkin
            : RequiredRig.FindSkin(skinName)
                ?? throw new ContentException($"{this}: the rig {RequiredRig.Path} has no skin '{skinName}'");
        set
        {
            skin = value;
            ResetSlots();
        }
    }

    /// <summary>From the back to the front.</summary>
    public IReadOnlyList<Slot> Slots => slots ?? MakeSlots();

    private Rig RequiredRig => Rig ?? throw new ContentException($"{this} has no rig");

    private Figure Figure => figure ??= new(RequiredRig, tracks, Id % 64 * ClockSpread);

    /// <summary>From the rig's pixels to the object's own space.</summary>
    private Matrix3x2 RigToLocal => Matrix3x2.CreateScale(Mirror ? -UnitsPerPixel : UnitsPerPixel, UnitsPerPixel);

    public Slot? FindSlot(string name) => Rig?.SlotIndex(name) is >= 0 and var index ? Slots[index] : null;

    /// <summary>Gives every slot the attachment and the colour of the setup pose.</summary>
    public void ResetSlots()
    {
        foreach (var slot in Slots)
        {
            slot.WearSetup();
            slot.Color = Color.White;
        }
    }

    public bool HasBone(string name) => Rig?.BoneIndex(name) >= 0;

    /// <summary>Where a bone's pivot is in the world, or a point so many art pixels from it.</summary>
    public Vector2 BonePosition(string name, Vector2 offset = default)
    {
        var place = PlaceOf(name, out var bone);
        return Owner.ToWorld(Vector2.Transform(bone.Pivot + offset, place * RigToLocal).WithZ(0)).XY;
    }

    /// <summary>By how many degrees a bone is turned from its drawing, as it is seen.</summary>
    public float BoneAngle(string name)
    {
        var isMirrored = Mirror != Owner.WorldScale.X < 0;
        return Vector2.TransformNormal(Vector2.UnitX, PlaceOf(name, out _)).Angle * (isMirrored ? -1 : 1);
    }

    public IEnumerable<string> Check()
    {
        if (Rig is null)
            yield return $"{Source}: a Skeleton needs a rig";
        if (Rig is not null && Skin is not null && Rig.FindSkin(Skin) is null)
            yield return $"{Source}: the rig {Rig.Path} has no skin '{Skin}'";
        if (Rig is not null && Animation is not null && !HasAnimation(Animation))
            yield return $"{Source}: the rig {Rig.Path} has no animation '{Animation}'";
    }

    internal Attachment? ShownIn(Slot slot)
    {
        Figure.Refresh();
        return ShownIn(Array.IndexOf(slots!, slot));
    }

    private Attachment? ShownIn(int slot) => Figure.Pose.Shows[slot] switch
    {
        null => Slots[slot].Attachment,
        RigChannel.Nothing => null,
        var name => Slots[slot].Find(name) ?? Slots[slot].Attachment,
    };

    private Slot[] MakeSlots()
    {
        slots = Array.ConvertAll(RequiredRig.Slots, slot => new Slot(this, slot.Name, slot.Bone));
        ResetSlots();
        return slots;
    }

    private Matrix3x2 PlaceOf(string name, out Bone bone)
    {
        var index = RequiredRig.BoneIndex(name);
        bone = index >= 0 ? RequiredRig.Bones[index] : throw new ContentException($"{this}: the rig has no bone '{name}'");
        Figure.Refresh();
        return Figure.Places[index];
    }
}
