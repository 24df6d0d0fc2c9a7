namespace Game.Platform;

/// <summary>An in-app web view: loaded with an address, placed by its margins in pixels, shown or hidden, with a history.</summary>
public interface IWebView
{
    void Load(string url);

    void SetMargins(int left, int top, int right, int bottom);

    bool Visible { get; set; }

    void GoBack();

    void GoForward();

    /// <summary>Whether the view keeps a history its back and forward go through; one that does not has no arrows shown.</summary>
    bool HasHistory => true;

    /// <summary>Ends the view; nothing it does counts after.</summary>
    void Destroy();
}
