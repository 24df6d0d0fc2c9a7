using Engine.Rendering;
using Engine.UI.Immediate;
using Game.Bridges;

namespace Game.Tools.Plugins;

/// <summary>Rewarded ads: whether a video is ready, and a show button that asks for nothing back.</summary>
public sealed class BHTestRewardedAds : BHTestPanel
{
    public const string Caption = "rewarded ads";
    public const string ShowCaption = "show ads";

    public override void OnGui(ScreenGui gui)
    {
        gui.Button(Slot(0), Caption);
        gui.Label(new Rect(0f, ButtonHeight, ButtonWidth, ButtonHeight), RewardedAdsManager.Instance.IsReady() ? "True" : "False");
        if (gui.Button(Slot(2), ShowCaption))
        {
            RewardedAdsManager.Instance.ShowAds(null, null);
        }
    }

    protected override void Awake() => RewardedAdsManager.Instance.Init();
}
