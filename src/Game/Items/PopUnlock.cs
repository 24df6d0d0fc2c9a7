using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Lobby;
using Game.UI;

namespace Game.Items;

/// <summary>
/// The unlock notice: one thing just gained per page, taken from the game data's queues. Item notices
/// leave their queue as they are shown; an opened content stays queued until its page closes, and
/// closing it always hides the popup (the unlock check brings it back for what still waits).
/// </summary>
public sealed partial class PopUnlock : PopSubBase, IPopUnlock
{
    public const int IconRelic = 0;
    public const int IconSkill = 1;
    public const int IconVip = 3;
    public const int IconPortrait = 5;
    public const int IconEdge = 6;
    public const int IconContents = 7;

    public MainScene? main;
    public Label? lb_title;
    public Label? lb_name;
    public Label? lb_description;
    public SceneObject?[] obj_icon = new SceneObject?[8];
    public SceneObject? obj_edge;
    public Transform? trf_title;
    public TweenAlpha? tweenAlphaRoot;
    public TweenScale? tweenScaleBackground;
    public AudioClip? aclip_openning;
    public Label? lb_language_ok;
    public bool bOpenContents;

    /// <summary>The entry of the page on show, as the game data gave it ("relic:r_001", ...).</summary>
    public string? shown;

    private static GameData gd => GX.gd;

    /// <summary>Shows the first waiting notice; a shown popup stays as it is.</summary>
    public void Open()
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        closeCallBack = OnClickClose;
        gd.relicObtainedList.Sort(StringComparer.Ordinal);
        SetData();
        UIText.SetKey(lb_language_ok, "TXT_OK");
    }

    /// <summary>The OK button and the back key.</summary>
    public void OnClickClose() => Close();

    /// <summary>The next notice in the same popup, unless the page was an opened content or nothing waits.</summary>
    public override void Close()
    {
        if (gd.IsPopUnlockList() && !bOpenContents)
        {
            SetData();
            return;
        }

        closeCallBack = null;
        PopStack.CloseAt(this);
        bOpenContents = false;
        gd.OnPopUnlockClosed();
    }

    /// <summary>Hides the lobby's interface groups whose flag is "0" (top, right, bottom, left, hero interface, other).</summary>
    public void SetInferface(string interface_on) => main?.interfaceAnim?.CloseByUnlockFlags(interface_on);

    /// <summary>Draws the first waiting notice; labels a bare page does not set keep their text.</summary>
    public void SetData()
    {
        if (aclip_openning is not null && GX.pd.sfxVolume > 0f)
        {
            GX.pd.PlaySound(aclip_openning);
        }

        Replay(tweenAlphaRoot);
        Replay(tweenScaleBackground);
        foreach (var icon in obj_icon)
        {
            icon?.SetActive(false);
        }

        if (trf_title is not null)
        {
            foreach (var child in trf_title.Children.ToArray())
            {
                SceneObject.Destroy(child.SceneObject);
            }

            trf_title.SceneObject.SetActive(false);
        }

        bOpenContents = false;
        shown = gd.TakeUnlock();
        if (shown is null)
        {
            return;
        }

        int colon = shown.IndexOf(':', StringComparison.Ordinal);
        string kind = shown[..(colon + 1)];
        string id = shown[(colon + 1)..];
        switch (kind)
        {
            case GameData.UnlockContentPrefix:
                ShowContents(int.Parse(id, CultureInfo.InvariantCulture));
                break;
            case "skill:":
                ShowSkill(id);
                break;
            case "relic:":
                ShowRelic(id);
                break;
            case "portrait:":
                ShowPortrait(id);
                break;
            case "vip:":
                UIText.Set(lb_title, string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_OBTAINED_VIP_NUM"), id));
                Icon(IconVip);
                UIText.Set(lb_name, string.Format(CultureInfo.InvariantCulture, "VIP{0}", id));
                UIText.SetKey(lb_description, "TXT_DETAIL_VIP_INFO");
                break;
            default:
                ShowTitle(int.Parse(id, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void ShowContents(int index)
    {
        bOpenContents = true;
        var row = gd.dicOpenContentsDB.GetValueOrDefault(index);
        UIText.SetKey(lb_title, "TXT_OPEN_CONTENTS");
        if (Icon(IconContents) is { } icon)
        {
            foreach (var child in icon.Transform.Children)
            {
                child.SceneObject.SetActive(false);
            }

            if (row is { unlock_ui_index: >= 0 } && row.unlock_ui_index < icon.Transform.ChildCount)
            {
                icon.Transform.GetChild(row.unlock_ui_index).SceneObject.SetActive(true);
            }
        }

        if (row is not null)
        {
            UIText.SetKey(lb_name, row.title_name);
            UIText.SetKey(lb_description, row.desc_name);
        }
    }

    private void ShowSkill(string id)
    {
        UIText.SetKey(lb_title, "#open_contents_desc_001");
        if (gd.GetHeroSkillDB(id) is not { } row)
        {
            return;
        }

        UiKit.SetSprite(IconSprite(Icon(IconSkill)), row.icon_id);
        UIText.SetKey(lb_name, row.skill_name);
        UIText.SetKey(lb_description, row.desc);
    }

    private void ShowRelic(string id)
    {
        if (gd.GetRelicDB(id) is not { } row)
        {
            return;
        }

        UIText.SetKey(lb_title, "TXT_OBTAINED_RELIC");
        gd.SetUIRelic_AtlasAndSpriteName(IconSprite(Icon(IconRelic)), id, 1);
        UIText.Set(lb_name, gd.GetRelicDataName(id, 1));
        UIText.Set(lb_description, gd.GetUIRelic_GetDataDesc(row));
    }

    private void ShowPortrait(string id)
    {
        if (gd.GetPortraitDB(id) is not { } row)
        {
            return;
        }

        if (GameData.IsPortrait_Portrait(row))
        {
            UIText.SetKey(lb_title, "TXT_PORTRAIT_GET");
            gd.SetUIPortrait_AtlasAndSpriteName(IconSprite(Icon(IconPortrait)), id);
        }
        else if (GameData.IsPortrait_PortraitEdge(row))
        {
            UIText.SetKey(lb_title, "TXT_FRAME_GET");
            obj_edge = gd.CreatePortraitEdge(id, Icon(IconEdge)?.Transform, Vector3.One, obj_edge);
        }

        UIText.SetKey(lb_name, row.data_name);
        gd.SetUIPortrait_DataDesc(lb_description, id);
    }

    // A title without a row has nothing to describe: its page stays bare.
    private void ShowTitle(int id)
    {
        if (gd.GetTitleDB(id) is not { } row)
        {
            return;
        }

        UIText.SetKey(lb_title, "TXT_OBTAINED_TITLE");
        if (trf_title is not null)
        {
            trf_title.SceneObject.SetActive(true);
            gd.CreateTitlePrefab(id, trf_title, Vector3.One)?.GetComponent<ITitleSlot>()?.Init(row);
        }

        UIText.Set(lb_name, string.Empty);
        UIText.Set(lb_description, GameData.FormatTexts(UIText.Get(row.active_desc), row.target_count));
    }

    private SceneObject? Icon(int index)
    {
        var icon = index < obj_icon.Length ? obj_icon[index] : null;
        icon?.SetActive(true);
        return icon;
    }

    private static SpriteWidget? IconSprite(SceneObject? icon) => icon?.GetComponent<SpriteWidget>();

    private static void Replay(UITweener? tween)
    {
        if (tween is not null)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
