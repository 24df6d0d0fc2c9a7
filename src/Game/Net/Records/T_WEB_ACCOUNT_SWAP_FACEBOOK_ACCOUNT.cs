namespace Game.Net.Records;

/// <summary>The reply of BHAccount/SwapFacebookAccount. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_SWAP_FACEBOOK_ACCOUNT
{
    /// <summary>The result code.</summary>
    public int result;
}
