/*
 * Shows one topic and one of its pages at a time, chosen by tr_maincontents and PageCount. A click
 * on a topic button reaches OnClickBtnContents, which clears the marks, calls OpenUI with the
 * button's object name and marks the button. OpenUI looks the topic up, resets to page 1,
 * activates the popup and calls RefreshUI. The arrows change PageCount and call RefreshUI again,
 * which redraws from those two fields. Enabling the popup closes the main scene's guide panel, and
 * CloseCallBack opens it again.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The guide: a column of topic buttons and, for the chosen topic, pages leafed through with two
/// arrows and a page counter. Topics are children of <see cref="tr_Contents"/> named by content
/// type in lower case; a topic's children are its pages.
/// </summary>
public sealed partial class PopGuide : PopSubBase
{
    public static readonly Color ButtonDefault = GameData.ToColor(0x707070FF);
    public static readonly Color ButtonChosen = GameData.ToColor(0x4E75ABFF);
    /// <summary>
    /// 117 of 255, about 0.46, dims an unchosen topic's icon; Mark raises the chosen one to 1.
    /// </summary>
    public const float IconAlphaDefault = 117f / 255f;

    public PopAnimCtrl? anim;
    public SceneObject? obj_Infor;
    public SceneObject? obj_Ieft_contents_Btn;
    public Transform? tr_BtnContents;
    public Transform? tr_Contents;
    public Label? lb_Page;

    /// <summary>The fixed captions and their keys.</summary>
    public readonly List<(Label Label, string Key)> captions = new();

    /// <summary>
    /// The number of the shown page counted from 1, not the total, which is the topic's child
    /// count; RefreshUI makes it 0 for a topic without pages.
    /// </summary>
    public int PageCount;
    public Transform? tr_maincontents;
    /// <summary>
    /// Set once the topic buttons are bound, so later OpenUI calls do not bind them again.
    /// </summary>
    public bool Init;

    protected override void OnEnable()
    {
        GX.gd.GetMainSceneComponent()?.interfaceAnim?.CloseGuidePanel();
        base.OnEnable();
        closeCallBack = CloseCallBack;
        anim?.Open();
        RefreshUI_language();
    }

    public void RefreshUI_language()
    {
        foreach (var (label, key) in captions)
        {
            UIText.Set(label, UIText.Get(key));
        }
    }

    /// <summary>The entry of the controls that open the guide: the equipment topic.</summary>
    public void OptionOpenUI()
    {
        if (tr_BtnContents?.Find("equip") is { } equip)
        {
            OnClickBtnContents(equip);
        }
    }

    public void OnClickBtnContents(Transform button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (tr_BtnContents is not null)
        {
            foreach (var other in tr_BtnContents.Children)
            {
                Mark(other, chosen: false);
            }
        }

        OpenUI(button.SceneObject.Name, false);
        Mark(button, chosen: true);
    }

    public void OpenUI(string contenttype, bool hide)
    {
        if (!Init && tr_BtnContents is not null)
        {
            foreach (var child in tr_BtnContents.Children)
            {
                GX.gd.Set_OnClickEvent(this, child.SceneObject.GetComponent<Button>(), nameof(OnClickBtnContents), child, typeof(Transform));
            }

            Init = true;
        }

        obj_Ieft_contents_Btn?.SetActive(!hide);
        if (obj_Infor is not null)
        {
            // 57 leaves room for the column; with the column hidden the panel moves to x 0.
            obj_Infor.Transform.LocalPosition = new System.Numerics.Vector3(hide ? 0f : 57f, 0f, 0f);
        }

        tr_maincontents = null;
        PageCount = 1;
        var topic = tr_Contents?.Find(contenttype.ToLowerInvariant());
        if (topic is null)
        {
            // An unknown type ends here with no current topic; the popup is not activated.
            return;
        }

        tr_maincontents = topic;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        RefreshUI();
    }

    /// <summary>The counter and the shown page. A topic without pages shows "0/0" and no page.</summary>
    public void RefreshUI()
    {
        int count = tr_maincontents?.ChildCount ?? 0;
        if (count == 0)
        {
            PageCount = 0;
        }

        UIText.Set(lb_Page, PageCount.ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture));
        if (tr_Contents is not null)
        {
            foreach (var topic in tr_Contents.Children)
            {
                topic.SceneObject.SetActive(topic == tr_maincontents);
            }
        }

        if (tr_maincontents is null)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            // Page numbers start at 1 and children at 0, so PageCount 2 shows child 1.
            tr_maincontents.GetChild(i).SceneObject.SetActive(i == PageCount - 1);
        }
    }

    public void OnClickRightBtn()
    {
        PageCount++;
        // Wraps past the end: on 4 pages, 4 becomes 5 and then 1. Without pages it becomes 1 and
        // RefreshUI sets it back to 0.
        if (PageCount > (tr_maincontents?.ChildCount ?? 0))
        {
            PageCount = 1;
        }

        RefreshUI();
    }

    public void OnClickLeftBtn()
    {
        PageCount--;
        // Wraps before the start: on 4 pages, 1 becomes 0 and then 4.
        if (PageCount < 1)
        {
            PageCount = tr_maincontents?.ChildCount ?? 0;
        }

        RefreshUI();
    }

    public void OnClickClose() => Close();

    public void CloseCallBack()
    {
        // Cleared until the next OnEnable sets it, so one opening does not run this callback twice
        // through the field.
        closeCallBack = null;
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(this);
        }

        GX.gd.GetMainSceneComponent()?.interfaceAnim?.OpenGuidePanel();
    }

    /// <summary>Whether a topic of the type exists; it becomes the current topic. Nothing in the game asks.</summary>
    public bool IsContainsType(string? contentType)
    {
        if (string.IsNullOrEmpty(contentType))
        {
            return false;
        }

        // A miss also clears the current topic, and nothing is redrawn until RefreshUI runs.
        tr_maincontents = tr_Contents?.Find(contentType.ToLowerInvariant());
        return tr_maincontents is not null;
    }

    private static void Mark(Transform button, bool chosen)
    {
        if (button.SceneObject.GetComponent<Button>() is { } b)
        {
            b.NormalColor = chosen ? ButtonChosen : ButtonDefault;
        }

        // The child names are those given in Build; a button missing one still gets the rest of
        // its marking.
        button.Find("spr_active")?.SceneObject.SetActive(chosen);
        if (button.Find("spr_icon")?.SceneObject.GetComponent<Widget>() is { } icon)
        {
            icon.Alpha = chosen ? 1f : IconAlphaDefault;
        }
    }
}
