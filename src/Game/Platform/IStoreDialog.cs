namespace Game.Platform;

/// <summary>The desktop store's pay dialog over the game: the product's name and price, "Pay" and "Cancel".</summary>
public interface IStoreDialog
{
    /// <summary>Shows the dialog; the answer comes once, true for "Pay".</summary>
    void Ask(string productName, string price, Action<bool> answer);

    /// <summary>Shows a store message under its title, with one button that closes it.</summary>
    void Tell(string title, string text);
}
