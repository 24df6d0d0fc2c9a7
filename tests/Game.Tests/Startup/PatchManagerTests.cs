/*
 * Runs the title scene's patch pass by pumping frames of a test rig until a condition on the scene
 * or the patch manager holds. Each test builds a PatchFixture, may spoil it or add entries to it,
 * and then makes a rig; the cached argument names the bundles that need no download, so the others
 * must be asked for. Results are read from process-wide state, PatchManager.Instance and GX.gd, as
 * well as from the title's labels and dialogs. A fixture has to be spoiled before the rig is
 * pumped, and the order of the using declarations disposes the rig before its fixture.
 */
using System.Text.RegularExpressions;
using Engine.Resources;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Startup;

/// <summary>The patch pass of the title against a local peer serving a patch folder of the build's own tables.</summary>
public sealed partial class PatchManagerTests
{
    /// <summary>
    /// Counted from the table files beside the test assembly, so a new table needs no change here.
    /// Entries that a test adds to a bundle must leave the patcher's count equal to this.
    /// </summary>
    private static readonly int s_tableCount = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Data"), "*.bytes").Length;

    /// <summary>
    /// Looked up again at each use, so a test that wants to compare instances across a restart has
    /// to keep its own copy.
    /// </summary>
    private static PatchManager Patcher => PatchManager.Instance;

    // Pumps until the condition holds, gathering every text the patch line showed on the way.
    private static List<string> PumpRecording(TitleRig rig, Func<bool> done)
    {
        var shown = new List<string>();
        rig.PumpUntil(() =>
        {
            string text = rig.Title.lb_PatchMessage!.Text;
            // Empty text is passed over and a text is added only when it differs from the last
            // one, so A, A, B, A is kept as A, B, A. The label is sampled once for each poll; a
            // text replaced between two polls is not seen.
            if (text.Length > 0 && (shown.Count == 0 || shown[^1] != text))
            {
                shown.Add(text);
            }

            // Asked after the text is recorded, so the list includes what the label showed when
            // the condition came true.
            return done();
        });
        return shown;
    }

    /// <summary>
    /// Waits rather than asserts, because the log is looked for at the peer and need not have
    /// arrived when the dialog opens. Only the start of the message is compared, so details may
    /// follow it.
    /// </summary>
    private static void PumpUntilLogged(TitleRig rig, string start) =>
        rig.PumpUntil(() => rig.Peer.ClientLogs().Any(l => l.Category == PatchManager.LogCategory && l.Message.StartsWith(start, StringComparison.Ordinal)));

    /// <summary>
    /// With nothing missing the download list stays empty, yet the pass must still store the patch
    /// version and read every table.
    /// </summary>
    [Fact]
    public void EveryBundleCachedAsksNothingAndReadsAtOnce()
    {
        using var patch = new PatchFixture();
        using var rig = patch.Rig(cached: patch.Names);
        bool asked = false;
        var shown = PumpRecording(rig, () =>
        {
            // Gathered over all polls, so a question that opened and closed again before the end
            // would still be caught.
            asked |= rig.Title.objPopDownLoad!.SceneObject.ActiveSelf;
            return rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER;
        });

        Assert.False(asked);
        Assert.Empty(Patcher.m_listDownloadFileList);
        Assert.Equal(PatchFixture.Version, rig.Host.World.Settings!.GetInt(PatchManager.PatchVersionKey));
        // The first text that is not empty is already the loading one, so no other message came
        // before it.
        Assert.Equal(PatchManager.LoadGameDataText, shown[0]);
        Assert.DoesNotContain(shown, s => s.StartsWith("Download", StringComparison.Ordinal));
        Assert.Equal(s_tableCount, Patcher.dicPatchDataFile.Count);
        Assert.True(GX.gd.isLoaded);
        Assert.NotNull(GX.gd.GetZoneDB("ZN_001"));
        Assert.True(rig.Title.obj_touch_the_screen!.ActiveSelf);
    }

    [Fact]
    public void ThreeOfTenMissingAreAskedForDownloadedOneByOneAndAllTenRead()
    {
        using var patch = new PatchFixture();
        string[] missing = ["tables_01", "tables_04", "tables_07"];
        using var rig = patch.Rig(cached: patch.Names.Except(missing));
        var question = rig.Title.objPopDownLoad!;
        rig.PumpUntil(() => question.SceneObject.ActiveSelf);

        Assert.Equal("Downloading 3 files", rig.Title.lb_download!.Text);
        // Compared in order as well as in content; the download counts further down rely on the
        // same order.
        Assert.Equal(missing, Patcher.m_listDownloadFileList);
        // The version may only be stored after the downloads, so the key must still be absent
        // while the question is open.
        Assert.False(rig.Host.World.Settings!.HasKey(PatchManager.PatchVersionKey));
        rig.Frames(10);
        Assert.Equal(0, Patcher.m_nDownLoadIndex); // nothing moves before the answer

        // The back key closes the question without an answer: it is asked again.
        PopStack.Close();
        bool closed = false;
        for (int i = 0; i < 60; i++)
        {
            // One frame at a time, because the question is closed only for a while: a single jump
            // of 60 frames would show just the reopened state and could not prove that it had
            // closed.
            rig.Frames(1);
            closed |= !question.SceneObject.ActiveSelf;
        }

        Assert.True(closed);
        Assert.True(question.SceneObject.ActiveSelf);
        Assert.Equal("Downloading 3 files", rig.Title.lb_download.Text);
        Assert.Equal(0, Patcher.m_nDownLoadIndex);

        question.OnClickYes();
        bool rested = false;
        var shown = PumpRecording(rig, () =>
        {
            // A window host waits for input while the world rests; the pass must not.
            rested |= rig.Host.World.IsAtRest && rig.Title.eStep != TitleScene.E_Step.SELECTING_SERVER;
            return rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER;
        });

        Assert.False(rested);
        Assert.False(question.SceneObject.ActiveSelf);
        // One bundle can show several percentages, so each line is cut down to name and count
        // before repeats are dropped: "Download File - tables_04(50%) 2/3" becomes "tables_04
        // 2/3". The comparison is ordered, so it also proves that the downloads ran one after
        // another.
        var downloads = shown.Select(s => DownloadLine().Match(s)).Where(m => m.Success).Select(m => m.Groups["name"].Value + " " + m.Groups["count"].Value).Distinct();
        Assert.Equal(["tables_01 1/3", "tables_04 2/3", "tables_07 3/3"], downloads);
        // All ten indexes are expected, not three: the seven cached bundles are read in the same
        // run as the downloaded ones.
        var reads = shown.Select(s => ReadLine().Match(s)).Where(m => m.Success).Select(m => int.Parse(m.Groups["index"].Value, System.Globalization.CultureInfo.InvariantCulture)).Distinct();
        Assert.Equal(Enumerable.Range(1, 10), reads);
        // The loading text must come after the last download text, which shows that reading starts
        // only when every download is done.
        Assert.True(shown.IndexOf(PatchManager.LoadGameDataText) > shown.FindLastIndex(s => s.StartsWith("Download", StringComparison.Ordinal)));
        Assert.Equal(s_tableCount, Patcher.dicPatchDataFile.Count);
        Assert.Equal(PatchFixture.Version, rig.Host.World.Settings.GetInt(PatchManager.PatchVersionKey));
        Assert.True(GX.gd.isLoaded);
    }

    [Fact]
    public void ANonTextAssetIsSkippedAndTheRestOfItsBundleIsRead()
    {
        // The extra callback gets a bundle's index, so only the first bundle receives the texture
        // entry, next to what it already holds.
        using var patch = new PatchFixture(extra: b => b == 0 ? [new AssetBundleWriter.Entry("TitleArt", "texture", [1, 2, 3])] : []);
        using var rig = patch.Rig(cached: patch.Names);
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);

        Assert.DoesNotContain("TitleArt", Patcher.dicPatchDataFile.Keys);
        // Equal to the number of table files: the texture neither entered the dictionary nor cost
        // its bundle any table.
        Assert.Equal(s_tableCount, Patcher.dicPatchDataFile.Count);
        Assert.True(GX.gd.isLoaded);
    }

    [Fact]
    public void ADamagedBundleIsRefusedWithTheDialogAndTheLog()
    {
        using var patch = new PatchFixture();
        patch.Damage("tables_02");
        // The damaged bundle is left out of the cache so that it has to be downloaded; the refusal
        // under test happens to a bundle that arrives.
        using var rig = patch.Rig(cached: patch.Names.Where(n => n != "tables_02"));
        rig.PumpUntil(() => rig.Title.objPopDownLoad!.SceneObject.ActiveSelf);
        rig.Title.objPopDownLoad!.OnClickYes();
        var failure = rig.Title.objPopExit!;
        rig.PumpUntil(() => failure.SceneObject.ActiveSelf);
        PumpUntilLogged(rig, "patch http error - hash mismatch");

        Assert.True(Patcher.m_bIsError);
        Assert.Equal("The game will close.", failure.lb_language_desc2!.Text);
        Assert.True(failure.lb_language_yes_button!.SceneObject.ActiveInHierarchy);
        Assert.False(failure.lb_language_no_button!.SceneObject.ActiveInHierarchy); // one button only
        Assert.False(GX.gd.isLoaded);
        // Empty although the other bundles were cached, because one refused download stops the
        // pass before any table is read.
        Assert.Empty(Patcher.dicPatchDataFile);
        Assert.False(rig.Host.World.Settings!.HasKey(PatchManager.PatchVersionKey));
        Assert.Equal(TitleScene.E_Step.WAIT_SERVER_INFO, rig.Title.eStep);

        // The pass is over for this process; the dialog's button quits.
        rig.Frames(20);
        // Passes both when there is no current request and when the request holds no bundle.
        Assert.Null(Patcher.m_wwwCurrentDownload?.Bundle);
        failure.OnClickYes();
        Assert.Equal(1, rig.Quits);
    }

    /// <summary>
    /// Without a manifest there is no list of bundles to compare with, so the failure dialog must
    /// open and the download question must stay closed.
    /// </summary>
    [Fact]
    public void AFailedManifestRequestOpensTheDialogAndSendsTheLog()
    {
        using var patch = new PatchFixture();
        patch.RemoveManifest();
        using var rig = patch.Rig();
        rig.PumpUntil(() => rig.Title.objPopExit!.SceneObject.ActiveSelf);
        PumpUntilLogged(rig, "patch http error - download failed");

        Assert.False(Patcher.IsExistAssetBundleManifest());
        Assert.False(rig.Title.objPopDownLoad!.SceneObject.ActiveSelf);
        Assert.Equal("The game will close.", rig.Title.objPopExit!.lb_language_desc2!.Text);
    }

    [Fact]
    public void ATableNameGivenTwiceKeepsTheFirstAndIsReported()
    {
        // The first name in ordinal order has to lie in a bundle read before tables_05, since the
        // copy planted there must be the second one met.
        string first = Path.GetFileNameWithoutExtension(Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Data"), "*.bytes").Order(StringComparer.Ordinal).First());
        using var patch = new PatchFixture(extra: b => b == 5 ? [new AssetBundleWriter.Entry(first, AssetBundleWriter.TextKind, "not a table"u8.ToArray())] : []);
        using var rig = patch.Rig(cached: patch.Names);
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        PumpUntilLogged(rig, "patch duplicate asset - " + first + " in tables_05");

        Assert.True(GX.gd.isLoaded);
        // Compared with the file on disk, so the planted "not a table" bytes would show up if the
        // later entry had replaced the first.
        Assert.Equal(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Data", first + ".bytes")), Patcher.dicPatchDataFile[first].Bytes);
    }

    [Fact]
    public void WithoutAStoredServerTheListOpensAfterTheFirstBundleButLoginWaitsForTheTables()
    {
        using var patch = new PatchFixture();
        using var rig = patch.Rig(cached: patch.Names);
        var title = rig.Title;
        // Stops as soon as the list opens, while the tables are still being read; the asserts that
        // follow depend on catching that moment.
        rig.PumpUntil(() => title.objPopServerSelect!.ActiveSelf);

        Assert.False(Patcher.m_bIsLoadFile);
        // Zero or one, as the list may open just before or just after the index moves past the
        // first bundle.
        Assert.InRange(Patcher.m_nLoadFileIndex, 0, 1);
        Assert.Equal(TitleScene.E_Step.WAIT_SERVER_INFO, title.eStep);
        title.objServerListGrid[0].OnClickServerSlot();
        title.OnClickLogin();
        // The login click during loading must change nothing. The same click after the pump below
        // moves the step on, so the tables are what it waited for.
        Assert.Equal(TitleScene.E_Step.WAIT_SERVER_INFO, title.eStep);

        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        title.OnClickLogin();
        Assert.Equal(TitleScene.E_Step.SELECTING_LOGIN_PLATFORM, title.eStep);
    }

    [Fact]
    public void ARestartSkipsThePatchAndLoadsAtOnce()
    {
        using var patch = new PatchFixture();
        using var rig = patch.Rig(cached: patch.Names);
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        var patcher = Patcher;
        var first = rig.Title;
        // The patcher, the title and the manifest request are kept from before the restart.
        // Afterwards the patcher and the request must be the same objects, which proves that no
        // second manifest was fetched, while the title must be a new one.
        var manifest = patcher.m_wwwManifest;

        GX.gd.ReStart();
        // The old title already stands at SELECTING_SERVER, so without the reference check the
        // pump would end at once. The null-tolerant lookup covers frames in which no title scene
        // is found.
        rig.PumpUntil(() => rig.Host.World.Scenes.Find(nameof(TitleScene))?.GetComponent<TitleScene>() is { } again && !ReferenceEquals(again, first) && again.eStep == TitleScene.E_Step.SELECTING_SERVER);

        Assert.Same(patcher, Patcher);
        Assert.Same(manifest, patcher.m_wwwManifest);
        // The index still stands at the bundle count, so the restarted title did not begin to read
        // the bundles again.
        Assert.Equal(patch.Bundles.Count, patcher.m_nLoadFileIndex);
        Assert.Same(rig.Title, patcher.m_TitleScene);
        Assert.False(rig.Title.objPopServerSelect!.ActiveSelf); // not opened on a later pass
        Assert.True(rig.Title.bCheckNotPickServer);
        // One request from each title: the patch is skipped after a restart, but the server
        // information is asked for again.
        Assert.Equal(2, rig.Peer.Received().Count(r => r.Path == "BHServer/GetServerInformation"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestartAfterAFailedPatchEndsAtTheSameDialog(bool manifestFails)
    {
        using var patch = new PatchFixture();
        if (manifestFails)
        {
            patch.RemoveManifest();
        }
        else
        {
            patch.Damage("tables_00");
        }

        // Leaves the first name uncached, so that the damaged tables_00 must be downloaded and can
        // be refused.
        using var rig = patch.Rig(cached: patch.Names.Skip(1));
        // Only the damaged bundle gets as far as the question; with the manifest missing the pass
        // fails earlier and there is nothing to answer.
        if (!manifestFails)
        {
            rig.PumpUntil(() => rig.Title.objPopDownLoad!.SceneObject.ActiveSelf);
            rig.Title.objPopDownLoad!.OnClickYes();
        }

        var first = rig.Title;
        rig.PumpUntil(() => first.objPopExit!.SceneObject.ActiveSelf);

        GX.gd.ReStart();
        TitleScene? again = null;
        // The lambda stores what it finds at each poll, so the new title is at hand after the
        // pump. The first title's dialog is already open and has to be ruled out by reference.
        rig.PumpUntil(() => (again = rig.Host.World.Scenes.Find(nameof(TitleScene))?.GetComponent<TitleScene>()) is { } t && !ReferenceEquals(t, first) && t.objPopExit!.SceneObject.ActiveSelf);
        // A few more frames give the restarted title time to move on wrongly before its step is
        // checked.
        rig.Frames(10);

        Assert.Equal(TitleScene.E_Step.WAIT_SERVER_INFO, again!.eStep);
        Assert.False(GX.gd.isLoaded);
        again.objPopExit!.OnClickYes();
        Assert.Equal(1, rig.Quits);
    }

    [Fact]
    public void ABundleFolderThatCannotBeWrittenStillEndsThePass()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // Unix modes
        }

        using var patch = new PatchFixture();
        using var rig = patch.Rig();
        // Declared last and so disposed first, ahead of the rig and the fixture that use the
        // folder.
        using var readOnly = HostileFiles.ReadOnly(patch.CacheFolder);
        rig.PumpUntil(() => rig.Title.objPopDownLoad!.SceneObject.ActiveSelf);
        rig.Title.objPopDownLoad!.OnClickYes();

        // Each bundle is used as it arrives, uncached, and read after a second download.
        Assert.True(rig.Host.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER || rig.Title.objPopExit!.SceneObject.ActiveSelf, 60), "the patch stalled at: " + rig.Title.lb_PatchMessage!.Text);
        // The pump above also ends when the failure dialog opens, so this assert is what tells the
        // two endings apart.
        Assert.Equal(TitleScene.E_Step.SELECTING_SERVER, rig.Title.eStep);
        Assert.True(GX.gd.isLoaded);
        // Searches subfolders too, so a partly written file would be found.
        Assert.Empty(Directory.EnumerateFiles(patch.CacheFolder, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// A patch too large as a whole is refused before anything is downloaded, and a bundle that holds
    /// more than the manifest gives it is refused when it arrives: the failure dialog either way, no tables.
    /// </summary>
    [Theory]
    [InlineData("too large as a whole", "patch http error - the patch takes more than 1048576 bytes")]
    [InlineData("a bundle past its manifest size", "patch http error - its assets unpack to more than 1 bytes")]
    public void AnOversizedPatchIsRefusedWithTheDialogAndNoTables(string kind, string logged)
    {
        // Six bundles each padded with zeros: a small folder that unpacks to far more.
        using var patch = new PatchFixture(bundles: 6, extra: _ => [new AssetBundleWriter.Entry("Padding", "binary", new byte[256 * 1024])]);
        // The kind text names the case in the test output and also selects it here.
        bool whole = kind == "too large as a whole";
        if (!whole)
        {
            patch.Understate("tables_02");
        }

        // Padding alone comes to 6 x 262144 = 1572864 bytes, past the 1048576 allowed in the first
        // case. The second case sets no limit here and relies on the understated bundle.
        using var rig = patch.Rig(maxPatchBytes: whole ? 1024 * 1024 : null);
        var failure = rig.Title.objPopExit!;
        var question = rig.Title.objPopDownLoad!;
        // Either dialog ends the wait, because a patch that is too large as a whole fails without
        // asking.
        rig.PumpUntil(() => failure.SceneObject.ActiveSelf || question.SceneObject.ActiveSelf);
        if (!whole)
        {
            question.OnClickYes();
            rig.PumpUntil(() => failure.SceneObject.ActiveSelf);
        }

        PumpUntilLogged(rig, logged);
        Assert.True(failure.SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, rig.Title.lb_PatchMessage!.Text); // no download still shown going on
        Assert.True(Patcher.m_bIsError);
        // In the second case tables_00 and tables_01 arrive and the index stops at 2, on the
        // refused tables_02. All six are listed because the rig was given no cached names.
        Assert.Equal(whole ? 0 : 2, Patcher.m_nDownLoadIndex);
        Assert.Equal(whole ? 0 : 6, Patcher.m_listDownloadFileList.Count); // a patch too large is not even asked about
        Assert.Empty(Patcher.dicPatchDataFile);
        Assert.False(GX.gd.isLoaded);
        // Twenty more frames must not carry the failed pass on to server selection.
        rig.Frames(20);
        Assert.NotEqual(TitleScene.E_Step.SELECTING_SERVER, rig.Title.eStep);
        Assert.False(rig.Title.objPopServerSelect!.ActiveSelf);
    }

    [Fact]
    public void EachBundleIsReleasedOnceItsTablesAreRead()
    {
        using var patch = new PatchFixture(extra: _ => [new AssetBundleWriter.Entry("TitleArt", "texture", [1, 2, 3])]);
        using var rig = patch.Rig(cached: patch.Names);
        var seen = new HashSet<AssetBundle>();
        rig.PumpUntil(() =>
        {
            // Collects the bundle being read at each poll; the set counts a bundle once, however
            // many frames it stays current.
            if (Patcher.m_wwwLoadFile?.Bundle is { } bundle)
            {
                seen.Add(bundle);
            }

            return rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER;
        });

        // Checked first, because the check on every seen bundle would also pass if none had been
        // seen.
        Assert.Equal(patch.Bundles.Count, seen.Count);
        Assert.All(seen, b => Assert.True(b.IsUnloaded, b.Name));
        Assert.True(Patcher.m_wwwManifest!.Bundle!.IsUnloaded);
        Assert.Null(Patcher.m_Asset);
        Assert.Equal(s_tableCount, Patcher.dicPatchDataFile.Count); // the tables themselves stay
        Assert.True(GX.gd.isLoaded);
    }

    /// <summary>
    /// "Download File - tables_01(45%) 1/3" gives the name tables_01 and the count 1/3; the
    /// percentage is matched but not captured.
    /// </summary>
    [GeneratedRegex(@"^Download File - (?<name>\w+)\(\d+%\) (?<count>\d+/\d+)$")]
    private static partial Regex DownloadLine();

    /// <summary>
    /// The spelling has to match the text the title shows. The total is fixed at 10, so the pattern
    /// only fits a fixture with ten bundles: "(5/10)" gives the index 5.
    /// </summary>
    [GeneratedRegex(@"^Loding - \w+ \((?<index>\d+)/10\)$")]
    private static partial Regex ReadLine();
}
