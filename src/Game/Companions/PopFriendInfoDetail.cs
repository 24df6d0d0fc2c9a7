using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Companions;

/// <summary>The companion detail popup: a skills tab with the unit's skill lines and an info tab with its four type marks and words.</summary>
public sealed partial class PopFriendInfoDetail : PopSubBase
{
    public enum E_Step
    {
        SKILL = 0,
        INFO = 1,
    }

    public E_Step eStep = E_Step.SKILL;
    public FriendData? friendData;
    public FriendDB? friendDB;
    public bool bApplySkillIconLock;
    public readonly SceneObject?[] obj_step = new SceneObject?[2];
    public readonly SpriteWidget?[] spr_tabSide = new SpriteWidget?[2];
    public Transform? trf_skillRoot;
    public Engine.UI.ScrollView? scrollView_skill;
    public FriendTypeMarks marks = new();
    public Label? lb_title;

    /// <summary>Shows one companion on the tab the popup stands on; the popup manager puts it on the skills first.</summary>
    public void SetData(FriendData fData, bool applySkillIconLock)
    {
        var gd = GX.gd;
        friendData = fData;
        bApplySkillIconLock = applySkillIconLock;
        friendDB = gd.GetUnitFriendDB(fData.UnitId);
        if (friendDB is { } row)
        {
            marks.Show(row);
            SetSkills(row, fData);
        }

        RefreshTabs();
        UIText.SetKey(lb_title, "#ui_rank_info_002");
    }

    // A "~" id hides its line; the others fill theirs in id order.
    private void SetSkills(FriendDB row, FriendData fData)
    {
        if (trf_skillRoot is not { } root)
        {
            return;
        }

        for (int i = 0; i < root.ChildCount && i < row.skill_id.Length; i++)
        {
            var line = root.GetChild(i).SceneObject;
            string id = row.skill_id[i];
            bool shown = id != GameData.TableNone && !string.IsNullOrEmpty(id);
            line.SetActive(shown);
            if (shown)
            {
                line.GetComponent<FriendSkillSlot>()?.SetData(id, 1, fData.Level, bApplySkillIconLock);
            }
        }

        root.SceneObject.GetComponent<ChildLayout>()?.Reposition();
        scrollView_skill?.ResetPosition();
    }

    public void OnClickTabSkill()
    {
        eStep = E_Step.SKILL;
        RefreshTabs();
    }

    public void OnClickTabInfo()
    {
        eStep = E_Step.INFO;
        RefreshTabs();
    }

    public void OnClickClose() => Close();

    private void RefreshTabs()
    {
        for (int i = 0; i < obj_step.Length; i++)
        {
            obj_step[i]?.SetActive(i == (int)eStep);
            UiKit.SetSprite(spr_tabSide[i], i == (int)eStep ? "book3" : "book2");
        }
    }
}
