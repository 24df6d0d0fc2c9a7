namespace Game.Platform;

/// <summary>Shares a picture file with a text; throws when sharing fails.</summary>
public interface IShareService
{
    /// <summary>Shares the file; gives what the player should be told (empty for nothing).</summary>
    string Share(string file, string text);

    /// <summary>Keeps the picture where the player looks for pictures; gives what the player should be told (where it is).</summary>
    string Keep(string file);
}
