using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Startup;
using Game.UI;

namespace Game.Shop.RandomBox;

/// <summary>
/// One box of the catalogue: its picture, name and price, the choice of one box or ten ("x10+1"),
/// and for a free box the countdown to its next free use or the free button. Its buttons hand the
/// box to the purchase confirmation.
/// </summary>
public sealed partial class SlotRandomBoxItem : Component
{
    /// <summary>The free boxes in the order they are tested: the global row naming the box, and the account's reset time.</summary>
    public static readonly IReadOnlyList<(int GlobalRow, Func<Account.PersistData, long> Reset)> FreeBoxes =
    [
        (152, p => p.next_reset_free_equip_randombox), (172, p => p.next_reset_free_equip_randombox_2), (153, p => p.next_reset_free_friend_randombox),
        (174, p => p.next_reset_free_friend_randombox_2), (161, p => p.next_reset_free_avatar_randombox),
    ];

    /// <summary>The atlas of goods and box pictures.</summary>
    public const string MoneyAtlas = "ui_icon_money";

    public RandomBoxDB? cRandomBoxDB;
    public PopRandomBox? cParent;
    public PopBuyRandomBox? cPopBuyRandomBox;
    public SceneObject? MianPop;
    public bool CheckTen;
    public bool Init;
    public bool bFreeBuy;

    public SpriteWidget? spr_icon, spr_cost, spr_Check, spr_grade;
    public Transform? tr_avatarEdge;
    public SceneObject? obj_Icon, obj_CheckBox, obj_FreeBtn, obj_BuyBtn, obj_Free_Noti, obj_btnInfo, obj_None_DB;
    public Label? lb_name, lb_desc, lb_count, lb_cost, lb_FreeTime, lb_free, lb_ten, lb_none, lb_bonus;

    private static GameData gd => GX.gd;

    /// <summary>Binds a row (or none: the empty look) and draws it.</summary>
    public void SetData(RandomBoxDB? row, PopRandomBox? parent)
    {
        if (!Init)
        {
            Init = true;
            CheckTen = false;
        }

        cRandomBoxDB = row;
        cParent = parent;
        bFreeBuy = false;
        obj_btnInfo?.SetActive(false);
        obj_None_DB?.SetActive(true);
        UIText.SetKey(lb_free, "#ui_randombox_002");
        UIText.SetKey(lb_ten, "#ui_randombox_003");
        UIText.SetKey(lb_none, "TXT_RANDOMBOX_NONE");
        SetShown(row is not null);
        if (row is null)
        {
            return;
        }

        obj_btnInfo?.SetActive(row.box_level > 0);
        obj_None_DB?.SetActive(false);
        RefreshRandomBoxUI(row);
        UIText.SetKey(lb_name, row.name);
        UIText.SetKey(lb_desc, row.desc);
        UIText.Set(lb_bonus, row.bonus_desc == RandomBoxLevels.NoZone ? string.Empty : UIText.Get(row.bonus_desc));
        UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(row.cost_type[0]));
        obj_CheckBox?.SetActive(row.reward_type != "choice");
        ShowCount();
    }

    /// <summary>The picture: the box's sprite, and the grade frame or avatar edge of the one reward a goods box names.</summary>
    public void RefreshRandomBoxUI(RandomBoxDB row)
    {
        UiKit.SetActive(spr_grade, false);
        GameData.HideUIAvatarEdge(tr_avatarEdge);
        string? atlas = spr_icon?.Atlas;
        if (row.goods_reward == RandomBoxLevels.NoZone)
        {
            atlas = row.reward_type switch
            {
                "equip" or "avatar" => MoneyAtlas,
                "friend" => "ui_game",
                "choice" => gd.listChoiceDB.Find(c => c.randombox_id == row.request_id) is { } first ? (first.rewrd_type == "friend" ? "ui_game" : MoneyAtlas) : atlas,
                _ => atlas,
            };
        }
        else if (row.goods_reward.Split(':') is [var kind, var id])
        {
            switch (kind.ToLowerInvariant())
            {
                case "equip":
                    atlas = "ui_icon";
                    if (gd.GetEquipDB(id) is { } equip)
                    {
                        GameData.SetUIIconGrade(spr_grade, equip.common_grade, 0);
                    }

                    break;
                case "avatar":
                    atlas = "ui_icon";
                    gd.SetUIAvatarEdge(tr_avatarEdge, id);
                    break;
                case "friend":
                    atlas = "ui_icon_friend";
                    if (gd.GetUnitFriendDB(row.icon) is { } friend)
                    {
                        GameData.SetUIIconGrade(spr_grade, friend.unit_grade, 0);
                    }

                    break;
            }
        }
        else
        {
            atlas = MoneyAtlas;
        }

        if (spr_icon is not null)
        {
            spr_icon.Atlas = atlas;
        }

        UiKit.SetSprite(spr_icon, row.icon);
    }

    // The parts a row shows, hidden on an empty cell.
    private void SetShown(bool shown)
    {
        obj_Icon?.SetActive(shown);
        obj_BuyBtn?.SetActive(shown);
        obj_CheckBox?.SetActive(shown);
        obj_FreeBtn?.SetActive(false);
        obj_Free_Noti?.SetActive(false);
        UiKit.SetActive(lb_FreeTime, false);
        UiKit.SetActive(lb_name, shown);
        UiKit.SetActive(lb_desc, shown);
        UiKit.SetActive(lb_count, shown);
    }

    private void ShowCount()
    {
        if (cRandomBoxDB is not { } row)
        {
            return;
        }

        UIText.Set(lb_count, CheckTen ? "x10+1" : "x1");
        UiKit.SetActive(spr_Check, CheckTen);
        UIText.Set(lb_cost, (CheckTen ? 10L * row.cost_value[0] : row.cost_value[0]).ToString("n0", CultureInfo.InvariantCulture));
    }

    /// <summary>The ten-box check.</summary>
    public void OnclickCheck()
    {
        CheckTen = !CheckTen;
        ShowCount();
    }

    protected override void Update()
    {
        if (cRandomBoxDB is not { } row)
        {
            return;
        }

        foreach (var (globalRow, reset) in FreeBoxes)
        {
            if (gd.GetGlobalDB(globalRow) == row.request_id)
            {
                FreeTime(reset(GX.pd));
                break;
            }
        }

        if (cParent?.main is MainScene lobby)
        {
            lobby.IsFreeRandomBoxTiime();
        }
    }

    /// <summary>Free once the reset second has passed; until then the countdown and the paid buttons.</summary>
    public void FreeTime(long resetTime)
    {
        long remaining = resetTime - MgrTime.Instance.GetCurrentTime();
        bool due = remaining < 0;
        UiKit.SetActive(lb_FreeTime, !due);
        obj_CheckBox?.SetActive(!due && cRandomBoxDB?.reward_type != "choice");
        obj_BuyBtn?.SetActive(!due);
        obj_FreeBtn?.SetActive(due);
        obj_Free_Noti?.SetActive(due);
        bFreeBuy = due;
        if (due)
        {
            if (CheckTen)
            {
                CheckTen = false;
                ShowCount();
            }

            return;
        }

        PopRandomBox.ShowRemaining(lb_FreeTime, UIText.Get("#ui_post_006"), remaining);
    }

    /// <summary>The buy and free buttons: the confirmation for this box, one or ten, paid or free.</summary>
    public void OnclickOpenBox()
    {
        if (cRandomBoxDB is not { } row)
        {
            return;
        }

        if (row.reward_type == "choice")
        {
            OpenChoice();
            return;
        }

        BuyRandomboxopen(CheckTen);
    }

    public void BuyRandomboxopen(bool TenBox)
    {
        if (cRandomBoxDB is not { } row)
        {
            return;
        }

        cPopBuyRandomBox?.SetUI(row, cParent, this, obj_Icon, TenBox, bFreeBuy);
        bFreeBuy = false;
    }

    /// <summary>The open action of an event cell: the choice of a choice box, an owned avatar refused, else as the buy button.</summary>
    public void OnclickEventitem()
    {
        if (gd.IsConnecting() || cRandomBoxDB is not { } row)
        {
            return;
        }

        if (row.reward_type == "choice")
        {
            OpenChoice();
            return;
        }

        if (gd.GetAvatarDB(row.icon) is not null && GX.pd.IsOwnAvatar(row.icon))
        {
            ((cParent?.main as MainScene)?.cLineMsg ?? gd.GetLineMsg())?.SetMsg(gd.GetTxt("TXT_OWN_MAX"), 1f, 0f);
            return;
        }

        OnclickOpenBox();
    }

    // A choice box is bought from the item choice popup, once its piece is picked.
    private void OpenChoice() => cParent?.cPopItemChoice?.OpenUI(cRandomBoxDB, this);

    /// <summary>The info button: every level of the box with its price.</summary>
    public void OnClickOpenRandomboxInfo()
    {
        if (cRandomBoxDB is { } row)
        {
            cParent?.cPopRandomboxInfo?.SetData(row);
        }
    }
}
