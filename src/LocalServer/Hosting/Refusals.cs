namespace LocalServer.Hosting;

/// <summary>
/// How a command refuses: a number, at the level of a refusal that changed nothing, with the
/// request's path before the reason so the server log says which command refused.
/// </summary>
public static partial class Refusals
{
    /// <summary>The level of every command refusal: the player reads why and stays where he is.</summary>
    public const int Level = CommandError.ShowMessage;

    /// <summary>The refusal <paramref name="number"/> of <paramref name="request"/>, because <paramref name="why"/>.</summary>
    public static CommandError Refuse(int number, ServerRequest request, string why) => new(number, Level, $"{request.Path}: {why}");

    /// <summary>The refusal <paramref name="number"/> with the whole of its log text (for a refusal outside a request's own step).</summary>
    public static CommandError Refuse(int number, string message) => new(number, Level, message);
}
