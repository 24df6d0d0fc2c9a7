namespace Game.Net;

/// <summary>
/// What the identity commands read of the account copy instead of the session: the platform
/// login's id, the one-time password of the last character list, the chosen character and the
/// account's nation (<see cref="NetServices.Identity"/>).
/// </summary>
public interface IProtocolIdentity
{
    string? login_id { get; }

    string? account_otp { get; }

    string? user_nation { get; }

    /// <summary>The chosen character's index; null while none is chosen.</summary>
    int? ChosenUserIndex { get; }
}
