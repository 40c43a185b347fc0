/*
 * Runs whole updates of asset bundles, from a loopback web server or from a package folder, and
 * checks what is reported, stored and loadable afterwards. The bundles dictionary is the source of
 * it all: the manifest, the server's answers and the package are derived from it. A test prepares
 * the source, spoils part of it if it wants a failure, and calls Update, which starts the update
 * and waits for its outcome. Progress is collected in told as short words that the tests compare
 * as one text.
 */
using System.IO.Compression;
using System.Text;
using static Bixie.Game.Tests.LoopbackServer;

namespace Bixie.Game.Tests;

public class BundleTests
{
    private const string Manifest = "AssetsBundle/Manifest.json";
    private const string Model = "AssetsBundle/Model/toys.assetbundle";
    private const string Scene = "AssetsBundle/Scene/park.assetbundle";
    private const string Icons = "AssetsBundle/UI/icons.assetbundle";

    /// <summary>
    /// Holds the number of planned files, then an index and a state for each report, with "!" if it
    /// carried an error: "0end!" means that the first file failed. Start empties it, so it covers
    /// the latest update only.
    /// </summary>
    private readonly List<string> told = [];

    /// <summary>What the manifest says of a file's size, where that is not its length.</summary>
    private readonly Dictionary<string, long> servedSizes = [];

    /// <summary>
    /// The contents are the unpacked bytes, which is what the manifest's sizes and digests
    /// describe. The indexes in the expected reports follow the order of these entries: 0 is the
    /// model, 1 the scene and 2 the atlas.
    /// </summary>
    private readonly Dictionary<string, byte[]> bundles = new()
    {
        [Model] = Zip("Toys/Ball.template.yaml", "children: [{ name: stripe }]"),
        [Scene] = Zip("Scenes/Park.scene.yaml", "[{ name: bench }]"),
        [Icons] = Zip(
            "icons.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><g id="dot"><circle r="4"/></g></svg>"""),
    };

    private static string Package => Path.Combine(Stage.Home, "package");

    [IsolatedFact]
    public void A_scene_a_model_and_an_atlas_load_from_bundles_that_came_over_the_web_once()
    {
        using var server = Serve();
        // Replaces the plain answer with a packed one, so that a single update has to cope with
        // both kinds.
        server.Answer($"/{Model}", Packed(bundles[Model]));
        Assert.True(Update(server));
        Assert.Equal("3 0begin 0unzip 0end 1begin 1unzip 1end 2begin 2unzip 2end", string.Join(' ', told));

        Assert.Equal("stripe", AssetsBundleManager.LoadModel("toys", "Ball")!.Children[0].Name);
        Assert.Equal(8, AssetsBundleManager.LoadUIAtlas("icons")!["dot"].Size.X, 2f);
        // LoadScene only makes the scene available, and says whether it could. Showing it takes
        // the separate load below.
        Assert.True(AssetsBundleManager.LoadScene("park"));
        Assert.False(AssetsBundleManager.LoadScene("beach"));
        Stage.Load("Park");
        Assert.NotNull(Scenes.Find("bench"));

        // Everything is up to date, so the second run succeeds without even announcing a plan.
        Assert.True(Update(server));
        Assert.Empty(told);
        Assert.Null(Content.Find<Template>("Toys/Ball"));
    }

    [IsolatedTheory]
    [InlineData("missing")]
    [InlineData("cut off")]
    [InlineData("other file")]
    [InlineData("badly packed")]
    public void A_file_that_does_not_arrive_whole_fails_the_update_and_the_old_one_stays(string trouble)
    {
        using var server = Serve();
        // An older file of a single byte stands where the model belongs. It differs from the
        // manifest, so the update has to fetch the model.
        AtomicFile.Write(Path.Combine(Folders.Data, Model), [1]);
        // "other file" arrives whole but does not match the manifest, and "badly packed" holds
        // only the first 30 packed bytes. The remaining cases keep the right content and spoil the
        // delivery instead, by status 404 or by five missing bytes.
        var body = trouble switch { "other file" => [2], "badly packed" => Packed(bundles[Model])[..30], _ => bundles[Model] };
        server.Answer($"/{Model}", body, trouble == "missing" ? 404 : 200, missingBytes: trouble == "cut off" ? 5 : 0);

        Assert.False(Update(server));
        // The failure is the last thing reported, so an update from the web does not go on to the
        // files after it.
        Assert.Equal("0end!", told[^1]);
        // Exactly one file is there and it has its old content: the new one neither replaced it
        // nor left a partial copy beside it.
        Assert.Equal([1], File.ReadAllBytes(Assert.Single(Directory.GetFiles(AssetsBundlePathSetting.ModelPath))));
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_that_unpacks_to_far_more_than_its_manifest_says_is_stopped(bool fromPackage)
    {
        // 8 MiB of zeros pack into a few kilobytes, which is what the manifest says the file is. Its digest is right.
        bundles[Model] = new byte[8 << 20];
        var bomb = Packed(bundles[Model]);
        // The manifest gives the packed length as the size, so a check of the downloaded length
        // alone would let the file pass.
        servedSizes[Model] = bomb.Length;
        using var server = Serve();
        server.Answer($"/{Model}", bomb);
        // WritePackage packs the 8 MiB itself, so both sources deliver the same bytes.
        if (fromPackage)
            WritePackage(bundles.Keys);

        Assert.False(Update(fromPackage ? null : server));
        // Searches the whole list, because an update from the package carries on with the other
        // files after a failure.
        Assert.Contains("0end!", told);
        Assert.Empty(Directory.GetFiles(AssetsBundlePathSetting.ModelPath));
        // No file of 1 MiB or more may be left anywhere in the data folder, under whatever name,
        // so a large temporary file would be noticed too.
        Assert.All(Directory.GetFiles(Folders.Data, "*", SearchOption.AllDirectories),
            path => Assert.True(new FileInfo(path).Length < 1 << 20, path));
    }

    /// <summary>
    /// Besides text that is no JSON, the cases cover a fractional size, a path listed twice, and
    /// paths that are absolute, climb upwards with either slash, name something outside the bundle
    /// folder or name that folder itself.
    /// </summary>
    [IsolatedTheory]
    [InlineData("<html>")]
    [InlineData("""[{"path":"AssetsBundle/a","size":"1.5","hash":""}]""")]
    [InlineData("""[{"path":"AssetsBundle/a","size":1,"hash":""},{"path":"AssetsBundle/a","size":1,"hash":""}]""")]
    [InlineData("""[{"path":"/tmp/a","size":1,"hash":""}]""")]
    [InlineData("""[{"path":"AssetsBundle/../../a","size":1,"hash":""}]""")]
    [InlineData("""[{"path":"..\\a","size":1,"hash":""}]""")]
    [InlineData("""[{"path":"preferences.json","size":1,"hash":""}]""")]
    [InlineData("""[{"path":"mFreeGameList.dat","size":1,"hash":""}]""")]
    [InlineData("""[{"path":"AssetsBundle","size":1,"hash":""}]""")]
    public void An_unreadable_manifest_fails_the_update_and_the_next_can_run(string manifest)
    {
        using var server = Serve();
        server.Answer($"/{Manifest}", manifest);
        Assert.False(Update(server));
        // The manifest was the only request: it is rejected as a whole before any file is fetched.
        Assert.Single(server.Requests);
        Assert.Single(Stage.TakeErrors());

        // An empty list is a valid manifest with nothing to do. Its success shows that the failed
        // run did not leave the updater blocked.
        server.Answer($"/{Manifest}", "[]");
        Assert.True(Update(server));
    }

    [IsolatedFact]
    public void A_packaged_update_copies_what_it_can_and_says_that_something_failed()
    {
        // The manifest still lists the model, only its file is absent.
        WritePackage(bundles.Keys.Except([Model]));
        Assert.False(Update(server: null));
        // The missing file ends without being unpacked and the other two are still installed, yet
        // the outcome as a whole is a failure.
        Assert.Equal("3 0begin 0end! 1begin 1unzip 1end 2begin 2unzip 2end", string.Join(' ', told));
        Assert.True(AssetsBundleManager.LoadScene("park"));
    }

    [IsolatedFact]
    public void A_packaged_update_goes_the_same_way_frame_by_frame_however_busy_the_workers_are()
    {
        WritePackage(bundles.Keys);
        var idle = FramesOfPackagedUpdate(busy: false);
        // Makes sure that the update finished within the recorded frames. Otherwise two runs that
        // both got stuck would compare as equal.
        Assert.EndsWith("2end finished", idle[^1]);
        Assert.Equal(idle, FramesOfPackagedUpdate(busy: true));
    }

    [IsolatedFact]
    public void A_forced_replacement_deletes_nothing_until_it_has_a_manifest()
    {
        var stray = Path.Combine(AssetsBundlePathSetting.UIPath, "old.assetbundle");
        File.WriteAllText(stray, "no zip");
        Assert.Null(AssetsBundleManager.LoadUIAtlas("old"));
        // The package folder has no manifest yet, so the first replacement must give up with one
        // error before it deletes anything.
        PackagedData.Address = Package;
        AssetsBundleManager.ForceReplaceBundleFromStreamingAssets();
        Assert.True(File.Exists(stray));
        Assert.Single(Stage.TakeErrors());

        WritePackage(bundles.Keys);
        AssetsBundleManager.ForceReplaceBundleFromStreamingAssets();
        // The stray file is in no manifest. It goes only now, when the replacement knows what to
        // put in place.
        Assert.False(File.Exists(stray));
        Assert.NotNull(AssetsBundleManager.LoadUIAtlas("icons"));
    }

    [Fact]
    public void A_manifest_is_written_compactly_with_its_texts_escaped()
    {
        var manifest = new AssetsBundleManifest { ResHashValues = { ["a\"b"] = new("FF", 12) } };
        // The size is written as text, whereas ManifestText writes a number, which the update
        // accepts as well.
        Assert.Equal("""[{"path":"a\"b","size":"12","hash":"FF"}]""", manifest.ToJson());
    }

    /// <summary>What had been told by the end of each frame, from the first that the update runs in.</summary>
    private List<string> FramesOfPackagedUpdate(bool busy)
    {
        // Without this the second recording would find the bundles of the first in place and have
        // nothing to do.
        AssetsBundlePathSetting.DeleteAll();
        var finished = "";
        List<string> frames = [];
        // A using statement accepts null and then disposes nothing, so the idle run needs no
        // branch of its own.
        using (busy ? new BusyWorkers() : null)
        {
            Start(server: null, _ => finished = " finished");
            for (var frame = 0; frame < 30; frame++)
            {
                GameLoop.Step();
                // Takes a copy of all that was told so far, so a report that came one frame later
                // would make the two recordings differ.
                frames.Add(string.Join(' ', told) + finished);
            }
        }

        return frames;
    }

    private static byte[] Zip(string name, string text)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so both usings must end before the
        // bytes are taken. The entry is closed first, then the archive.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(name).Open())
            entry.Write(Encoding.UTF8.GetBytes(text));
        // Disposing the archive also closed the stream, but ToArray still works on a closed
        // MemoryStream.
        return bytes.ToArray();
    }

    private static byte[] Packed(byte[] bytes)
    {
        // The packer works on files, not on bytes in memory. Each call overwrites the same two
        // files, and the result is read before the next.
        var path = Path.Combine(Stage.Home, "packing");
        File.WriteAllBytes(path, bytes);
        CryptUtils.CompressFileLZMA(path, path + ".lzma");
        return File.ReadAllBytes(path + ".lzma");
    }

    /// <summary>
    /// Lists all the bundles, including any that a test leaves out of the package. The digest is in
    /// small letters although Md5 returns capitals, so successful updates also show that case does
    /// not matter.
    /// </summary>
    private string ManifestText() => WireJson.Write(bundles.Select(bundle =>
        new
        {
            path = bundle.Key,
            size = servedSizes.GetValueOrDefault(bundle.Key, bundle.Value.Length),
            hash = CryptUtils.Md5(bundle.Value).ToLowerInvariant(),
        }));

    private LoopbackServer Serve()
    {
        var server = new LoopbackServer();
        // An answer given later for the same path takes the place of this one, which is how tests
        // spoil a single file.
        server.Answer($"/{Manifest}", ManifestText());
        foreach (var (path, bytes) in bundles)
            server.Answer($"/{path}", bytes);
        return server;
    }

    /// <summary>
    /// Packs each file, unlike Serve, which offers them plain. Only the given paths are written,
    /// but the manifest names every bundle.
    /// </summary>
    private void WritePackage(IEnumerable<string> paths)
    {
        PackagedData.Address = Package;
        AtomicFile.Write(Path.Combine(Package, Manifest), Encoding.UTF8.GetBytes(ManifestText()));
        foreach (var path in paths)
            AtomicFile.Write(Path.Combine(Package, path), Packed(bundles[path]));
    }

    private bool Update(LoopbackServer? server)
    {
        // Null means that the update has not finished yet, which keeps it apart from one that
        // finished with false.
        bool? outcome = null;
        Start(server, isSuccess => outcome = isSuccess);
        Await(() => outcome is not null);
        return outcome!.Value;
    }

    /// <summary>
    /// Returns without waiting, so that a caller can step through the frames itself. No server
    /// means an update from the package.
    /// </summary>
    private void Start(LoopbackServer? server, EventAssetsBundleUpdateFinish onFinish)
    {
        told.Clear();
        if (server is null)
            AssetsBundleManager.UpdateBundleFromStreamingAssets(OnFile, OnPlan, onFinish);
        else
            AssetsBundleManager.UpdateBundleFromWebService(OnFile, OnPlan, onFinish, null, server.Address);

        void OnPlan(DownloadFile[] files) => told.Add($"{files.Length}");
        void OnFile(int index, DownloadFile[] files, BundleUpdateState state, string? error) =>
            told.Add($"{index}{state}{(error is null ? "" : "!")}");
    }
}
