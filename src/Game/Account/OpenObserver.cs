using Engine.Scene;
using Game.Startup;
using Game.Data;
using Game.UI;

namespace Game.Account;

/// <summary>A lobby button that leads to a content which opens with progress: shown locked, newly opened or plain.</summary>
public sealed partial class OpenObserver : Component
{
    public const int StatusOpen = 0;
    public const int StatusNew = 1;
    public const int StatusLocked = 2;

    public SceneObject? obj_lock;
    public SceneObject? obj_new;
    public SceneObject? obj_name;

    /// <summary>The content's index in the open-contents table; -1 until the button is bound.</summary>
    public int open_index = -1;

    protected override void OnEnable()
    {
        if (IsTableIndex())
        {
            OpenManager.Instance.Register(this);
        }
    }

    protected override void OnDisable()
    {
        // Once the manager is gone (the process is ending) asking for it would make a new one.
        if (!OpenManager.bDestoryed && IsTableIndex())
        {
            OpenManager.Instance.UnRegister(this);
        }
    }

    public void UpdateUI(int status)
    {
        obj_lock?.SetActive(false);
        obj_new?.SetActive(false);
        obj_name?.SetActive(false);
        switch (status)
        {
            case StatusNew:
                obj_new?.SetActive(true);
                obj_name?.SetActive(true);
                break;
            case StatusLocked:
                obj_lock?.SetActive(true);
                break;
            default:
                obj_name?.SetActive(true);
                break;
        }
    }

    /// <summary>Says on the lobby's ticker what opens the content; it does not ask whether the content is still closed.</summary>
    public void OnClickButton()
    {
        if (open_index == -1 || !OpenManager.Instance.gd.dicOpenContentsDB.TryGetValue(open_index, out var row))
        {
            return;
        }

        string text = UIText.Get(row.message_unlock);
        if (text == GameData.TableNone || GX.gd.GetMainSceneComponent() is null)
        {
            return;
        }

        GX.gd.GetLineMsg()?.SetMsg(text.Replace("{condition_type}", row.condition_value, StringComparison.Ordinal), 1f, 0f);
    }

    // The manager's tables, so that a button and its manager always read the same ones.
    private bool IsTableIndex() => OpenManager.Instance.gd.dicOpenContentsDB.ContainsKey(open_index);
}
