/*
 * Runs the rating prompt from its start to its reward. OnStart destroys the object at once unless
 * IsShowRate agrees, otherwise it grows the prompt in and, after a countdown, the close button. A
 * tap makes OpenStore note the time in the preferences and open the store page. When the
 * application comes back, OnWillEnterForeground measures the absence, and one that is long enough
 * sets RATE_KEY, raises OnFinishRate and destroys the prompt; from then on IsShowRate refuses.
 */
using System.Globalization;

namespace Bixie.Game.Home;

/// <summary>Invites a rating when the device asks for it. A visit to the store of more than five seconds counts as one.</summary>
public sealed class FiveStarRateScript : Component
{
    public const string RATE_KEY = "Is_Reviewed_Store";
    public const string RATE_TIME_KEY = "FiveStartRewardTime";
    public const int REWARD_TIME = 5;

    private const float GrowSeconds = 0.3f;
    private const float CloseGrowSeconds = 0.5f;
    private const int UsualCountdown = 5;

    /// <summary>The store page; the product's own when left empty.</summary>
    public string url = "";

    public SceneObject? touchObject;
    public Widget? closeBtn;

    private RewardModel? data;
    private bool isClicked;

    public event Action? OnFinishRate;

    /// <summary>
    /// Asks the device anew on each call and replaces data, so OnStart must call it before it reads
    /// the countdown. A text that RewardModel cannot read gives null, which counts as no.
    /// </summary>
    public bool IsShowRate()
    {
        if (Preferences.GetInt(RATE_KEY) == 1)
            return false;
        data = RewardModel.Read(QXUtils.CallAction_Retstr(QXUtils._ACTION_GET_PRAISE_REWARD_PARAMS));
        return data is { ifButtShow: true };
    }

    protected override void OnStart()
    {
        closeBtn ??= Owner.FindChild("close")?.Get<Widget>();
        Owner.LocalScale = Vector3.Zero;
        closeBtn?.Owner.LocalScale = Vector3.Zero;
        if (!IsShowRate())
        {
            Owner.Destroy();
            return;
        }

        BixieUtils.AutoSetLabel(Owner);
        QXApplication.onApplicationWillEnterForeground += OnWillEnterForeground;
        // Taps are heard only once the prompt has its full size. With a countdown of 8, the close
        // button starts to grow at 0.3 + 8 = 8.3 seconds and answers at 8.8.
        Tween.Sequence().WithTarget(this)
            .Append(Owner.ScaleTo(1, GrowSeconds))
            .Call(() => Listen((touchObject ?? Owner.Child("skeletonTouch")).Require<Widget>(), OpenStore))
            .Wait(data?.buttCloseCountdown ?? UsualCountdown)
            .Call(OfferClose);
    }

    protected override void OnDestroy() => QXApplication.onApplicationWillEnterForeground -= OnWillEnterForeground;

    private static void Listen(Widget widget, Action onTap)
    {
        widget.AddCollider();
        widget.Owner.GetOrAdd<WidgetEventDelegate>().OnSingleClick += _ => onTap();
    }

    private void OfferClose() =>
        closeBtn?.Owner.ScaleTo(1, CloseGrowSeconds).OnComplete(() => Listen(closeBtn, () => Owner.Destroy()));

    private void OpenStore()
    {
        if (!QXUtils.IsNetworkAvailable())
        {
            QXUtils.ShowMessageBox(I18N.Get("CHECK_NETWORK"));
            return;
        }

        isClicked = true;
        // Written in the invariant culture because OnWillEnterForeground parses it in the same
        // one, whatever language the device is set to.
        Preferences.SetString(RATE_TIME_KEY, Clock.Now.ToString(CultureInfo.InvariantCulture));
        QXUtils.OpenURL(url == "" ? Common.RATE_URL : url);
    }

    private void OnWillEnterForeground()
    {
        // isClicked is tested first, so a return that no tap led to does not ask the device.
        if (!isClicked || !IsShowRate())
            return;

        // Cleared even when the visit proves too short, so another try needs another tap. Exactly
        // 5 seconds is not enough; 5.5 is.
        isClicked = false;
        if (DateTime.TryParse(Preferences.GetString(RATE_TIME_KEY), CultureInfo.InvariantCulture, out var left)
            && (Clock.Now - left).TotalSeconds > REWARD_TIME)
        {
            Preferences.SetInt(RATE_KEY, 1);
            OnFinishRate?.Invoke();
            Log.Info("===> Reward 5 star rate");
            Owner.Destroy();
        }
    }
}
