/*
 * Tells the player that the server is closing: enabling the popup stacks it and sets its texts,
 * and the button closes it before quitting through PopReboot.
 */
using Engine.UI;
using Game.UI;

namespace Game.Startup;

/// <summary>The server-closing notice: stacked, and its one button quits.</summary>
public sealed class PopServerClosing : PopStackBase
{
    public Label? lb_language_title;
    public Label? lb_language_desc;
    public Label? lb_language_ok;

    protected override void OnEnable()
    {
        PopStack.Push(this);
        UIText.SetKey(lb_language_title, "#ui_server_closing_001");
        UIText.SetKey(lb_language_desc, "#ui_server_closing_002");
        UIText.SetKey(lb_language_ok, "#ui_server_closing_003");
    }

    /// <summary>
    /// Runs however the popup gets disabled, so a hidden one does not stay on the stack.
    /// </summary>
    protected override void OnDisable() => PopStack.Remove(this);

    public void OnClickClose()
    {
        PopStack.Close();
        PopReboot.Quit();
    }
}
