/*
 * Asks a yes-or-no question whose wording depends on E_Type and keeps the action to run on Yes.
 * OpenUI shows the popup, then SetData stores the type and action and sets the texts. No closes
 * the popup without running the action.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Equipment;

/// <summary>The last question before a jewel merge or an enhance-level transfer; Yes closes it and then runs what it was given.</summary>
public sealed partial class PopOdinWarning : PopSubBase
{
    public enum E_Type
    {
        JEWEL = 0,
        POWER = 1,
        SELL_JEWEL = 2,
    }

    public E_Type _eType;
    public Action? action_yes;
    public readonly SceneObject?[] obj_desc = new SceneObject?[2];
    public Label? lb_title, lb_question, lb_desc, lb_yes, lb_no;

    public void OpenUI(E_Type type, Action? yes)
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        SetData(type, yes);
    }

    public void SetData(E_Type type, Action? yes)
    {
        _eType = type;
        action_yes = yes;
        for (int i = 0; i < obj_desc.Length; i++)
        {
            // The two descriptions belong to JEWEL (0) and POWER (1). SELL_JEWEL is 2 and matches
            // no index, so both are hidden.
            obj_desc[i]?.SetActive(i == (int)type);
        }

        RefreshUI_language();
    }

    public void RefreshUI_language()
    {
        (string title, string question) = _eType switch
        {
            E_Type.JEWEL => ("#ui_warning_001", "#ui_warning_002"),
            E_Type.SELL_JEWEL => ("#ui_equip_086", "TXT_JEWEL_SELL_ASK"),
            _ => ("#ui_equip_003", "#ui_equip_042"),
        };
        UIText.SetKey(lb_title, title);
        UIText.SetKey(lb_question, question);
        UIText.SetKey(lb_desc, "#ui_warning_003");
        UIText.SetKey(lb_yes, "#ui_common_001");
        UIText.SetKey(lb_no, "#ui_common_002");
    }

    /// <summary>
    /// Closing comes first, so a popup opened by the action does not appear while this one is still
    /// on the stack.
    /// </summary>
    public void OnClickYes()
    {
        PopStack.CloseAt(this);
        action_yes?.Invoke();
    }

    public void OnClickNo() => PopStack.CloseAt(this);

    protected override void OnDisable() => PopStack.Remove(this);
}
