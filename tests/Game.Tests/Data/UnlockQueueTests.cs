/*
 * Feeds hand-built replies to a GameData and checks which ids land in its unlock lists, then
 * drains such lists through a recording popup. The first two tests cover the filling and the last
 * one the emptying, so the lists are what joins both halves. Order matters: the account's active
 * relics are loaded before a reply is added, and the popup's record is read once it has nothing
 * left to show.
 */
using Engine.Hosting;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;
using Game.Tests.Account;

namespace Game.Tests.Data;

/// <summary>What each reply queues for the unlock notices, and the order the lobby's popup takes it in.</summary>
public sealed class UnlockQueueTests
{
    private static T_WEB_USER_RELIC Relic(string id, int equip) => new() { relic_id = id, is_equip = equip };

    [Fact]
    public void Relics_queue_once_only_when_equipped_enabled_and_not_already_active()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        foreach (string id in new[] { "r1", "r2", "held", "idle" })
        {
            gd.dicRelicDB.Add(id, new RelicDB { relic_id = id, relic_type = "upgrade", enable_flag = true });
        }

        gd.dicRelicDB.Add("off", new RelicDB { relic_id = "off", relic_type = "upgrade", enable_flag = false });
        pd.RefreshRelicData([Relic("held", 1), Relic("idle", 0)], isUseNewFlag: false);

        // Of these six, r2 and idle get through: held is already active, off is disabled in the
        // table, r1 is not equipped and nope has no table row.
        gd.AddRelicObtained([Relic("r2", 1), Relic("held", 1), Relic("idle", 1), Relic("off", 1), Relic("r1", 0), Relic("nope", 1)], pd);
        // r2 is already in the queue and is not added again, while r1 now arrives equipped and
        // goes to the end.
        gd.AddRelicObtained([Relic("r2", 1), Relic("r1", 1)], pd);
        gd.AddRelicObtained(null, pd);

        // A held relic that is not active counts as newly obtained once it is equipped.
        Assert.Equal(["r2", "idle", "r1"], gd.relicObtainedList);
    }

    [Fact]
    public void Portraits_repeat_titles_need_the_new_flag_and_only_first_level_skills_count()
    {
        var gd = new GameData();

        gd.AddPortraitObtained([new T_WEB_USER_PORT_RAIT { portrait_id = "p1" }, new T_WEB_USER_PORT_RAIT { portrait_id = "p1" }]);
        gd.AddTitleObtained([new T_WEB_USER_TITLE { title_spec_id = 5, new_flag = 1 }, new T_WEB_USER_TITLE { title_spec_id = 6, new_flag = 0 }]);
        // Title 5 comes a second time beside a null entry; the list must still hold a single 5,
        // whereas the portrait above is queued twice.
        gd.AddTitleObtained([new T_WEB_USER_TITLE { title_spec_id = 5, new_flag = 1 }, null]);
        gd.AddSkillObtained([new T_WEB_USER_HERO_SKILL { skill_id = "s1", skill_level = 1 }, new T_WEB_USER_HERO_SKILL { skill_id = "s2", skill_level = 2 }]);
        gd.AddPortraitObtained(null);
        gd.AddTitleObtained(null);

        Assert.Equal(["p1", "p1"], gd.portraitObtainedList);
        Assert.Equal([5], gd.titleObtainedList);
        Assert.Equal(["s1"], gd.skillObtainedList);
    }

    [Fact]
    public void The_popup_takes_skills_then_sorted_relics_portraits_ranks_and_titles_and_marks_the_new_items()
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        gd.dicRelicDB.Add("a", new RelicDB { relic_id = "a", enable_flag = true });
        gd.dicRelicDB.Add("b", new RelicDB { relic_id = "b", enable_flag = true });
        var portrait = new PortraitDB { portrait_id = "p" };
        gd.dicPortraitDB.Add("p", portrait);
        var title = new TitleDB { title_id = 9 };
        gd.dicTitleDB.Add(9, title);
        gd.titleObtainedList.AddRange([9, 9]);
        gd.vipRankRaisedList.Add("4");
        gd.portraitObtainedList.Add("p");
        // The ids go in unsorted, and "gone" has no table row: the popup still opens for it, but
        // it must not reach newRelicList.
        gd.relicObtainedList.AddRange(["b", "a", "gone"]);
        gd.skillObtainedList.Add("s");
        var popup = new RecordingPopUnlock(gd);

        popup.Open();
        // A second Open on a popup already shown must neither skip nor repeat an entry; the record
        // below still starts at the skill.
        popup.Open();
        // Each Close brings up the next entry. Eight are expected, so the cap of 20 matters only
        // if the popup kept reopening, where it turns an endless loop into a failed assertion.
        while (popup.IsShown && popup.Opened.Count < 20)
        {
            popup.Close();
        }

        Assert.Equal(["skill:s", "relic:a", "relic:b", "relic:gone", "portrait:p", "vip:4", "title:9", "title:9"], popup.Opened);
        Assert.False(gd.IsPopUnlockList());
        Assert.Equal(["a", "b"], gd.newRelicList);
        Assert.Equal([portrait], gd.newEdgeorPortraitList);
        // Title 9 was queued twice and opened twice, yet it is marked as new once.
        Assert.Equal([title], gd.newTitleItemList);
    }
}
