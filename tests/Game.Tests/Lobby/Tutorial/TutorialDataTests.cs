/*
 * Checks the stored tutorials as data: the sample rows against their sequence files, the reading
 * and writing of a sequence, the loading by the manager and the report of the data check. The
 * first test walks from the table to the files and on to the actions and texts that the steps
 * name, so a misspelt name fails here and not in the middle of a run. The others feed in broken
 * files or broken rows and look at the refusal and its wording.
 */
using System.Reflection;
using Engine.Resources;
using Game.Lobby.Tutorial;
using Game.Tests.Data.Sample;
using Game.Tools;

namespace Game.Tests.Lobby.Tutorial;

/// <summary>The sample tutorials: rows at the engine's moments, each with its stored sequence, whose texts and actions exist; and what the data check says of a row it cannot start.</summary>
public sealed class TutorialDataTests : IClassFixture<SampleTables>
{
    /// <summary>
    /// xUnit makes this fixture once and shares it between the tests of the class.
    /// </summary>
    private readonly SampleTables _tables;

    public TutorialDataTests(SampleTables tables)
    {
        _tables = tables;
    }

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "Resources", TutorialManager.DIR_TUTORIAL_BUNDLES);

    [Fact]
    public void Every_row_has_its_sequence_file_and_every_step_names_texts_and_actions_that_exist()
    {
        var sample = TestWorld.Sample;
        // Steps name their actions as plain strings. The set holds the public instance methods
        // without parameters, so a method that gains a parameter drops out and the steps naming it
        // fail below.
        var actions = typeof(TutorialManager).GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.GetParameters().Length == 0).Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
        var files = Directory.GetFiles(Folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();

        // Equality works both ways: a row without a file fails, and so does a file without a row.
        Assert.Equal(sample.dicTutorialDB.Keys.Order(StringComparer.Ordinal), files);
        // The order of the rows counts, since earlier rows get their turn first.
        Assert.Equal("T_001_Adventure", sample.dicTutorialDB.Keys.First());
        Assert.Equal("MAIN", sample.dicTutorialDB["T_001_Adventure"].type);
        foreach (var file in files)
        {
            var bundle = TutorialSequenceFile.Read(File.ReadAllText(Path.Combine(Folder, file + ".json")), out var error);
            Assert.True(bundle is not null, $"{file}: {error}");
            // The id inside the file must match the file's name, because the manager files a
            // sequence under that id.
            Assert.Equal(file, bundle.seqs.id);
            Assert.NotEmpty(bundle.seqs.data);
            foreach (var step in bundle.seqs.data)
            {
                // An empty name means that the step has no action, so it is skipped and not looked
                // up.
                foreach (var method in new[] { step.onStartMethod, step.onNextMethod }.Where(m => m.Length > 0))
                {
                    Assert.True(actions.Contains(method), $"{file}: no action {method}");
                }

                foreach (var key in new[] { step.msgBoxSetting.name, step.msgBoxSetting.text, step.spotLightSetting.arrowText }.Where(k => k.Length > 0))
                {
                    Assert.True(sample.dicLanguageDB.ContainsKey(key), $"{file}: no text {key}");
                }
            }
        }
    }

    [Fact]
    public void A_stored_sequence_reads_back_as_written_and_keeps_an_arrow_side_it_does_not_know()
    {
        var step = TutorialRig.Step(anyWhere: false, spot: true, next: "OnClickAdventure");
        // 7 is no named side of the enum. It has to survive as a number, so that saving a file
        // does not change a value the code does not know.
        step.spotLightSetting.arrowPos = (TutorialUIController.SpotLightArrowPos)7;
        step.msgBoxSetting.pos = TutorialUIController.MsgBoxPos.MIDDLE;
        // The second step is left untouched, to show that the defaults also come back after
        // writing and reading.
        var bundle = new TutorialSequenceBundle { seqs = new TutorialSequence { id = "T_X", data = [step, new TutorialData()] } };

        var back = TutorialSequenceFile.Read(TutorialSequenceFile.Write(bundle), out _)!;

        // Comparing the two written texts covers whatever the writer puts out, without listing the
        // fields here.
        Assert.Equal(TutorialSequenceFile.Write(bundle), TutorialSequenceFile.Write(back));
        Assert.Equal(7, (int)back.seqs.data[0].spotLightSetting.arrowPos);
        var fresh = back.seqs.data[1];
        Assert.Equal((true, false, false, "F_8_Goddess", 100, 100, 90), (fresh.dim, fresh.openMsgBox, fresh.openSpotLight, fresh.msgBoxSetting.spriteName, fresh.spotLightSetting.width, fresh.spotLightSetting.height, fresh.spotLightSetting.arrowLength));
    }

    /// <summary>
    /// The cases are a sequence without an id, a null step, a list in place of the root object, and
    /// a text where a bool belongs. The result is null with a reason, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"seqs": {"data": []}}""")]
    [InlineData("""{"seqs": {"id": "T_X", "data": [null]}}""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""{"seqs": {"id": "T_X", "data": [{"dim": "yes"}]}}""")]
    public void A_file_that_is_no_sequence_is_refused_with_its_reason(string json)
    {
        Assert.Null(TutorialSequenceFile.Read(json, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void A_file_that_does_not_read_is_logged_and_the_others_load()
    {
        using var world = new TestWorld();
        var store = ResourceStore.Of(world.World);
        // A lone brace is JSON cut short, so reading it fails.
        store.Register(TutorialManager.DIR_TUTORIAL_BUNDLES + "broken", new TextAsset("broken", "{"));
        // The empty step is valid, since missing fields keep their defaults.
        store.Register(TutorialManager.DIR_TUTORIAL_BUNDLES + "good", new TextAsset("good", """{"seqs": {"id": "T_G", "data": [{}]}}"""));
        using var log = new LogCapture();

        TutorialManager.Instance.Init();

        // The key is T_G, the id inside the text, and not the asset's name "good".
        Assert.Equal(["T_G"], TutorialManager.Instance.dicTutorialSeqs.Keys);
        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Error, "Tutorial sequence 'TutorialData/broken' does not read"));
    }

    [Fact]
    public void The_data_check_refuses_a_row_at_an_unknown_moment_or_on_an_unknown_condition()
    {
        var data = new TableReferences(_tables.Set);
        var rows = data.Tutorials;
        rows["T_001_Adventure"].type = "lobby";
        rows["T_001_Adventure"].start_condition_type[0] = "first_login";
        rows["T_003_EnhanceEquip"].start_condition_value[0] = "ZN_NOWHERE";
        // Two conditions in one row are checked one by one. The first value is looked up as a
        // tutorial and the second is read as a level, so each gets its own line with its index.
        rows["T_007_ClearAdventure"].start_condition_value = ["T_NOWHERE", "two"];
        // No line is expected for this row: "game" is accepted for GAME, so the moment's name is
        // matched without regard to case.
        rows["T_002_BattleHud"].type = "game";

        // Keeps the lines about tutorials, so that findings in other tables do not count here.
        var broken = data.Check().Broken.Where(b => b.StartsWith("TutorialDB", StringComparison.Ordinal)).ToList();

        Assert.Equal(
            [
                "TutorialDB T_001_Adventure type: \"lobby\" is no start moment (MAIN, MAINUNLOCK, GAME, GAMERESULT)",
                "TutorialDB T_001_Adventure start_condition_type[0]: \"first_login\" is no start condition kind",
                "TutorialDB T_003_EnhanceEquip start_condition_value[0]: \"ZN_NOWHERE\" is not a key of ZoneDB",
                "TutorialDB T_007_ClearAdventure start_condition_value[0]: \"T_NOWHERE\" is not a key of TutorialDB",
                "TutorialDB T_007_ClearAdventure start_condition_value[1]: \"two\" is no level",
            ],
            broken);
    }
}
