using Bixie.Game.Home;

namespace Bixie.Workbench.Bots.Home;

/// <summary>Pulls the train along until a game's window is in view, and taps it.</summary>
[Plays(Scene)]
public sealed class TrainingRoomBot : PageBot
{
    public const string Scene = "P101Main_Train";

    private const float EdgeShare = 0.1f;
    private const float PullShare = 0.25f;
    private const float SettleSeconds = 1.2f;

    /// <summary>1 to 12; any one when none is given.</summary>
    public int? Game { get; init; }

    protected override IEnumerable<Wait> Play()
    {
        Aim icon = P102MainTraining.IconName(Game ?? Dice.Between(1, P102MainTraining.Games));
        var middle = Screen.Size / 2;
        while (true)
        {
            yield return Wait.RealSeconds(SettleSeconds);
            yield return React();
            var offset = icon.Point.X - middle.X;
            yield return Math.Abs(offset) < middle.X - Screen.Width * EdgeShare
                ? Finger.Tap(icon)
                : Finger.Drag(middle, middle - Vector2.UnitX * Math.Sign(offset) * Screen.Width * PullShare);
        }
    }
}
