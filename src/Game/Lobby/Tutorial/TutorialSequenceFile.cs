using System.Text.Json;

namespace Game.Lobby.Tutorial;

/// <summary>
/// The stored form of a <see cref="TutorialSequenceBundle"/>: a JSON object with the fields by their
/// names (any letter case), enums as their numbers, the spotlight's place as {"x", "y", "z"}. A field
/// left out keeps its default.
/// </summary>
public static class TutorialSequenceFile
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 16,
    };

    /// <summary>The bundle the text holds; null (with the reason) when it is not one.</summary>
    public static TutorialSequenceBundle? Read(string json, out string? error)
    {
        try
        {
            var bundle = JsonSerializer.Deserialize<TutorialSequenceBundle>(json, s_options);
            if (bundle?.seqs is not { id: { Length: > 0 } } seqs)
            {
                error = "no sequence id";
                return null;
            }

            seqs.data ??= [];
            if (Array.IndexOf(seqs.data, null) >= 0)
            {
                error = "an empty step";
                return null;
            }

            foreach (var step in seqs.data)
            {
                step.msgBoxSetting ??= new();
                step.spotLightSetting ??= new();
                step.onStartMethod ??= string.Empty;
                step.onNextMethod ??= string.Empty;
            }

            error = null;
            return bundle;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return null;
        }
    }

    public static string Write(TutorialSequenceBundle bundle) => JsonSerializer.Serialize(bundle, s_options);
}
