using System.Globalization;
using Engine.Audio;
using Game.Data;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Net.Records;
using Game.UI;
using E = Game.Lobby.Stages.PopAdventure.E_AdventureType;

namespace Game.Tests.Lobby;

public sealed class PvpViewTests
{
    // The sample tiers: ids 8 (0-999) up to 1 (from 3400); ranks 1, 10 and 100 hold tiers 1 to 3.
    [Theory]
    [InlineData(500, 0, 8, "1,000 points to go", 0f)] // a score tier at its lower bound: an empty bar
    [InlineData(500, 500, 8, "500 points to go", 0.5f)] // halfway between the two lowest scores
    [InlineData(50, 3200, 3, "40 places to climb", 1f)] // a rank tier past the next one's score: ranks still to climb, a full bar
    [InlineData(50, 2900, 3, "200 points to go", 1f / 3f)]
    [InlineData(1, 1200, 7, null, 0f)] // rank 1: no next tier
    [InlineData(500, 5000, 1, null, 0f)] // the top tier
    public void The_next_tier_panel(int rank, int score, int tier, string? remain, float fill)
    {
        using var rig = new AdventureBed();
        LanguageManager.Instance.eLangType = E_LangType.ENG;
        GX.pd.pvpRankingInfo = new T_WEB_PVP_RANKING_LIST { pvp_ranking = rank, pvp_score = score, win_count = 7, other_tier_base_ranking = 1 };
        rig.Open();
        rig.Pop.OnClickPVP();

        var view = rig.Pvp;
        Assert.Equal(tier, view.cPvpTierDB_current!.tier_id);
        Assert.Equal(UIText.Get(view.cPvpTierDB_current.tier_name), view.lb_tierName!.Text);
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), view.lb_score!.Text);
        Assert.Equal("7", view.lb_winCount!.Text);
        Assert.Equal(remain is not null, view.obj_relativeRank!.ActiveSelf);
        if (remain is not null)
        {
            Assert.Equal(remain, view.lb_relativeRank_remainCount!.Text);
            Assert.Equal(fill, view.spr_relativeRank_fg!.FillAmount, 4);
            // The next tier is named once, under its icon; the caption above the bar says what the bar is.
            string name = UIText.Get(view.cPvpTierDB_next!.tier_name);
            Assert.Equal(("Next tier", name), (view.lb_relativeRank_name!.Text, view.lb_relativeRank_tierName!.Text));
        }
    }

    [Theory]
    [InlineData(50, 2900, 20, true, 50)] // a tier given by rank
    [InlineData(500, 500, 480, false, 21)] // a tier given by score: the grade and the place within the tier
    public void The_rank_line(int rank, int score, int baseRank, bool byRank, int place)
    {
        using var rig = new AdventureBed();
        GX.pd.pvpRankingInfo = new T_WEB_PVP_RANKING_LIST { pvp_ranking = rank, pvp_score = score, other_tier_base_ranking = baseRank };
        rig.Open();
        rig.Pop.OnClickPVP();

        string format = byRank ? UIText.Get("#convert_name_182") : GX.gd.GetPvpTierGradeName(1) + " " + UIText.Get("#convert_name_191");
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, format, place), rig.Pvp.lb_rank!.Text);
    }

    [Fact]
    public void Opening_the_tab_again_starts_the_warriors_and_wires_from_the_beginning_and_the_wire_sound_stops_with_them()
    {
        using var rig = new AdventureBed();
        GX.pd.pvpRankingInfo = new T_WEB_PVP_RANKING_LIST { pvp_ranking = 500, pvp_score = 0 };
        rig.Open();
        rig.Pop.OnClickPVP();
        var view = rig.Pvp;
        var warrior = view.cc_leftWarrior[0].Transform;
        float rest = view.fLeftWarrGoalY[0];
        Assert.Equal(rest - view.fWarriorMoveY, warrior.LocalPosition.Y);
        Assert.Equal(view.wirePosX, view.tr_leftWire!.LocalPosition.X);
        Assert.True(view.isPlaySnd);

        rig.Bed.Run(0.7);
        Assert.Equal(rest, warrior.LocalPosition.Y, 3);
        var played = ((NullAudioDevice)AudioSystem.Of(rig.Bed.World.World).Device).Played.Count;
        Assert.InRange(played, 3, 5); // one every 0.15 s

        rig.Pop.SetView(E.PVP);
        Assert.Equal(rest - view.fWarriorMoveY, warrior.LocalPosition.Y);
        Assert.Equal(view.wirePosX, view.tr_leftWire.LocalPosition.X);
        Assert.Equal(view.wirePivotPosY, view.tr_rightWirePivot!.LocalPosition.Y);
        rig.Bed.Run(1.1);
        Assert.False(view.isPlaySnd);
        Assert.Equal(0f, view.tr_rightWire!.LocalPosition.X, 3);
        Assert.Equal(rest, warrior.LocalPosition.Y, 3); // the old rise did not come back
    }

    [Fact]
    public void A_reply_without_the_players_row_shows_the_tab_with_empty_lines()
    {
        using var rig = new AdventureBed();
        rig.Open();

        rig.Pop.CallbackPvpGetPvpData(new T_WEB_PVP_GET_PVP_DATA { tbl_pvp_ranking_list = [] });

        Assert.Equal(E.PVP, rig.Pop.adventureType);
        Assert.Null(GX.pd.pvpRankingInfo);
        Assert.Equal(string.Empty, rig.Pvp.lb_rank!.Text);
        Assert.Equal(string.Empty, rig.Pvp.lb_score!.Text);
        Assert.False(rig.Pvp.obj_relativeRank!.ActiveSelf);
    }

    // The player's camp: the hero of the PVP set's weapon class and of the hero's sex in front, then the
    // PVP party's companions in slot order, each as itself; a place the party leaves empty stays empty.
    [Theory]
    [InlineData("f", 2, new[] { "FR_003", "FR_009" }, new[] { "figure_hero_bow_f", "figure_tanker_beast_male", "figure_magician_spirit_female" })]
    [InlineData("m", 3, new[] { "FR_010" }, new[] { "figure_hero_staff_m", "figure_assassin_undead_male", null })]
    [InlineData("m", 0, new string[0], new[] { "figure_hero_sword_m", null, null })]
    public void Each_warrior_of_the_camps_is_who_stands_there(string sex, int weaponPair, string[] party, string?[] camp)
    {
        using var rig = new AdventureBed();
        GX.pd.pvpRankingInfo = new T_WEB_PVP_RANKING_LIST { pvp_ranking = 500, pvp_score = 0 };
        GX.pd.heroSex = sex;
        GX.pd.equipped_pvp_equip[(int)Game.Account.E_EquipType.WEAPON] = weaponPair == 0 ? null : new Game.Account.EquipData { PairType = weaponPair };
        Array.Clear(GX.pd.equipped_pvp_friend);
        for (int i = 0; i < party.Length; i++)
        {
            GX.pd.equipped_pvp_friend[(2 * i) + 1] = new Game.Account.FriendData { UnitId = party[i] };
        }

        rig.Open();
        rig.Pop.OnClickPVP();
        rig.Bed.Run(1.5);

        var view = rig.Pvp;
        string? Shown(Game.Visuals.CustomColor w) => w.SceneObject.ActiveSelf ? w.GetComponent<Engine.UI.SpriteWidget>()!.SpriteName : null;
        Assert.Equal(camp, view.cc_leftWarrior.Select(Shown));
        var rivals = view.cc_rightWarrior.Select(Shown).ToList();
        Assert.Equal(ViewPVP.RivalCamp, rivals.OfType<string>());
        Assert.Equal(6 - camp.Count(c => c is null), view.cc_leftWarrior.Concat(view.cc_rightWarrior).Select(Shown).OfType<string>().Distinct().Count());
        Assert.DoesNotContain("hero_portrait", rivals);
    }
}
