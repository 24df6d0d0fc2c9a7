using Game.Startup;
using Game.Net;
using Game.UI;
using static Game.Net.BHDEFINE;

namespace Game.Tests.Startup;

public sealed class PopRebootTests
{
    [Theory]
    [InlineData(EWebErrorLevel.MESSAGE, "#convert_name_160", false, 0, false, false)]
    [InlineData(EWebErrorLevel.MESSAGE_AND_OPEN_HOMEPAGE, "#convert_name_160", false, 0, true, false)]
    [InlineData(EWebErrorLevel.GOTO_TITLE_SCENE, "#ui_reboot_001", true, 0, false, true)]
    [InlineData(EWebErrorLevel.OPEN_HOME_AND_GOTO_TITLE_SCENE, "#ui_reboot_001", true, 0, true, true)]
    [InlineData(EWebErrorLevel.CLIENT_EXIT, "#ui_exit_001", false, 1, false, false)]
    [InlineData(EWebErrorLevel.CLIENT_EXIT_AND_OPEN_HOME_PAGE, "#ui_exit_001", false, 1, true, false)]
    [InlineData(EWebErrorLevel.PATCH, "#convert_name_160", true, 1, false, false)]
    [InlineData((EWebErrorLevel)9, "#ui_reboot_001", true, 0, false, true)]
    public void EachLevelClosesAsItSays(EWebErrorLevel level, string subTitle, bool clearsNextScene, int quits, bool opensCommunity, bool restarts)
    {
        using var rig = new TitleRig(s => s.Text(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey));
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        var popup = rig.Title.popReboot!;
        BHRecvManager.Instance.bnextScene = true;
        popup.SetAndOpenPopUp("t", "c", level);
        Assert.Equal(UIText.Get(subTitle), popup.o_labelSubTitle!.Text);
        Assert.Equal(!clearsNextScene, BHRecvManager.Instance.bnextScene);

        rig.Host.World.Clock.TimeScale = 0f;
        popup.OnClickClose();
        rig.Host.Step();
        Assert.Equal(quits, rig.Quits);
        Assert.Equal(opensCommunity ? [rig.Peer.BaseAddress + "community"] : [], rig.Urls.Opened);
        Assert.Equal(restarts ? GameScenes.Logo : GameScenes.Main, rig.Host.World.Scenes.ActiveScene.Name);
        Assert.Equal(1f, rig.Host.World.Clock.TimeScale);
    }
}
