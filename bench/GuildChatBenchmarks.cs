/*
 * Times the guild chat popup with one prepared reply that is used again for every call. Setup puts
 * the player's guild and membership in GX.pd, builds the popup and runs the three benchmarks 20
 * times. That warm-up matters: MergeFullBatch and FrameBetweenPolls do not open the chat, so they
 * work on the list and popup it leaves behind.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Guild;
using Game.Net.Records;
using Game.UI;

namespace Bench;

/// <summary>
/// The guild chat: opening it on a full batch (filled, shown and its first frame drawn), merging a
/// full batch into a full list, and a frame of the open chat between its polls.
/// </summary>
[MemoryDiagnoser]
public class GuildChatBenchmarks
{
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopGuildChatting _chat = null!;
    private T_WEB_GUILD_GUILD_CHATTING_LIST _reply = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        UITemplates.Register(_host.World);
        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        _chat = PopGuildChatting.Build(_root.Transform, null);
        GX.pd.SetMyGuildInfoData(new T_WEB_GUILD_INFO { guild_uid = 7, guild_name = "Lanternfolk" });
        GX.pd.SetMyGuildMemberData(new T_WEB_GUILD_MEMBER { guild_uid = 7, user_index = 1, user_grade = 5, regdate = "2026-05-17 21:00:00" });
        // Uids run from PopGuildChatting.Rows down to 1. Every third message carries the player's
        // own index 1 and the others a negative one: message 3 has index 1, message 4 has -4.
        _reply = new T_WEB_GUILD_GUILD_CHATTING_LIST
        {
            tbl_global_guild_chatting_list = [.. Enumerable.Range(1, PopGuildChatting.Rows).Reverse().Select(i => new T_WEB_GLOBAL_GUILD_CHATTING
            {
                chat_uid = i, guild_uid = 7, user_index = i % 3 == 0 ? 1 : -i, user_grade = 1 + (i % 5), hero_name = "Member" + i,
                chat_value = "We clear the abyss at nine tonight, bring potions " + i, regdate = "2026-05-18 10:00:00", portrait_edge = "~", user_portrait = "~",
            })],
        };
        for (int i = 0; i < 20; i++)
        {
            OpenOnFullBatch();
            MergeFullBatch();
            FrameBetweenPolls();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OpenOnFullBatch()
    {
        // Hidden and taken off the popup stack first, so each call goes through a full opening.
        _chat.SceneObject.SetActive(false);
        PopStack.Init();
        PopGuildChatting.Open(_chat, _reply);
        _chat.m_fGuildChattingCheck = 0f;
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    [Benchmark]
    public int MergeFullBatch()
    {
        _chat.SetScrollList(_reply.tbl_global_guild_chatting_list);
        return GX.pd.listGuildChat.Count;
    }

    [Benchmark]
    public void FrameBetweenPolls()
    {
        // Set back to 0 before each step, so the time of many measured frames cannot add up to a
        // poll.
        _chat.m_fGuildChattingCheck = 0f;
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }
}
