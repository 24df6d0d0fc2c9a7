using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>What the guild screen's small popups share.</summary>
internal static class PopGuildSub
{
    /// <summary>A settings reply's guild record replaces the account's; a reply without one leaves it.</summary>
    public static void TakeGuild(T_WEB_GUILD_INFO[]? guilds)
    {
        if (guilds is { Length: > 0 } && guilds[0] is { } guild)
        {
            GX.pd.SetMyGuildInfoData(guild);
        }
    }

    /// <summary>A small popup as it shows: on the stack, its opening played, its close handler set.</summary>
    public static void Shown(PopStackBase pop, PopAnimCtrl? anim, Action closeCallBack)
    {
        PopStack.Push(pop);
        anim?.Open();
        pop.closeCallBack = closeCallBack;
    }

    /// <summary>A close handler's work: clear itself and play the closing (or leave the stack at once without one).</summary>
    public static void Closed(PopStackBase pop, PopAnimCtrl? anim)
    {
        pop.closeCallBack = null;
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(pop);
        }
    }
}
