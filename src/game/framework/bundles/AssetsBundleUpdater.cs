/*
 * Runs an update as a chain of states: a manifest state reads the list and plans which files
 * differ, then a bundle state and its Over state take turns until the last file is done. The
 * packaged and the web run have their own states but share Plan, Install, GoOn and Finish, as well
 * as the file array and the index into it. Each file arrives under a temporary name, is unpacked
 * on a worker and is checked before it replaces the old one. A packaged run goes on after a failed
 * file and reports failure at the end, while a web run stops at the first.
 */
namespace TOVAM;

/// <summary>
/// Brings the data folder's bundles in line with a manifest, from the packaged data or from the web, a file at a time.
/// </summary>
public sealed partial class AssetsBundleUpdater : Component
{
    private const string ManifestPath = AssetsBundlePathSetting.RootName + "/Manifest.json";

    /// <summary>What one bundle may be as it is served. The manifest is a request of the usual size.</summary>
    private const long MostBundleBytes = 64 << 20;

    private readonly LiteSM mFsm = new();
    private readonly AssetsBundleManifest mSourceManifest = new();
    /// <summary>
    /// True from Begin to Finish. Meanwhile a new request is dropped, and its callbacks are neither
    /// stored nor called.
    /// </summary>
    private bool mIsUpdating;
    /// <summary>
    /// Set only by a packaged run. A web run reaches GoOn only while nothing has failed.
    /// </summary>
    private bool hasLostFile;
    /// <summary>
    /// The place of the current file in mFileArray. After the last file it equals the length, so
    /// Current must not be read from then on.
    /// </summary>
    private int mFileIndex;
    private DownloadFile[] mFileArray = [];
    private string mWebServiceAddress = "";
    /// <summary>
    /// The file request in progress, kept here for ReportProgress. DownloadFile owns and disposes
    /// it.
    /// </summary>
    private WebRequest? www;
    private EventAssetsBundleDownload? onAssetsDownload;
    private EventAssetsBundleDownloadProgress? onAssetsDownloadProgress;
    private EventAssetsBundleUpdateFinish? onAssetsUpdateFinish;
    private EventAssetsBundlePredownload? onAssetsPredownload;

    /// <summary>
    /// The names serve as the state machine's keys, in OnCreate and in Go alike.
    /// </summary>
    private enum UpdaterState
    {
        None,
        DownloadStreamingAssetsManifest,
        DownloadStreamingAssetsBundle,
        DownloadStreamingAssetsBundleOver,
        DownloadWebServiceManifest,
        DownloadWebServiceBundle,
        DownloadWebServiceBundleOver,
    }

    private DownloadFile Current => mFileArray[mFileIndex];

    public void UpdateBundleFromStreamingAssets(
        EventAssetsBundleDownload? downloadCallback, EventAssetsBundlePredownload? predownloadCallback,
        EventAssetsBundleUpdateFinish? finishCallback)
    {
        if (!mIsUpdating)
            Begin(UpdaterState.DownloadStreamingAssetsManifest, downloadCallback, predownloadCallback, finishCallback);
    }

    public void UpdateBundleFromWebService(
        string webServiceAddress, EventAssetsBundleDownload? downloadCallback, EventAssetsBundlePredownload? predownloadCallback,
        EventAssetsBundleUpdateFinish? finishCallback, EventAssetsBundleDownloadProgress? downloadProgressCallback)
    {
        // Checked before anything is stored, so a running update keeps its own address and
        // progress callback.
        if (mIsUpdating)
            return;
        (mWebServiceAddress, onAssetsDownloadProgress) = (webServiceAddress, downloadProgressCallback);
        Begin(UpdaterState.DownloadWebServiceManifest, downloadCallback, predownloadCallback, finishCallback);
    }

    protected override void OnCreate()
    {
        On(UpdaterState.DownloadStreamingAssetsManifest, () =>
            StartRoutine(Plan(ReadPackagedManifest(), UpdaterState.DownloadStreamingAssetsBundle)));
        On(UpdaterState.DownloadStreamingAssetsBundle, CopyPackagedFile);
        // The Over states move the index on and name the bundle state again, so that it is entered
        // afresh for the next file.
        On(UpdaterState.DownloadStreamingAssetsBundleOver, () => GoOn(UpdaterState.DownloadStreamingAssetsBundle));
        On(UpdaterState.DownloadWebServiceManifest, () => StartRoutine(DownloadManifest()));
        On(UpdaterState.DownloadWebServiceBundle, () => StartRoutine(DownloadFile())).OnUpdate += _ => ReportProgress();
        On(UpdaterState.DownloadWebServiceBundleOver, () => GoOn(UpdaterState.DownloadWebServiceBundle));

        LiteState On(UpdaterState state, Action enter) => mFsm.Add(state.ToString(), _ => enter());
    }

    protected override void Update() => mFsm.Update(Time.Delta);

    private void Go(UpdaterState state) => mFsm.NextState = state.ToString();

    /// <summary>
    /// Clears hasLostFile, so that a file lost in an earlier run does not fail this one.
    /// </summary>
    private void Begin(UpdaterState first, EventAssetsBundleDownload? download, EventAssetsBundlePredownload? predownload,
        EventAssetsBundleUpdateFinish? finish)
    {
        AssetsBundlePathSetting.EnsureAllPath();
        (onAssetsDownload, onAssetsPredownload, onAssetsUpdateFinish) = (download, predownload, finish);
        (mIsUpdating, hasLostFile) = (true, false);
        Go(first);
    }

    private IEnumerable<Wait> DownloadManifest()
    {
        using var request = new WebRequest(PackagedData.UrlOf(mWebServiceAddress, ManifestPath));
        yield return request.Send();
        // A failed request and an unreadable manifest both give false, with which Plan ends the
        // update.
        var hasManifest = request.Error is null && TakeManifest(request.Bytes);
        yield return StartRoutine(Plan(hasManifest, UpdaterState.DownloadWebServiceBundle));
    }

    // The files that are there are read whole to be compared, as a job: a frame would wait seconds for a large one.
    private IEnumerable<Wait> Plan(bool hasManifest, UpdaterState fetch)
    {
        var comparing = Job.Start(() => hasManifest ? CompareDiff(mSourceManifest) : null);
        yield return comparing;
        // Null means either that there is no manifest or that no file differs. hasManifest tells
        // them apart: with one, the update ends as a success without fetching anything, and the
        // predownload callback is not called.
        if (comparing.Result is not { } files)
        {
            Finish(hasManifest);
            yield break;
        }

        (mFileArray, mFileIndex) = (files, 0);
        Guard.Run(() => onAssetsPredownload?.Invoke(files));
        Go(fetch);
    }

    // A packaged file that fails does not keep the others from being copied.
    private void CopyPackagedFile()
    {
        Tell(BundleUpdateState.begin);
        if (CopyStreamingAssetsToPersistent(Current.key, Current.key + ArrivalEnding))
            Install(End);
        else
            End($"拷贝StreamingAssets中的{Current.key}错误!");

        // Runs at once when the copy fails, otherwise later, when the worker reports. It alone
        // moves the run on, so each file must reach it exactly once.
        void End(string? error)
        {
            // Keeps earlier losses: if the second of three files fails, the third is still copied,
            // and the update ends with false.
            hasLostFile |= error is not null;
            Tell(BundleUpdateState.end, error);
            Go(UpdaterState.DownloadStreamingAssetsBundleOver);
        }
    }

    private IEnumerable<Wait> DownloadFile()
    {
        Tell(BundleUpdateState.begin);
        using var request = www = new(PackagedData.UrlOf(mWebServiceAddress, Current.key)) { MostBytes = MostBundleBytes };
        yield return request.Send();
        // The bytes must be on disk before Install, because the routine ends and disposes the
        // request while the worker is still unpacking.
        if (request.Error is null && AtomicFile.Write(Current.filePath + ArrivalEnding, request.Bytes))
            Install(End);
        else
            End(request.Error ?? $"{Current.key} could not be stored.");

        // An error ends the run, but files already installed stay. The next run compares hashes
        // again and so fetches only those that still differ.
        void End(string? error)
        {
            Tell(BundleUpdateState.end, error);
            if (error is null)
                Go(UpdaterState.DownloadWebServiceBundleOver);
            else
                Finish(false);
        }
    }

    /// <summary>Unpacks and checks the file that has arrived, and calls back with what went wrong, or null.</summary>
    private void Install(Action<string?> onEnd)
    {
        var (file, arrival) = (Current, Current.filePath + ArrivalEnding);
        Tell(BundleUpdateState.unzip);
        // Accept removes the arrival once it has been unpacked. When unpacking fails Accept is not
        // reached, so the failure callback removes it. The limit grows with the served size: a
        // file listed with 1,000 bytes may unpack to 64,000.
        DecompressFileAsyn(arrival, digest => onEnd(Accept(file, digest)), error =>
        {
            AtomicFile.Delete(arrival);
            onEnd(error);
        }, MostUnpacked(file));
    }

    private void GoOn(UpdaterState fetch)
    {
        // With three files the index goes from 2 to 3 after the last one, which is no longer below
        // the length, so the update finishes.
        if (++mFileIndex < mFileArray.Length)
            Go(fetch);
        else
            Finish(!hasLostFile);
    }

    /// <summary>
    /// The callback comes last, so that it may start another update: mIsUpdating is already false,
    /// and the state that Begin names is not overwritten by None.
    /// </summary>
    private void Finish(bool isSuccess)
    {
        mIsUpdating = false;
        Go(UpdaterState.None);
        onAssetsUpdateFinish?.Invoke(isSuccess);
    }

    /// <summary>
    /// The error is null for begin and unzip, and at the end of a file that was installed.
    /// </summary>
    private void Tell(BundleUpdateState state, string? error = null) =>
        Guard.Run(() => onAssetsDownload?.Invoke(mFileIndex, mFileArray, state, error));

    private void ReportProgress()
    {
        // Nothing is reported before the first request exists or once the current one is done, so
        // listeners cannot count on a last call with full progress.
        if (www is { IsDone: false })
            onAssetsDownloadProgress?.Invoke(mFileIndex, mFileArray, www.Progress);
    }
}
