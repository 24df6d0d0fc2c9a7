/*
 * Shows one relic and buys its levels in two stages. OnClick_Buy writes each raise into the player
 * data as a client level and redraws from it; IsSendServerRelicUpgrade later compares that client
 * level with the server's and sends one request when they differ. SetData and OnDisable both pass
 * through that check, so a switch of relic or a hidden panel commits what is pending. While a
 * commit is on its way, next_relic_id holds the relic to show next, and CallbackRelicRelicUpgrade
 * opens it. Activation skips the client level and has its own callback.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Items;

/// <summary>
/// The selected relic's panel: its picture, level, effects and how it is obtained, and the button
/// that activates it (sent at once) or raises it one level locally, the top bar showing the goods
/// left; the raises go to the server in one request when the panel hides or another relic comes.
/// </summary>
public sealed partial class PopRelicInfo : Component
{
    public RelicDB? cRelicDB;
    /// <summary>
    /// The level Draw shows, unsent raises included. SetData and OnRequestFailed read it from the
    /// player data, and OnClick_Buy moves it up by one.
    /// </summary>
    public long relic_optionApplyLevel;
    /// <summary>
    /// The relic asked for while the previous one's raises were being sent; null when nobody waits.
    /// </summary>
    public string? next_relic_id;
    /// <summary>
    /// Set when a commit goes out, and cleared by its reply, by its failure or by a SetData that
    /// runs through. An activation does not set it.
    /// </summary>
    public bool isServerConnecting;
    public Data.IMainScene? main;
    public Action? action_onClickClose;
    /// <summary>
    /// Decides only the price tint and the notice mark. OnClick_Buy checks the money itself.
    /// </summary>
    public Func<string?, bool>? func_isEnoughtUpgradeCost;
    public Action<bool>? action_refreshUI;
    public AudioClip? snd_notEnough;
    public AudioClip? snd_touch;
    public AudioClip? snd_levelUp;
    public SpriteWidget? spr_icon;
    public Label? lb_caption;
    public Label? lb_name;
    public SceneObject? obj_active;
    public Label? lb_level;
    public Label? lb_current_caption;
    public Label? lb_current;
    public SceneObject? obj_inactive;
    public Label? lb_notget_caption;
    public Label? lb_notget_desc;
    public Label? lb_get_caption;
    public Label? lb_get_desc;
    public Label? lb_count;
    public Label? lb_next_caption;
    public Label? lb_next;
    public SceneObject? obj_btn_buy;
    public SpriteWidget? spr_cost;
    public Label? lb_cost;
    public Label? lb_buy;
    public SceneObject? obj_buy_noti;
    /// <summary>
    /// True once the failure handler is attached, so that repeated SetData calls do not attach it
    /// again and OnDestroy knows whether to detach it.
    /// </summary>
    private bool _watching;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    public void SetData(string? relic_id)
    {
        main ??= gd.GetMainSceneComponent() as Data.IMainScene;
        if (!_watching)
        {
            _watching = true;
            ZIRizoVozoror.Instance.RequestFailed += OnRequestFailed;
        }

        // This must run before cRelicDB changes, because the check looks at the relic still shown.
        // When it sends something, the panel stays on the old relic and the new id waits for the
        // reply, which calls SetData again.
        if (IsSendServerRelicUpgrade())
        {
            next_relic_id = relic_id;
            return;
        }

        next_relic_id = null;
        // An unknown id leaves the panel as it was, visible or not.
        if (gd.GetRelicDB(relic_id) is not { } row)
        {
            return;
        }

        cRelicDB = row;
        relic_optionApplyLevel = pd.GetRelic_OptionApplyLevelCheckClient(row.relic_id);
        Draw();
        SceneObject.SetActive(true);
        isServerConnecting = false;
    }

    protected override void OnDestroy()
    {
        if (_watching)
        {
            // The request object is a shared instance, so a handler left attached would keep this
            // panel referenced and be called after its destruction.
            ZIRizoVozoror.Instance.RequestFailed -= OnRequestFailed;
        }

        base.OnDestroy();
    }

    // A failed commit: the raises are gone with the client levels, so the panel shows the server's
    // levels and balances again at once rather than the unbought raise.
    private void OnRequestFailed(RequestFailure failure)
    {
        // The event also brings failures of other requests, hence the URL test. A failed
        // activation stops here too, since it never set isServerConnecting.
        if (!isServerConnecting || !failure.Url.Contains("BHRelic/RelicUpgrade", StringComparison.Ordinal))
        {
            return;
        }

        isServerConnecting = false;
        next_relic_id = null;
        Lobby.MainScene.RefreshTopData(main);
        if (cRelicDB is { } row)
        {
            relic_optionApplyLevel = pd.GetRelic_OptionApplyLevelCheckClient(row.relic_id);
            Draw();
        }

        action_refreshUI?.Invoke(false);
    }

    /// <summary>
    /// Without a delegate the answer is no, so the price is dimmed and the notice mark stays off.
    /// </summary>
    private bool Enough(string? id) => func_isEnoughtUpgradeCost?.Invoke(id) ?? false;

    private void Draw()
    {
        if (cRelicDB is not { } row)
        {
            return;
        }

        string id = row.relic_id;
        int level = (int)relic_optionApplyLevel;
        bool active = pd.IsActiveRelic(id);
        bool upgrade = GameData.IsRelicTypeUpgrade(row);
        UIText.SetKey(lb_caption, "#open_contents_name_002");
        UIText.SetKey(lb_notget_caption, "#ui_relic_010");
        UIText.SetKey(lb_notget_desc, "#ui_relic_011");
        UIText.SetKey(lb_current_caption, "#ui_relic_002");
        UIText.SetKey(lb_next_caption, "#ui_relic_003");
        UIText.SetKey(lb_get_caption, "#ui_relic_006");
        // Level 0 has its name looked up as level 1.
        UIText.Set(lb_name, gd.GetRelicDataName(id, Math.Max(level, 1)));
        gd.SetUIRelic_AtlasAndSpriteName(spr_icon, id, level);
        if (spr_icon is not null)
        {
            spr_icon.Color = active ? Engine.Rendering.Color.White : new Engine.Rendering.Color(0.45f, 0.45f, 0.45f);
        }

        obj_active?.SetActive(active);
        obj_inactive?.SetActive(!active);
        if (active)
        {
            UIText.Set(lb_level, level.ToString(CultureInfo.InvariantCulture));
            gd.SetUIRelic_RelicInfoDataDesc(lb_current, row, level);
        }
        else
        {
            UIText.Set(lb_get_desc, gd.GetUIRelic_GetDataDesc(row));
        }

        // The next-level text has three cases: an active relic at its maximum gets the maximum
        // text, an active one at level 3 gets the effects of level 4, and an inactive one gets
        // those of level 1.
        if (active && upgrade && level >= row.max_level)
        {
            UIText.SetKey(lb_next, "TXT_MAX_RELIC");
        }
        else
        {
            gd.SetUIRelic_RelicInfoDataDesc(lb_next, row, active ? level + 1 : 1);
        }

        // The button needs an upgradable relic below its maximum that is either active already or
        // has met its target count, in which case the same button activates it.
        bool buy = upgrade && level < row.max_level && (active || pd.GetCurrentRelicConditionCount(id) >= row.target_count);
        obj_btn_buy?.SetActive(buy);
        bool enough = buy && Enough(id);
        // Progress shows only for an inactive relic that needs more than one and has no button
        // yet. With a target of 5, a count of 3 gives "3/5"; Math.Min keeps a count of 7 at "5/5".
        UIText.Set(lb_count, !active && row.target_count != 1 && !buy
            ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(pd.GetCurrentRelicConditionCount(id), row.target_count), row.target_count)
            : string.Empty);
        if (buy)
        {
            UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(row.active_cost_type));
            // The price of the next single level grows with the level: with an active_cost of 100,
            // level 0 shows 100 and level 3 shows 400.
            UIText.Set(lb_cost, (row.active_cost * (level + 1)).ToString(CultureInfo.InvariantCulture));
            var tint = enough ? Engine.Rendering.Color.White : new Engine.Rendering.Color(0.6f, 0.6f, 0.6f);
            if (spr_cost is not null)
            {
                spr_cost.Color = tint;
            }

            if (lb_cost is not null)
            {
                lb_cost.Color = tint;
            }
        }

        UIText.SetKey(lb_buy, buy ? (active ? "TXT_LEVEL_UP" : "TXT_ACTIVE") : null);
        obj_buy_noti?.SetActive(enough && NoticeManager.Instance.isNotiOptionOn);
    }

    /// <summary>Sends the raises of the shown relic when it has any; true when a commit went.</summary>
    public bool IsSendServerRelicUpgrade()
    {
        if (cRelicDB is not { } row)
        {
            return false;
        }

        // The client level and the server level differ exactly when there are raises to commit.
        int shown = pd.GetRelicLevelCheckClient(row.relic_id);
        if (pd.GetRelicLevel(row.relic_id) == shown)
        {
            return false;
        }

        // The upgrade reply has one callback slot, shared with activation, so it is set just
        // before each send.
        BHRecvManager.Instance.callback_relic_relic_upgrade = CallbackRelicRelicUpgrade;
        // The request carries the level to reach, not the number of raises: from server level 3
        // with 6 shown, one request asks for 6.
        ZIRizoVozoror.Instance.BHRelicRelicUpgrade(row.relic_id, shown);
        isServerConnecting = true;
        // The request already has its level, so the client levels can go. Keeping them would let
        // the next check see the same difference and send it again.
        pd.RemoveClientRelicLevel();
        return true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Hiding the panel commits the pending raises, but with no current world nothing is sent.
        if (Engine.Hosting.World.CurrentOrNull is not null)
        {
            IsSendServerRelicUpgrade();
        }
    }

    public void OnClick_Buy()
    {
        if (gd.IsConnecting())
        {
            return;
        }

        // A click during a commit buys nothing: it drops the client levels first, so that closing,
        // which runs OnDisable, finds no raise to send, and then closes the panel.
        if (isServerConnecting)
        {
            pd.RemoveClientRelicLevel();
            OnClick_Close();
            return;
        }

        if (cRelicDB is not { } row)
        {
            return;
        }

        string id = row.relic_id;
        int shown = pd.GetRelicLevelCheckClient(id);
        int server = pd.GetRelicLevel(id);
        bool active = pd.IsActiveRelic(id);
        if (active && shown >= row.max_level)
        {
            Ticker("TXT_MAX_LEVEL");
            return;
        }

        // Earlier raises are not yet paid for, so an active relic is priced from the server's
        // level up to the one after the shown level. With server level 3 and 5 shown, the money
        // must cover 3 to 6, not just the last step.
        bool affordable = GameData.IsRelicTypeUpgrade(row) && (active
            ? shown < row.max_level && pd.IsEnoughMoney(row.active_cost_type, GameData.RelicRaisePrice(row, server, shown + 1))
            : pd.IsEnoughMoney(row.active_cost_type, row.active_cost));
        if (!affordable)
        {
            Ticker("TXT_LACK_MONEY");
            Play(snd_notEnough);
            return;
        }

        Play(snd_touch);
        if (!active)
        {
            // Activation asks for level 1 at once and changes nothing locally; the panel is
            // redrawn when the reply arrives.
            BHRecvManager.Instance.callback_relic_relic_upgrade = CallbackRelicRelicUpgrade_Active;
            ZIRizoVozoror.Instance.BHRelicRelicUpgrade(id, 1);
            return;
        }

        // This local change is what IsSendServerRelicUpgrade later finds and sends.
        pd.dicRelicData[id].client_relic_level = shown + 1;
        Play(snd_levelUp);
        if (main is Lobby.MainScene lobby)
        {
            // The owned amount is still the uncharged one, so the whole pending price is taken off
            // it for display only. A cost type outside the three cases leaves the top bar alone.
            long balance = pd.GetOwnMoney(row.active_cost_type) - GameData.RelicRaisePrice(row, server, shown + 1);
            switch (row.active_cost_type)
            {
                case "gold":
                    lobby.SetTopFakeData_Gold(balance);
                    break;
                case "oracle":
                    lobby.SetTopFakeData_Oracle(balance);
                    break;
                case "user_tamble_point":
                    lobby.SetTopFakeData_TamblePoint(balance);
                    break;
            }
        }

        relic_optionApplyLevel = shown + 1;
        Draw();
        action_refreshUI?.Invoke(false);
    }

    public void OnClick_Close()
    {
        action_onClickClose?.Invoke();
        Lobby.MainScene.RefreshTopData(main);
        // Deactivating runs OnDisable, which sends any pending raises.
        SceneObject.SetActive(false);
    }

    public void CallbackRelicRelicUpgrade(T_WEB_RELIC_RELIC_UPGRADE r)
    {
        // Goods and levels are stored before SetData, because its check for pending raises and
        // Draw both read them.
        pd.SetUserGoodsData(r.goods_data);
        pd.RefreshRelicData(r.tbl_user_relic_list, false);
        isServerConnecting = false;
        // SetData clears next_relic_id itself once it gets past its own commit check.
        if (next_relic_id is { } next)
        {
            SetData(next);
        }

        action_refreshUI?.Invoke(false);
        Lobby.MainScene.RefreshTopData(main);
        pd.CalcPveStatOption();
    }

    public void CallbackRelicRelicUpgrade_Active(T_WEB_RELIC_RELIC_UPGRADE r)
    {
        pd.SetUserGoodsData(r.goods_data);
        pd.RefreshRelicData(r.tbl_user_relic_list, true);
        Play(snd_levelUp);
        // Showing the same relic again after the refresh makes Draw read its new active state and
        // level.
        SetData(cRelicDB?.relic_id);
        if (main is not null)
        {
            Lobby.MainScene.RefreshTopData(main);
            Ticker("TXT_LEVEL_UP_SUCCESS");
        }

        action_refreshUI?.Invoke(true);
        pd.CalcPveStatOption();
    }

    private static void Play(AudioClip? clip)
    {
        if (clip is not null)
        {
            pd.PlaySound(clip);
        }
    }

    private static void Ticker(string key) => gd.GetLineMsg()?.SetMsg(UIText.Get(key), 1f, 0f);
}
