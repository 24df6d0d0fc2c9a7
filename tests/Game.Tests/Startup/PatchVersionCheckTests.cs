/*
 * Calls PatchManager.CheckNeedDataPatch with a server version and checks both its answer and the
 * popup that the recording UI received. With isPatch set and version 3 stored, server version 4
 * opens the restart notice, while 3 or 2 opens nothing.
 */
using Game.Data;
using Game.Net;
using Game.Startup;
using static Game.Net.BHDEFINE;

namespace Game.Tests.Startup;

/// <summary>The lobby refresh's check of the server's patch version against the one the downloaded data came with.</summary>
public sealed class PatchVersionCheckTests
{
    [Theory]
    [InlineData(true, 3, 4, true)]
    [InlineData(true, 3, 3, false)]
    [InlineData(true, 3, 2, false)]
    [InlineData(true, null, 4, false)] // nothing was ever downloaded
    [InlineData(false, 3, 4, false)] // built-in data
    public void ANewerServerPatchOnDownloadedDataAsksForARestartAtThePatchLevel(bool isPatch, int? stored, int server, bool opens)
    {
        using var folder = new TempFolder();
        using var world = new TestWorld(settingsPath: folder.File("settings.json"));
        var ui = new RecordingNetUi();
        NetServices.Ui = ui;
        GX.gd.isPatch = isPatch;
        GX.gd.LoadStartupTables();
        // The popup's text is compared in English, so the language is fixed before the check.
        LanguageManager.Instance.eLangType = E_LangType.ENG;
        // A null leaves the key absent instead of storing a zero, since a missing version is a
        // case of its own.
        if (stored is { } version)
        {
            world.Host.World.Settings!.SetInt(PatchManager.PatchVersionKey, version);
        }

        Assert.Equal(opens, PatchManager.CheckNeedDataPatch(server));
        Assert.Equal(opens ? [("Notice", "New game data is available. Please restart.", EWebErrorLevel.PATCH)] : [], ui.Popups);
    }
}
