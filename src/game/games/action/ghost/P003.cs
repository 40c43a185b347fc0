using System.Globalization;

namespace Bixie.Game.Ghost;

/// <summary>The Ghost pair's first game: ghosts pop up in waves and the player taps them away.</summary>
public sealed partial class P003 : GhostPage
{
    private const string CreateGhostsId = "CreateGhosts";
    // The fly-in of the scene's timeline: a test holds the two together.
    internal const float FlyInSeconds = 2.8666666f;
    private const int MiddlePlace = 4;
    private const int PointsPerPraise = 10;

    public List<ConfigInfo> m_Config = [];
    public SceneObject m_UI_Start = null!;
    public SceneObject m_UI_Finish = null!;
    public Label m_UI_Number = null!;

    /// <summary>Counts from 1.</summary>
    private int m_CurrentWave = 1;

    /// <summary>The ghosts of this wave that have been neither hit nor lost.</summary>
    private int m_GhostCount;

    private int score;

    private ConfigInfo CurrentWave => m_Config[m_CurrentWave - 1];

    private bool IsLastWave => m_CurrentWave == m_Config.Count;

    protected override PageNumber GetPageNum() => PageNumber.P003;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        m_UI_Number.Text = "0";
    }

    protected override void SuperStart()
    {
        base.SuperStart();
        Common.PlaySoundEffect("P001:p001_flyout");
        Tween.Sequence()
            .Wait(FlyInSeconds)
            .Call(() => Common.PlaySoundEffect("Bixie:p003_vo01"))
            .Append(StartEffect.AfterGreeting(m_UI_Start, CreateGhosts));
    }

    protected override void OutData()
    {
        GameManager.Instance.P003Score += score;
        QXUtils.UmengEvent("p003hitghost", m_UI_Number.Text);
    }

    private void CreateGhosts()
    {
        var wave = CurrentWave;
        var places = m_CurrentWave == 1
            ? [m_GhostPostionTransfomList[MiddlePlace]]
            : NqUtils.GetRandomListFromList(m_GhostPostionTransfomList, wave.ghostAmount);
        var masked = NqUtils.GetRandomListFromList(places, wave.maskAmount);
        m_GhostCount = places.Count;
        foreach (var place in places)
            Tween.After(Chance.Between(0, wave.appearRamdomTime), () => CreateGhost(place, masked.Contains(place))).WithId(
                CreateGhostsId);

        if (IsLastWave)
            TakePhotoSoon(wave.appearRamdomTime + GrowSeconds);
    }

    private void CountGhostGone(bool wasHit)
    {
        if (m_GhostCount == 0 || --m_GhostCount > 0)
            return;
        Tween.Kill(CreateGhostsId);
        Tween.Kill(GhostBehaviourId);
        Tween.After(CurrentWave.delayTime, () => EndWave(wasHit));
    }

    private void EndWave(bool wasHit)
    {
        if (!IsLastWave)
        {
            m_CurrentWave++;
            CreateGhosts();
            return;
        }

        Log.Info("Finished");
        m_UI_Finish.Active = true;
        GameFinishFunc();
        if (wasHit)
            return;
        Celebrate();
        if (IsBattle)
            Common.PlaySoundEffect("Bixie:p003_vo03");
    }

    private void GainScore()
    {
        m_UI_Number.Text = (++score).ToString(CultureInfo.InvariantCulture);
        if (score % PointsPerPraise == 0)
            Common.PlaySoundEffect("Bixie:tone");
    }

    /// <summary>One wave. Its times are in seconds.</summary>
    /// <param name="appearRamdomTime">Each ghost comes at some moment within it.</param>
    /// <param name="durationTime">How long each stays.</param>
    /// <param name="delayTime">The pause after the wave.</param>
    public record struct ConfigInfo(int ghostAmount, int maskAmount, float appearRamdomTime, float durationTime, float delayTime);
}
