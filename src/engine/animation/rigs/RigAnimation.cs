namespace Bixie.Engine;

/// <summary>A clip whose targets are one rig's bones and slots.</summary>
/// <param name="With">The animations laid on top of it.</param>
internal sealed record RigAnimation(string Name, Clip Clip, RigChannel[] Channels, RigAnimation[] With, float Fade)
{
    public const float UsualFade = 0.12f;

    public float Length => Clip.Length;
}
