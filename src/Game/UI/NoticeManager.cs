using System.Collections.Frozen;
using Engine.Scene;
using Game.Startup;

namespace Game.UI;

/// <summary>
/// Recomputes the lobby's red dots from the account and the screens' checks and switches them. The
/// player's hint option is kept here for the checks that compute upgrade hints; the dots themselves
/// never read it.
/// </summary>
public sealed class NoticeManager : Singleton<NoticeManager>
{
    public const string OptionKey = "notice_option";

    /// <summary>Each dot's content index: a dot whose content is still closed is off.</summary>
    private static readonly FrozenDictionary<NoticeDot, int> s_lockIndex = new Dictionary<NoticeDot, int>
    {
        [NoticeDot.RandomBox] = 22,
        [NoticeDot.Friend] = 13,
        [NoticeDot.Relic] = 10,
        [NoticeDot.Skill] = 8,
        [NoticeDot.Guild] = 18,
        [NoticeDot.Vchieve] = 19,
        [NoticeDot.Extraction] = 21,
    }.ToFrozenDictionary();

    public INoticeLobby? main;
    public bool isNotiOptionOn = true;

    /// <summary>Whether a content index is still closed for the account (the content-unlock list).</summary>
    public Func<int, bool>? isContentClosed;

    /// <summary>Finds the lobby when none is bound.</summary>
    public Func<INoticeLobby?>? findMainScene;

    protected override void InitData()
    {
    }

    public void SetMainScene(INoticeLobby? mMainScene)
    {
        main = mMainScene;
        isNotiOptionOn = (SceneObject.World.Settings?.GetInt(OptionKey, 1) ?? 1) == 1;
        RefreshNoti();
    }

    public void RefreshNoti()
    {
        main ??= findMainScene?.Invoke();
        for (var dot = NoticeDot.Attend; dot <= NoticeDot.Material; dot++)
        {
            RefreshNoti(dot);
        }
    }

    /// <summary>One dot; nothing without a lobby.</summary>
    public void RefreshNoti(NoticeDot dot)
    {
        if (main is null || dot == NoticeDot.Chat)
        {
            return;
        }

        var noti = main.GetNoti(dot);
        if (s_lockIndex.TryGetValue(dot, out int index) && IsLockMainSceneIcon(index))
        {
            OffNoti(noti);
            return;
        }

        switch (dot)
        {
            case NoticeDot.Title:
                SetActiveNoti(noti, GX.gd.newTitleItemList.Count > 0);
                break;
            case NoticeDot.HeroInfo:
                SetActiveNoti(noti, GX.gd.newEdgeorPortraitList.Count > 0);
                break;
            case NoticeDot.Guild:
                RefreshGuild(noti);
                break;
            default:
                SetActiveNoti(noti, main.IsNotiOn(dot));
                break;
        }
    }

    /// <summary>Off, then on when <paramref name="mCheck"/> holds, so a dot's animation starts again.</summary>
    public static void SetActiveNoti(SceneObject? mNoti, bool mCheck)
    {
        if (!SceneObject.Exists(mNoti))
        {
            return;
        }

        mNoti!.SetActive(false);
        if (mCheck)
        {
            mNoti.SetActive(true);
        }
    }

    public static void OffNoti(SceneObject? mNoti) => SetActiveNoti(mNoti, false);

    public bool IsLockMainSceneIcon(int mIndex) => mIndex != -1 && isContentClosed?.Invoke(mIndex) == true;

    private void RefreshGuild(SceneObject? noti)
    {
        if (!main!.HasGuild)
        {
            OffNoti(noti);
            return;
        }

        SetActiveNoti(noti, main.IsNotiOn(NoticeDot.Guild));
        var chat = main.GetNoti(NoticeDot.Chat);
        if (SceneObject.Exists(chat) && chat!.ActiveSelf)
        {
            SetActiveNoti(noti, true);
        }
    }
}
