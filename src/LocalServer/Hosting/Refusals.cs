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

    /// <summary>A character's command from a session that has not logged one in: back to the title.</summary>
    public static CommandError NoCharacter(string path) =>
        new(Server.BadKey, CommandError.GotoTitle, $"{path}: the session has not logged in a character");

    /// <summary>A command that needs the game's tables on a peer whose tables did not load: back to the title.</summary>
    public static CommandError NoTables(string path) =>
        new(Server.InternalError, CommandError.GotoTitle, $"{path}: the peer's tables did not load");
}
