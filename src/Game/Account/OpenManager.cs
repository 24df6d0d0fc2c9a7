using Engine.Scene;
using Game.Startup;
using Game.Data;

namespace Game.Account;

/// <summary>
/// Decides which contents of the open-contents table are still closed for the account and which
/// have just opened. An index stays in the closed list until the lobby has announced it, so an
/// opening is announced once; kept for the process across scene loads.
/// </summary>
public sealed class OpenManager : Component
{
    public const string LevelCondition = "level";
    public const string ClearZoneCondition = "clear_zone";


    /// <summary>The manager has been destroyed (the process is ending); observers no longer unregister.</summary>
    public static bool bDestoryed
    {
        get => GameContext.Current.Get<State>().destroyed;
        set => GameContext.Current.Get<State>().destroyed = value;
    }

    private bool _isInit;

    /// <summary>Indices still closed, or opened but not yet announced in the lobby.</summary>
    public List<int> listCloseData = new();

    /// <summary>Indices opened since the last check, in opening order, waiting for the lobby's announcement.</summary>
    public List<int> listOpenData = new();

    public List<OpenObserver> listOpenObserver = new();

    // The process's tables and account; a test may give its own.
    internal GameData gd = GX.gd;
    internal PersistData pd = GX.pd;

    public static OpenManager Instance => SceneSingleton.FindOrCreate<OpenManager>(nameof(OpenManager));

    /// <summary>
    /// Connects the unlocks to the game data and the account: the check when the login data is complete,
    /// the reset, the opened contents the unlock popup asks for and announces, and the opening after each
    /// user or option record and each zone merge.
    /// </summary>
    public static void Attach(GameData gd, PersistData pd)
    {
        var manager = Instance;
        manager.gd = gd;
        manager.pd = pd;
        gd.Hooks.AllInfoReceived = () => Instance.CheckStatus();
        gd.Hooks.CheckContentUnlocks = () => Instance.CheckStatus_open();
        gd.Hooks.ResetContentUnlocks = () => Instance.ClearLists();
        gd.Hooks.HasOpenedContent = () => Instance.listOpenData.Count > 0;
        gd.Hooks.FirstOpenedContent = () => Instance.listOpenData.Count > 0 ? Instance.listOpenData[0] : null;
        gd.Hooks.AnnounceOpenedContent = () => Instance.SetStatus_announced();
        pd.onZoneProgressMerged = () => Instance.CheckStatus_open();
    }

    public void Init()
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        PLogger.Log("OpenManager Init");
    }

    // A manager that starts means the process goes on, whatever an earlier one's end said.
    protected override void Awake() => GameContext.Of(SceneObject.World).Get<State>().destroyed = false;

    protected override void OnDestroy()
    {
        if (SceneSingleton.IsInstance(this))
        {
            GameContext.Of(SceneObject.World).Get<State>().destroyed = true;
        }
    }

    private sealed class State
    {
        public bool destroyed;
    }

    /// <summary>Rebuilds the closed list from the current progress; an index already met never enters it.</summary>
    public void CheckStatus()
    {
        ClearLists();
        foreach (var row in gd.dicOpenContentsDB.Values)
        {
            if (IsConditioned(row) && !IsMet(row))
            {
                listCloseData.Add(row.index);
            }
        }
    }

    /// <summary>Opens every closed index whose condition the account now meets.</summary>
    public void CheckStatus_open()
    {
        foreach (var row in gd.dicOpenContentsDB.Values)
        {
            if (IsConditioned(row) && IsMet(row))
            {
                SetStatus_open(row.index);
            }
        }
    }

    public void SetStatus_open(int index)
    {
        if (!listCloseData.Contains(index) || listOpenData.Contains(index))
        {
            return;
        }

        listOpenData.Add(index);
        gd.ShowPopUnLock();
        gd.ShowOpenNoticeGame(index);
    }

    /// <summary>
    /// The lobby has announced the first opened content: it leaves both lists and its buttons carry the
    /// "new" mark until its screen is opened.
    /// </summary>
    public void SetStatus_announced()
    {
        if (listOpenData.Count == 0)
        {
            return;
        }

        int index = listOpenData[0];
        listCloseData.Remove(index);
        UpdateUI(index, OpenObserver.StatusNew);
        listOpenData.RemoveAt(0);
    }

    public void SetStatus_close_all()
    {
        foreach (var row in gd.dicOpenContentsDB.Values)
        {
            if (row.condition_type != GameData.TableNone && !listCloseData.Contains(row.index))
            {
                listCloseData.Add(row.index);
            }
        }

        UpdateUI();
    }

    /// <summary>Shows every registered button locked or plain.</summary>
    public void UpdateUI()
    {
        foreach (var observer in listOpenObserver.ToArray())
        {
            observer.UpdateUI(listCloseData.Contains(observer.open_index) ? OpenObserver.StatusLocked : OpenObserver.StatusOpen);
        }
    }

    public void UpdateUI(int open_index, int status)
    {
        foreach (var observer in listOpenObserver.ToArray())
        {
            if (observer.open_index == open_index)
            {
                observer.UpdateUI(status);
            }
        }
    }

    public void Register(OpenObserver observer)
    {
        if (!listOpenObserver.Contains(observer))
        {
            listOpenObserver.Add(observer);
        }
    }

    public void UnRegister(OpenObserver observer) => listOpenObserver.Remove(observer);

    private void ClearLists()
    {
        listCloseData.Clear();
        listOpenData.Clear();
    }

    private static bool IsConditioned(Data.Tables.OpenContentsDB row) =>
        row.condition_type is LevelCondition or ClearZoneCondition;

    private bool IsMet(Data.Tables.OpenContentsDB row) => row.condition_type switch
    {
        // A level that does not read as a number is never reached.
        LevelCondition => AccountText.TryInt(row.condition_value, out int level) && pd.GetHeroLevel() >= level,
        _ => pd.IsClearZone(row.condition_value),
    };
}
