using Game.UI;

namespace Game.Equipment;

// The info popup's buttons into the growth popups: each hands the piece over and steps aside.
public sealed partial class PopEquipInfo
{
    /// <summary>The reforge popup, reached through this popup.</summary>
    public PopReforge? PopReforge;

    /// <summary>The question dialog the reforge asks through.</summary>
    public PopConfirmFunc? PopCheck_;

    public void OnClickEnhance()
    {
        if (equipData is not { } item || RefusedUnderJewelPanel())
        {
            return;
        }

        if (gd.IsEquipEnhanceMaxLevel(item))
        {
            Ticker("TXT_MAX_LEVEL");
        }
        else
        {
            PopStack.CloseAt(this);
            cParent?.Enhance?.OpenUI(item);
        }
    }

    public void OnClickReforge()
    {
        if (equipData is { } item)
        {
            PopReforge?.OpenUI(item, this);
        }

        PopStack.CloseAt(this);
    }

    public void OnClickPromotion()
    {
        if (equipData is { } item)
        {
            cParent?.OpenPromotion(item);
        }

        PopStack.CloseAt(this);
    }

    public void OnClickEvolution()
    {
        if (equipData is { } item)
        {
            cParent?.OpencPopEvolution(item);
        }

        PopStack.CloseAt(this);
    }

    /// <summary>While the hub's jewel panel edits a socket of this piece, the piece is not taken away from under it.</summary>
    private bool RefusedUnderJewelPanel()
    {
        if (cParent?.cJewelInfo is not { SceneObject.ActiveSelf: true })
        {
            return false;
        }

        Ticker("TXT_DONT_USE_ON_JEWEL");
        return true;
    }

    private static void Ticker(string key) => gd.GetLineMsg()?.SetMsg(UIText.Get(key), 1f, 0f);
}
