namespace Bixie.Game.Run;

/// <summary>The bar that shows how much of the song has been run, with Bixie's face riding on it.</summary>
public sealed class RunSlider : Component
{
    /// <summary>How far the face travels in one song.</summary>
    public float iconTravel = 530;

    public bool IsFull => Bar.FillAmount >= 1;

    private SpriteWidget Bar => field ??= Owner.Child<SpriteWidget>("progressbar/progressbar2");

    private SceneObject Icon => field ??= Owner.Child("progressbar/bixieicon");

    /// <summary>Moves on by one fixed step.</summary>
    public void Advance(float songSeconds)
    {
        var share = Time.FixedDelta / songSeconds;
        Bar.FillAmount = Maths.Clamp01(Bar.FillAmount + share);
        Icon.LocalPosition += Vector3.UnitX * (iconTravel * share);
    }
}
