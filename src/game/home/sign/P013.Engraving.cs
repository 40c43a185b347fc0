/*
 * Plays the closing scene of the sign maker. HandLaserEngraving moves the hand along the points of
 * the chosen text while the lettering fills, then runs its callback, in which GoOnFrom starts the
 * turning of the board and GameFinishFunc. After a pause OutData photographs the sign, saves the
 * picture and ends the game.
 */
namespace Bixie.Game.Home;

// The ending: a hand writes the text with a laser, the sign turns, and its picture is stored.
public sealed partial class P013
{
    private const string LaserSound = "P013:p013_signin";
    private const float ApproachSeconds = 1;
    private const float SecondsPerUnit = 4;
    private const float LeaveSeconds = 2;
    private const float TurnSoundDelay = 1.5f;
    private const float AdmireSeconds = 3;

    private static readonly Vector3 HandExit = new(0, -2, 0);
    private static readonly Vector3 ShotOffset = new(0, 0, -10);

    private void HandLaserEngraving(Action callback)
    {
        // ApplyText put these points under the sign along with the text. The hand visits them in
        // the order in which the search returns them, and path[0] needs at least one.
        List<Vector3> path =
            [.. NqUtils.GetChildrenByNameStartsWithRecursively(m_SignLayer, "point").Select(point => point.Position)];
        // The hand and the fill share this duration, so the letters keep pace with the laser: a
        // path 1.5 units long takes 6 seconds.
        var seconds = new Route(path).Length * SecondsPerUnit;
        Tween.Sequence()
            .Append(m_HandLayer.MoveTo(path[0], ApproachSeconds))
            .Call(() => SwitchLaser(on: true))
            .Append(m_HandLayer.FollowPath(path, seconds).Linear())
            .Join(Tween.Between(0, 1, seconds, share => Lettering.FillAmount = share).Linear())
            .Call(() => SwitchLaser(on: false))
            .Append(m_HandLayer.MoveBy(HandExit, LeaveSeconds))
            .Call(callback);
    }

    private void SwitchLaser(bool on)
    {
        var sparks = m_HandLayer.Child<Particles>("laser/p013_laser");
        m_HandLayer.Child<SpriteWidget>("laser").Alpha = on ? 1 : 0;
        if (on)
        {
            sparks.Play();
            Common.PlaySoundEffect(LaserSound);
            return;
        }

        sparks.Stop();
        sparks.Owner.Child("cricle").Active = false;
        Common.StopSoundEffect(LaserSound);
    }

    private void BoardRotateAnimation()
    {
        // The back takes the front's sprite, so the turned sign keeps the outline of the chosen
        // board.
        sign.Child<SpriteWidget>("boardback").SpriteName = Board.SpriteName;
        sign.Require<Animator>().Enabled = true;
        Common.PlaySoundEffect("Bixie:p014_vo03");
        Tween.After(TurnSoundDelay, () => Common.PlaySoundEffect("P013:p013_finish"));
    }

    private void GameFinishFunc()
    {
        BixieUtils.ShowParticles("Particles/finish_UI", UiRoot, isSoundEffect: true);
        // In debug mode the game ends here: neither the picture nor FinishGame follows.
        if (!isDebug)
            Tween.After(AdmireSeconds, OutData);
    }

    private void OutData()
    {
        var camera = Scenes.FindAll<GameObjectScreenShot>()[0];
        (camera.Owner.Position, camera.targetGameObject) = (sign.Position + ShotOffset, sign);
        // FinishGame waits inside the callback, because the picture must have arrived and been
        // saved first.
        camera.ScreenShot(picture =>
        {
            BixieUtils.SaveTextureToPersistent(picture, "p013_sign");
            FinishGame();
        });
    }
}
