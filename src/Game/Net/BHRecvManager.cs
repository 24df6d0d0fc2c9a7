using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.Startup;

namespace Game.Net;

/// <summary>
/// The reply manager: dispatches a verified reply by protocol id to its handler, which reads the
/// command's wrapper and hands the record to the screen through the command's callback field.
/// Handlers and callback fields of the commands are partials of this class, each handler marked
/// with <see cref="ReplyHandlerAttribute"/>; a command without a marked handler has its reply read
/// by its declaration and handed to its callback field. The command generator writes the callback
/// fields and the dispatch switch (<c>DispatchDeclared</c>). Server errors are
/// <c>BHRecvManager.Errors.cs</c>.
/// </summary>
public sealed partial class BHRecvManager : Singleton<BHRecvManager>
{
    /// <summary>Parent of the loading indicator's three marks while the title scene is enabled.</summary>
    public static Transform? tr_load_dia
    {
        get => GameContext.Current.Get<LoadingMarks>().parent;
        set => GameContext.Current.Get<LoadingMarks>().parent = value;
    }

    private sealed class LoadingMarks
    {
        public Transform? parent;
    }

    /// <summary>Set when the login chain has completed; the title scene skips itself when it finds it.</summary>
    public bool bnextScene;

    /// <summary>Step of the loading indicator, 0 to 8.</summary>
    public int index;

    private readonly Dictionary<int, Action<string>> _extraHandlers = new();

    /// <summary>
    /// Lets go of the reply callbacks set by components that are gone (when a scene has loaded): a
    /// screen that asked once and left its handler set would keep its whole scene in memory, the
    /// lobby through every fight that follows. A screen that asks again sets its handler again.
    /// </summary>
    public void ForgetGoneHandlers()
    {
        ForgetGoneCommandCallbacks();
        callback_error_duplicated_open_box = Live(callback_error_duplicated_open_box);
        callback_error_swap_facebook = Live(callback_error_swap_facebook);
        callback_error_there_is_no_user = Live(callback_error_there_is_no_user);
    }

    // The handlers of a callback whose components still live; null when none does.
    private static Action<T>? Live<T>(Action<T>? callback)
    {
        if (callback is null)
        {
            return null;
        }

        foreach (var handler in callback.GetInvocationList())
        {
            if (handler.Target is Component { IsAlive: false })
            {
                callback = (Action<T>?)Delegate.Remove(callback, handler);
            }
        }

        return callback;
    }

    protected override void InitData()
    {
    }

    /// <summary>Whether a handler takes this protocol id.</summary>
    public bool HasReplyHandler(int nPindex) => _extraHandlers.ContainsKey(nPindex) || IsDeclaredReply(nPindex);

    /// <summary>Hands the deciphered reply to the handler of its protocol id; false when none takes it.</summary>
    public bool RecvDataProcess(int nPindex, string strJson)
    {
        if (_extraHandlers.TryGetValue(nPindex, out var extra))
        {
            extra(strJson);
            return true;
        }

        return DispatchDeclared(nPindex, strJson);
    }

    /// <summary>A handler for an id outside the game's table (tests, tools); null removes it.</summary>
    internal void SetReplyHandler(int nPindex, Action<string>? handler)
    {
        if (handler is null)
        {
            _extraHandlers.Remove(nPindex);
        }
        else
        {
            _extraHandlers[nPindex] = handler;
        }
    }

    /// <summary>Reads the reply text as a record; a text that does not read throws <see cref="ReplyReadException"/>.</summary>
    public static T DeserializeObject<T>(string strJson) => ReplyJson.Read<T>(strJson);

    /// <summary>Lights the next of the loading indicator's three marks, each for three calls.</summary>
    public void SetUI_logoscene_message()
    {
        if (tr_load_dia is { } parent)
        {
            int lit = index / 3;
            for (int i = 0; i < parent.ChildCount; i++)
            {
                if (parent.GetChild(i).SceneObject.GetComponent<Widget>() is { } mark)
                {
                    mark.Color = i == lit ? Engine.Rendering.Color.White : Engine.Rendering.Color.Grey;
                }
            }

            index++;
        }

        if (index > 8)
        {
            index = 0;
        }
    }

    [ReplyHandler(1000)]
    public void BHTest(string strJson)
    {
        var reply = DeserializeObject<WebBHTest>(strJson);
        Log.Debug($"Test reply {reply.RDATA}");
    }
}
