using Engine.Scene;
using Engine.UI;
using Game.Platform;
using Game.UI;

namespace Game.Shop;

/// <summary>
/// The desktop store's own dialog over the game: a product's name and price with "Pay" and
/// "Cancel", or a store message with "OK". It sits above the wait overlay and takes every touch
/// behind it, so the game waits while it is up; it answers once per question.
/// </summary>
public sealed partial class StorePayDialog : Component, IStoreDialog
{
    public const string PayText = "Pay";
    public const string CancelText = "Cancel";
    public const string OkText = "OK";

    public Label? lb_title, lb_name, lb_price, lb_message;
    public SceneObject? obj_ask, obj_tell;

    private Action<bool>? _answer;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Ask(string productName, string price, Action<bool> answer)
    {
        // A question still open is answered no: the store waits for one answer per purchase.
        Answer(false);
        _answer = answer;
        UIText.Set(lb_title, "Store");
        UIText.Set(lb_name, productName);
        UIText.Set(lb_price, price);
        obj_ask?.SetActive(true);
        obj_tell?.SetActive(false);
        SceneObject.SetActive(true);
    }

    /// <summary>A message of the store, under its title.</summary>
    public void Tell(string title, string text)
    {
        Answer(false);
        UIText.Set(lb_title, title);
        UIText.Set(lb_message, text);
        obj_ask?.SetActive(false);
        obj_tell?.SetActive(true);
        SceneObject.SetActive(true);
    }

    public void OnClickPay() => Answer(true);

    public void OnClickCancel() => Answer(false);

    public void OnClickOk() => SceneObject.SetActive(false);

    private void Answer(bool pay)
    {
        var answer = _answer;
        _answer = null;
        SceneObject.SetActive(false);
        answer?.Invoke(pay);
    }
}
