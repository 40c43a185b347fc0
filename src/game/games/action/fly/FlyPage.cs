namespace Bixie.Game.Fly;

/// <summary>What the two games of the Fly pair have in common.</summary>
public abstract class FlyPage : PBase
{
    public const int UfoLooks = 3;

    /// <summary>Takes the battle's photo, by a chance of so many in a hundred, if it is this page's to take.</summary>
    public void TryPhoto(int chance = 100)
    {
        if (NqUtils.RandomProbability(chance, 100))
            TakePhotoIfDue();
    }
}
