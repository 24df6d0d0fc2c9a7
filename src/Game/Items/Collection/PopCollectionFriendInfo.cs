/*
 * Shows one companion in the book's left column, or an empty look when its id has no table row.
 * SetUIFriendInfo does the whole update: it looks up the row, replaces the figure, fills the
 * texts, stats and marks, and prepares friendData. OnClickFriendSkill later hands that same
 * friendData to the detail popup through the parent book's main scene. The two outcomes switch the
 * same widgets in opposite directions, so a widget added to one branch needs its counterpart in
 * the other.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Companions;
using Game.UI;

namespace Game.Items.Collection;

/// <summary>
/// The companion panel of the book: the chosen companion's figure, name, grade, description, skills,
/// kind marks and its table's best stats, and the way into the companion detail popup.
/// </summary>
public sealed partial class PopCollectionFriendInfo : Component
{
    public const int FigureOrder = 8;

    /// <summary>
    /// The row now shown, or null for the empty look.
    /// </summary>
    public FriendDB? friendDB;

    /// <summary>A preview record for the detail popup; never an item of the account.</summary>
    public readonly FriendData friendData = new();
    public Transform? t_unit;
    /// <summary>
    /// The figure owned by this panel; DestroyFriendUnit must run before it is replaced, or the old
    /// one stays in the scene.
    /// </summary>
    public SceneObject? curUnit;
    public Label? txt_friend_name, txt_friend_grade, txt_friend_desc, txt_no_friend_data, lb_stat_desc, lb_Btn_Deep_Info;
    public Transform? t_friend_attr, t_friend_skillIcon;
    public SceneObject? obj_btnSkill;
    public Transform? trf_sex, trf_groundType;
    public SpriteWidget? sprite_attackType, sprite_race;
    public PopCollection? cParent;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Safe to call repeatedly with different ids, since each call sets up either the full or the
    /// empty look completely.
    /// </summary>
    public void SetUIFriendInfo(string? unitId, PopCollection? _Parent)
    {
        var gd = GX.gd;
        UIText.SetKey(lb_Btn_Deep_Info, "#ui_collection_007");
        UIText.SetKey(lb_stat_desc, "#ui_collection_008");
        UIText.SetKey(txt_no_friend_data, "TXT_NO_FRIEND_DATA");
        cParent = _Parent;
        friendDB = gd.GetUnitFriendDB(unitId);
        if (friendDB is not { } row)
        {
            // The figure is a separate object under t_unit, so clearing the texts would not remove
            // it.
            DestroyFriendUnit();
            UIText.Set(txt_friend_name, string.Empty);
            UIText.Set(txt_friend_desc, string.Empty);
            UIText.Set(txt_friend_grade, string.Empty);
            for (int i = 0; i < (t_friend_skillIcon?.ChildCount ?? 0); i++)
            {
                t_friend_skillIcon!.GetChild(i).SceneObject.SetActive(false);
            }

            t_friend_attr?.SceneObject.SetActive(false);
            trf_sex?.SceneObject.SetActive(false);
            trf_groundType?.SceneObject.SetActive(false);
            // Clearing the id stops OnClickFriendSkill from opening the popup with the previous
            // companion's values.
            friendData.UnitId = null;
            UiKit.SetSprite(sprite_race, string.Empty);
            UiKit.SetSprite(sprite_attackType, string.Empty);
            lb_stat_desc?.SceneObject.SetActive(false);
            obj_btnSkill?.SetActive(false);
            txt_no_friend_data?.SceneObject.SetActive(true);
            return;
        }

        UIText.SetKey(txt_friend_name, row.data_name);
        GameData.SetNameColorGrade(txt_friend_name, row.unit_grade, 0);
        ShowFigure(row.unit_id);
        UIText.SetKey(txt_friend_desc, row.desc);
        // SetUIGrade fills the grade label and the next call colours it with the unique flag,
        // whereas the name above is coloured with 0 in place of that flag.
        gd.SetUIGrade(txt_friend_grade, row.unit_grade, row.unique_flag);
        GameData.SetNameColorGrade(txt_friend_grade, row.unit_grade, row.unique_flag);
        PopFriendView.SkillIcons(t_friend_skillIcon, row);
        friendData.UnitId = row.unit_id;
        // The preview pairs level 1 and rank 1 with the table's maximum points. The casts to long
        // drop the fraction, so 12.9 becomes 12 here, while the labels below show the unrounded
        // value.
        friendData.Level = 1;
        friendData.Rank = 1;
        friendData.AttackPoint = (long)row.attack_point_max;
        friendData.DefensePoint = (long)row.defense_point_max;
        friendData.HealthPoint = (long)row.health_point_max;
        friendData.CriticalRate = row.critical_rate;
        t_friend_attr?.SceneObject.SetActive(true);
        bool healer = GameData.IsFriendHealer(row);
        // Heal and Att occupy the same line, so exactly one may be visible; the one chosen
        // receives the attack value.
        Group("Heal")?.SceneObject.SetActive(healer);
        Group("Att")?.SceneObject.SetActive(!healer);
        var attack = Group(healer ? "Heal" : "Att");
        SetText(attack, "txt_num1", Percent(row.attack_point_max));
        SetText(Group("Def"), "txt_name", UIText.Get("TXT_DEF"));
        SetText(Group("Def"), "txt_num1", Percent(row.defense_point_max));
        SetText(Group("Hp"), "txt_name", UIText.Get("TXT_HP"));
        SetText(Group("Hp"), "txt_num1", Percent(row.health_point_max));
        // The name label of the attack line is handed to this call, unlike Def and Hp, whose names
        // are set directly above.
        GameData.SetUIAttackerOrHealer(attack?.Find("txt_name")?.SceneObject.GetComponent<Label>(), row, attack?.SceneObject, t_friend_attr);
        trf_sex?.SceneObject.SetActive(true);
        trf_groundType?.SceneObject.SetActive(true);
        gd.SetUISex(trf_sex, row.use_sex);
        gd.SetUIGroundType(trf_groundType, row.ground_type);
        gd.SetUISpriteName(sprite_race, row.use_race);
        gd.SetUISpriteName(sprite_attackType, row.attack_type);
        lb_stat_desc?.SceneObject.SetActive(true);
        obj_btnSkill?.SetActive(true);
        txt_no_friend_data?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Appends the sign without scaling: 12.5 becomes 12.5%, not 1250%. The invariant culture keeps
    /// the decimal point the same in every language.
    /// </summary>
    internal static string Percent(float value) => value.ToString("G7", CultureInfo.InvariantCulture) + "%";

    private Transform? Group(string name) => t_friend_attr?.Find(name);

    /// <summary>
    /// A missing group, child or label ends the lookup as null, which is passed on to UIText.Set.
    /// </summary>
    private static void SetText(Transform? group, string label, string text) =>
        UIText.Set(group?.Find(label)?.SceneObject.GetComponent<Label>(), text);

    // The companion's figure from the lobby's figure folder; one that does not load leaves none.
    private void ShowFigure(string unitId)
    {
        // The old figure goes first, so a figure that fails to load leaves the stage empty instead
        // of showing the previous companion.
        DestroyFriendUnit();
        curUnit = PopFriendView.Figure(t_unit, unitId, FigureOrder);
    }

    public void DestroyFriendUnit()
    {
        if (curUnit is not null)
        {
            SceneObject.Destroy(curUnit);
            // Resetting the field makes a second call do nothing instead of destroying the same
            // object twice.
            curUnit = null;
        }
    }

    /// <summary>Opens the companion detail popup for the companion shown.</summary>
    public void OnClickFriendSkill()
    {
        // Needs both a shown row and a filled preview record. If the parent, its main scene or the
        // popup holder is absent, the press is ignored.
        if (friendDB is not null && friendData.UnitId is not null)
        {
            (cParent?.main as Lobby.MainScene)?.pop?.OpenPopFriendInfoDetail(friendData, false);
        }
    }
}
