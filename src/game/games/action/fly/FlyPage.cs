namespace Bixie.Game.Fly;

/// <summary>What the two games of the Fly pair have in common.</summary>
public abstract class FlyPage : PBase
{
    public const int UfoLooks = 3;

    public static bool IsBattle => GameManager.Instance.GetGameInfo() is { gameType: GameManager.GameType.Battle };

    /// <summary>Takes the battle's photo, by a chance of so many in a hundred, if it is this page's to take.</summary>
    public void TryPhoto(int chance = 100)
    {
        if (NqUtils.RandomProbability(chance, 100) && CheckCanTakePhoto())
            TakePhotoInGame();
    }

    /// <summary>Confetti and a fanfare.</summary>
    public static SceneObject Celebrate(SceneObject parent)
    {
        var confetti = BixieUtils.ShowParticles("Particles/Finish", parent);
        Common.PlaySoundEffect("Effect:finish");
        Common.PlaySoundEffect("Common:win");
        return confetti.Owner;
    }
}
