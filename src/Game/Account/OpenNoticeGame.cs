using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Account;

/// <summary>The battle screen's small notice of contents and hero skills that opened during the fight, one at a time.</summary>
public sealed partial class OpenNoticeGame : Component, IOpenNoticeGame
{
    public const string IconAtlas = "ui_icon_all";
    public const string SkillDescKey = "#open_contents_desc_001";

    /// <summary>One icon object per <see cref="OpenContentsDB.unlock_ui_index"/>.</summary>
    public SceneObject?[] obj_icon = [];

    /// <summary>A hero skill's icon; its parent holds the skill display.</summary>
    public SpriteWidget? spr_icon;

    public Label? lb_desc;

    public List<int> list_openContens = new();

    // The process's tables; a test may give its own.
    internal GameData gd = GX.gd;

    private bool IsShown => SceneObject.ActiveSelf;

    public void Init()
    {
        list_openContens.Clear();
        SceneObject.SetActive(false);
    }

    public void AddOpenContentsIndex(int open_index)
    {
        if (!list_openContens.Contains(open_index))
        {
            list_openContens.Add(open_index);
        }

        OpenUI();
    }

    public void OpenUI()
    {
        if (IsShown)
        {
            return;
        }

        if (list_openContens.Count > 0)
        {
            SetData(list_openContens[0]);
        }
        else if (gd.IsGamePopUnlockList())
        {
            SetUnlockData();
        }

        SceneObject.SetActive(true);
    }

    public void SetData(int open_index)
    {
        ResetData();
        if (!gd.dicOpenContentsDB.TryGetValue(open_index, out var row))
        {
            return;
        }

        if ((uint)row.unlock_ui_index < (uint)obj_icon.Length)
        {
            obj_icon[row.unlock_ui_index]?.SetActive(true);
        }

        SetDesc(row.desc_name);
    }

    /// <summary>Shows the first battle skill still pending and marks it shown.</summary>
    public void SetUnlockData()
    {
        ResetData();
        foreach (var (id, pending) in gd.skillObtainedDic_Game)
        {
            if (!pending)
            {
                continue;
            }

            if (gd.GetHeroSkillDB(id) is { } skill)
            {
                ShowData(skill);
            }

            gd.skillObtainedDic_Game[id] = false;
            break;
        }
    }

    public void ResetData()
    {
        foreach (var icon in obj_icon)
        {
            icon?.SetActive(false);
        }

        SkillDisplay()?.SetActive(false);
    }

    public void ShowData(HeroSkillDB skill)
    {
        SkillDisplay()?.SetActive(true);
        if (spr_icon is not null)
        {
            spr_icon.Atlas = IconAtlas;
            spr_icon.SpriteName = skill.icon_id;
        }

        // The line says a skill opened; the skill's own name under it says which.
        if (lb_desc is not null)
        {
            lb_desc.Text = UIText.Get(SkillDescKey) + "\n" + UIText.Get(skill.skill_name);
        }
    }

    /// <summary>Drops the shown content and shows the next content or pending skill; hides the notice when nothing is left.</summary>
    public void CloseUI()
    {
        if (list_openContens.Count > 0)
        {
            list_openContens.RemoveAt(0);
        }

        if (list_openContens.Count > 0)
        {
            SetData(list_openContens[0]);
            return;
        }

        if (gd.IsGamePopUnlockList())
        {
            SetUnlockData();
            return;
        }

        SceneObject.SetActive(false);
    }

    public void OnClickClose() => CloseUI();

    private SceneObject? SkillDisplay() => spr_icon?.Transform.Parent?.SceneObject;

    private void SetDesc(string? key)
    {
        if (lb_desc is not null)
        {
            lb_desc.Text = UIText.Get(key);
        }
    }
}
