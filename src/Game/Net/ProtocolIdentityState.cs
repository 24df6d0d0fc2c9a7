namespace Game.Net;

/// <summary>The identity the protocol keeps until the account copy is wired in as <see cref="NetServices.Identity"/>.</summary>
public sealed class ProtocolIdentityState : IProtocolIdentity
{
    public string? login_id { get; set; }

    public string? account_otp { get; set; }

    public string? user_nation { get; set; }

    public int? ChosenUserIndex { get; set; }
}
