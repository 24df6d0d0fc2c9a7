/*
 * Runs one reusable dialog as a builder chain. Set clears what the previous question left, the
 * text, number and answer calls each turn on or bind only what they are given and return the same
 * object, and Active comes last to show it. Yes runs the delegate gathered in _yes and closes
 * nothing itself, while No goes through PopStack, and disabling the object takes it off that
 * stack.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Equipment;

/// <summary>
/// The avatar panel's question: title, subtitle, body and a price, each set by the caller in a
/// chain, and Yes bound to one of the panel's four answers. No only closes.
/// </summary>
public sealed partial class PopAvatarInfoAskMsg : PopSubBase
{
    public PopAvatarInfo? owner;
    public Label? titleTxt, subTitleTxt, bodyTxt, numTxt, lb_yes, lb_no;
    public SceneObject? obj_num;
    public Button? btnYes;
    public bool initEvent;
    private readonly Action?[] events = new Action?[4];
    private Action? _yes;

    public PopAvatarInfoAskMsg Set()
    {
        titleTxt?.SceneObject.SetActive(false);
        subTitleTxt?.SceneObject.SetActive(false);
        bodyTxt?.SceneObject.SetActive(false);
        obj_num?.SetActive(false);
        // Without this reset AddYesEvent would append to the last question's answer, and one Yes
        // would run both.
        _yes = null;
        return this;
    }

    public PopAvatarInfoAskMsg Title(string text) => Show(titleTxt, text);

    public PopAvatarInfoAskMsg SubTitle(string text) => Show(subTitleTxt, text);

    public PopAvatarInfoAskMsg Body(string text) => Show(bodyTxt, text);

    public PopAvatarInfoAskMsg Num(int n)
    {
        obj_num?.SetActive(true);
        UIText.Set(numTxt, n.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>
    /// The handler table is filled once, on the first call made with an owner, so a later change of
    /// owner keeps the first panel's handlers. With no owner yet the entries are null, and adding
    /// one leaves _yes as it was.
    /// </summary>
    public PopAvatarInfoAskMsg AddYesEvent(AvatarEvent e)
    {
        if (!initEvent && owner is { } panel)
        {
            initEvent = true;
            events[(int)AvatarEvent.SET_MAGIC] = panel.OnClickSetMagicYes;
            events[(int)AvatarEvent.EXTRACT_MAGIC] = panel.OnClickExtracMagicYes;
            events[(int)AvatarEvent.SELL_MAGIC] = panel.OnClickSellMagicYes;
            events[(int)AvatarEvent.REWRITE_MAGIC] = panel.OnClickRewriteMagicYes;
        }

        // A value outside 0 to 3 is ignored, as it would index past the table.
        if ((int)e is >= 0 and < 4)
        {
            _yes += events[(int)e];
        }

        return this;
    }

    public void Active()
    {
        UIText.SetKey(lb_yes, "#ui_common_001");
        UIText.SetKey(lb_no, "#ui_common_002");
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
    }

    /// <summary>The answers bound for this question run; the replies close the dialog.</summary>
    public void OnClickYes() => _yes?.Invoke();

    public void OnClickNo() => PopStack.CloseAt(this);

    protected override void OnDisable() => PopStack.Remove(this);

    private PopAvatarInfoAskMsg Show(Label? label, string text)
    {
        label?.SceneObject.SetActive(true);
        UIText.Set(label, text);
        return this;
    }
}
