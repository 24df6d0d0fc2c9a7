/*
 * Open reads the row for the next rank, puts the companion screen into its material-picking state
 * and draws the before and after sides, the costs and the material area. A material reaches the
 * popup through SelectFriend, and OnClickRankUp checks row, goods and material before Send hands
 * the request to the server. CallbackRankUp stores the reply in the account, redraws the info
 * panel, closes the popup and opens the result. The target, the material and the row are shared
 * fields, so Open must have run before a pick or a click does anything.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Items;

namespace Game.Companions;

/// <summary>
/// Raises a companion's rank by one for the goods of its row and, for most rows, one material
/// companion picked in the companion screen's inventory, which lists only what qualifies while
/// this popup is open.
/// </summary>
public sealed partial class PopFriendRankUp : PopSubBase
{
    /// <summary>The icon sprite of an unnamed material ("all": any companion will do).</summary>
    public const string AnyFriendIcon = "F_Icon";

    public PopFriendInfo? cParent;
    /// <summary>
    /// Both are null until set: Open fills the target and empties the material, SelectFriend fills
    /// the material, and the reply or OnDisable empties it again.
    /// </summary>
    public FriendData? targetFriendData, materialFriendData;
    /// <summary>
    /// The row Open found, kept so that a click checks the same costs that were shown.
    /// </summary>
    public FriendRankUpDB? rankUpDB;
    public FriendIcon icon_before = new(), icon_after = new(), matFriend = new();
    public Label? lb_role_before, lb_role_after, lb_att_before, lb_def_before, lb_hp_before, lb_att_after, lb_def_after, lb_hp_after;
    public Label? lb_title, lb_cost, lb_btn, lb_def_caption_before, lb_hp_caption_before, lb_def_caption_after, lb_hp_caption_after;
    public Transform? grid_mat;

    /// <summary>The before and after sides' role lines and the stat grids they stand in.</summary>
    public readonly List<SceneObject> obj_role = new();
    /// <summary>
    /// Index 0 is the before side and 1 the after side, as in obj_role; Open indexes both lists
    /// directly, so each needs two entries first.
    /// </summary>
    public readonly List<Transform> grid_stats = new();
    public readonly GenericItemSlot?[] matSlots = new GenericItemSlot?[2];
    public SceneObject? obj_matFriend, obj_friendSelect;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>
    /// The companion screen, reached through the info panel; null while either link is unset, and
    /// the callers then skip the screen.
    /// </summary>
    private PopFriend? Screen => cParent?.cParent;

    /// <summary>The row reached by the next rank: "{grade}_{rank + 1}".</summary>
    public static FriendRankUpDB? GetRow(FriendData f) =>
        gd.dicFriendRankUpDB.GetValueOrDefault(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", f.Grade, f.Rank + 1));

    public void Open(FriendData fData)
    {
        UIText.SetKey(lb_title, "#ui_friend_006");
        UIText.SetKey(lb_cost, "#ui_friend_005");
        UIText.SetKey(lb_btn, "#ui_friend_003");
        UIText.SetKey(lb_def_caption_before, "TXT_DEF");
        UIText.SetKey(lb_hp_caption_before, "TXT_HP");
        UIText.SetKey(lb_def_caption_after, "TXT_DEF");
        UIText.SetKey(lb_hp_caption_after, "TXT_HP");
        // Without a row for the next rank the popup is never activated; a grade 3 companion at
        // rank 2 looks up "3_3".
        if (GetRow(fData) is not { } row)
        {
            return;
        }

        SceneObject.SetActive(true);
        targetFriendData = fData;
        // A pick left from an earlier opening must not be spent on this target.
        materialFriendData = null;
        rankUpDB = row;
        if (Screen is { } screen)
        {
            // The state is switched first, then the screen gets the target and the kind of
            // material the row asks for.
            screen.SetRankUpMatPopFriendState();
            screen.MakeFriendRankUp(fData, row.need_unit_type);
        }

        icon_before.SetData(fData);
        icon_after.SetData(fData);
        // Must follow SetData, which is given the companion at its current rank; only the stars
        // are moved one ahead.
        GameData.SetUIFriendRank(icon_after.t_rank, fData.Rank + 1);
        UIText.Set(lb_att_before, Percent(fData.attPercent));
        UIText.Set(lb_def_before, Percent(fData.defPercent));
        UIText.Set(lb_hp_before, Percent(fData.hpPercent));
        var friendRow = gd.GetUnitFriendDB(fData.UnitId);
        // One step serves attack, defence and health alike, as the rank factor is added to each
        // percentage.
        int d = RankStep(friendRow, fData.Rank);
        UIText.Set(lb_att_after, AfterText(fData.attPercent, d));
        UIText.Set(lb_def_after, AfterText(fData.defPercent, d));
        UIText.Set(lb_hp_after, AfterText(fData.hpPercent, d));
        GameData.SetUIAttackerOrHealer(lb_role_before, friendRow, obj_role[0], grid_stats[0]);
        GameData.SetUIAttackerOrHealer(lb_role_after, friendRow, obj_role[1], grid_stats[1]);
        ShowCost(matSlots[0], row.cost_type_1, row.cost_value_1);
        ShowCost(matSlots[1], row.cost_type_2, row.cost_value_2);
        ShowMaterialArea(fData, row);
        // Runs last, because the calls above show or hide the cost slots and the material area
        // that the grid lays out.
        grid_mat?.SceneObject.GetComponent<ChildLayout>()?.Reposition();
    }

    /// <summary>The next rank's factor less the current one; 0 past the row's factors.</summary>
    public static int RankStep(FriendDB? row, int rank) =>
        row is not null && rank >= 1 && rank < row.rank.Length ? row.rank[rank] - row.rank[rank - 1] : 0;

    /// <summary>
    /// One decimal with a point in any locale: 48 gives "48.0%".
    /// </summary>
    public static string Percent(float value) => string.Format(CultureInfo.InvariantCulture, "{0:f1}%", value);

    /// <summary>"58.0%  [00FF0CFF](+10%)[-]": the percentage after, then the step in green.</summary>
    public static string AfterText(float current, int d) =>
        string.Format(CultureInfo.InvariantCulture, "{0:f1}%  [00FF0CFF](+{1}%)[-]", d + current, d);

    private static void ShowCost(GenericItemSlot? slot, string type, int value)
    {
        if (slot is null)
        {
            return;
        }

        // A cost type of TableNone means the row does not use this slot, so it is hidden rather
        // than shown with a zero.
        bool shown = type != GameData.TableNone;
        slot.SceneObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        slot.ResetSlot();
        slot.SetSlot(type, value, ':');
        if (slot.spr_money_box is { } box)
        {
            // Grey only warns that the goods are short; the click makes its own check.
            box.Color = pd.IsEnoughMoney(type, value) ? Color.White : Color.Grey;
        }
    }

    private void ShowMaterialArea(FriendData target, FriendRankUpDB row)
    {
        // The "or" joins the two kinds inside the pattern, so the count of at least 1 is required
        // for both.
        bool shown = row.need_unit_cost >= 1 && row.need_unit_type is RankUpMatPopFriendState.KindSame or RankUpMatPopFriendState.KindAll;
        obj_matFriend?.SetActive(shown);
        if (!shown)
        {
            return;
        }

        obj_friendSelect?.SetActive(true);
        // Until a pick is made the target stands in as a picture of what is needed; it is not
        // stored as the material.
        matFriend.SetData(target);
        if (row.need_unit_type == RankUpMatPopFriendState.KindAll)
        {
            // Comes after SetData so that the general icon replaces the target's own.
            UiKit.SetSprite(matFriend.spr_icon, AnyFriendIcon);
            Tint(Color.White);
        }
        else
        {
            Tint(Color.Grey);
        }
    }

    private void Tint(Color color)
    {
        if (matFriend.spr_icon is { } icon)
        {
            icon.Color = color;
        }
    }

    /// <summary>The material picked in the inventory; the target itself is no material.</summary>
    public void SelectFriend(FriendData? f)
    {
        // Ignores a click before Open, an empty cell and the target itself, leaving an earlier
        // pick in place.
        if (targetFriendData is not { } target || f is null || f.unit_uid == target.unit_uid)
        {
            return;
        }

        obj_friendSelect?.SetActive(false);
        matFriend.SetData(f);
        Tint(Color.White);
        materialFriendData = f;
    }

    /// <summary>
    /// An unused cost counts as held, so a row with one cost depends on that one alone.
    /// </summary>
    private static bool Held(string type, int value) => type == GameData.TableNone || pd.IsEnoughMoney(type, value);

    public void OnClickRankUp()
    {
        // While a request is under way a second click is dropped, so one rank-up is not sent
        // twice.
        if (gd.IsConnecting() || targetFriendData is not { } target || rankUpDB is not { } row)
        {
            return;
        }

        bool affordable = Held(row.cost_type_1, row.cost_value_1) && Held(row.cost_type_2, row.cost_value_2);
        if (row.need_unit_cost < 1 && affordable)
        {
            // 0 stands for no material in the request.
            Send(target.unit_uid, 0);
            return;
        }

        if (row.need_unit_cost >= 1 && materialFriendData is { } material && affordable)
        {
            Send(target.unit_uid, material.unit_uid);
            return;
        }

        // Goods short: lack of money. Goods held but no material picked yet: say where to pick one,
        // as "not enough" would send the player looking for goods they have.
        bool onlyMaterial = affordable && row.need_unit_cost >= 1 && row.need_unit_type is RankUpMatPopFriendState.KindSame or RankUpMatPopFriendState.KindAll;
        // With a row needing one material, goods held and nothing picked ask for a choice; the
        // same row with goods short reports the lack, picked or not.
        gd.GetLineMsg()?.SetMsg(UIText.Get(onlyMaterial ? "TXT_CHOOSE_MATERIAL" : "TXT_LACK_MONEY"), onlyMaterial ? 2.5f : 1f, 0f);
    }

    private void Send(long target, long material)
    {
        // The handler is set before the request goes out, so it is in place when the reply comes.
        BHRecvManager.Instance.callback_user_friend_up = CallbackRankUp;
        ZIRizoVozoror.Instance.BHFriendRankUp(target, material);
    }

    public void CallbackRankUp(T_WEB_FRIEND_UP reply)
    {
        // Goods, changed companions and removed ones go into the account first, so that the
        // redraws below read the new state.
        pd.SetUserGoodsData(reply.goods_data);
        pd.SetUserFriendListToFriendData(reply.tbl_user_friend_list);
        pd.RemoveFriendList(reply.delete_friend_uid_array);
        if (cParent is { unitData: { } shown } info)
        {
            info.SetData(shown);
        }

        materialFriendData = null;
        PopStack.CloseAt(this);
        cParent?.cParent?.lobby?.SetTopData();
        // The result takes the companion the info panel holds after its redraw, not
        // targetFriendData.
        if (cParent?.unitData is { } raised)
        {
            cParent.popFriendRankUpResult?.OpenUI(raised);
        }
    }

    /// <summary>However it closes, the screen browses again.</summary>
    protected override void OnDisable()
    {
        materialFriendData = null;
        // A popup is also disabled when the screen above it is hidden; the screen is then left
        // alone instead of being redrawn out of sight.
        if (Screen is { } screen && screen.SceneObject.ActiveInHierarchy)
        {
            screen.SetMainPopFriendState();
            screen.RefreshUI_inventory();
            screen.RefreshUI_PartySlots();
        }
    }

    public void OnClickClose() => PopStack.CloseAt(this);
}
