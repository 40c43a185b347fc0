namespace Bixie.Game.Core;

/// <summary>A button to the maker's picture books on the web. They are in Chinese, and some stores allow no such link.</summary>
public sealed class ReadButtonScript : Component
{
    private const string AlbumPath = "/t+album";

    /// <summary>The button; this object unless the content names another.</summary>
    public SceneObject? mReadBtn;

    public bool m_isShowBtn = true;

    protected override void OnStart()
    {
        mReadBtn ??= Owner;
        mReadBtn.Add<WidgetEventDelegate>().OnSingleClick += _ => OpenAlbum();
        m_isShowBtn &= BixieUtils.IsChinese() && QXUtils.GetPlatformStoreName() is not ("360" or "China_Telecom" or "review");
        mReadBtn.Active = m_isShowBtn;
    }

    private static void OpenAlbum()
    {
        Log.Info("clickRead");
        Common.PlaySoundEffect("Common:button");
        QXUtils.OpenURL(Common.Product.WebSiteUrl is { Length: > 0 } site ? site + AlbumPath : "");
    }
}
