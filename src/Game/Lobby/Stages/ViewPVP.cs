using System.Globalization;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;
using Game.UI;
using Game.UI.Items;
using Game.Visuals;

namespace Game.Lobby.Stages;

/// <summary>
/// The adventure popup's PVP tab: the player's tier, rank, score and wins and how far the next tier
/// is, after a short opening of two rows of warriors rising and two wires swinging in with a
/// repeated wire sound; enter leaves for the PVP scene, no goes back to the zone tab.
/// </summary>
public sealed partial class ViewPVP : GenericView
{
    /// <summary>The content whose unlock marks this view clears.</summary>
    public const int PvpContentIndex = 16;

    public float fWarriorMoveY = 200f;
    public float wirePosX = 460f;
    public float wirePivotPosY = -1500f;
    public float wireMoveXTime = 0.5f;
    public float wireMoveYTime = 1f;
    public float sndInterval = 0.15f;

    public SpriteWidget? spr_tierIcon;
    public Label? lb_tierName;
    public Label? lb_rank;
    public Label? lb_score;
    public Label? lb_winCount;
    public Label? lb_title;
    public Label? lb_btn_join;

    public SceneObject? obj_relativeRank;
    public SpriteWidget? spr_relativeRank_fg;
    public Label? lb_relativeRank_name;
    public Label? lb_relativeRank_remainCount;
    public SpriteWidget? spr_relativeRank_tierIcon;
    public Label? lb_relativeRank_tierName;

    /// <summary>The parent of the background sprites.</summary>
    public Transform? tr_bg;
    public CustomColor[] cc_leftWarrior = [];
    public CustomColor[] cc_rightWarrior = [];
    public float[] fLeftWarrGoalY = [];
    public float[] fRightWarrGoalY = [];
    public Transform? tr_leftWire;
    public Transform? tr_rightWire;
    public Transform? tr_leftWirePivot;
    public Transform? tr_rightWirePivot;
    public Sequence? seq;
    public AudioClip? snd_wire;
    public bool isPlaySnd;
    public float currSndTime;

    public IAdventureLobby? main;
    public PopAdventure? popAdventure;
    public bool isInit;
    public PvpTierDB? cPvpTierDB_current;
    public PvpTierDB? cPvpTierDB_next;

    /// <summary>Every opening: the join caption; the first time also the lobby and the warriors' resting heights.</summary>
    public override void Init()
    {
        UIText.SetKey(lb_btn_join, "#ui_dungeon_012");
        if (isInit)
        {
            return;
        }

        isInit = true;
        main ??= GX.gd.GetMainSceneComponent() as IAdventureLobby;
        fLeftWarrGoalY = RestingY(cc_leftWarrior);
        fRightWarrGoalY = RestingY(cc_rightWarrior);
    }

    private static float[] RestingY(CustomColor[] warriors) => warriors.Select(w => w.Transform.LocalPosition.Y).ToArray();

    public override void OpenView()
    {
        Init();
        base.OpenView();
        UIText.SetKey(lb_title, "TXT_PVP_TITLE");
        OpenManager.Instance.UpdateUI(PvpContentIndex, 0);
        PlayOpening();
        var record = GX.pd.pvpRankingInfo;
        cPvpTierDB_current = record is null ? null : GX.gd.GetPvpTierDB(record.pvp_ranking, record.pvp_score);
        cPvpTierDB_next = cPvpTierDB_current is null ? null : GX.gd.GetNextPvpTierDB(cPvpTierDB_current.tier_id);
        Redraw(record);
        main?.SetGuideType("pvp");
    }

    public override void CloseView()
    {
        base.CloseView();
        ForEachBackground(s => s.FadeTo(0f, fadingDuration));
        foreach (var warrior in cc_leftWarrior.Concat(cc_rightWarrior))
        {
            warrior.SceneObject.SetActive(false);
        }

        tr_leftWire?.SceneObject.SetActive(false);
        tr_rightWire?.SceneObject.SetActive(false);
    }

    /// <summary>The opening from its start: the old one is stopped first.</summary>
    public void PlayOpening()
    {
        seq?.Kill();
        seq = Tweening.Sequence(this);
        ForEachBackground(s =>
        {
            Tweening.Kill(s);
            s.Alpha = 0f;
            s.FadeTo(1f, fadingDuration);
        });
        Rise(cc_leftWarrior, fLeftWarrGoalY, PlayerCamp());
        Rise(cc_rightWarrior, fRightWarrGoalY, RivalCamp);

        tr_leftWire?.SceneObject.SetActive(true);
        tr_rightWire?.SceneObject.SetActive(true);
        SetLocalX(tr_leftWire, wirePosX);
        SetLocalX(tr_rightWire, -wirePosX);
        SetLocalY(tr_leftWirePivot, wirePivotPosY);
        SetLocalY(tr_rightWirePivot, wirePivotPosY);
        Join(tr_leftWire?.LocalMoveXTo(0f, wireMoveXTime));
        Join(tr_rightWire?.LocalMoveXTo(0f, wireMoveXTime));
        Join(tr_leftWirePivot?.LocalMoveYTo(0f, wireMoveYTime));
        Join(tr_rightWirePivot?.LocalMoveYTo(0f, wireMoveYTime));

        currSndTime = 0f;
        isPlaySnd = true;
        seq.OnComplete(() => isPlaySnd = false);
    }

    private void Join(Tween? tween)
    {
        if (tween is not null)
        {
            seq!.Join(tween);
        }
    }

    /// <summary>The rivals' camp: a hero of each class, as the arena's challengers before a rival is drawn.</summary>
    public static readonly IReadOnlyList<string> RivalCamp =
        [PuppetFigure.StandingHero("sword", female: true), PuppetFigure.StandingHero("bow", female: false), PuppetFigure.StandingHero("staff", female: true)];

    /// <summary>
    /// The player's camp, front first: the hero of the PVP set's weapon class in the base look of the
    /// hero's sex, then the PVP party's companions in slot order, each in its own look; null where the
    /// party has nobody.
    /// </summary>
    public static string?[] PlayerCamp()
    {
        var pd = GX.pd;
        var camp = new string?[WarriorsPerRow];
        int pair = pd.GetEquippedEquip_pvp_page((int)E_EquipType.WEAPON)?.PairType ?? 1;
        string weapon = PuppetFigure.Weapons[Math.Clamp(pair, 1, PuppetFigure.Weapons.Count) - 1];
        camp[0] = PuppetFigure.StandingHero(weapon, pd.heroSex == "f");
        int next = 1;
        foreach (var friend in pd.equipped_pvp_friend)
        {
            if (next < camp.Length && friend is not null && GX.gd.GetUnitFriendDB(friend.UnitId) is { } row)
            {
                camp[next++] = PuppetFigure.StandingCompanion(Battle.Units.UnitPuppet.CompanionLook(row, "sword"));
            }
        }

        return camp;
    }

    private void Rise(CustomColor[] warriors, float[] restingY, IReadOnlyList<string?> figures)
    {
        for (int i = 0; i < warriors.Length; i++)
        {
            var warrior = warriors[i];
            string? figure = i < figures.Count ? figures[i] : null;
            if (figure is null)
            {
                warrior.SceneObject.SetActive(false); // nobody stands in that place
                continue;
            }

            UiKit.SetSprite(warrior.GetComponent<SpriteWidget>(), figure);
            float goal = i < restingY.Length ? restingY[i] : warrior.Transform.LocalPosition.Y;
            float delay = (i + 1) * 0.3f;
            warrior.SceneObject.SetActive(true);
            warrior.Transform.KillTweens();
            Tweening.Kill(warrior);
            SetLocalY(warrior.Transform, goal - fWarriorMoveY);
            warrior.Transform.LocalMoveYTo(goal, fadingDuration).SetDelay(delay);
            SetMultiColor(warrior, Color.Clear);
            Tweening.To(() => warrior.GetMaterial()?.GetColor(ConstShader.Ins.MultiColor) ?? Color.Clear, c => SetMultiColor(warrior, c), Color.White, fadingDuration, warrior).SetDelay(delay);
        }
    }

    // The material's multiply colour, and the widget's tint that shows it in the interface.
    private static void SetMultiColor(CustomColor warrior, Color color)
    {
        warrior.GetMaterial()?.SetColor(ConstShader.Ins.MultiColor, color);
        if (warrior.GetComponent<Widget>() is { } widget)
        {
            widget.Color = color;
        }
    }

    private static void SetLocalX(Transform? t, float x)
    {
        if (t is not null)
        {
            var p = t.LocalPosition;
            t.LocalPosition = new System.Numerics.Vector3(x, p.Y, p.Z);
        }
    }

    private static void SetLocalY(Transform? t, float y)
    {
        if (t is not null)
        {
            var p = t.LocalPosition;
            t.LocalPosition = new System.Numerics.Vector3(p.X, y, p.Z);
        }
    }

    private void ForEachBackground(Action<SpriteWidget> action)
    {
        if (tr_bg is null)
        {
            return;
        }

        foreach (var child in tr_bg.Children)
        {
            if (child.SceneObject.GetComponent<SpriteWidget>() is { } sprite)
            {
                action(sprite);
            }
        }
    }

    protected override void Update()
    {
        if (!isPlaySnd)
        {
            return;
        }

        currSndTime += Time.DeltaTime;
        if (currSndTime > sndInterval)
        {
            PlaySound();
            currSndTime = 0f;
        }
    }

    /// <summary>The wire sound once, at the stored effect volume.</summary>
    public void PlaySound() => GX.pd.PlaySound(snd_wire);

    /// <summary>Tier, rank, score, wins and the next-tier panel of the ranking record; without a record every line is empty.</summary>
    public void Redraw(T_WEB_PVP_RANKING_LIST? record)
    {
        var current = cPvpTierDB_current;
        var next = cPvpTierDB_next;
        var gd = GX.gd;
        UiKit.SetSprite(spr_tierIcon, current?.icon_id);
        UIText.Set(lb_tierName, current is null ? string.Empty : UIText.Get(current.tier_name));
        if (record is null || current is null)
        {
            UIText.Set(lb_rank, string.Empty);
            UIText.Set(lb_score, record?.pvp_score.ToString(CultureInfo.InvariantCulture) ?? string.Empty);
            UIText.Set(lb_winCount, record?.win_count.ToString(CultureInfo.InvariantCulture) ?? string.Empty);
            obj_relativeRank?.SetActive(false);
            return;
        }

        UIText.Set(lb_rank, gd.GetPvpRankText(current, record.pvp_ranking, record.other_tier_base_ranking));
        UIText.Set(lb_score, record.pvp_score.ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_winCount, record.win_count.ToString(CultureInfo.InvariantCulture));

        bool panel = record.pvp_ranking != 1 && next is not null;
        obj_relativeRank?.SetActive(panel);
        if (!panel)
        {
            return;
        }

        UIText.SetKey(lb_relativeRank_name, GameData.NextTierCaption);
        UIText.Set(lb_relativeRank_tierName, UIText.Get(next!.tier_name));
        UiKit.SetSprite(spr_relativeRank_tierIcon, next.icon_id);
        UIText.Set(lb_relativeRank_remainCount, gd.GetPvpNextTierCount(record.pvp_ranking, record.pvp_score, current, next));
        SetFill(gd.GetPvpNextTierProgress(record.pvp_ranking, record.pvp_score, current, next).Fill);
    }

    private void SetFill(float fill)
    {
        if (spr_relativeRank_fg is not null)
        {
            spr_relativeRank_fg.FillAmount = fill;
        }
    }

    /// <summary>Leaves for the PVP scene while the input gate is open.</summary>
    public void EnterPVPScene()
    {
        if (!GX.gd.IsConnecting())
        {
            main?.LoadPvpScene();
        }
    }

    /// <summary>Back to the zone tab.</summary>
    public void EnterNo()
    {
        CloseView();
        popAdventure?.OnClickZone();
    }
}
