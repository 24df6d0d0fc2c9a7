/*
 * Runs the kill count, the editor login id, the community page, the intro film and the damage log
 * through the statics on GX. xUnit creates a new object for each test, so each gets its own
 * TestWorld, disposed afterwards, and replaces only the resource, service or field it needs.
 */
using Engine.Resources;
using Game.Battle.Units;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.Platform;

namespace Game.Tests.Data;

/// <summary>The game data's operations that open something outside the screen, the kill tally and the damage log.</summary>
public sealed class LaunchAndLogTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_kill_counts_for_the_account_and_the_current_zone_run()
    {
        // The run is fetched before the kills, so the count must be raised on this same object:
        // the account goes from 10 to 12 and the run from 0 to 2.
        var run = GX.pd.enterZoneData;
        GX.pd.MonsterKilledCount = 10;

        GX.pd.AddMonsterKilledCount();
        GX.pd.AddMonsterKilledCount();

        Assert.Equal((12L, 2L), (GX.pd.MonsterKilledCount, run.kill_count));
    }

    [Fact]
    public void The_editor_login_id_is_the_trimmed_resource_or_the_builds_setting()
    {
        Assert.Equal("pmbrsj59134", GX.gd.GetEditorLoginID());
        // The first answer must not be cached, since the resource registered here has to take over
        // at the next call.
        ResourceStore.Of(_world.World).Register(GameData.EditorLoginIdResource, new TextAsset(GameData.EditorLoginIdResource, "  dev42 \n"));
        Assert.Equal("dev42", GX.gd.GetEditorLoginID());
    }

    [Fact]
    public void The_community_page_opens_from_the_server_information_unless_the_build_is_in_beta_testing()
    {
        var urls = new RecordingUrlOpener();
        // The recorder has to be in place before the page is shown, as it stands in for the real
        // opener.
        PlatformServices.Urls = urls;
        GX.pd.SetServerInformation(new T_WEB_SERVER_INFORMATION { community_url = "https://community.example/" });

        GX.gd.ShowCafeHome(isShowingAtFirst: true);
        // Both calls have the same address, so the single entry recorded below shows that this
        // switch stopped the second.
        GX.gd.isBetaTesting = true;
        GX.gd.ShowCafeHome(isShowingAtFirst: false);

        Assert.Equal(["https://community.example/"], urls.Opened);
    }

    [Fact]
    public void Without_the_intro_film_its_completion_runs_at_once()
    {
        int completed = 0;
        var parent = new Engine.Scene.SceneObject("Title").Transform;

        // A null result means that no film was started; the completion has already run, exactly
        // once, when ShowIntro returns.
        Assert.Null(GX.gd.ShowIntro(parent, () => completed++));
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_damage_log_writes_the_steps_with_grouped_whole_numbers()
    {
        GX.gd.EditorDamageLog_UnitType("공격", E_UnitType.MONSTER, "Slime", 1234);
        GX.gd.EditorDamageLog_CalcDamageRate_Plus("[치명타]", 1200, 50.4f, 1800);
        GX.gd.EditorDamageLog_Damage(1800);

        // Empty entries are dropped, so the indexes below count only lines with text.
        string[] lines = GX.gd.sb_damageLog.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(new string('=', 51), lines[0]);
        Assert.Equal("공격 몬스터 Slime", lines[1]);
        Assert.Equal("기본 공격력 : 1,234", lines[2]);
        // The rate 50.4 is written as 50, in whole numbers like the other values.
        Assert.EndsWith(": 1,200 * ((100 + 50) * 0.01f) = 1,800", lines[3]);
        Assert.Equal("[최종 데미지] = 1,800", lines[4]);
    }
}
