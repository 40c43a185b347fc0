/*
 * Runs the game room by room. Bixie flies to the first box, BeginTracing opens the board, and a
 * finished stroke leads through DrawFinishFunc to Sweep, where she flies along the path and the
 * junk goes into the can. GotoNextHouse then moves the camera and the round starts again, or
 * GameFinishFunc ends the game in the last room. Board, House and IsLastHouse all read
 * m_CurrentHouseIndex, which changes only when the camera arrives, so until then they still mean
 * the room being left.
 */
namespace Bixie.Game.Clean;

/// <summary>The Clean pair's first game: in each room of a row, one stroke through all the boxes clears the junk away.</summary>
public sealed partial class P005 : CleanPage
{
    private const string HintVoice = "Bixie:p005_vo03";
    private const string LessonVoice = "Bixie:p005_vo02";
    private const float HintDelay = 5;
    private const float PhotoDelay = 0.5f;
    private const float AdmireSeconds = 1;
    /// <summary>
    /// Longer than the 1 s a pile needs to reach the can, so one thrown at the very end of the
    /// sweep lands before the lid moves.
    /// </summary>
    private const float LidDelay = 1.5f;
    private const float CameraSeconds = 0.5f;
    private const float FlyOutDistance = 5;
    private const string CameraMove = "GotoHouse";

    public SceneObject m_UI_Start = null!;
    public SceneObject m_UI_Finish = null!;

    private int m_CurrentHouseIndex;

    public override TraceBoard Board => m_HousesList[m_CurrentHouseIndex].Board;

    private SceneObject House => m_HousesList[m_CurrentHouseIndex].House;

    private bool IsLastHouse => m_CurrentHouseIndex == m_HousesList.Count - 1;

    /// <summary>Moves the camera back by a room, if there is one.</summary>
    public void GotoLastHouse() => GotoHouse(Math.Max(0, m_CurrentHouseIndex - 1));

    protected override PageNumber GetPageNum() => PageNumber.P005;

    protected override void SuperStart()
    {
        base.SuperStart();
        InitHouses();
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        BixieFlyToCurrentHouseFromLastHouse(Open);
        Common.PlaySoundEffect("Bixie:p005_vo01");
    }

    /// <summary>
    /// The lesson shows its finger hint with no delay, just after its own voice has started, so the
    /// hint voice gives way to it.
    /// </summary>
    private static void SayHint()
    {
        if (!Common.IsPlaySoundEffect(LessonVoice))
            Common.PlaySoundEffect(HintVoice);
    }

    private void Open() => StartEffect.AfterGreeting(m_UI_Start, BeginTracing);

    private void BeginTracing()
    {
        var isLesson = Board.ConfigNumber == LessonConfig;
        Board.TouchEnabled = true;
        if (isLesson)
            Common.PlaySoundEffect(LessonVoice);
        ShowFingerHint(isLesson ? 0 : HintDelay, SayHint);
    }

    /// <summary>
    /// Two flights in a row, to the room's entry point and then to the first box, which lights up
    /// only when she reaches it. The callback comes last.
    /// </summary>
    private void BixieFlyToCurrentHouseFromLastHouse(Action callback)
    {
        var start = Board.Path[0];
        Heroine.Play("aniFlyFront", loop: true);
        var approach = FlyTo(House.Child("bixiePoint1").Position, CruiseSpeed);
        Tween.After(approach.Duration / 2, () => Common.PlaySoundEffect("P005:p005_bixiein"));
        approach.OnComplete(() => FlyTo(start.Position, CruiseSpeed).OnComplete(() =>
        {
            Pick(start);
            Heroine.Play("aniIdle", loop: true);
            callback();
        }));
    }

    private void BixieFlyToExit(Action callback)
    {
        Heroine.Play("aniFlyFront", loop: true);
        FlyTo(House.Child("bixiePoint2").Position, CruiseSpeed).OnComplete(callback);
    }

    /// <summary>Past the last house, or while the camera is already on its way, it does nothing.</summary>
    private void GotoNextHouse()
    {
        // The index is still the old one while the camera moves, so a second call would head for
        // the same room and run the arrival steps twice.
        if (!IsLastHouse && !Tween.IsAnyRunning(CameraMove))
            GotoHouse(m_CurrentHouseIndex + 1, () => BixieFlyToCurrentHouseFromLastHouse(BeginTracing));
    }

    /// <summary>
    /// The index is set before onArrival runs, so that the callback finds the new room's Board and
    /// House. Without a callback only the camera and the index move.
    /// </summary>
    private void GotoHouse(int index, Action? onArrival = null) =>
        Camera.Main.Owner.MoveXTo(m_HousesList[index].House.Position.X, CameraSeconds).WithId(CameraMove).OnComplete(() =>
        {
            m_CurrentHouseIndex = index;
            onArrival?.Invoke();
        });

    private void DrawFinishFunc()
    {
        Common.StopSoundEffect(HintVoice);
        Praise(House, IsLastHouse, PhotoDelay);
        Tween.After(AdmireSeconds, Sweep);
    }

    private void Sweep()
    {
        // Kept in a local because the lid closes after a delay, when House may already be the next
        // room.
        var can = House.Child("trash2a");
        Board.ClearLines();
        Heroine.Play("aniSpeedUp", loop: true);
        TrashOpen(can);
        Common.PlaySoundEffect("P005:p005_trashhit");
        BixieFlyAlongPath(cell => JunkFly(cell, can.Child("centerPoint").Position), () =>
        {
            ClearAllGrids(Board.FillObject);
            BixieHappy(IsLastHouse ? GameFinishFunc : () => BixieFlyToExit(GotoNextHouse));
            Common.StopSoundEffect("P005:p005_trashhit");
            Tween.After(LidDelay, () => TrashClose(can));
        });
    }

    private void GameFinishFunc()
    {
        m_UI_Finish.Active = true;
        Celebrate(House);
        if (IsBattle)
            Common.PlaySoundEffect("Bixie:p005_vo04");
        Tween.After(FinishSeconds, () =>
        {
            OutData();
            BixieFlyToExit(() => BixieFlyOut(m_BixiePosition.Position + Vector3.UnitX * FlyOutDistance));
        });
    }
}
