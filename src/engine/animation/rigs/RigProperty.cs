namespace Bixie.Engine;

/// <summary>What a rig's animation can key: a bone's properties, and from <see cref="Alpha"/> on a slot's.</summary>
internal enum RigProperty { At, X, Y, Rotation, Bend, Scale, ScaleX, ScaleY, Squash, Flutter, Alpha, Color, Show }
