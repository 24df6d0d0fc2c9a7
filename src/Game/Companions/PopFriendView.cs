using System.Globalization;
using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Companions;

/// <summary>
/// The viewer of obtained companions: each one in turn with its figure, grade sound, name, rank,
/// description, skill icons and its unit's best percentages; OK shows the next, and after the last
/// the viewer closes and the lobby's pending unlock popup opens.
/// </summary>
public sealed partial class PopFriendView : PopSubBase
{
    /// <summary>Drawing order of the figure's sprites, over the viewer's panel.</summary>
    public const int FigureOrder = 8;

    public IMainScene? main;
    public List<FriendData> _listFriendData = new();
    public FriendDB? friendDB;
    public SceneObject? curUnit;
    public readonly AudioClip?[] snd_grade = new AudioClip?[6];
    public Label? lb_name, lb_grade, lb_desc, lb_ok;
    public Transform? tr_rank, trf_figure, trf_skillIcons, trf_stats;

    protected override void OnEnable()
    {
        base.OnEnable();
        closeCallBack = OnClickOk;
        Share?.SceneObject.SetActive(true);
    }

    // The lobby's share panel stands beside the viewer while it shows.
    private Game.Bridges.ShareObject? Share => (main as Game.Lobby.MainScene)?.cShare;

    protected override void OnDisable() => DestroyFigure();

    /// <summary>Takes the caller's list as the queue (at least one companion) and shows its first.</summary>
    public void OpenUI(List<FriendData> listFriendData)
    {
        _listFriendData = listFriendData;
        SceneObject.SetActive(true);
        ShowNext();
        UIText.SetKey(lb_ok, "TXT_OK");
    }

    public void OnClickOk()
    {
        if (_listFriendData.Count > 0)
        {
            ShowNext();
            return;
        }

        closeCallBack = null;
        Share?.SceneObject.SetActive(false);
        Close();
        GX.gd.ShowPopUnLock(main);
    }

    private void ShowNext()
    {
        if (_listFriendData.Count == 0)
        {
            return;
        }

        var gd = GX.gd;
        var data = _listFriendData[0];
        friendDB = gd.GetUnitFriendDB(data.UnitId);
        if (friendDB is { } row)
        {
            if (row.unit_grade is >= 1 and <= 6 && snd_grade[row.unit_grade - 1] is { } sound)
            {
                GX.pd.PlaySound(sound);
            }

            UIText.SetKey(lb_name, row.data_name);
            GameData.SetNameColorGrade(lb_name, row.unit_grade, 0);
            ShowFigure(row.unit_id);
            UIText.SetKey(lb_desc, row.desc);
            ShowStats(row);
            GameData.SetUIFriendRank(tr_rank, data.Rank);
            gd.SetUIGrade(lb_grade, row.unit_grade, row.unique_flag);
            ShowSkillIcons(row);
        }

        _listFriendData.RemoveAt(0);
    }

    // The unit's template from the lobby's figure folder, at the anchor; one that does not load leaves none.
    private void ShowFigure(string unitId)
    {
        DestroyFigure();
        curUnit = Figure(trf_figure, unitId, FigureOrder);
    }

    /// <summary>A companion's lobby figure placed at an anchor with its sprites at a drawing order; none when the anchor is missing or the figure does not load.</summary>
    internal static SceneObject? Figure(Transform? at, string unitId, int order)
    {
        if (at is null || ResourceStore.Of(at.SceneObject.World).Instantiate(PartyTemplates.LobbyFriendPath(unitId), at) is not { } unit)
        {
            return null;
        }

        unit.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        unit.Transform.LocalScale = System.Numerics.Vector3.One;
        foreach (var widget in unit.GetComponentsInChildren<SkeletonWidget>(includeInactive: true))
        {
            widget.Depth = order;
        }

        return unit;
    }

    private void DestroyFigure()
    {
        if (curUnit is not null)
        {
            SceneObject.Destroy(curUnit);
            curUnit = null;
        }
    }

    // The table's maxima, not the companion's own rolls: a healer shows its heal in place of its attack.
    private void ShowStats(FriendDB row)
    {
        bool healer = GameData.IsFriendHealer(row);
        Group("Att")?.SceneObject.SetActive(!healer);
        Group("Heal")?.SceneObject.SetActive(healer);
        Value(healer ? "Heal" : "Att", row.attack_point_max);
        Value("Def", row.defense_point_max);
        Value("Hp", row.health_point_max);
    }

    private Transform? Group(string name) => trf_stats?.Find(name);

    private void Value(string group, float value) =>
        UIText.Set(Group(group)?.Find("txt_num")?.SceneObject.GetComponent<Label>(), value.ToString(CultureInfo.InvariantCulture) + "%");

    private void ShowSkillIcons(FriendDB row) => SkillIcons(trf_skillIcons, row);

    /// <summary>Child i of the icons shows the icon of the companion's skill i; a child without a skill, or a skill without an icon, hides.</summary>
    internal static void SkillIcons(Transform? icons, FriendDB row)
    {
        var gd = GX.gd;
        for (int i = 0; i < (icons?.ChildCount ?? 0); i++)
        {
            var icon = icons!.GetChild(i).SceneObject;
            icon.SetActive(false);
            if (i < row.skill_id.Length && gd.GetSkillEffectDB(row.skill_id[i]) is { } effect && effect.icon_id != GameData.TableNone)
            {
                icon.SetActive(true);
                UiKit.SetSprite(icon.GetComponent<SpriteWidget>(), effect.icon_id);
            }
        }
    }
}
